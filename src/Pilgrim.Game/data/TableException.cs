namespace Pilgrim.Game;

/// <summary>A data table that the game cannot use; the message names the file, line and column.</summary>
public sealed class TableException : Exception
{
    public TableException(string message) : base(message)
    {
    }
}
