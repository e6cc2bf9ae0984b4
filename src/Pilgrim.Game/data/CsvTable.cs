namespace Pilgrim.Game;

/// <summary>One parsed table as a list of columns: table[c][r] is column c of data line r.</summary>
public sealed class CsvTable : List<List<string>>
{
}
