namespace Pilgrim.Engine;

/// <summary>Durable storage under a <see cref="PrefStore"/>: every write is kept before it returns.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every stored entry: key, and either an int or a string.</summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();
    void Write(string key, PrefValue value);
    void Delete(string key);
}

/// <summary>A stored value: an int or a string.</summary>
public readonly record struct PrefValue(int? Int, string? Text)
{
    public static PrefValue Of(int v) => new(v, null);
    public static PrefValue Of(string v) => new(null, v);
}
