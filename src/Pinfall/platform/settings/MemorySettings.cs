namespace Pinfall.Platform;

/// <summary>
/// Settings held only in memory, for tests and headless runs. It keeps the same rules as the
/// file-backed store (a key of the other kind reads as the default) and counts explicit saves,
/// so a test can check that a flow flushed when it had to.
/// </summary>
public sealed class MemorySettings : ISettings
{
    private readonly SettingsStore store = new();

    /// <summary>How many times <see cref="Save"/> has been called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Number of keys currently stored.</summary>
    public int Count => store.Count;

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => store.Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        store.Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteKey(string key) => store.Delete(key);

    public void Save() => SaveCount++;
}
