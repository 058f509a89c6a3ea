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
        });
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = assets.AddMesh("ball/sphere", static () => LaneMeshes.Scaled(BallSkins.BallSphereMesh(40, 24), BallRadius)), Material = looks[0] });
        obj.AddComponent(new ContactShadow { Radius = BallRadius * 1.05f, RestHeight = BallRadius, FadeHeight = 3f, Opacity = 0.6f });
        obj.AddComponent(new PitBrake { Body = body });

        var up = ArrowPicture(assets, AimArrowDirection.Up, false);
        var upSelect = ArrowPicture(assets, AimArrowDirection.Up, true);
        var leftPicture = ArrowPicture(assets, AimArrowDirection.Left, false);
        var leftSelect = ArrowPicture(assets, AimArrowDirection.Left, true);
        var rightPicture = ArrowPicture(assets, AimArrowDirection.Right, false);
        var rightSelect = ArrowPicture(assets, AimArrowDirection.Right, true);

        // The arrows lie on the lane around the ball, tipped up toward the camera so they read from its height.
        var upArrow = AddArrow(scene, obj, "ArrowUp", new Vector3(0f, 0.05f, -3.1f), Tipped(55f), up);
        var left = AddArrow(scene, obj, "ArrowLeft", new Vector3(1.05f, 0.05f, 0.15f), Tipped(40f), leftPicture);
        var right = AddArrow(scene, obj, "ArrowRight", new Vector3(-1.05f, 0.05f, 0.15f), Tipped(40f), rightPicture);

        var marker = scene.CreateObject("PosArrow");
        marker.Position = new Vector3(0f, BowlingBall.PosArrowY, BowlingBall.PosArrowZ);
        marker.Rotation = Tipped(0f);
        marker.AddComponent(new WorldPicture { Picture = assets.AddPicture("ball/pos-arrow", static () => PosArrowMarker.Picture()), Size = new Vector2(0.8f, 0.8f) });

        return obj.AddComponent(new BowlingBall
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
    }

    /// <summary>An arrow lying on the lane beside the ball: placed in world terms, kept under the ball so it follows it.</summary>
    private static WorldPicture AddArrow(Scene scene, SceneObject ball, string name, Vector3 offsetOnLane, Quaternion rotation, PictureHandle picture)
    {
        var obj = scene.CreateObject(name, ball);
        obj.Position = new Vector3(ball.Position.X, 0f, ball.Position.Z) + offsetOnLane;
        obj.Rotation = rotation;
        return obj.AddComponent(new WorldPicture { Picture = picture, Size = new Vector2(ArrowSize, ArrowSize) });
    }

    /// <summary>A picture lying on the lane, its top pointing down the lane, tipped up by <paramref name="degrees"/> toward the camera.</summary>
    private static Quaternion Tipped(float degrees)
        => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(90f - degrees));

    private static PictureHandle ArrowPicture(AssetCatalog assets, AimArrowDirection direction, bool selected)
        => assets.AddPicture("ball/arrow-" + direction.ToString().ToLowerInvariant() + (selected ? "-select" : ""), () => AimArrow.Picture(direction, selected));
}
