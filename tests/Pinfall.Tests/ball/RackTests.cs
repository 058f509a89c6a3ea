/*
 * Tests the rack on a bare lane rig by moving pins by hand and asking the GameManager what it
 * makes of them. A pin counts as down by its tilt, by its distance from home or by its height, and
 * the tests disturb one of these at a time. SetPins puts the rack in place and holds it according
 * to PinStand, so those flags must be set before it is called. SetPinsKinematic then lets the pins
 * go, and only after that can physics move them.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The pin rack: putting it in place, releasing it, the knocked-down test and what a pin does when the ball first touches it.</summary>
public sealed class RackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an undisturbed
    /// rack.
    /// </summary>
    private readonly LaneTestRig lane = new();

    public void Dispose() => lane.Dispose();

    private GameManager Game => lane.Game;

    /// <summary>
    /// The limits themselves still stand: 30 and 330 are not fallen, 31 and 329 are. Negative
    /// angles follow the same rule, so -25 stands like 335 and -31 is down like 329.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(25f, false)]
    [InlineData(30f, false)]
    [InlineData(31f, true)]
    [InlineData(190f, true)]
    [InlineData(200f, true)]
    [InlineData(201f, true)]
    [InlineData(329f, true)]
    [InlineData(330f, false)]
    [InlineData(335f, false)]
    [InlineData(359.9f, false)]
    [InlineData(-25f, false)]
    [InlineData(-31f, true)]
    public void IsFallCountsTiltsBeyondThirtyDegreesEitherWay(float angle, bool fallen)
        => Assert.Equal(fallen, GameManager.IsFall(angle));

    [Theory]
    [InlineData(25f, 0f, false)]
    [InlineData(31f, 0f, true)]
    [InlineData(335f, 0f, false)]
    [InlineData(329f, 0f, true)]
    [InlineData(190f, 0f, true)]
    [InlineData(0f, 25f, false)]
    [InlineData(0f, 31f, true)]
    [InlineData(0f, 329f, true)]
    public void APinTiltedAboutXOrZIsDownBeyondThirtyDegrees(float x, float z, bool down)
    {
        var pin = Game.PinArr[4].Object;
        // The pin turns without leaving its home, so distance and height cannot decide the result.
        pin.Rotation = EulerAngles.FromDegrees(x, 0f, z);

        Assert.Equal(down, Game.IsPinKnockedDown(4, out var line));
        // A pin down by tilt logs a line that starts with its index and contains a colon; a
        // standing pin's line has neither.
        Assert.Equal(down, line.StartsWith("i 4 ", StringComparison.Ordinal));
        Assert.Equal(down, line.Contains(" : ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.29f, false)]
    [InlineData(0.31f, true)]
    public void AnUprightPinPushedMoreThanPointThreeFromHomeIsDown(float push, bool down)
    {
        // The factors 0.6 and 0.8 form a direction of length 1, so the pin moves by exactly the
        // push: 0.29 becomes (0.174, 0, -0.232), which is still 0.29 from home.
        Game.PinArr[7].Object.Position = Game.PinPosArr[7] + new Vector3(push * 0.6f, 0f, -push * 0.8f);

        Assert.Equal(down, Game.IsPinKnockedDown(7, out _));
    }

    [Fact]
    public void APinOffTheDeckIsDownByItsHeightAndTheLogSaysSo()
    {
        Game.PinArr[2].Object.Position = Game.PinPosArr[2] + new Vector3(0f, -0.6f, 0f);

        Assert.True(Game.IsPinKnockedDown(2, out var line));
        // A pin down by height logs that height after its index, without the colon part that a
        // tilt gives.
        Assert.Equal("i 2 -0.6", line);
        Assert.False(Game.IsPinKnockedDown(3, out var standing));
        Assert.Equal("", standing);
    }

    [Fact]
    public void SetPinsPutsStandingPinsHomeHeldAndUntouchedAndParksTheOthers()
    {
        // Every pin is first released, marked as hit, shifted and tipped, so each value checked
        // below must have been restored by SetPins.
        foreach (var pin in Game.PinArr)
        {
            pin.Rb.IsKinematic = false;
            pin.HasHit = true;
            pin.Object.SetPositionAndRotation(pin.Object.Position + new Vector3(0.7f, 0.2f, -0.4f), EulerAngles.FromDegrees(80f, 10f, 40f));
        }

        Game.PinStand[3] = false;
        Game.PinStand[9] = false;
        Game.SetPins();

        for (var i = 0; i < 10; i++)
        {
            var pin = Game.PinArr[i];
            var expected = Game.PinStand[i] ? GameManager.PinHomePositions[i] : GameManager.PinHomePositions[i] + GameManager.PinParkingOffset;
            Assert.Equal(expected, pin.Object.Position);
            Assert.Equal(Quaternion.Identity, pin.Object.Rotation);
            Assert.True(pin.Rb.IsKinematic);
            Assert.False(pin.HasHit);
            // A parked pin has to read as knocked down, so pins already taken stay counted.
            Assert.Equal(!Game.PinStand[i], Game.IsPinKnockedDown(i, out _));
        }
    }

    [Fact]
    public void ParkedPinsStayDownThroughTheSecondRoll()
    {
        Game.PinStand[0] = false;
        Game.SetPins();
        // Despite its name this call releases the rack, the parked pin included, as the last check
        // shows.
        Game.SetPinsKinematic();
        lane.Harness.Advance(2.5);

        Assert.True(Game.IsPinKnockedDown(0, out var line));
        Assert.StartsWith("i 0 -8", line, StringComparison.Ordinal);
        Assert.False(Game.PinArr[0].Rb.IsKinematic);
    }

    [Fact]
    public void TheBottomPadTurnsWithinFortyFiveDegreesAtEachReset()
    {
        // Twenty resets of ten pins give 200 turns. Only 45 whole degrees are possible, from 0 to
        // 44, so more than 20 different ones show that the turn really varies.
        var turns = new HashSet<int>();
        for (var k = 0; k < 20; k++)
        {
            Game.SetPins();
            foreach (var pin in Game.PinArr)
            {
                var pad = pin.BottomPad!.LocalRotation;
                var degrees = EulerAngles.ToDegrees(pad);
                Assert.Equal((0f, 0f), (degrees.X, degrees.Z));
                // Rounding first keeps a tiny conversion error, such as -0.0001, from failing the
                // range.
                Assert.InRange(MathF.Round(degrees.Y, 3), 0f, 44f);
                Assert.Equal(MathF.Round(degrees.Y), degrees.Y, 2);
                turns.Add((int)MathF.Round(degrees.Y));
            }
        }

        Assert.True(turns.Count > 20);
    }

    [Fact]
    public void GetHitSpeedsAMovingPinOnAlongItsWayAndLeavesAPinAtRestAlone()
    {
        Game.SetPinsKinematic();
        var moving = Game.PinArr[1];
        moving.Rb.UseGravity = false;
        moving.Rb.Velocity = new Vector3(3f, 0f, -4f);
        moving.GetHit();
        // The velocity is multiplied by seven with its direction kept: (3, 0, -4) at speed 5
        // becomes (21, 0, -28) at speed 35.
        Assert.Equal(new Vector3(21f, 0f, -28f), moving.Rb.Velocity);
        Assert.True(moving.HasHit);

        var still = Game.PinArr[8];
        still.GetHit();
        Assert.Equal(Vector3.Zero, still.Rb.Velocity);
        // The hit is recorded even though there was no motion to speed up.
        Assert.True(still.HasHit);
    }

    [Fact]
    public void AReleasedRackThatNothingTouchesStandsStill()
    {
        Game.SetPinsKinematic();
        lane.Harness.Advance(2.25);

        for (var i = 0; i < 10; i++)
        {
            var pin = Game.PinArr[i].Object;
            // Released pins may settle slightly under physics, so a small shift and tilt are
            // allowed, far below the 0.3 and 30 degrees that count as down.
            Assert.InRange(Vector3.Distance(pin.Position, GameManager.PinHomePositions[i]), 0f, 0.01f);
            Assert.InRange(EulerAngles.Tilt(pin.Rotation), 0f, 2f);
            Assert.False(Game.IsPinKnockedDown(i, out _));
        }
    }
}
