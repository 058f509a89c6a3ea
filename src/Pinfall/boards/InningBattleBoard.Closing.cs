using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>The closing sequence: totals, the stars of both sides flying in, the winner.</summary>
public sealed partial class InningBattleBoard
{
    /// <summary>Seconds between two stars leaving their rows.</summary>
    public const float StarInterval = 0.35f;

    /// <summary>Totals both sides at once (unscored innings count 0) and schedules their display.</summary>
    public void CalculateAndShowTotalWithDelay(float seconds)
    {
        MyTotalScore = ScoredSum("My");
        YourTotalScore = ScoredSum("Your");
        Invoke(nameof(ShowTotal), seconds);
    }

    public void ShowTotal()
    {
        MyTotalScoreTxt?.Text = MyTotalScore.ToString();
        YourTotalScoreTxt?.Text = YourTotalScore.ToString();
        Invoke(nameof(AddStarBonus), 0.5f);
    }

    /// <summary>Sends the shown stars off one after another, the player's rows first.</summary>
    public void AddStarBonus()
    {
        var x = 0f;
        x = SendStars(MyStarSetArr, isMine: true, MyStarDesParent, x);
        x = SendStars(YourStarSetArr, isMine: false, YourStarDesParent, x);
        Invoke(nameof(FloatUp), x + 0.3f);
    }

    /// <summary>An arriving star of the player's rows.</summary>
    public void AddMyTotalOne()
    {
        MyTotalScore++;
        MyTotalScoreTxt?.Text = MyTotalScore.ToString();
    }

    /// <summary>An arriving star of the opponent's rows.</summary>
    public void AddYourTotalOne()
    {
        YourTotalScore++;
        YourTotalScoreTxt?.Text = YourTotalScore.ToString();
    }

    /// <summary>Hands the result to the battle finish screen; a tie is the player's win.</summary>
    public void FloatUp()
    {
        var finish = GameManager.instance?.mBattleFinishBg;
        if (finish != null)
        {
            finish.TotalScore = MyTotalScore;
            finish.StartActivate(MyTotalScore >= YourTotalScore);
        }

        Object.GetComponent<Animator>()?.Play("InningBoardFloat");
    }

    private static float SendStars(StarSet?[] rows, bool isMine, SceneObject? destination, float x)
    {
        foreach (var row in rows)
        {
            if (row == null)
            {
                continue;
            }

            foreach (var star in row.StarArr)
            {
                star.IsMine = isMine;
                if (star.IsShow)
                {
                    star.StarDesParent = destination;
                    star.SetNewParentWithDelay(x);
                    x += StarInterval;
                }
            }
        }

        return x;
    }

    private int ScoredSum(string side)
    {
        var sum = 0;
        for (var i = 0; i < Innings; i++)
        {
            var s = Settings.GetInt(side + "InningScore" + i, -1);
            if (s >= 0)
            {
                sum += s;
            }
        }

        return sum;
    }
}
