namespace Pinfall.Platform;

/// <summary>Settings held in memory only, for tests.</summary>
public sealed class MemorySettings : ISettings
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => SaveCount++;
}
