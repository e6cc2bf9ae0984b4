namespace Pilgrim.Game;

/// <summary>
/// Profile keys made of a prefix and a decimal index ("value_game3"), built once for the small
/// indexes so that reading them in the fight allocates nothing.
/// </summary>
public sealed class IndexedKeys
{
    private const int Cached = 8;
    private readonly string prefix;
    private readonly string[] keys = new string[Cached];

    public IndexedKeys(string prefix)
    {
        this.prefix = prefix;
        for (int i = 0; i < Cached; i++) keys[i] = prefix + i;
    }

    public string this[int index] => index >= 0 && index < Cached ? keys[index] : prefix + index;
}
