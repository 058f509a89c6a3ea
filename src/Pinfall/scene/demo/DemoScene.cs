/*
 * Builds the whole demo in one call to Build: shared meshes, pictures and the knock first, then
 * camera, light, floor, pads, post and balls. The DemoWorld component is created before the pads
 * and balls because each is handed to it through Add, and it moves or tests only what it was
 * given. After Build returns, motion comes from the components' own updates, with DemoWorld
 * driving balls and pads and DemoPulse the post.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>
/// A small scene that exercises the engine end to end: a lit board floor, balls that fall,
/// bounce and knock into each other with a sound, pads that light up while a ball is over them,
/// and a pulsing marker. Stands in until the lane is built.
/// </summary>
internal static class DemoScene
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var assets = scene.Assets;
        var floorMesh = assets.AddMesh("demo/floor", static () => DemoMeshes.Floor(9f, 13f, 0.25f));
        // Radius 1, so an object's scale is its ball's radius and one mesh serves every size.
        var ballMesh = assets.AddMesh("demo/ball", static () => DemoMeshes.Sphere(1f));
        var padMesh = assets.AddMesh("demo/pad", static () => DemoMeshes.Box(new Vector3(2.2f, 0.06f, 2.2f)));
        var postMesh = assets.AddMesh("demo/post", static () => DemoMeshes.Box(new Vector3(0.5f, 2.4f, 0.5f)));
        var boards = assets.AddPicture("demo/boards", DemoPictures.Boards);
        // DemoWorld plays this clip by name, so it is loaded before any ball can land.
        scene.Audio.Load(DemoSounds.MakeKnock());

        var camera = scene.CreateObject("Camera");
        camera.Position = new Vector3(0f, 8.5f, 13f);
        // Needs the position set above: the view direction is target minus camera, here (0, -8,
        // -15.5), about 27 degrees downward.
        camera.Rotation = LookRotation(new Vector3(0f, 0.5f, -2.5f) - camera.Position);
        camera.AddComponent(new Camera { FieldOfView = 50f, IsMain = true });

        var light = scene.CreateObject("Light");
        light.AddComponent(new LightRig
        {
            KeyDirection = new Vector3(0.45f, -1f, -0.35f),
            AmbientColor = 0xFF5A6078,
            FogEnabled = true,
            FogColor = 0xFF141826,
            FogNear = 14f,
            FogFar = 40f,
            Vignette = 0.55f,
        });

        var world = scene.CreateObject("DemoWorld").AddComponent<DemoWorld>();
        var floor = scene.CreateObject("Floor");
        // Centred at z -2.5, the 9 by 13 floor spans x -4.5 to 4.5 and z -9 to 4, the same bounds
        // as DemoWorld's default walls. Change them together, or balls will turn back short of the
        // edge or beyond it.
        floor.Position = new Vector3(0f, 0f, -2.5f);
        floor.AddComponent(new MeshRenderer { Mesh = floorMesh, Material = new Material { Picture = boards, Gloss = 0.55f }, CastsShadow = false });

        // Height 0.03 is half the pad's thickness, so it lies on the floor. Its half width of 1.1
        // equals DemoPad's default trigger radius.
        AddPad(scene, world, padMesh, new Vector3(-2.2f, 0.03f, -1f), 0xFF3C7DD9);
        AddPad(scene, world, padMesh, new Vector3(2.2f, 0.03f, -5f), 0xFFD9503C);

        var post = scene.CreateObject("Post");
        // Half of the post's 2.4 height, which stands its foot at y 0.
        post.Position = new Vector3(0f, 1.2f, -7.5f);
        post.AddComponent(new MeshRenderer { Mesh = postMesh, Material = new Material { Tint = 0xFFF2EEE6, Gloss = 0.8f } });
        post.AddComponent(new ContactShadow { Radius = 0.6f, RestHeight = 1.2f });
        post.AddComponent<DemoPulse>();

        (uint Tint, Vector3 Start, float Radius)[] balls =
        [
            (0xFF2F6FE0, new Vector3(-2.5f, 5f, 0f), 0.6f),
            (0xFFE04A3A, new Vector3(1.5f, 7f, -3f), 0.55f),
            (0xFF3BB273, new Vector3(0.2f, 9f, -6f), 0.7f),
            (0xFFF2B632, new Vector3(3f, 4f, 1.5f), 0.5f),
        ];
        for (var i = 0; i < balls.Length; i++)
        {
            var (tint, start, radius) = balls[i];
            // Tint is packed as ARGB, so the shifts pick red, green and blue: 0xFF2F6FE0 gives 2F,
            // 6F and E0.
            var skin = assets.AddPicture("demo/ball" + i, () => DemoPictures.Ball((byte)(tint >> 16), (byte)(tint >> 8), (byte)tint));
            var ball = scene.CreateObject("Ball" + i);
            ball.Position = start;
            ball.LocalScale = new Vector3(radius);
            ball.AddComponent(new MeshRenderer { Mesh = ballMesh, Material = new Material { Picture = skin, Gloss = 0.9f } });
            ball.AddComponent(new ContactShadow { Radius = radius * 0.95f, RestHeight = radius });
            // Radius must match the scale above, or the ball would sink or hover at rest. The
            // index varies the start: ball 0 moves at (2, 0, 1.5), ball 3 at (-1, 0, -1.5), and
            // their first rests last 0.5 and 3.5 seconds.
            var motion = ball.AddComponent(new DemoBall { Radius = radius, RestTimer = 0.5f + i, Velocity = new Vector3(2f - i, 0f, 1.5f - i) });
            world.Add(motion);
        }

        scene.Log.Info("demo scene built" + (setup.Headless ? " (headless)" : ""));
    }

    private static void AddPad(Scene scene, DemoWorld world, MeshHandle mesh, Vector3 position, uint color)
    {
        var pad = scene.CreateObject("Pad");
        pad.Position = position;
        var idle = new Material { Tint = Dim(color), Gloss = 0.2f };
        pad.AddComponent(new MeshRenderer { Mesh = mesh, Material = idle, CastsShadow = false });
        // The pad swaps the material of the renderer on its own object, so both components sit
        // together. Sharing the idle material lets the pad return to exactly the look it started
        // with.
        world.Add(pad.AddComponent(new DemoPad { Idle = idle, Lit = new Material { Tint = color, Unlit = true } }));
    }

    /// <summary>
    /// Scales each colour channel to two fifths in integer arithmetic and forces full alpha:
    /// 0xFF3C7DD9 becomes 0xFF183256.
    /// </summary>
    private static uint Dim(uint argb) =>
        0xFF000000 | ((argb >> 16 & 0xFF) * 2 / 5 << 16) | ((argb >> 8 & 0xFF) * 2 / 5 << 8) | ((argb & 0xFF) * 2 / 5);

    /// <summary>The rotation that turns the camera's -z onto <paramref name="forward"/>, keeping y up.</summary>
    internal static Quaternion LookRotation(Vector3 forward)
    {
        // The direction must be neither zero nor vertical, since the cross product with y would
        // then have no length to normalise.
        var back = Vector3.Normalize(-forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        // System.Numerics multiplies row vectors, so each row is where the x, y or z axis ends up.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
