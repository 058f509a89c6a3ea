/*
 * Turns the battles of a run into JSON lines for the output callback, one as each battle is added
 * and a summary at the end. BattleAutoplay adds a battle after tapping the result's next button,
 * and Finish asks for the summary once enough battles are counted or the run is stuck. Count and
 * the summary read the same list.
 */
namespace Pinfall.Tools.Autoplay;

/// <summary>One finished battle as the bot saw it.</summary>
internal sealed record AutoplayBattle(int Number, int[] My, int[] MyStars, int[] Your, int[] YourStars, int MyTotal, int YourTotal, bool Won, int Gems, int Exp, int Level)
{
    /// <summary>{"battle":1,"my":[…],"myStars":[…],"your":[…],"yourStars":[…],"myTotal":M,"yourTotal":Y,"won":true,"gems":G,"exp":E,"level":L}</summary>
    public string ToJson() => AutoplayReport.Json(w =>
    {
        w.WriteNumber("battle", Number);
        AutoplayReport.WriteArray(w, "my", My);
        AutoplayReport.WriteArray(w, "myStars", MyStars);
        AutoplayReport.WriteArray(w, "your", Your);
        AutoplayReport.WriteArray(w, "yourStars", YourStars);
        w.WriteNumber("myTotal", MyTotal);
        w.WriteNumber("yourTotal", YourTotal);
        w.WriteBoolean("won", Won);
        w.WriteNumber("gems", Gems);
        w.WriteNumber("exp", Exp);
        w.WriteNumber("level", Level);
    });
}

/// <summary>The run's lines: one per battle, then the summary of all of them.</summary>
internal sealed class BattleAutoplayReport(Action<string> output)
{
    private readonly List<AutoplayBattle> battles = [];

    /// <summary>
    /// The next battle's number is this plus one, read before Add: with two battles stored, the
    /// third gets 3.
    /// </summary>
    public int Count => battles.Count;

    public void Add(AutoplayBattle battle)
    {
        battles.Add(battle);
        output(battle.ToJson());
    }

    /// <summary>{"summary":true,"battles":N,"wins":W}</summary>
    public void WriteSummary() => output(AutoplayReport.Json(w =>
    {
        w.WriteBoolean("summary", true);
        w.WriteNumber("battles", battles.Count);
        // A run that got stuck before its first result still writes a summary, with 0 battles and
        // 0 wins.
        w.WriteNumber("wins", battles.Count(b => b.Won));
    }));
}
