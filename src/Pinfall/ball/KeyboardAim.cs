using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>
/// Aiming with keys or a gamepad, played as the finger it stands in for: Left and Right (the
/// stick, the d-pad) press on the ball and drag it sideways at a steady speed; holding Space, Up
/// or A presses (if not already), moves the finger up past the shot threshold and keeps moving it
/// up while the power grows, and letting go releases there. The ball's own drag and release
/// handlers then do the rest, so every rule of aiming and of the shot applies unchanged. Steering
/// while the power grows slants the swipe. The focus ring steps aside while the keys aim.
/// </summary>
public sealed class KeyboardAim : Component, IControlHandler
{
    /// <summary>How fast the finger slides sideways at full steer, in pixels a second (across the whole lane in under 2.5 s).</summary>
    public const float SlidePixelsPerSecond = 500f;

    /// <summary>Seconds of holding from no power to full power.</summary>
    public const float PowerSeconds = 1.2f;

    /// <summary>The swipe at full power, as a share of the screen's height: the fastest shot there is.</summary>
    public const float FullSwipe = 0.3f;

    /// <summary>Sideways slant of the swipe at full steer, as a share of its length.</summary>
    public const float SlantPerLength = 0.25f;

    private Phase phase;
    private Vector2 finger;
    private Vector2 pressAt;
    private float slant;
    private int pressNumber;

    public BowlingBall Ball = null!;

    /// <summary>The keyboard focus, hidden while the keys aim (scene content), or null.</summary>
    public UiFocus? Focus;

    private enum Phase
    {
        Idle,
        Sliding,
        Powering,
    }

    /// <summary>0 to 1 while a roll key is held, else 0 (the power meter shows it).</summary>
    public float Power { get; private set; }

    public bool IsPowering => phase == Phase.Powering;

    public int ControlPriority => 10;

    public bool OnControl(ControlCommand command)
    {
        if (!IsLive())
        {
            return false;
        }

        switch (command)
        {
            case ControlCommand.Left or ControlCommand.Right:
                Focus?.Hide();
                return true;
            case ControlCommand.Up:
            case ControlCommand.Press when Scene.Controls.RollHeld && Focus is not { Shown: true }:
                Focus?.Hide();
                BeginPower();
                return true;
            default:
                return false;
        }
    }

    protected override void OnEnable() => Scene.Controls.Register(this);

    protected override void OnDisable()
    {
        Scene.Controls.Unregister(this);
        phase = Phase.Idle;
        Power = 0f;
    }

    protected internal override void Update()
    {
        var controls = Scene.Controls;
        if (phase != Phase.Idle && !StillOurs())
        {
            // The shot went, the mouse took over, or the roll was taken away: let go of nothing.
            phase = Phase.Idle;
            Power = 0f;
            return;
        }

        var dt = Scene.Clock.DeltaTime;
        switch (phase)
        {
            case Phase.Idle when controls.AimAxis != 0f && IsLive():
                Focus?.Hide();
                PressOnBall();
                phase = Phase.Sliding;
                break;
            case Phase.Sliding:
                Slide(controls.AimAxis, dt);
                break;
            case Phase.Powering:
                Grow(controls, dt);
                break;
        }
    }

    private void Slide(float axis, float dt)
    {
        if (axis == 0f)
        {
            Scene.Pointer.Release(finger);
            phase = Phase.Idle;
            return;
        }

        finger.X += axis * SlidePixelsPerSecond * dt;
        Scene.Pointer.Move(finger);
    }

    private void Grow(ControlInput controls, float dt)
    {
        if (!controls.RollHeld)
        {
            // The release is the shot: the ball's own handler decides, as for a finger.
            Scene.Pointer.Release(finger);
            phase = Phase.Idle;
            Power = 0f;
            return;
        }

        Power = Math.Min(1f, Power + (dt / PowerSeconds));
        var threshold = Ball.ShiftThreshold + 1f;
        var length = threshold + (Power * Math.Max(0f, (FullSwipe * Scene.Screen.Height) - threshold));
        slant = Math.Clamp(slant + (controls.AimAxis * SlantPerLength * length * dt), -SlantPerLength * length, SlantPerLength * length);
        var ball = Ball.LaneView.WorldToScreen(Ball.Object.Position);
        finger = new Vector2(ball.X + slant, pressAt.Y + length);
        Scene.Pointer.Move(finger);
    }

    private void BeginPower()
    {
        if (phase == Phase.Powering)
        {
            return;
        }

        if (phase == Phase.Idle)
        {
            PressOnBall();
        }

        phase = Phase.Powering;
        Power = 0f;
        slant = 0f;
    }

    private void PressOnBall()
    {
        var ball = Ball.LaneView.WorldToScreen(Ball.Object.Position);
        pressAt = new Vector2(ball.X, ball.Y);
        finger = pressAt;
        Scene.Pointer.Press(pressAt);
        // The press lands next frame: it will be the pointer's next one.
        pressNumber = Scene.Pointer.PressCount + 1;
    }

    /// <summary>The player may aim now, and a press on the ball would land on it (nothing covers it).</summary>
    private bool IsLive()
    {
        if (!Ball.AllowTouch || !Ball.Object.ActiveInHierarchy || Scene.Pointer.IsHeld)
        {
            return phase != Phase.Idle && StillOurs();
        }

        var ball = Ball.LaneView.WorldToScreen(Ball.Object.Position);
        return ball.Z > 0f && Scene.Pointer.HitTest(new Vector2(ball.X, ball.Y), out var onUi) == Ball.Object && !onUi;
    }

    /// <summary>Our press is the one under way (or still on its way), and the ball still takes it.</summary>
    private bool StillOurs()
    {
        var pointer = Scene.Pointer;
        var delivered = pointer.PressCount >= pressNumber;
        var ours = !delivered || (pointer.PressCount == pressNumber && pointer.IsHeld && pointer.PressedObject == Ball.Object);
        return ours && Ball.AllowTouch;
    }
}
