using System.Globalization;
using System.Text.Json;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>Converts between the stored settings and the game save record's JSON text.</summary>
public static class PlayerDataSaver
{
    /// <summary>Number of ball skins, one "HaveSkin" key each.</summary>
    public const int SkinCount = 19;

    // Member names as declared; compact output.
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    /// <summary>The record as stored now, as JSON text. Absent keys read as 0.</summary>
    public static string RetrieveData(ISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var data = new PlayerData
        {
            level = settings.GetInt("Level", 0),
            exp = settings.GetInt("NowExp", 0),
            storeBallCount = settings.GetInt("StoreBallNum", 0),
            ownSkins = new int[SkinCount],
        };
        for (var i = 0; i < SkinCount; i++)
        {
            data.ownSkins[i] = settings.GetInt(SkinKey(i), 0);
        }

        return JsonSerializer.Serialize(data, Json);
    }

    /// <summary>
    /// Adopts a record: writes its values and saves at once. Members missing from the text read as 0
    /// (no skin keys for a missing array). Text that is no record throws before any key is written.
    /// </summary>
    public static void SaveData(ISettings settings, string jsonData)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var data = JsonSerializer.Deserialize<PlayerData>(jsonData, Json)
            ?? throw new JsonException("the game save record is null");
        settings.SetInt("Level", data.level);
        settings.SetInt("NowExp", data.exp);
        settings.SetInt("StoreBallNum", data.storeBallCount);
        if (data.ownSkins is { } owned)
        {
            for (var i = 0; i < owned.Length; i++)
            {
                settings.SetInt(SkinKey(i), owned[i]);
            }
        }

        settings.Save();
    }

    private static string SkinKey(int index) => "HaveSkin" + index.ToString(CultureInfo.InvariantCulture);
}
