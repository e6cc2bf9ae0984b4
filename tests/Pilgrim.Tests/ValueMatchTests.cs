/*
 * Pins down how ValueMatch.Matches compares a live value with the text a scenario expects: the
 * rows of Cases feed one theory, which checks the returned bool.
 */
using Pilgrim.Engine;
using Pilgrim.Scenario;

namespace Pilgrim.Tests;

public class ValueMatchTests
{
    /// <summary>
    /// The number rows fix the tolerance: 3.99999 still passes &gt;=4, a gap of 0.00001, while
    /// 0.3002 against 0.3, a gap of 0.0002, fails. Ordering a text against a number gives false,
    /// not an exception.
    /// </summary>
    public static TheoryData<object?, string, bool> Cases => new()
    {
        { 3, "3", true },
        { 3, "4", false },
        { 0.1f, "0.1", true },
        { 0.3002f, "0.3", false },
        { 0.30000001, "0.3", true },
        { 5, ">4", true },
        { 4, ">4", false },
        { 4, ">=4", true },
        { 3.99999f, ">=4", true },
        { 3, "<3", false },
        { 3, "<=3", true },
        { 2, "!=3", true },
        { 3, "!=3", false },
        { true, "True", true },
        { true, "true", true },
        { false, "true", false },
        { TextAlign.Center, "Center", true },
        { TextAlign.Center, "Left", false },
        { TextAlign.Center, "!=Left", true },
        { "天命", "天命", true },
        { "a b", "a b", true },
        { null, "null", true },
        { "x", ">1", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Compares_like_the_scenario_says(object? actual, string expected, bool matches) =>
        Assert.Equal(matches, ValueMatch.Matches(actual, expected));
}
