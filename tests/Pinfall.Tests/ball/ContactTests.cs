/*
 * Checks how the ball reacts to pins, other bodies and bonus stars. Most tests hand a made-up
 * collision straight to the ball's handler, which fixes the pin and the ball's height exactly; two
 * tests roll a real ball down the lane instead and let the physics make the contacts. Results are
 * read from the contact count, the pins' hit flags and velocities, the harness's list of sounds,
 * and the saved star counters.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>What the ball's contacts do: pins counted once each, impact sounds by count and height, the pit, star passes.</summary>
public sealed class ContactTests : IDisposable
{
    private readonly LaneTestRig lane = new();

    public void Dispose() => lane.Dispose();

    /// <summary>
    /// The ball's height is set before the call because the handler uses it to decide on sound. The
    /// default is high enough to be heard.
    /// </summary>
    private void Touch(int pin, float ballY = 0.567f)
    {
        lane.Ball.Object.Position = new Vector3(0f, ballY, -30f);
        var target = lane.Game.PinArr[pin];
        lane.Ball.OnCollisionEnter(new Collision(target.Object, target.Rb, target.Object.Position, 40f));
    }

    [Fact]
    public void TheCrashGrowsWithThePinsTouchedAndEachPlaysOnceARoll()
    {
        for (var pin = 0; pin < 5; pin++)
        {
            Touch(pin);
        }

        // Five contacts give only three sounds: the first and second have their own, and the full
        // crash is not repeated for later pins.
        Assert.Equal(["CollisionSingle", "CollisionPart", "Collision"], lane.Harness.Audio.PlayedOnce);
        Assert.Equal(5, lane.Ball.CollisionNum);
        Assert.All(lane.Game.PinArr.Take(5), p => Assert.True(p.HasHit));

        // The next roll may play them again.
        lane.LoadRoll();
        // A single entry afterwards shows that both the contact count and the list of sounds
        // started over with the new roll.
        Touch(6);
        Assert.Equal(["CollisionSingle"], lane.Harness.Audio.PlayedOnce);
    }

    [Fact]
    public void TouchingTheSamePinTwiceCountsOnce()
    {
        Touch(3);
        Touch(3);

        Assert.Equal(1, lane.Ball.CollisionNum);
        Assert.Equal(["CollisionSingle"], lane.Harness.Audio.PlayedOnce);
    }

    [Fact]
    public void LowContactsCountAndPushButPlayNothing()
    {
        lane.Game.SetPinsKinematic();
        var pin = lane.Game.PinArr[5];
        // Without gravity the pin's velocity changes only through the contact, so it can be
        // compared exactly.
        pin.Rb.UseGravity = false;
        pin.Rb.Velocity = new Vector3(0f, 0f, -2f);
        Touch(5, ballY: 0.3f);

        Assert.Equal(1, lane.Ball.CollisionNum);
        // The push adds to what the pin already had: -2 along Z becomes -32, a change of -30.
        Assert.Equal(new Vector3(0f, 0f, -32f), pin.Rb.Velocity);
        Assert.Empty(lane.Harness.Audio.PlayedOnce);

        // The silent contact was counted, so this one is the second and plays the second sound,
        // not the first.
        Touch(2, ballY: 0.5f);
        Assert.Equal(["CollisionPart"], lane.Harness.Audio.PlayedOnce);
    }

    [Fact]
    public void ContactsWithAnythingButAnUntouchedPinDoNothing()
    {
        var lane2 = lane.Scene.Find("LaneBody")!;
        lane.Ball.OnCollisionEnter(new Collision(lane2, lane2.Require<RigidBody>(), Vector3.Zero, 10f));

        Assert.Equal(0, lane.Ball.CollisionNum);
        Assert.Empty(lane.Harness.Audio.PlayedOnce);
    }

    [Fact]
    public void AStraightBallIntoTheRackTouchesPinsAndSoundsTheFirst()
    {
        lane.DragAndRelease(new Vector2(0f, 400f));
        lane.Harness.Advance(2.0);

        Assert.InRange(lane.Ball.CollisionNum, 1, 10);
        // One sound is played before the ball reaches the rack, so the first crash is the second
        // entry.
        Assert.Equal("CollisionSingle", lane.Harness.Audio.PlayedOnce.Skip(1).First());
        Assert.Equal(1, lane.Harness.Audio.PlayedOnce.Count(n => n == "BallFall"));
    }

    [Theory]
    [InlineData(false, true, "InningHasStar2")]
    [InlineData(true, true, "MyInningHasStar2")]
    [InlineData(true, false, "YourInningHasStar2")]
    public void StarPassesCountForTheSideThatRollsInItsInning(bool battle, bool myTurn, string key)
    {
        var game = lane.Game;
        game.IsBattle = battle;
        game.IsMyTurn = myTurn;
        game.InningNum = 2;
        // Both stars stand on the centre line in front of the pins, so one straight ball passes
        // through them in turn.
        StillStarAt(-10f);
        StillStarAt(-19f);
        lane.Harness.Step();

        lane.DragAndRelease(new Vector2(0f, 400f));
        lane.Harness.Advance(1.2);

        Assert.Equal(2, lane.Harness.Settings.GetInt(key, 0));
        Assert.Equal(2, lane.Harness.Audio.PlayedOnce.Count(n => n == "HitStar"));
        // The same passes must not also be credited to the other two counters of this inning.
        foreach (var other in new[] { "InningHasStar2", "MyInningHasStar2", "YourInningHasStar2" }.Where(k => k != key))
        {
            Assert.Equal(0, lane.Harness.Settings.GetInt(other, 0));
        }
    }

    private void StillStarAt(float z)
    {
        var star = lane.Scene.Instantiate(lane.Game.pBonusTrigger.Object);
        star.Position = new Vector3(0f, GameManager.StarY, z);
        // Zero speed keeps the star in the ball's path. Place and speed are set before it is
        // activated, so it never runs with the template's values.
        star.Require<BonusTrigger>().Speed = 0f;
        star.SetActive(true);
    }
}
