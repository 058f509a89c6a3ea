using System.Numerics;
using Pinfall.Art.Balls;
using Pinfall.Art.Lanes;
using Pinfall.Ball;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;
using ContactShadow = Pinfall.Platform.ContactShadow;

namespace Pinfall.Lane;

/// <summary>The ball with its nineteen looks, the three control arrows around it, and the lane marker.</summary>
public static partial class LaneBuilder
{
    /// <summary>Side of each control arrow, in lane units.</summary>
    private const float ArrowSize = 0.75f;

    /// <summary>How far an arrow's lower edge stays above the boards.</summary>
    private const float ArrowClearance = 0.02f;

    private static BowlingBall BuildBall(Scene scene, Camera camera)
    {
        var assets = scene.Assets;
        var looks = new Material[BallSkins.Count];
        for (var i = 0; i < looks.Length; i++)
        {
            var index = i;
            looks[i] = new Material { Picture = assets.AddPicture("ball/" + BallSkins.Name(i), () => BallSkins.Picture(index)), Gloss = BallSkins.Gloss(i) };
        }

        var obj = scene.CreateObject("Ball");
        obj.Position = BallStart;
        obj.Rotation = EulerAngles.FromDegrees(BowlingBall.InitEulerAngles);
        var body = obj.AddComponent(new RigidBody
        {
            Shape = ColliderShape.Sphere(BallRadius),
            Mass = LaneTuning.BallMass,
            FrictionAgainstStatic = LaneTuning.BallLaneFriction,
            FrictionAgainstMoving = LaneTuning.BallPinFriction,
            Restitution = LaneTuning.BallRestitution,
            AngularDamping = LaneTuning.BallAngularDamping,
            EnableCcd = true,
            IsKinematic = true,
            SleepDelay = PitBrake.SleepDelay,
        });
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = assets.AddMesh("ball/sphere", static () => LaneMeshes.Scaled(BallSkins.BallSphereMesh(40, 24), BallRadius)), Material = looks[0] });
        obj.AddComponent(new ContactShadow { Radius = BallRadius * 1.5f, RestHeight = BallRadius, FadeHeight = 3f, Opacity = 0.85f, Floor = FloorUnder });
        obj.AddComponent(new PitBrake { Body = body });

        var up = ArrowPicture(assets, AimArrowDirection.Up, false);
        var upSelect = ArrowPicture(assets, AimArrowDirection.Up, true);
        var leftPicture = ArrowPicture(assets, AimArrowDirection.Left, false);
        var leftSelect = ArrowPicture(assets, AimArrowDirection.Left, true);
        var rightPicture = ArrowPicture(assets, AimArrowDirection.Right, false);
        var rightSelect = ArrowPicture(assets, AimArrowDirection.Right, true);

        // The arrows stand on the lane around the ball, tipped up toward the camera so they read from its height.
        var upArrow = AddArrow(scene, obj, "ArrowUp", new Vector2(0f, -3.1f), 55f, up);
        var left = AddArrow(scene, obj, "ArrowLeft", new Vector2(1.05f, 0.15f), 40f, leftPicture);
        var right = AddArrow(scene, obj, "ArrowRight", new Vector2(-1.05f, 0.15f), 40f, rightPicture);

        var marker = scene.CreateObject("PosArrow");
        marker.Position = new Vector3(0f, BowlingBall.PosArrowY, BowlingBall.PosArrowZ);
        marker.Rotation = Tipped(0f);
        marker.AddComponent(new WorldPicture { Picture = assets.AddPicture("ball/pos-arrow", static () => PosArrowMarker.Picture()), Size = new Vector2(0.8f, 0.8f) });

        var ball = obj.AddComponent(new BowlingBall
        {
            PosArrow = marker,
            ArrowUp = upArrow,
            ArrowLeft = left,
            ArrowRight = right,
            SpriteArrowUp = up,
            SpriteArrowUpSelect = upSelect,
            SpriteArrowLeft = leftPicture,
            SpriteArrowLeftSelect = leftSelect,
            SpriteArrowRight = rightPicture,
            SpriteArrowRightSelect = rightSelect,
            Rb = body,
            InitPos = BallStart,
            LastPos = BallStart,
            CameraInitPos = CameraStart,
            mCamera = camera,
            BallMatArr = looks,
            mMr = renderer,
        });
        obj.AddComponent(new RollSound { Ball = ball });
        return ball;
    }

    /// <summary>
    /// An arrow beside the ball, tipped up by <paramref name="degrees"/> from the lane with its lower
    /// edge just above the boards (lower, the lane would cut its foot off): placed in world terms,
    /// kept under the ball so it follows it.
    /// </summary>
    private static WorldPicture AddArrow(Scene scene, SceneObject ball, string name, Vector2 offsetOnLane, float degrees, PictureHandle picture)
    {
        var obj = scene.CreateObject(name, ball);
        var half = ArrowSize / 2f;
        var lift = ArrowClearance + (half * MathF.Sin(float.DegreesToRadians(degrees)));
        obj.Position = new Vector3(ball.Position.X + offsetOnLane.X, lift, ball.Position.Z + offsetOnLane.Y);
        obj.Rotation = Tipped(degrees);
        return obj.AddComponent(new WorldPicture { Picture = picture, Size = new Vector2(ArrowSize, ArrowSize) });
    }

    /// <summary>A picture lying on the lane, its top pointing down the lane, tipped up by <paramref name="degrees"/> toward the camera.</summary>
    private static Quaternion Tipped(float degrees)
        => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(90f - degrees));

    private static PictureHandle ArrowPicture(AssetCatalog assets, AimArrowDirection direction, bool selected)
        => assets.AddPicture("ball/arrow-" + direction.ToString().ToLowerInvariant() + (selected ? "-select" : ""), () => AimArrow.Picture(direction, selected));
}
