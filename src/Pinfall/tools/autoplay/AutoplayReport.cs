using System.Globalization;
using System.Text;
using System.Text.Json;
using Pinfall.Match;

namespace Pinfall.Tools.Autoplay;

/// <summary>One finished single game as the bot saw it.</summary>
internal sealed record AutoplayGame(int Number, int[] Innings, int[] Stars, int Total, int Gems, int Exp, int Level)
{
    /// <summary>{"game":1,"innings":[…],"stars":[…],"total":T,"gems":G,"exp":E,"level":L}</summary>
    public string ToJson() => AutoplayReport.Json(w =>
    {
        w.WriteNumber("game", Number);
        AutoplayReport.WriteArray(w, "innings", Innings);
        AutoplayReport.WriteArray(w, "stars", Stars);
        w.WriteNumber("total", Total);
        w.WriteNumber("gems", Gems);
        w.WriteNumber("exp", Exp);
        w.WriteNumber("level", Level);
    });
}

/// <summary>The run's lines: one per game, then the summary of all of them.</summary>
internal sealed class AutoplayReport(Action<string> output)
{
    private readonly List<AutoplayGame> games = [];

    /// <summary>Writes a named array of integers (the inning and star rows of both reports).</summary>
    internal static void WriteArray(Utf8JsonWriter w, string name, int[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteNumberValue(v);
        }

        w.WriteEndArray();
    }

    public int Count => games.Count;

    public void Add(AutoplayGame game)
    {
        games.Add(game);
        output(game.ToJson());
    }

    /// <summary>{"summary":true,"games":N,"meanTotal":…,"strikes":…,"spares":…}; innings scored 18 and 12.</summary>
    public void WriteSummary() => output(Json(w =>
    {
        w.WriteBoolean("summary", true);
        w.WriteNumber("games", games.Count);
        var mean = games.Count == 0 ? 0.0 : games.Average(g => g.Total);
        w.WriteNumber("meanTotal", Math.Round(mean, 2));
        w.WriteNumber("strikes", games.Sum(g => g.Innings.Count(s => s == RollOutcome.StrikeRecord)));
        w.WriteNumber("spares", games.Sum(g => g.Innings.Count(s => s == RollOutcome.SpareRecord)));
    }));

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
