/*
 * Drives the ball through simulated pointer input on a lane rig and checks what the drag leaves
 * behind. Drags go through the rig in one call, or through the harness as press, drag and release
 * with a step after each change where the states in between matter. Sideways pixels become ball
 * position and upward pixels decide whether the release shoots. Tests then read the ball's
 * position, arrow pictures, flags and rigid body. The last test dirties that state with a real
 * roll before loading the next.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The player's drag on the ball: sideways moves, the clamp, the arrows, arming and releasing.</summary>
public sealed class AimingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own lane and Dispose
    /// ends it.
    /// </summary>
    private readonly LaneTestRig lane = new();

    public void Dispose() => lane.Dispose();

    /// <summary>
    /// X runs against the drag at 0.004 per pixel: 50 gives -0.2 and -250 gives 1. A drag of 600
    /// would give -2.4 and -900 would give 3.6, so both stop at the clamp of 2.35.
    /// </summary>
    [Theory]
    [InlineData(50f, -0.2f)]
    [InlineData(-250f, 1f)]
    [InlineData(600f, -2.35f)]
    [InlineData(-900f, 2.35f)]
    public void SidewaysDragMovesTheBallFourThousandthsPerPixelWithinTheClamp(float dragX, float expectedX)
    {
        lane.DragAndRelease(new Vector2(dragX, 0f));

        Assert.Equal(expectedX, lane.Ball.Object.Position.X, 4);
        Assert.Equal(expectedX, lane.Ball.PosArrow.Position.X, 4);
        Assert.Equal(lane.Ball.InitPos.Z, lane.Ball.Object.Position.Z);
        Assert.False(lane.Ball.HasShoot);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-900f)]
    [InlineData(900f)]
    public void EveryAimArrowStandsWholeAboveTheBoardsWhereverTheBallIs(float dragX)
    {
        // Below the boards the lane hides it: an arrow dipping under them shows with its foot cut off.
        lane.DragAndRelease(new Vector2(dragX, 0f));
        // Allocated once outside the loop, because stack memory is only given back when the method
        // returns; each arrow overwrites the four corners.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var arrow in new[] { lane.Ball.ArrowUp, lane.Ball.ArrowLeft, lane.Ball.ArrowRight })
        {
            arrow.GetWorldCorners(Vector3.UnitX, Vector3.UnitY, corners);
            foreach (var corner in corners)
            {
                Assert.True(corner.Y > 0f, $"{arrow.Object.Name} has a corner at {corner}, under the boards");
            }
        }
    }

    [Fact]
    public void SuccessiveDragsAddUpFromWhereTheLastOneEnded()
    {
        lane.DragAndRelease(new Vector2(-100f, 0f));
        lane.DragAndRelease(new Vector2(-100f, 0f));

        // Two drags of -100 pixels give 0.4 each. If the second started from the initial position,
        // the result would stay at 0.4.
        Assert.Equal(0.8f, lane.Ball.Object.Position.X, 4);
        Assert.Equal(lane.Ball.Object.Position, lane.Ball.LastPos);
    }

    [Fact]
    public void ArrowsLightUpTheWayTheBallMovesAndTheUpArrowWhenArmed()
    {
        var ball = lane.Ball;
        // The returned point is the origin of the whole gesture. Later offsets are added to it,
        // not to the previous drag.
        var start = lane.PressAndDrag(new Vector2(80f, 0f));
        Assert.Equal(ball.SpriteArrowRightSelect, ball.ArrowRight.Picture);
        Assert.Equal(ball.SpriteArrowLeft, ball.ArrowLeft.Picture);

        lane.Harness.Drag(start + new Vector2(-40f, 0f));
        lane.Harness.Step();
        Assert.Equal(ball.SpriteArrowLeftSelect, ball.ArrowLeft.Picture);
        Assert.Equal(ball.SpriteArrowRight, ball.ArrowRight.Picture);

        // The up arrow already lights at exactly 100 pixels, while a release there does not yet
        // shoot. The sideways offset stays at -40, so X holds at -40 * -0.004 = 0.16.
        lane.Harness.Drag(start + new Vector2(-40f, 100f));
        lane.Harness.Step();
        Assert.Equal(ball.SpriteArrowUpSelect, ball.ArrowUp.Picture);
        Assert.Equal(ball.SpriteArrowLeft, ball.ArrowLeft.Picture);
        Assert.Equal(0.16f, ball.Object.Position.X, 4);

        // Back below the threshold: sideways again, the up arrow goes back to normal.
        lane.Harness.Drag(start + new Vector2(-40f, 60f));
        lane.Harness.Step();
        Assert.Equal(ball.SpriteArrowUp, ball.ArrowUp.Picture);

        lane.Harness.Release(start + new Vector2(-40f, 60f));
        lane.Harness.Step();
        Assert.Equal([ball.SpriteArrowUp, ball.SpriteArrowLeft, ball.SpriteArrowRight], [ball.ArrowUp.Picture, ball.ArrowLeft.Picture, ball.ArrowRight.Picture]);
        Assert.False(ball.HasShoot);
    }

    /// <summary>
    /// The limit is strict: 100 pixels up does not shoot and 101 does.
    /// </summary>
    [Theory]
    [InlineData(99f, false)]
    [InlineData(100f, false)]
    [InlineData(101f, true)]
    [InlineData(400f, true)]
    public void OnlyAReleaseBeyondTheThresholdShoots(float up, bool shoots)
    {
        lane.DragAndRelease(new Vector2(0f, up));

        Assert.Equal(shoots, lane.Ball.HasShoot);
        // A shot closes the ball to touch and hands it to the physics; without one it stays
        // touchable and kinematic.
        Assert.Equal(!shoots, lane.Ball.AllowTouch);
        Assert.Equal(!shoots, lane.Ball.Rb.IsKinematic);
    }

    [Fact]
    public void ADragThatComesBackBelowTheThresholdDoesNotShoot()
    {
        var start = lane.PressAndDrag(new Vector2(0f, 120f));
        Assert.Equal(lane.Ball.SpriteArrowUpSelect, lane.Ball.ArrowUp.Picture);
        // What counts is the height at release, 80, not the 120 reached on the way.
        lane.Harness.Drag(start + new Vector2(0f, 80f));
        lane.Harness.Step();
        lane.Harness.Release(start + new Vector2(0f, 80f));
        lane.Harness.Step();

        Assert.False(lane.Ball.HasShoot);
    }

    [Fact]
    public void ATapNeverShoots()
    {
        lane.DragAndRelease(Vector2.Zero);

        Assert.False(lane.Ball.HasShoot);
        Assert.Equal(lane.Ball.InitPos, lane.Ball.Object.Position);
    }

    [Fact]
    public void PointerEventsChangeNothingWhileTouchIsNotAllowed()
    {
        // Both kinds of drag are tried, one that would move the ball and one that would shoot it.
        // The start position staying zero shows that not even the press was recorded.
        lane.Ball.AllowTouch = false;
        lane.DragAndRelease(new Vector2(-200f, 0f));
        lane.DragAndRelease(new Vector2(0f, 300f));

        Assert.Equal(lane.Ball.InitPos, lane.Ball.Object.Position);
        Assert.Equal(lane.Ball.SpriteArrowRight, lane.Ball.ArrowRight.Picture);
        Assert.False(lane.Ball.HasShoot);
        Assert.Equal(Vector2.Zero, lane.Ball.StartDragPos);
    }

    [Fact]
    public void InitResetsTheBallForTheNextRoll()
    {
        // The first drag moves the ball to X = 0.6, the second shoots it, and half a second of
        // rolling changes position, rotation and body state, so that the reset has something to
        // undo.
        lane.DragAndRelease(new Vector2(-150f, 0f));
        lane.DragAndRelease(new Vector2(0f, 300f));
        lane.Harness.Advance(0.5);

        lane.LoadRoll(skin: 7);

        var ball = lane.Ball;
        Assert.Equal(ball.InitPos, ball.Object.Position);
        Assert.Equal(ball.InitPos, ball.LastPos);
        Assert.True(ball.Rb.IsKinematic);
        Assert.False(ball.HasShoot || ball.HasCheckScore || ball.IsGutter);
        Assert.Equal(0, ball.CollisionNum);
        // The skin number is the index into the material array, and the very same material object
        // must be in use.
        Assert.Same(ball.BallMatArr[7], ball.mMr.Material);
        Assert.True(ball.ArrowUp.Object.ActiveInHierarchy && ball.ArrowLeft.Object.ActiveInHierarchy && ball.ArrowRight.Object.ActiveInHierarchy);
        Assert.Equal(new Vector3(0f, BowlingBall.PosArrowY, BowlingBall.PosArrowZ), ball.PosArrow.Position);
        Assert.Equal(ball.CameraInitPos, ball.mCamera.Object.Position);

        var euler = EulerAngles.ToDegrees(ball.Object.Rotation);
        // The expected angles are negative, so they are normalised into the range the conversion
        // returns before comparing.
        Assert.Equal(EulerAngles.NormalizeDegrees(-42.024f), euler.X, 2);
        Assert.Equal(EulerAngles.NormalizeDegrees(-88.366f), euler.Y, 2);
        Assert.Equal(EulerAngles.NormalizeDegrees(-70.013f), euler.Z, 2);
    }
}
