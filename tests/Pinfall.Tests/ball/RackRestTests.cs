using System.Numerics;
using Pinfall.Match;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>
/// A settled rack costs nothing: once the pins have come to rest after a roll the physics puts
/// them to sleep (the settling brake leaves a still pin alone instead of writing its motion every
/// step, which kept every pin awake). Sleeping must never cost a hit, on either side of the rack.
/// The rack let go for a roll sleeps as soon as it has settled, and the ball lying on the pit's mat
/// sleeps with the pins against it, so a world between rolls has nothing awake but the stars.
/// </summary>
public sealed class RackRestTests : IDisposable
{
    private readonly LaneTestRig lane = new(matchAwake: false);

    public void Dispose() => lane.Dispose();

    private GameManager Game => lane.Game;

    [Theory]
    // A light hit on each side: the 10 pin's and the 7 pin's, mirrored about the rack's centre.
    [InlineData(-2.341f, -2.541f, 9)]
    [InlineData(1.659f, 1.859f, 6)]
    public void AThinHitTakesTheCornerPinAndTheRestGoesToSleep(float from, float to, int cornerPin)
    {
        lane.Shoot(from, to);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        Assert.True(Game.IsPinKnockedDown(cornerPin, out _), "the ball takes the corner pin");

        // Settled, the pins on the deck are asleep.
        lane.StepUntil(() => false, 4f);
        var onDeck = lane.Rig.Pins.Where(pin => pin.Object.Position.Y > -0.2f).ToList();
        Assert.NotEmpty(onDeck);
        Assert.All(onDeck, pin => Assert.True(pin.Rb.IsSleeping, $"{pin.Object.Name} at {pin.Object.Position} moving {pin.Rb.Velocity.Length():0.000}"));
    }

    [Theory]
    [InlineData(-2.35f, -5f)]
    [InlineData(2.35f, 5f)]
    public void AGutterBallLeavesTheRackStandingWhereItWasAndAsleep(float from, float to)
    {
        lane.Shoot(from, to);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        lane.StepUntil(() => false, 2.25f);

        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, pin.Object.Name));
        Assert.All(Enumerable.Range(0, 10), p => Assert.True(Vector3.Distance(Game.PinPosArr[p], Game.PinArr[p].Object.Position) < 1e-3f, $"pin {p} at {Game.PinArr[p].Object.Position}"));
        Assert.All(Enumerable.Range(0, 10), p => Assert.False(Game.IsPinKnockedDown(p, out _)));
    }

    [Fact]
    public void APocketBallStillCarriesTheRack()
    {
        lane.Shoot(-0.691f, -0.691f);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        lane.StepUntil(() => false, 2.25f);

        Assert.True(Enumerable.Range(0, 10).Count(p => Game.IsPinKnockedDown(p, out _)) >= 9);
    }

    [Fact]
    public void TheRackLetGoForARollIsAsleepBeforeTheBallArrivesAndStandsWhereItWasSet()
    {
        // The fast player: the shot goes the frame the roll is loaded.
        lane.Shoot(-0.691f, -0.691f);
        lane.StepUntil(() => false, 0.25f);

        Assert.True(lane.Ball.Object.Position.Z > GameManager.PinHomePositions[0].Z + 5f, "the ball is already at the pins");
        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, $"{pin.Object.Name} is awake at {pin.Object.Position}"));
        Assert.All(Enumerable.Range(0, 10), p => Assert.True(Vector3.Distance(Game.PinPosArr[p], Game.PinArr[p].Object.Position) < 1e-3f, $"pin {p} at {Game.PinArr[p].Object.Position}"));
    }

    [Theory]
    // The pocket on the 3 pin's side and, mirrored about the rack's centre, on the 2 pin's.
    [InlineData(-0.691f, -0.691f)]
    [InlineData(0.009f, 0.009f)]
    public void AfterAStrikeTheBallAndEveryPinAreAsleepByTheCountAndTheNextRollRuns(float from, float to)
    {
        lane.Shoot(from, to);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f));
        lane.StepUntil(() => false, 2.25f);

        Assert.True(lane.Ball.Rb.IsSleeping, $"the ball at {lane.Ball.Object.Position} is awake, moving {lane.Ball.Rb.Velocity.Length():0.000}");
        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, $"{pin.Object.Name} at {pin.Object.Position} moving {pin.Rb.Velocity.Length():0.000}"));
        Assert.Equal(10, Enumerable.Range(0, 10).Count(p => Game.IsPinKnockedDown(p, out _)));

        // Picked up from the pit, the ball rolls the next shot as the first.
        lane.Shoot(from, to);
        Assert.False(lane.Ball.Rb.IsSleeping);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f), "the second roll never ended");
        lane.StepUntil(() => false, 2.25f);
        Assert.True(Enumerable.Range(0, 10).Count(p => Game.IsPinKnockedDown(p, out _)) >= 9);
    }

    [Fact]
    public void ABallHeldStillSleepsAndTheSlowPlayersShotStillCarriesTheRack()
    {
        Array.Fill(Game.PinStand, true);
        lane.LoadRoll();
        lane.StepUntil(() => false, 1f);
        Assert.True(lane.Ball.Rb.IsSleeping, "the held ball stays awake");
        Assert.All(lane.Rig.Pins, pin => Assert.True(pin.Rb.IsSleeping, $"{pin.Object.Name} held is awake"));

        lane.Ball.ShootAt(new Vector3(-0.691f, Pinfall.Ball.TargetRow.Y, Pinfall.Ball.TargetRow.Z), 50f);
        Game.SetPinsKinematic();
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore, 5f), "the roll never ended");
        lane.StepUntil(() => false, 2.25f);
        Assert.True(Enumerable.Range(0, 10).Count(p => Game.IsPinKnockedDown(p, out _)) >= 9);
    }
}
