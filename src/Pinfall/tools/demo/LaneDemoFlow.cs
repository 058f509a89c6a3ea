using System.Collections;
using System.Numerics;
using Pinfall.Art.Balls;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Tools.Demo;

/// <summary>
/// A lane-only flow until the match controller arrives: every roll gets a fresh rack, the next
/// ball skin and new stars; after the roll the pins are counted 2.25 s after it ended, the count
/// is shown, and 1.8 s later the next roll is loaded. With <see cref="AutoRollAfter"/> set, each
/// roll plays itself that many seconds after it was loaded, through the pointer like a finger.
/// </summary>
public sealed class LaneDemoFlow : Component
{
    private const float CheckDelay = 2.25f;
    private const float NextRollDelay = 1.8f;

    private LaneDemoHud hud = null!;
    private State state;
    private int rolls;
    private int starsBefore;

    private enum State
    {
        Aiming,
        Rolling,
        Settling,
        Showing,
    }

    public LaneRig Rig { get; set; } = null!;

    /// <summary>Seconds after a roll is loaded at which it rolls itself; null leaves it to the player.</summary>
    public double? AutoRollAfter { get; set; }

    public static LaneDemoFlow Build(Scene scene, LaneRig rig, double? autoRollAfter)
    {
        var flow = scene.CreateObject("LaneDemoFlow").AddComponent(new LaneDemoFlow { Rig = rig, AutoRollAfter = autoRollAfter });
        flow.hud = LaneDemoHud.Build(scene);
        return flow;
    }

    protected internal override void Start() => LoadRoll();

    /// <summary>A fresh rack, the next skin and new stars; the player may aim.</summary>
    public void LoadRoll()
    {
        var game = Rig.Game;
        Array.Fill(game.PinStand, true);
        game.InningNum = rolls % 5;
        SoundManager.instance?.ResetCd();
        game.SetPins();
        var skin = rolls % Rig.Ball.BallMatArr.Length;
        Rig.Ball.Init(skin);
        game.PlaceStars();
        Rig.Ball.AllowTouch = true;
        starsBefore = StarCount();
        hud.Result.Text = "";
        hud.Hint.Alpha = 1f;
        hud.Roll.Text = "Roll " + (rolls + 1) + " · " + BallSkins.Name(skin);
        state = State.Aiming;
        if (AutoRollAfter is { } delay)
        {
            StartRoutine(AutoRoll((float)delay));
        }
    }

    protected internal override void Update()
    {
        var ball = Rig.Ball;
        if (state == State.Aiming && ball.HasShoot)
        {
            state = State.Rolling;
            hud.Hint.Alpha = 0f;
        }
        else if (state == State.Rolling && ball.HasCheckScore)
        {
            state = State.Settling;
            Invoke(nameof(CountPins), CheckDelay);
        }
    }

    /// <summary>Reached 2.25 s after the roll ended: counts the knocked-down pins and shows the count.</summary>
    public void CountPins()
    {
        var down = 0;
        for (var i = 0; i < Rig.Pins.Length; i++)
        {
            down += Rig.Game.IsPinKnockedDown(i, out _) ? 1 : 0;
        }

        var stars = StarCount() - starsBefore;
        hud.Result.Text = (down == 10 ? "STRIKE!" : down == 0 ? (Rig.Ball.IsGutter ? "Gutter" : "Miss") : down + (down == 1 ? " pin" : " pins"))
            + (stars > 0 ? "\n+" + stars + (stars == 1 ? " star" : " stars") : "");
        SoundManager.instance?.Play(down == 10 ? "CrowdHappy" : "BowlingGood");
        Log.Info("lane roll " + (rolls + 1) + ": " + down + " pins, " + stars + " stars");
        rolls++;
        state = State.Showing;
        Invoke(nameof(LoadRoll), NextRollDelay);
    }

    private int StarCount() => Settings.GetInt(BowlingBall.StarCounterKey(Rig.Game) + Rig.Game.InningNum, 0);

    /// <summary>A finger's roll: drag the ball a little toward the pocket, let go, then swipe toward the pocket.</summary>
    private IEnumerator AutoRoll(float delay)
    {
        yield return new WaitSeconds(delay);
        var pointer = Scene.Pointer;
        var start = BallOnScreen();
        pointer.Press(start);
        for (var i = 1; i <= 20; i++)
        {
            pointer.Move(start + new Vector2(170f * i / 20f, 0f));
            yield return null;
        }

        pointer.Release(start + new Vector2(170f, 0f));
        yield return new WaitSeconds(0.4f);

        var from = BallOnScreen();
        var aim = Rig.Ball.mCamera.View(Scene.Screen).WorldToScreen(new Vector3(Rig.Ball.Object.Position.X, TargetRow.Y, TargetRow.Z));
        var swipe = Vector2.Normalize(new Vector2(aim.X, aim.Y) - from) * (Scene.Screen.Height * 0.45f);
        pointer.Press(from);
        for (var i = 1; i <= 8; i++)
        {
            pointer.Move(from + (swipe * i / 8f));
            yield return null;
        }

        pointer.Release(from + swipe);
    }

    private Vector2 BallOnScreen()
    {
        var s = Rig.Ball.mCamera.View(Scene.Screen).WorldToScreen(Rig.Ball.Object.Position);
        return new Vector2(s.X, s.Y);
    }
}
