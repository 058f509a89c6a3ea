using System.Globalization;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>
/// In-memory settings that can list what they hold: the game's rules are the memory store's, and
/// every key's current value is kept beside it in key order, for hashing a run's stored state.
/// </summary>
internal sealed class KeyedSettings : ISettings
{
    private readonly MemorySettings store = new();
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>Every stored key and its value ("i:" for a number, "s:" for a text), in key order.</summary>
    public IEnumerable<KeyValuePair<string, string>> Values => values;

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        store.SetInt(key, value);
        values[key] = "i:" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetString(string key, string value)
    {
        store.SetString(key, value);
        values[key] = "s:" + value;
    }

    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteKey(string key)
    {
        store.DeleteKey(key);
        values.Remove(key);
    }

    public void Save() => store.Save();
}
