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

    /// <summary>
    /// Writes a made-up line and summary nowhere, on a worker: the JSON writer and the number
    /// formatting are then ready when the real lines end the run (a few ms of its last frames).
    /// </summary>
    public static Task Rehearse(AutoplayMode mode) => Task.Run(() =>
    {
        var report = new AutoplayReport(mode, static _ => { });
        int[] row = [18, 12, 9, 0, 7];
        if (mode == AutoplayMode.Battles)
        {
            report.Add(new AutoplayBattle(1, row, row, row, row, 46, 46, true, 1, 1, 1));
        }
        else
        {
            report.Add(new AutoplayGame(1, row, row, 92, 1, 1, 1));
        }

        report.WriteSummary();
    });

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
    /// 18 and 12); battles: {"summary":true,"battles":N,"wins":W}. Plain loops: the run ends on this
    /// line, and the query operators would be compiled for it alone.
    /// </summary>
    public void WriteSummary() => output(Json(w =>
    {
        w.WriteBoolean("summary", true);
        if (mode == AutoplayMode.Battles)
        {
            var wins = 0;
            foreach (var b in battles)
            {
                wins += b.Won ? 1 : 0;
            }

            w.WriteNumber("battles", battles.Count);
            w.WriteNumber("wins", wins);
            return;
        }

        long sum = 0;
        int strikes = 0, spares = 0;
        foreach (var g in games)
        {
            sum += g.Total;
            strikes += CountOf(g.Innings, RollOutcome.StrikeRecord);
            spares += CountOf(g.Innings, RollOutcome.SpareRecord);
        }

        w.WriteNumber("games", games.Count);
        var mean = games.Count == 0 ? 0.0 : (double)sum / games.Count;
        w.WriteNumber("meanTotal", Math.Round(mean, 2));
        w.WriteNumber("strikes", strikes);
        w.WriteNumber("spares", spares);
    }));

    private static int CountOf(int[] row, int value)
    {
        var n = 0;
        foreach (var v in row)
        {
            n += v == value ? 1 : 0;
        }

        return n;
    }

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
