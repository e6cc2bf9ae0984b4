namespace Pilgrim.Engine;

/// <summary>Durable storage under a <see cref="PrefStore"/>: every write is kept before it returns.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every stored entry: key, and either an int, a string or a value that cannot be read as either.</summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();
    void Write(string key, PrefValue value);
    void Delete(string key);
}

/// <summary>A stored value: an int or a string, or neither when what is stored cannot be read as one.</summary>
public readonly record struct PrefValue(int? Int, string? Text)
{
    public static PrefValue Of(int v) => new(v, null);
    public static PrefValue Of(string v) => new(null, v);

    /// <summary>Stored but unusable (a number past the int range, a blob): reads as the caller's default.</summary>
    public static PrefValue Unreadable => new(null, null);

    public bool IsUnreadable => Int is null && Text is null;
}
