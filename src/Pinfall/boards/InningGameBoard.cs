using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The score board of a single game: one score cell and one star row for each of the five innings,
/// and a total cell. It keeps no score of its own; every refresh redraws it from the inning records
/// in stored settings. After the fifth inning it runs the closing sequence (InningGameBoard.Closing.cs).
/// The board's animator plays "InningBoardShow", "InningBoardHide" and "InningBoardFloat". A board
/// laid out with fewer cells or rows than innings still keeps the records straight.
/// Built by <c>layout/boards/InningGameBoardLayout.cs</c>.
/// </summary>
public sealed partial class InningGameBoard : Component
{
    public const int InningCount = 5;

    /// <summary>The star row of each inning, index = inning number.</summary>
    public StarSet[] StarSetArr = [];

    /// <summary>The score cell of each inning.</summary>
    public UiText[] InningScoreTxtArr = [];

    public UiText? TotalScoreTxt;

    /// <summary>The node the flying stars travel into, placed on the total cell.</summary>
    public SceneObject? StarDesParent;

    /// <summary>The total as last computed, raised by one per arriving star.</summary>
    public int TotalScore;

    /// <summary>The sum of the raw star counters at the last total calculation.</summary>
    public int StarTotalNum;

    /// <summary>
    /// The star counter of the inning being rolled ("" when none): its passes count once the
    /// inning is scored, so a refresh while it is under way leaves it alone.
    /// </summary>
    public string StarKeyInPlay = "";

    public static string ScoreKey(int inning) => "InningScore" + inning;

    public static string StarKey(int inning) => "InningHasStar" + inning;

    /// <summary>Redraws the cells and star rows from stored settings; the total cell is left blank.</summary>
    public void RefreshTheBoard()
    {
        Log.Info("RefreshTHeBoard");
        for (var i = 0; i < InningCount; i++)
        {
            var score = Settings.GetInt(ScoreKey(i), -1);
            if (i < InningScoreTxtArr.Length)
            {
                InningScoreTxtArr[i].Text = score < 0 ? "" : score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (TotalScoreTxt != null)
            {
                TotalScoreTxt.Text = "";
            }

            // Star passes of an inning that was never scored do not count.
            if (score < 0 && StarKey(i) != StarKeyInPlay)
            {
                Settings.SetInt(StarKey(i), 0);
            }

            if (i < StarSetArr.Length)
            {
                StarSetArr[i].SetStarNum(Settings.GetInt(StarKey(i), 0));
            }
        }
    }

    public void RefreshTheBoardWithDelay(float seconds) => Invoke(nameof(RefreshTheBoard), seconds);

    /// <summary>
    /// Sums the scored innings into <see cref="TotalScore"/> and the raw star counters into
    /// <see cref="StarTotalNum"/> before returning, then shows the total after <paramref name="seconds"/>.
    /// </summary>
    public void CalculateAndShowTotalWithDelay(float seconds)
    {
        TotalScore = 0;
        for (var i = 0; i < InningCount; i++)
        {
            var score = Settings.GetInt(ScoreKey(i), -1);
            if (score >= 0)
            {
                TotalScore += score;
            }
        }

        StarTotalNum = 0;
        for (var i = 0; i < InningCount; i++)
        {
            StarTotalNum += Settings.GetInt(StarKey(i), 0);
        }

        Invoke(nameof(ShowTotal), seconds);
    }
}
