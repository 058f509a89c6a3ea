using System.Numerics;
using Pinfall.Platform;
using Pinfall.Scenes.Art;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// A still lane behind the screens when one is opened on its own for a look: the lane boards, the
/// ten pins at their home spots and a ball at the foul line, under a lane camera. Not the playable lane.
/// </summary>
internal static class ShowcaseBackdrop
{
    private static readonly Vector3[] PinSpots =
    [
        new(-0.341f, 0f, -39.8064f), new(0.459f, 0f, -40.9376f), new(-1.141f, 0f, -40.9376f),
        new(1.259f, 0f, -42f), new(-0.341f, 0f, -42f), new(-1.941f, 0f, -42f),
        new(2.059f, 0f, -43.2f), new(0.459f, 0f, -43.2f), new(-1.141f, 0f, -43.2f), new(-2.741f, 0f, -43.2f),
    ];

    public static void Build(Scene scene)
    {
        var assets = scene.Assets;
        var lane = assets.AddMesh("showcase/lane", static () => Quad(-3.1f, 3.1f, 12f, -48f));
        var gutter = assets.AddMesh("showcase/gutter", static () => Quad(-4f, 4f, 12f, -48f));
        var boards = assets.AddPicture("showcase/boards", static () => LaneTexture.Picture(6, 1024));
        var pin = assets.AddMesh("showcase/pin", static () => PinProfile.BuildMesh(24));
        var ball = assets.AddMesh("showcase/ball", static () => BallSkins.BallSphereMesh(32, 20));
        var skin = assets.AddPicture("showcase/skin", static () => BallSkins.Picture(4));

        var camera = scene.CreateObject("ShowcaseCamera");
        camera.Position = new Vector3(-0.341f, 4.2f, 15f);
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.1f);
        camera.AddComponent(new Camera { FieldOfView = 46f, IsMain = true });
        scene.CreateObject("ShowcaseLight").AddComponent(new LightRig
        {
            KeyDirection = new Vector3(0.3f, -1f, -0.5f),
            AmbientColor = 0xFF4A5078,
            FogEnabled = true,
            FogColor = 0xFF0B0F2E,
            FogNear = 30f,
            FogFar = 80f,
            Vignette = 0.6f,
        });

        Add(scene, "ShowcaseGutter", gutter, new Material { Tint = 0xFF1A1446, Gloss = 0.6f }, new Vector3(-0.341f, -0.08f, 0f), 1f);
        Add(scene, "ShowcaseLane", lane, new Material { Picture = boards, Gloss = 0.8f }, new Vector3(-0.341f, 0f, 0f), 1f);
        foreach (var spot in PinSpots)
        {
            Add(scene, "ShowcasePin", pin, new Material { Tint = 0xFFF4F1EA, Gloss = 0.9f }, spot, 1f);
        }

        Add(scene, "ShowcaseBall", ball, new Material { Picture = skin, Gloss = 0.9f }, new Vector3(-0.341f, 0.56f, 5.9f), 0.56f);
    }

    private static void Add(Scene scene, string name, MeshHandle mesh, Material material, Vector3 position, float scale)
    {
        var obj = scene.CreateObject(name);
        obj.Position = position;
        obj.LocalScale = new Vector3(scale);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastsShadow = false });
    }

    /// <summary>A flat strip on the floor, x from left to right and z from near to far, its picture running along z.</summary>
    private static MeshData Quad(float left, float right, float near, float far) => new(
        [new(left, 0f, near), new(right, 0f, near), new(right, 0f, far), new(left, 0f, far)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
        [0, 1, 2, 0, 2, 3]);
}
