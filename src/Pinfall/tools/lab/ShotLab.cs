using System.Numerics;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Tools.Lab;

/// <summary>
/// Rolls shots on the bare lane (no match flow) and reports what the pins did, one JSON line per
/// shot and a summary line last. Each shot resets the rack and the ball as a roll load does,
/// rolls at the requested line and speed with the shot's spin draw, follows the roll to its end,
/// and counts the pins with the knocked-down test 2.25 s later.
/// </summary>
public static class ShotLab
{
    /// <summary>The frame the game runs at, so per-frame rules (the end of the roll, the gutter) act as in play.</summary>
    public const float FrameSeconds = 1f / 90f;

    /// <summary>The count comes this long after the roll ended, as in a match.</summary>
    public const float CheckDelay = 2.25f;

    /// <summary>How long a lab roll may take before it is called over.</summary>
    private const float RollTimeout = 40f;

    /// <summary>Settling is followed this far past the end of the roll.</summary>
    private const float SettleWatch = 6f;

    public static LabSummary Run(LabRequest request, TextWriter output, ILog log)
    {
        using var scene = new Scene(SceneServices.Headless(request.Seed, log));
        var rig = LaneBuilder.Build(scene, new LaneOptions { MatchAwake = false, Sounds = false, Decor = false });
        scene.Tick(FrameSeconds);
        var watches = Array.ConvertAll(rig.Pins, static pin => pin.Object.AddComponent<PinContactWatch>());
        var summary = new LabSummary();
        for (var i = 0; i < request.Shots; i++)
        {
            var record = RollOne(scene, rig, watches, request, i);
            output.WriteLine(record.ToJson());
            summary.Add(record);
        }

        output.WriteLine(summary.ToJson());
        return summary;
    }

    private static LabShotRecord RollOne(Scene scene, LaneRig rig, PinContactWatch[] watches, LabRequest request, int shot)
    {
        var game = rig.Game;
        var ball = rig.Ball;
        Array.Fill(game.PinStand, true);
        game.SetPins();
        ball.Init(shot % ball.BallMatArr.Length);
        foreach (var watch in watches)
        {
            watch.Touched = false;
        }

        var from = Math.Clamp(request.From + Scatter(scene, request.Spread), -BowlingBall.AimLimitX, BowlingBall.AimLimitX);
        var to = request.To + Scatter(scene, request.Spread);
        var start = new Vector3(from, ball.InitPos.Y, ball.InitPos.Z);
        ball.Object.Position = start;
        ball.LastPos = start;
        scene.Tick(FrameSeconds);

        ball.ShootAt(new Vector3(to, TargetRow.Y, TargetRow.Z), request.Speed);
        var spin = (int)MathF.Round(ball.Rb.AngularVelocity.X / (ball.SpeedPara * BowlingBall.SpinPerSpeed));
        game.SetPinsKinematic();

        var track = new ShotTrack(rig);
        var shotTime = scene.Clock.Time;
        while (!ball.HasCheckScore && scene.Clock.Time - shotTime < RollTimeout)
        {
            scene.Tick(FrameSeconds);
            track.Observe(0f);
        }

        var endTime = scene.Clock.Time;
        while (scene.Clock.Time - endTime < CheckDelay - 1e-6)
        {
            scene.Tick(FrameSeconds);
            track.Observe((float)(scene.Clock.Time - endTime));
        }

        var standing = new List<int>();
        var pins = 0;
        float drift = 0f, tilt = 0f;
        for (var p = 0; p < rig.Pins.Length; p++)
        {
            if (game.IsPinKnockedDown(p, out _))
            {
                pins++;
            }
            else
            {
                standing.Add(p);
            }

            if (!watches[p].Touched)
            {
                var pinObject = rig.Pins[p].Object;
                drift = MathF.Max(drift, Vector3.Distance(pinObject.Position, game.PinPosArr[p]));
                tilt = MathF.Max(tilt, EulerAngles.Tilt(pinObject.Rotation));
            }
        }

        while (track.StillMoving && scene.Clock.Time - endTime < SettleWatch)
        {
            scene.Tick(FrameSeconds);
            track.Observe((float)(scene.Clock.Time - endTime));
        }

        return new LabShotRecord
        {
            Shot = shot,
            From = from,
            To = to,
            Speed = request.Speed,
            Spin = spin,
            Pins = pins,
            Standing = standing,
            Gutter = ball.IsGutter,
            Contacts = ball.CollisionNum,
            CrossedRack = CrossesRack(start, to, track.FurthestZ),
            RollSeconds = (float)(endTime - shotTime),
            SettleSeconds = track.LastMotion,
            VerdictSeconds = track.LastVerdictChange,
            UntouchedDrift = drift,
            UntouchedTilt = tilt,
            Escaped = track.Escaped,
        };
    }

    private static float Scatter(Scene scene, float spread) => spread > 0f ? scene.Random.Range(-spread, spread) : 0f;

    /// <summary>Whether the straight line of the shot runs into a pin's spot, and the ball got that far.</summary>
    private static bool CrossesRack(Vector3 start, float toX, float furthestZ)
    {
        const float reach = LaneGeometry.BallRadius + 0.3f;
        foreach (var home in GameManager.PinHomePositions)
        {
            var t = (home.Z - start.Z) / (TargetRow.Z - start.Z);
            var x = start.X + ((toX - start.X) * t);
            if (MathF.Abs(x - home.X) < reach && furthestZ < home.Z + reach)
            {
                return true;
            }
        }

        return false;
    }
}
