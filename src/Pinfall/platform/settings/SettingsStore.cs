namespace Pinfall.Platform;

/// <summary>One stored value: a 32-bit integer or a string, never both.</summary>
internal readonly struct SettingValue : IEquatable<SettingValue>
{
    private SettingValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The string, or null when the value is an integer.</summary>
    public string? Text { get; }

    public bool IsString => Text is not null;

    public static SettingValue Of(int number) => new(number, null);

    public static SettingValue Of(string text) => new(0, text);

    public bool Equals(SettingValue other) => Number == other.Number && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SettingValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Number, Text);
}

/// <summary>
/// The in-memory key-value table behind every <see cref="ISettings"/>. Reads never allocate;
/// <see cref="Version"/> moves only when a write actually changes something, so a store can
/// tell cheaply whether it has anything new to save.
/// </summary>
internal sealed class SettingsStore
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>Counts real changes; writing a value a key already holds leaves it alone.</summary>
    public long Version { get; private set; }

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) && !value.IsString ? value.Number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGet(string key, out SettingValue value) => values.TryGetValue(key, out value);

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        Version++;
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
        {
            Version++;
        }
    }

    /// <summary>Fills <paramref name="keys"/> with every key in ordinal order, so files diff cleanly.</summary>
    public void CopySortedKeys(List<string> keys)
    {
        keys.Clear();
        keys.AddRange(values.Keys);
        keys.Sort(StringComparer.Ordinal);
    }
}
