using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The battle's score board: the player's half (My…) and the opponent's (Your…), three innings
/// each, drawn from the inning records in stored settings, plus the running scores on both name
/// tags. After the opponent's third inning it totals both sides, lets the stars fly into the
/// totals and hands the result to the battle finish screen (InningBattleBoard.Closing.cs).
/// Built by <c>layout/boards/InningBattleBoardLayout.cs</c>.
/// </summary>
public sealed partial class InningBattleBoard : Component
{
    public const int Innings = 3;

    public StarSet?[] MyStarSetArr = new StarSet?[Innings];
    public UiText?[] MyInningScoreTxtArr = new UiText?[Innings];
    public UiText? MyTotalScoreTxt;
    public SceneObject? MyStarDesParent;
    public StarSet?[] YourStarSetArr = new StarSet?[Innings];
    public UiText?[] YourInningScoreTxtArr = new UiText?[Innings];
    public UiText? YourTotalScoreTxt;
    public SceneObject? YourStarDesParent;

    /// <summary>The final totals, raised by arriving stars; valid only during the closing sequence.</summary>
    public int MyTotalScore;
    public int YourTotalScore;

    public UiText? MyTagScoreTxt;
    public UiText? YourTagScoreTxt;

    /// <summary>Each side's scored innings summed at the last refresh.</summary>
    public int MyTempScore;
    public int YourTempScore;

    /// <summary>
    /// The star counter of the inning being rolled ("" when none), "MyInningHasStar" or
    /// "YourInningHasStar" and the inning: a refresh while it is under way leaves it alone.
    /// </summary>
    public string StarKeyInPlay = "";

    public UiImage? MyProfileImg;
    public UiImage? YourProfileImg;

    /// <summary>Redraws both halves and both tag scores from stored settings.</summary>
    public void RefreshTheBoard()
    {
        Log.Info("RefreshTHeBoard");
        MyProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("PhotoNum", 0));
        YourProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
        MyTempScore = RefreshHalf("My", MyInningScoreTxtArr, MyTotalScoreTxt, MyStarSetArr);
        MyTagScoreTxt?.Text = MyTempScore.ToString();
        YourTempScore = RefreshHalf("Your", YourInningScoreTxtArr, YourTotalScoreTxt, YourStarSetArr);
        YourTagScoreTxt?.Text = YourTempScore.ToString();
    }

    public void RefreshTheBoardWithDelay(float seconds) => Invoke(nameof(RefreshTheBoard), seconds);

    /// <summary>
    /// Shows a side's running score including a first roll that is not scored yet; the next
    /// refresh puts the scored sums back.
    /// </summary>
    public void AddTagScore(int myAddScore, int yourAddScore)
    {
        MyTagScoreTxt?.Text = (MyTempScore + myAddScore).ToString();
        YourTagScoreTxt?.Text = (YourTempScore + yourAddScore).ToString();
    }

    private int RefreshHalf(string side, UiText?[] cells, UiText? total, StarSet?[] rows)
    {
        var sum = 0;
        for (var i = 0; i < Innings; i++)
        {
            var s = Settings.GetInt(side + "InningScore" + i, -1);
            At(cells, i)?.Text = s < 0 ? "" : s.ToString();
            if (s != -1)
            {
                sum += s;
            }

            total?.Text = "";

            // Star passes of an inning that was never scored (a roll left half-way) do not count.
            var starKey = side + "InningHasStar" + i;
            if (s < 0 && starKey != StarKeyInPlay)
            {
                Settings.SetInt(starKey, 0);
            }

            At(rows, i)?.SetStarNum(Settings.GetInt(starKey, 0));
        }

        return sum;
    }

    // A board the scene left partly unwired (a test stage) skips what it lacks.
    private static T? At<T>(T?[] items, int i)
        where T : class
        => i < items.Length ? items[i] : null;
}
