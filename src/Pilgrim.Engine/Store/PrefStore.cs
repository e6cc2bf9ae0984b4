namespace Pilgrim.Engine;

/// <summary>
/// The persistent key-value store of ints and strings. Reads come from memory; every set is
/// written through to the backend at once.
/// </summary>
public sealed class PrefStore
{
    private readonly Dictionary<string, PrefValue> values = new();
    private readonly IPrefBackend backend;

    public PrefStore(IPrefBackend backend)
    {
        this.backend = backend;
        foreach (var kv in backend.LoadAll()) values[kv.Key] = kv.Value;
    }

    public IPrefBackend Backend => backend;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/> when absent or a string.</summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Int is { } i ? i : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Text is { } s ? s : fallback;

    public void SetInt(string key, int value)
    {
        var v = PrefValue.Of(value);
        if (values.TryGetValue(key, out var old) && old == v) return;
        backend.Write(key, v);
        values[key] = v;
    }

    public void SetString(string key, string value)
    {
        var v = PrefValue.Of(value);
        if (values.TryGetValue(key, out var old) && old == v) return;
        backend.Write(key, v);
        values[key] = v;
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        backend.Delete(key);
    }

    /// <summary>Writes are already durable; kept for callers that mark a save point.</summary>
    public void Save() { }

    public IEnumerable<string> Keys => values.Keys;
}
