namespace Pilgrim.Engine;

/// <summary>
/// The persistent key-value store of ints and strings. Reads come from memory; every set is
/// written through to the backend at once. A value of the wrong type reads as the caller's
/// default and is reported to the log once; it stays stored until that key is set again.
/// </summary>
public sealed class PrefStore
{
    private readonly Dictionary<string, PrefValue> values = new();
    private readonly HashSet<string> reported = new();
    private readonly IPrefBackend backend;
    private readonly DevLog? log;

    public PrefStore(IPrefBackend backend, DevLog? log = null)
    {
        this.backend = backend;
        this.log = log;
        foreach (var kv in backend.LoadAll()) values[kv.Key] = kv.Value;
    }

    public IPrefBackend Backend => backend;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The stored value as it is, whatever its type, without reading it as anyone's default (tools and checks).</summary>
    public bool TryGetValue(string key, out PrefValue value) => values.TryGetValue(key, out value);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/> when absent or not an int.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Int is { } i) return i;
        if (!reported.Contains(key)) Report(key, v, "a whole number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    /// <summary>
    /// The int under <paramref name="key"/> held to <paramref name="min"/>..<paramref name="max"/>, for a
    /// value the game uses as an index or a capped count. A stored value outside is reported once and
    /// read clamped; it stays stored until the key is set again.
    /// </summary>
    public int GetInt(string key, int fallback, int min, int max)
    {
        int v = GetInt(key, fallback);
        if (v >= min && v <= max) return v;
        int clamped = Math.Clamp(v, min, max);
        if (reported.Add(key)) log?.Write($"profile: {key} holds {v}, outside {min} to {max}; reading {clamped} until the game writes it");
        return clamped;
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/> when absent or not a string.</summary>
    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.Text is { } s) return s;
        if (!reported.Contains(key)) Report(key, v, "text", $"\"{fallback}\"");
        return fallback;
    }

    public void SetInt(string key, int value)
    {
        var v = PrefValue.Of(value);
        if (values.TryGetValue(key, out var old) && old == v) return;
        backend.Write(key, v);
        values[key] = v;
        reported.Remove(key);
    }

    public void SetString(string key, string value)
    {
        var v = PrefValue.Of(value);
        if (values.TryGetValue(key, out var old) && old == v) return;
        backend.Write(key, v);
        values[key] = v;
        reported.Remove(key);
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        backend.Delete(key);
        reported.Remove(key);
    }

    public IEnumerable<string> Keys => values.Keys;

    private void Report(string key, PrefValue stored, string wanted, string fallback)
    {
        reported.Add(key);
        // The backend already said why a value it could not read is unreadable.
        if (stored.IsUnreadable) return;
        string what = stored.Int is { } i ? $"the number {i}" : $"the text \"{stored.Text}\"";
        log?.Write($"profile: {key} holds {what}, not {wanted}; reading {fallback} until the game writes it");
    }
}
