using System.Globalization;
using Pinfall.Match;

namespace Pinfall.Boards;

/// <summary>
/// The closing sequence of the single-game board: the total appears, every shown star flies into it
/// one after another (0.35 s apart) adding one point each, and then the finish screen takes the total.
/// Each step is a delayed call by name.
/// </summary>
public sealed partial class InningGameBoard
{
    private const float StarInterval = 0.35f;

    public void ShowTotal()
    {
        WriteTotal();
        Invoke(nameof(AddStarBonus), 0.5f);
    }

    public void AddStarBonus()
    {
        var x = 0f;
        for (var i = 0; i < StarSetArr.Length; i++)
        {
            var stars = StarSetArr[i].StarArr;
            for (var k = 0; k < Math.Min(3, stars.Length); k++)
            {
                var star = stars[k];
                if (!star.IsShow)
                {
                    continue;
                }

                star.StarDesParent = StarDesParent;
                star.SetNewParentWithDelay(x);
                x += StarInterval;
            }
        }

        Invoke(nameof(ActivateGameFinishView), x + 0.3f);
    }

    public void ActivateGameFinishView()
    {
        var finish = GameManager.instance?.mGameFinishBg;
        if (finish == null)
        {
            return;
        }

        finish.TotalScore = TotalScore;
        finish.StartActivate();
    }

    /// <summary>A star of this board reached the total cell.</summary>
    public void AddTotalOne()
    {
        TotalScore++;
        WriteTotal();
    }

    private void WriteTotal()
    {
        if (TotalScoreTxt != null)
        {
            TotalScoreTxt.Text = TotalScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
