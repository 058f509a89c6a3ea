/*
 * Holds the outcome of a finished single game or battle and turns it into one line of JSON. Each
 * ToJson hands a callback to AutoplayReport.Json, which opens and closes the object around it, so
 * the callbacks write only the properties, in the order of their calls. AutoplayReport keeps the
 * records it is given and later reads Total and Innings, or Won, from them for its summary.
 */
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

/// <summary>One finished battle as the bot saw it.</summary>
internal sealed record AutoplayBattle(int Number, int[] My, int[] MyStars, int[] Your, int[] YourStars, int MyTotal, int YourTotal, bool Won, int Gems, int Exp, int Level)
{
    /// <summary>{"battle":1,"my":[…],"myStars":[…],"your":[…],"yourStars":[…],"myTotal":M,"yourTotal":Y,"won":true,"gems":G,"exp":E,"level":L}</summary>
    public string ToJson() => AutoplayReport.Json(w =>
    {
        w.WriteNumber("battle", Number);
        // An inning with no stored score arrives here as -1, and one with no stored star as 0, the
        // fallbacks ReadThree uses.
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
