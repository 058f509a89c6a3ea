using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;
using static Pinfall.Scenes.Lane.LaneGeometry;

namespace Pinfall.Scenes.Lane;

/// <summary>The ball with its nineteen looks, the three control arrows around it, and the lane marker.</summary>
public static partial class LaneBuilder
{
    /// <summary>Side of each control arrow, in lane units.</summary>
    private const float ArrowSize = 0.75f;

    private static BowlingBall BuildBall(Scene scene, Camera camera)
    {
        var assets = scene.Assets;
        var looks = new Material[BallLooks.Count];
        for (var i = 0; i < looks.Length; i++)
        {
            var index = i;
            looks[i] = new Material { Picture = assets.AddPicture("ball/" + BallLooks.Name(i), () => BallLooks.Picture(index)), Gloss = BallLooks.Gloss(i) };
        }

        var obj = scene.CreateObject("Ball");
        obj.Position = BallStart;
        obj.Rotation = EulerAngles.FromDegrees(BowlingBall.InitEulerAngles);
        var body = obj.AddComponent(new RigidBody
        {
            Shape = ColliderShape.Sphere(BallRadius),
            Mass = LaneTuning.BallMass,
            Friction = LaneTuning.BallFriction,
            FrictionAgainstStatic = LaneTuning.BallLaneFriction,
            Restitution = LaneTuning.BallRestitution,
            AngularDamping = LaneTuning.BallAngularDamping,
            EnableCcd = true,
            IsKinematic = true,
        });
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = assets.AddMesh("ball/sphere", static () => LaneMeshes.Sphere(BallRadius)), Material = looks[0] });
        obj.AddComponent(new ContactShadow { Radius = BallRadius * 1.05f, RestHeight = BallRadius, FadeHeight = 3f, Opacity = 0.6f });

        var arrow = assets.AddPicture("ball/arrow", static () => ArrowPictures.Arrow(false));
        var arrowSelect = assets.AddPicture("ball/arrow-select", static () => ArrowPictures.Arrow(true));
        // The arrows lie on the lane, lifted a little toward the camera so they read from its height.
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
        var raised = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(55f));
        var up = AddArrow(scene, obj, "ArrowUp", new Vector3(0f, 0.05f, -3.1f), raised, arrow);
        var left = AddArrow(scene, obj, "ArrowLeft", new Vector3(1.05f, 0.05f, 0.15f), Turned(flat, -90f, 35f), arrow);
        var right = AddArrow(scene, obj, "ArrowRight", new Vector3(-1.05f, 0.05f, 0.15f), Turned(flat, 90f, 35f), arrow);

        var marker = scene.CreateObject("PosArrow");
        marker.Position = new Vector3(0f, BowlingBall.PosArrowY, BowlingBall.PosArrowZ);
        marker.Rotation = flat;
        marker.AddComponent(new WorldPicture { Picture = assets.AddPicture("ball/pos-arrow", ArrowPictures.Marker), Size = new Vector2(0.9f, 0.9f) });

        return obj.AddComponent(new BowlingBall
        {
            PosArrow = marker,
            ArrowUp = up,
            ArrowLeft = left,
            ArrowRight = right,
            SpriteArrowUp = arrow,
            SpriteArrowUpSelect = arrowSelect,
            SpriteArrowLeft = arrow,
            SpriteArrowLeftSelect = arrowSelect,
            SpriteArrowRight = arrow,
            SpriteArrowRightSelect = arrowSelect,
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

    /// <summary>A flat picture turned about the vertical so its top points across the lane, then tipped
    /// about the lane's cross axis so its face leans toward the camera.</summary>
    private static Quaternion Turned(Quaternion flat, float degrees, float lean)
    {
        var turned = Quaternion.Concatenate(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees)));
        return Quaternion.Concatenate(turned, Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(lean)));
    }
}
