/*
 * Checks the bonus stars from placement to removal on one lane rig per test. The placement tests
 * set the inning number, call PlaceStars repeatedly and inspect the three trigger objects the game
 * manager holds. The movement and hit tests instead make their own star from the manager's
 * template, giving it a position and speed before activating it, and then step frames. The last
 * test takes a real shot through three stars and follows the camera, to see that none blocks the
 * view.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The star targets: where each inning places them, how they glide, and what a hit does.</summary>
public sealed class StarTests : IDisposable
{
    private readonly LaneTestRig lane = new();

    public void Dispose() => lane.Dispose();

    private GameManager Game => lane.Game;

    /// <summary>
    /// Pairs the two values that placement varies, the position across the lane and the gliding
    /// speed.
    /// </summary>
    private static (float X, float Speed) Of(SceneObject star) => (star.Position.X, star.Require<BonusTrigger>().Speed);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void MovingStarsStartOnATenthGridAtOneAndAHalfOrThreeUnitsASecond(int inning)
    {
        Game.InningNum = inning;
        // Placement is random, so it is repeated to sample many positions and speeds.
        for (var k = 0; k < 30; k++)
        {
            Game.PlaceStars();
            var stars = new[] { Game.mBonusTrigger0!, Game.mBonusTrigger1!, Game.mBonusTrigger2! };
            // The order matters: trigger 0 is the far star, 1 the middle one and 2 the near one.
            Assert.Equal([GameManager.FarStarZ, GameManager.MiddleStarZ, GameManager.NearStarZ], stars.Select(s => s.Position.Z));
            foreach (var star in stars)
            {
                var (x, speed) = Of(star);
                Assert.Equal(GameManager.StarY, star.Position.Y);
                Assert.InRange(x, -2.0001f, 2.4001f);
                // A grid position times ten is a whole number, as 1.3 gives 13; three decimals
                // absorb the float error.
                Assert.Equal(MathF.Round(x * 10f), x * 10f, 3);
                Assert.Contains(speed, new[] { 1.5f, 3f });
                Assert.Equal(BonusTrigger.StarTag, star.Tag);
            }
        }
    }

    /// <summary>
    /// Inning 3 keeps the middle star at x = 1.9 or -1.9, and inning 4 the near star at 2.1 or
    /// -2.1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1.9f)]
    [InlineData(4, 2, 2.1f)]
    public void TheLastTwoInningsHaveOneStillStarAtAFixedSide(int inning, int which, float x)
    {
        Game.InningNum = inning;
        var sides = new HashSet<float>();
        for (var k = 0; k < 30; k++)
        {
            Game.PlaceStars();
            var still = which == 1 ? Game.mBonusTrigger1! : Game.mBonusTrigger2!;
            var (sx, speed) = Of(still);
            Assert.Equal(0f, speed);
            Assert.Equal(x, MathF.Abs(sx));
            sides.Add(sx);
        }

        // Two distinct values of equal size mean that both the left and the right side came up.
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void PlacingAgainReplacesTheOldStars()
    {
        Game.PlaceStars();
        var old = new[] { Game.mBonusTrigger0!, Game.mBonusTrigger1!, Game.mBonusTrigger2! };
        Game.PlaceStars();
        lane.Harness.Step();

        Assert.All(old, s => Assert.True(s.IsDestroyed));
        // Three active stars after two placements, not six, shows that the old set no longer
        // counts.
        Assert.Equal(3, lane.Scene.FindAll<BonusTrigger>().Count(s => s.Object.ActiveInHierarchy));
    }

    [Fact]
    public void AStarGlidesTowardMinusXFirstAndTurnsBackAtTheEdges()
    {
        var star = lane.Scene.Instantiate(Game.pBonusTrigger.Object);
        star.Position = new Vector3(2.4f, GameManager.StarY, -10f);
        star.Require<BonusTrigger>().Speed = 3f;
        star.SetActive(true);
        lane.Harness.Step(2);
        Assert.True(star.Position.X < 2.4f);

        var turnedAt = float.NaN;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // Six seconds at 90 frames a second. At 3 units a second the star covers about 18 units,
        // and a round trip between the edges is about 10.4, so it meets both of them.
        for (var frame = 0; frame < 90 * 6; frame++)
        {
            var before = star.Position.X;
            lane.Harness.Step();
            lowest = MathF.Min(lowest, star.Position.X);
            highest = MathF.Max(highest, star.Position.X);
            // The first frame on which x grows marks the turn, and the position before it is the
            // furthest point reached. NaN means no turn has been seen yet, so later turns do not
            // overwrite it.
            if (float.IsNaN(turnedAt) && star.Position.X > before)
            {
                turnedAt = before;
            }
        }

        // One frame's travel at 3 units a second, and the physics step that follows.
        const float overshoot = (3f / 90f) + (3f / 120f);
        // The overshoot comes to 0.033 + 0.025 = 0.058, so the turn must lie between about -2.658
        // and -2.6.
        Assert.InRange(turnedAt, -2.6f - overshoot, -2.6f);
        Assert.InRange(lowest, -2.6f - overshoot, -2.5f);
        Assert.InRange(highest, 2.5f, 2.6f + overshoot);
        Assert.Equal(GameManager.StarY, star.Position.Y, 3);
    }

    [Fact]
    public void AStillStarStaysPut()
    {
        var star = lane.Scene.Instantiate(Game.pBonusTrigger.Object);
        star.Position = new Vector3(1.9f, GameManager.StarY, -10f);
        star.Require<BonusTrigger>().Speed = 0f;
        star.SetActive(true);
        lane.Harness.Advance(2.0);

        Assert.Equal(new Vector3(1.9f, GameManager.StarY, -10f), star.Position);
    }

    [Fact]
    public void AHitStarRisesChimesOnceAndIsGoneFiveSecondsLater()
    {
        var star = lane.Scene.Instantiate(Game.pBonusTrigger.Object);
        star.Position = new Vector3(0f, GameManager.StarY, -10f);
        var trigger = star.Require<BonusTrigger>();
        trigger.Speed = 0f;
        star.SetActive(true);
        lane.Harness.Step();

        var ball = new TriggerContact(lane.Ball.Object, lane.Ball.Rb);
        trigger.OnTriggerEnter(ball);
        // The second contact must change nothing; the single HitStar sound below depends on that.
        trigger.OnTriggerEnter(ball);
        lane.Harness.Step();

        Assert.True(trigger.HasHit);
        Assert.Equal(new Vector3(0f, BonusTrigger.RiseSpeed, 0f), trigger.mRigidbody.Velocity);
        Assert.Equal(["HitStar"], lane.Harness.Audio.PlayedOnce);
        // The two advances bracket the five seconds: the star still exists after about 4.9 and is
        // gone after about 5.05.
        lane.Harness.Advance(4.9);
        Assert.False(star.IsDestroyed);
        Assert.True(star.Position.Y > 40f);
        lane.Harness.Advance(0.15);
        Assert.True(star.IsDestroyed);
    }

    [Fact]
    public void A_hit_star_has_faded_before_the_following_camera_reaches_it()
    {
        lane.LoadRoll();
        // The stars share the ball's x, so one straight shot runs through all three.
        var x = lane.Ball.Object.Position.X;
        var stars = new[] { GameManager.NearStarZ, GameManager.MiddleStarZ, GameManager.FarStarZ }.Select(z =>
        {
            var star = lane.Scene.Instantiate(Game.pBonusTrigger.Object);
            star.Position = new Vector3(x, GameManager.StarY, z);
            star.Require<BonusTrigger>().Speed = 0f;
            star.SetActive(true);
            return star;
        }).ToArray();
        lane.Harness.Step();

        lane.DragAndRelease(new Vector2(0f, 420f), frames: 2);
        var camera = lane.Ball.mCamera.Object;
        var closest = float.MaxValue;
        for (var frame = 0; frame < 90 * 2; frame++)
        {
            lane.Harness.Step();
            foreach (var star in stars.Where(s => !s.IsDestroyed))
            {
                // The distance is taken to the drawn mesh, a child of the star, because that is
                // what would fill the camera's view.
                var look = star.GetComponentInChildren<MeshRenderer>()!;
                var distance = Vector3.Distance(camera.Position, look.Object.Position);
                closest = MathF.Min(closest, distance);
                // A star may be near or visible, but not both: within 3 units its opacity must be
                // below 0.05.
                Assert.True(distance > 3f || look.Opacity < 0.05f, $"a star {distance:0.00} from the camera drawn at opacity {look.Opacity:0.00}");
            }
        }

        // The loop covers two seconds, less than the five a hit star lasts, so the triggers can
        // still be read here.
        Assert.All(stars, s => Assert.True(s.Require<BonusTrigger>().HasHit));
        Assert.True(closest < 3f, "the camera never came near a hit star, so this proves nothing");
    }
}
