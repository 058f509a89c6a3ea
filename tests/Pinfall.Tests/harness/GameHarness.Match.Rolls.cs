using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;

namespace Pinfall.Tests.Harness;

/// <summary>The match harness's rolls: a real swipe and a real roll, then the pins placed as the test says.</summary>
public sealed partial class MatchHarness
{
    /// <summary>A knocked-down pin lies on its side where it stood.</summary>
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>
    /// Plays the roll that is loaded: a swipe straight up from the ball, the ball rolls, and once it
    /// has reported the end of its roll the pins named in <paramref name="down"/> are laid on their
    /// sides and the others stood at home (pins parked by the first roll stay parked). Then runs
    /// until the check has scored the roll.
    /// </summary>
    public void Roll(bool gutter = false, params int[] down) => Roll(gutter, 0, down);

    /// <summary>As <see cref="Roll(bool, int[])"/>; the inning's star counter ends the roll <paramref name="stars"/> higher.</summary>
    public void Roll(bool gutter, int stars, params int[] down)
    {
        Assert.True(Ball.AllowTouch, "no roll is loaded for the player");
        var starKey = BowlingBall.StarCounterKey(Game) + Game.InningNum;
        var starsBefore = Settings.GetInt(starKey, 0);
        Swipe();
        SettleAs(gutter, down);
        Settings.SetInt(starKey, starsBefore + stars);
        RunUntilChecked();
    }

    /// <summary>The player's shot: press on the ball and swipe straight up the screen.</summary>
    public void Swipe()
    {
        var view = Ball.mCamera.View(Scene.Screen);
        var at = view.WorldToScreen(Ball.Object.Position);
        var start = new Vector2(at.X, at.Y);
        H.Press(start);
        H.Step();
        for (var i = 1; i <= 6; i++)
        {
            H.Drag(start + new Vector2(0f, 80f * i));
            H.Step();
        }

        H.Release(start + new Vector2(0f, 480f));
        H.Step();
        Assert.True(Ball.HasShoot, "the swipe did not shoot the ball");
    }

    /// <summary>Waits for the end of the roll, then puts the ball's gutter flag and the pins as given.</summary>
    public void SettleAs(bool gutter, IEnumerable<int> down)
    {
        for (var i = 0; i < 900 && !Ball.HasCheckScore; i++)
        {
            H.Step();
        }

        Assert.True(Ball.HasCheckScore, "the roll never ended");
        Ball.IsGutter = gutter;
        PlacePins(down);
    }

    /// <summary>Runs frames until the pending knock-down check has run.</summary>
    public void RunUntilChecked()
    {
        for (var i = 0; i < 400 && Game.IsInvoking(nameof(GameManager.CheckPins)); i++)
        {
            H.Step();
        }

        Assert.False(Game.IsInvoking(nameof(GameManager.CheckPins)), "the check never ran");
    }

    /// <summary>A roll that knocks down pins 0 to n - 1 of those still standing.</summary>
    public void RollPins(int count, bool gutter = false)
    {
        var standing = Enumerable.Range(0, 10).Where(i => Game.PinStand[i]).Take(count).ToArray();
        Roll(gutter, standing);
    }

    /// <summary>
    /// The opponent's roll in a battle: its automatic shot rolls, then the pins are placed, and the
    /// inning's star counter ends <paramref name="stars"/> higher than it was before the shot.
    /// </summary>
    public void OpponentRoll(int count, int stars = 0)
    {
        Assert.True(Game.IsBattle && !Game.IsMyTurn, "it is not the opponent's roll");
        var starKey = BowlingBall.StarCounterKey(Game) + Game.InningNum;
        var starsBefore = Settings.GetInt(starKey, 0);
        SettleAs(false, Enumerable.Range(0, 10).Where(i => Game.PinStand[i]).Take(count));
        Settings.SetInt(starKey, starsBefore + stars);
        RunUntilChecked();
    }

    /// <summary>One opponent's inning, from its first roll to the next side's turn.</summary>
    public void OpponentInning(int first, int second = 0)
    {
        OpponentRoll(first);
        if (first < 10)
        {
            H.Advance(1.8);
            OpponentRoll(second);
        }

        H.Advance(1.9);
    }

    /// <summary>
    /// Holds every pin still: those in <paramref name="down"/> lying on their sides at home, the
    /// others standing there; pins parked below the deck stay where they are.
    /// </summary>
    public void PlacePins(IEnumerable<int> down)
    {
        var fallen = down.ToHashSet();
        for (var i = 0; i < 10; i++)
        {
            var pin = Pins[i];
            pin.Rb.IsKinematic = true;
            pin.Rb.Velocity = Vector3.Zero;
            if (!Game.PinStand[i])
            {
                pin.Object.Position = Game.PinPosArr[i] + GameManager.PinParkingOffset;
                continue;
            }

            pin.Object.SetPositionAndRotation(Game.PinPosArr[i], fallen.Contains(i) ? Lying : Quaternion.Identity);
        }
    }

    /// <summary>Plays one inning from the start view: a strike, or two rolls of the given pins.</summary>
    public void PlayInning(int first, int second = 0)
    {
        PressStart();
        RollPins(first);
        if (first < 10)
        {
            H.Advance(1.8);
            RollPins(second);
        }

        H.Advance(1.9);
    }
}
