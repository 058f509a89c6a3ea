using System.Numerics;
using Pinfall.Match;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>
/// A rack at rest costs nothing: pins handed to the physics at the shot wait asleep while the ball
/// rolls down the lane, wake just before it gets there (so it meets awake pins, as it always did),
/// and the pins left when the rack has settled go back to sleep. Sleeping must never cost a hit,
/// on either side of the rack.
/// </summary>
public sealed class RackRestTests : IDisposable
{
    private readonly LaneTestRig lane = new(matchAwake: false);

    public void Dispose() => lane.Dispose();

    private GameManager Game => lane.Game;

    [Fact]
    public void TheReleasedRackSleepsUntilTheBallArrives()
    {
        lane.Shoot(-0.691f, -0.691f);
        lane.Harness.Step();
        lane.Harness.Step();

        // The ball is still far up the lane: nothing of the rack is simulated.
        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, pin.Object.Name));
        Assert.True(lane.StepUntil(() => lane.Ball.Object.Position.Z < -30f, 3f));
        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, pin.Object.Name));

        // At the ball's first touch every pin is awake.
        Assert.True(lane.StepUntil(() => lane.Ball.CollisionNum > 0, 3f), "the ball reaches the rack");
        Assert.All(lane.Rig.Pins, pin => Assert.False(pin.Rb.IsSleeping, pin.Object.Name));
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        lane.StepUntil(() => false, 2.25f);

        // A pocket ball still carries the rack.
        Assert.True(Enumerable.Range(0, 10).Count(p => Game.IsPinKnockedDown(p, out _)) >= 9);
    }

    [Theory]
    // A light hit on each side: the 10 pin's and the 7 pin's, mirrored about the rack's centre.
    [InlineData(-2.341f, -2.541f, 9)]
    [InlineData(1.659f, 1.859f, 6)]
    public void AThinHitWakesTheCornerPinAndTheRestGoesBackToSleep(float from, float to, int cornerPin)
    {
        lane.Shoot(from, to);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        Assert.True(Game.IsPinKnockedDown(cornerPin, out _), "the ball takes the corner pin");

        // Settled, the pins on the deck are asleep again (the ones in the pit may lean on the ball, which stays awake).
        lane.StepUntil(() => false, 4f);
        var onDeck = lane.Rig.Pins.Where(pin => pin.Object.Position.Y > -0.5f).ToList();
        Assert.NotEmpty(onDeck);
        Assert.All(onDeck, pin => Assert.True(pin.Rb.IsSleeping, $"{pin.Object.Name} at {pin.Object.Position} moving {pin.Rb.Velocity.Length():0.000}"));
    }

    [Theory]
    [InlineData(-2.35f, -5f)]
    [InlineData(2.35f, 5f)]
    public void AGutterBallLeavesTheRackStandingWhereItWasAndAsleepAgain(float from, float to)
    {
        lane.Shoot(from, to);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        lane.StepUntil(() => false, 2.25f);

        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, pin.Object.Name));
        Assert.All(Enumerable.Range(0, 10), p => Assert.True(Vector3.Distance(Game.PinPosArr[p], Game.PinArr[p].Object.Position) < 1e-3f, $"pin {p} at {Game.PinArr[p].Object.Position}"));
        Assert.All(Enumerable.Range(0, 10), p => Assert.False(Game.IsPinKnockedDown(p, out _)));
    }
}
