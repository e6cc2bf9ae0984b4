namespace Pilgrim.Engine;

/// <summary>A store that lives only in memory, for tests.</summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    public Dictionary<string, PrefValue> Data { get; } = new();

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => Data.ToList();
    public void Write(string key, PrefValue value) => Data[key] = value;
    public void Delete(string key) => Data.Remove(key);
    public void Dispose() { }
}
