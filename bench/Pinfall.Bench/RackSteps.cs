using System.Globalization;
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Platform;
using Pinfall.Tools.Lab;

namespace Pinfall.Bench;

/// <summary>
/// "rack [SHOTS]": the cost of one physics step while pins fly, the game's lane against a raw
/// Jitter2 rack of the same bodies, shot for shot in turn so both see the same machine. Prints
/// one JSON line: step p50/p95/p99/max in milliseconds for each, and their ratios, over the shots
/// after a first untimed round; then the step at rest ("rest": the game's rack held for the next
/// roll, the raw rack asleep), the floor every frame pays.
/// </summary>
internal static class RackSteps
{
    public const string Command = "rack";

    /// <summary>Steps of a shot that are timed: from the release until the rack has mostly settled.</summary>
    private const int StepsPerShot = 360;

    /// <summary>Steps timed at rest.</summary>
    internal const int RestSteps = 600;

    /// <summary>Shots rolled before the timing starts.</summary>
    private const int WarmUpShots = 3;

    /// <summary>A step counts as "pins flying" while some pin moves faster than this.</summary>
    private const float FlyingSpeed = 1f;

    public static void Run(int shots)
    {
        var game = new List<double>();
        var raw = new List<double>();
        using var lane = new GameLane();
        using var rack = new RawRack();

        // One untimed round of the lines first: the steady step is measured, not the compiler's
        // first pass over the code (the game warms its physics up before the first frame, too).
        for (var shot = 0; shot < WarmUpShots; shot++)
        {
            lane.Shoot(Line(shot), []);
            rack.Shoot(Line(shot), []);
        }

        for (var shot = 0; shot < shots; shot++)
        {
            lane.Shoot(Line(shot), game);
            rack.Shoot(Line(shot), raw);
        }

        var gameRest = new List<double>();
        var rawRest = new List<double>();
        lane.Rest(gameRest);
        rack.Rest(rawRest);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"shots\":{shots},\"game\":{Figures(game)},\"raw\":{Figures(raw)},\"ratioP50\":{Percentile(game, 0.5) / Percentile(raw, 0.5):0.##},\"ratioP99\":{Percentile(game, 0.99) / Percentile(raw, 0.99):0.##},\"rest\":{{\"game\":{Figures(gameRest)},\"raw\":{Figures(rawRest)}}}}}"));
    }

    /// <summary>
    /// Pocket, head-on and a light hit in turn, so the pins fly in different ways, each round a
    /// little further along (0.03 a round, -0.135 to +0.135 over ten rounds): the same line rolled
    /// again plays the same shot to the bit, so repeats would count a few impacts ten times over.
    /// </summary>
    private static float Line(int shot) => ((shot % 3) switch { 0 => -0.691f, 1 => -0.341f, _ => 0.2f }) + (((shot / 3 % 10) - 4.5f) * 0.03f);

    private static string Figures(List<double> steps) => string.Create(
        CultureInfo.InvariantCulture,
        $"{{\"steps\":{steps.Count},\"p50\":{Percentile(steps, 0.5):0.###},\"p95\":{Percentile(steps, 0.95):0.###},\"p99\":{Percentile(steps, 0.99):0.###},\"max\":{Percentile(steps, 1):0.###}}}");

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The game's own lane, as the shot lab builds it.</summary>
    private sealed class GameLane : IDisposable
    {
        private readonly Scene scene = new(SceneServices.Headless(7, new RecordingLog()));
        private readonly LaneRig rig;

        public GameLane()
        {
            rig = LaneBuilder.Build(scene, new LaneOptions { MatchAwake = false, Sounds = false, Decor = false });
            scene.Tick(ShotLab.FrameSeconds);
        }

        public void Shoot(float line, List<double> steps)
        {
            var game = rig.Game;
            var ball = rig.Ball;
            Array.Fill(game.PinStand, true);
            game.SetPins();
            ball.Init(0);
            var start = new Vector3(line, ball.InitPos.Y, ball.InitPos.Z);
            ball.Object.Position = start;
            ball.LastPos = start;
            scene.Tick(ShotLab.FrameSeconds);
            ball.ShootAt(new Vector3(line, TargetRow.Y, TargetRow.Z), 50f);
            game.SetPinsKinematic();
            for (var i = 0; i < StepsPerShot; i++)
            {
                // One tick of one fixed step: LastPhysicsSeconds is that step with its events.
                scene.Tick(Scene.FixedStep);
                if (PinsFlying())
                {
                    steps.Add(scene.LastPhysicsSeconds * 1000);
                }
            }
        }

        /// <summary>The rack held for the next roll and the ball back at its start, as while the player aims.</summary>
        public void Rest(List<double> steps)
        {
            Array.Fill(rig.Game.PinStand, true);
            rig.Game.SetPins();
            rig.Ball.Init(0);
            for (var i = 0; i < RestSteps; i++)
            {
                scene.Tick(Scene.FixedStep);
                steps.Add(scene.LastPhysicsSeconds * 1000);
            }
        }

        private bool PinsFlying()
        {
            foreach (var pin in rig.Pins)
            {
                if (pin.Rb.Velocity.LengthSquared() > FlyingSpeed * FlyingSpeed)
                {
                    return true;
                }
            }

            return false;
        }

        public void Dispose() => scene.Dispose();
    }
}
