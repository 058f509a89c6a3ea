namespace Pinfall.Platform;

/// <summary>
/// The persistent key-value store of 32-bit integers and strings. Every read names its own
/// default; a key holding the other kind of value reads as that default.
/// </summary>
public interface ISettings
{
    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes pending changes to durable storage now.</summary>
    void Save();
}
