namespace Pilgrim.Game.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the others: a
/// collection that another test sets off counts the unused rest of this thread's allocation buffer
/// as allocated.
/// </summary>
[CollectionDefinition(nameof(AllocationTests), DisableParallelization = true)]
public sealed class AllocationTests;
