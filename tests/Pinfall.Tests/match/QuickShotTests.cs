using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// A player who shoots the moment the start button is tapped: the board redraws the inning a
/// second after the tap, by when the ball has already passed its first star.
/// </summary>
public sealed class QuickShotTests
{
    [Theory]
    [InlineData(false, "InningHasStar0")]
    [InlineData(true, "MyInningHasStar0")]
    public void AStarPassedRightAfterTheStartTapIsKept(bool battle, string starKey)
    {
        var stored = battle ? new Dictionary<string, object> { ["OpponentName"] = "Liam" } : null;
        using var m = new MatchHarness(stored: stored);
        m.Boot();
        m.PressPlay(battle);
        m.PressStart(aimSeconds: 0);

        // The near star stands still on the ball's line, so the straight swipe passes through it.
        var star = m.Game.mBonusTrigger2!;
        var trigger = star.Require<BonusTrigger>();
        trigger.Speed = 0f;
        trigger.mRigidbody.Velocity = Vector3.Zero;
        star.Position = new Vector3(m.Ball.Object.Position.X, GameManager.StarY, GameManager.NearStarZ);
        m.Swipe();
        m.H.Advance(0.5);
        Assert.True(trigger.HasHit, "the ball missed the star");
        var passed = m.Stored(starKey);
        Assert.InRange(passed, 1, 3);

        // The board's redraw comes and goes; the star stays with the inning and is shown once it is scored.
        m.SettleAs(false, Enumerable.Range(0, 10));
        m.RunUntilChecked();
        m.H.Advance(1.9);
        Assert.Equal(passed, m.Stored(starKey));
        if (!battle)
        {
            Assert.Equal(passed, m.GameBoard.StarSetArr[0].StarNum);
        }
    }

    [Fact]
    public void StarsOfAnInningLeftUnscoredAreDroppedWhenTheGameResumes()
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object> { ["InningNum"] = 1, ["InningScore0"] = 9 });
        m.Boot();
        m.PressPlay();
        m.PressStart(aimSeconds: 0);
        m.Settings.SetInt("InningHasStar1", 2);
        m.H.Click("BackBtn");

        m.PressPlay();
        Assert.Equal(0, m.Stored("InningHasStar1"));
        Assert.Equal(0, m.GameBoard.StarSetArr[1].StarNum);
    }
}
