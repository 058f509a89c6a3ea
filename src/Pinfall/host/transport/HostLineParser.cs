using System.Text.Json;

namespace Pinfall.Host.Transport;

/// <summary>
/// Reads one line of the host's input: <c>{"callback":"&lt;name&gt;","arg":"…"}</c>. The argument may be
/// left out (it reads as empty); other members are ignored. Anything else is refused with a short
/// reason that never repeats the host's text.
/// </summary>
internal static class HostLineParser
{
    // The shape is flat; a deeply nested line is refused early instead of being walked.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4 };

    public static bool TryParse(string line, out string callback, out string arg, out string reason)
    {
        callback = "";
        arg = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(line, Options);
        }
        catch (JsonException)
        {
            reason = "not JSON";
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "not a JSON object";
                return false;
            }

            if (!root.TryGetProperty("callback", out var name) || name.ValueKind != JsonValueKind.String)
            {
                reason = "no callback name";
                return false;
            }

            if (root.TryGetProperty("arg", out var value) && value.ValueKind != JsonValueKind.String)
            {
                reason = "argument is not a string";
                return false;
            }

            if (!TryGetText(name, out callback))
            {
                reason = "callback name is not valid Unicode";
                return false;
            }

            if (!HostCallbacks.IsKnown(callback))
            {
                callback = "";
                reason = "unknown callback";
                return false;
            }

            if (value.ValueKind == JsonValueKind.String && !TryGetText(value, out arg))
            {
                callback = "";
                reason = "argument is not valid Unicode";
                return false;
            }

            reason = "";
            return true;
        }
    }

    // A lone surrogate escape ("\ud800") parses as JSON but has no text to give.
    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }
}
