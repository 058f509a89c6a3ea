using System.Globalization;
using System.Text;
using System.Text.Json;
using Pinfall.Match;

namespace Pinfall.Tools.Autoplay;

/// <summary>The run's lines: one per game or battle as it ends, then the summary of all of them.</summary>
internal sealed class AutoplayReport(AutoplayMode mode, Action<string> output)
{
    private readonly List<AutoplayGame> games = [];
    private readonly List<AutoplayBattle> battles = [];

    public int Count => games.Count + battles.Count;

    public void Add(AutoplayGame game)
    {
        games.Add(game);
        output(game.ToJson());
    }

    public void Add(AutoplayBattle battle)
    {
        battles.Add(battle);
        output(battle.ToJson());
    }

    /// <summary>
    /// Single games: {"summary":true,"games":N,"meanTotal":…,"strikes":…,"spares":…} (innings scored
    /// 18 and 12); battles: {"summary":true,"battles":N,"wins":W}.
    /// </summary>
    public void WriteSummary() => output(Json(w =>
    {
        w.WriteBoolean("summary", true);
        if (mode == AutoplayMode.Battles)
        {
            w.WriteNumber("battles", battles.Count);
            w.WriteNumber("wins", battles.Count(b => b.Won));
            return;
        }

        w.WriteNumber("games", games.Count);
        var mean = games.Count == 0 ? 0.0 : games.Average(g => g.Total);
        w.WriteNumber("meanTotal", Math.Round(mean, 2));
        w.WriteNumber("strikes", games.Sum(g => g.Innings.Count(s => s == RollOutcome.StrikeRecord)));
        w.WriteNumber("spares", games.Sum(g => g.Innings.Count(s => s == RollOutcome.SpareRecord)));
    }));

    /// <summary>Writes a named array of integers (the inning and star rows of both records).</summary>
    internal static void WriteArray(Utf8JsonWriter w, string name, int[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteNumberValue(v);
        }

        w.WriteEndArray();
    }

    internal static string Json(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
