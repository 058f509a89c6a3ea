using System.Globalization;
using System.Text.Json;
using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>Converts between the stored settings and the game save record's JSON text.</summary>
public static class PlayerDataSaver
{
    /// <summary>Number of ball skins, one "HaveSkin" key each.</summary>
    public const int SkinCount = SkinCatalogue.Count;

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
            data.ownSkins[i] = settings.GetInt(SkinCatalogue.HaveSkinKey(i), 0);
        }

        return JsonSerializer.Serialize(data, PlayerDataJson.Default.PlayerData);
    }

    /// <summary>
    /// Adopts a record: writes its values and saves at once. Members missing from the text read as 0
    /// (no skin keys for a missing array); values are written as they come. Text that is no record
    /// throws before any key is written. Skins past the catalogue's last are left out, with a line in
    /// <paramref name="log"/>: nothing reads them, and a hostile record could make every later save
    /// write thousands of keys.
    /// </summary>
    public static void SaveData(ISettings settings, string jsonData, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var data = Read(jsonData) ?? throw new JsonException("the game save record is null");
        settings.SetInt("Level", data.level);
        settings.SetInt("NowExp", data.exp);
        settings.SetInt("StoreBallNum", data.storeBallCount);
        if (data.ownSkins is { } owned)
        {
            if (owned.Length > SkinCount)
            {
                log?.Warn($"game save record: ownSkins has {owned.Length.ToString(CultureInfo.InvariantCulture)} entries, only the first {SkinCount.ToString(CultureInfo.InvariantCulture)} name skins; the rest are ignored");
            }

            for (var i = 0; i < Math.Min(owned.Length, SkinCount); i++)
            {
                settings.SetInt(SkinCatalogue.HaveSkinKey(i), owned[i]);
            }
        }

        settings.Save();
    }

    /// <summary>The record, or a <see cref="JsonException"/> for text that is none (broken UTF-16 included).</summary>
    private static PlayerData? Read(string jsonData)
    {
        try
        {
            return JsonSerializer.Deserialize(jsonData, PlayerDataJson.Default.PlayerData);
        }
        catch (ArgumentException e)
        {
            throw new JsonException("the game save record is not valid text", e);
        }
    }
}
