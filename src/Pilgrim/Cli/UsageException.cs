namespace Pilgrim.Cli;

/// <summary>Bad command line or unusable start-up input: one line for standard error, exit code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
