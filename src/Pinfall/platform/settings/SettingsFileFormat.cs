using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Pinfall.Platform;

/// <summary>
/// The settings file: one JSON object of key to integer or string, keys in ordinal order and
/// one per line, so a player can read it and a diff shows only what changed.
/// </summary>
internal static class SettingsFileFormat
{
    // Player names are shown as typed; escaping them would only make the file harder to read.
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // The file may be edited by hand, so forgive comments and a stray trailing comma.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static void Write(SettingsStore store, List<string> sortedKeys, Utf8JsonWriter writer)
    {
        store.CopySortedKeys(sortedKeys);
        writer.WriteStartObject();
        foreach (var key in sortedKeys)
        {
            store.TryGet(key, out var value);
            if (value.Text is { } text)
            {
                writer.WriteString(key, text);
            }
            else
            {
                writer.WriteNumber(key, value.Number);
            }
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="into"/>. Returns null when the file is
    /// usable, else why it is not. Entries of a kind the store cannot hold (null, true, a list,
    /// 1.5, a number beyond 32 bits) are skipped and named in <paramref name="skippedKeys"/>.
    /// </summary>
    public static string? TryRead(byte[] bytes, SettingsStore into, List<string> skippedKeys)
    {
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var text = bytes.AsMemory(start);
        if (!Utf8.IsValid(text.Span))
        {
            return "it is not UTF-8 text";
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReaderOptions);
        }
        catch (JsonException e)
        {
            return "it is not valid JSON: " + e.Message;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "it holds " + root.ValueKind.ToString().ToLowerInvariant() + " where an object of settings belongs";
            }

            // Read everything before keeping anything: a file refused half-way must leave no values behind.
            var read = new List<KeyValuePair<string, SettingValue>>();
            try
            {
                foreach (var entry in root.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String)
                    {
                        read.Add(new(entry.Name, SettingValue.Of(entry.Value.GetString()!)));
                    }
                    else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
                    {
                        read.Add(new(entry.Name, SettingValue.Of(number)));
                    }
                    else
                    {
                        skippedKeys.Add(entry.Name);
                    }
                }
            }
            catch (InvalidOperationException)
            {
                // A lone surrogate escape ("\ud800") is valid JSON but no text.
                skippedKeys.Clear();
                return "it holds a key or text that is not valid Unicode";
            }

            foreach (var (key, value) in read)
            {
                into.Set(key, value);
            }
        }

        return null;
    }
}
