using System.Numerics;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The lane in the headless harness with a roll loaded, as the match controller loads one: pins
/// home and held, the ball reset and the player allowed to aim. Drives the pointer like a finger
/// on the ball.
/// </summary>
public sealed class LaneTestRig : IDisposable
{
    public LaneTestRig(int seed = 1, int screenWidth = 540, int screenHeight = 960)
    {
        Harness = new GameHarness(seed, screenWidth, screenHeight);
        Rig = LaneBuilder.Build(Harness.Scene, new LaneOptions { RenderClips = false, Decor = false });
        Harness.Step();
        LoadRoll();
    }

    public GameHarness Harness { get; }

    public LaneRig Rig { get; }

    public BowlingBall Ball => Rig.Ball;

    public GameManager Game => Rig.Game;

    public Scene Scene => Harness.Scene;

    public SoundManager Sounds => SoundManager.instance!;

    /// <summary>What the match controller does before a roll: sounds, rack and ball reset, aiming allowed.</summary>
    public void LoadRoll(int skin = 0)
    {
        Sounds.ResetCd();
        Game.SetPins();
        Ball.Init(skin);
        Ball.AllowTouch = true;
        Harness.Step();
        Harness.Audio.Clear();
    }

    /// <summary>The ball's centre on screen, in pixels from the bottom left.</summary>
    public Vector2 BallOnScreen()
    {
        var s = Ball.mCamera.View(Scene.Screen).WorldToScreen(Ball.Object.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses on the ball, moves by <paramref name="offset"/> over a few frames and holds there (not released).</summary>
    public Vector2 PressAndDrag(Vector2 offset, int frames = 4)
    {
        // Whole pixels, as a real pointer reports them, so a drag of exactly 100 pixels is exactly 100.
        var start = Vector2.Round(BallOnScreen());
        Harness.Press(start);
        Harness.Step();
        for (var i = 1; i <= frames; i++)
        {
            Harness.Drag(start + (offset * i / frames));
            Harness.Step();
        }

        return start;
    }

    /// <summary>A whole drag on the ball by <paramref name="offset"/>, released where it ends.</summary>
    public void DragAndRelease(Vector2 offset, int frames = 4)
    {
        var start = PressAndDrag(offset, frames);
        Harness.Release(start + offset);
        Harness.Step();
    }

    public void Dispose() => Harness.Dispose();
}
