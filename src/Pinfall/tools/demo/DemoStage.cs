/*
 * Fills a scene with the demo's physical objects, pairing visible meshes with separately sized
 * rigid bodies. Build registers meshes and pictures under string keys, places the fixed parts
 * first, then adds the balls and blocks. It reports the post, ball bodies and block bodies to the
 * DemoDirector, so the director must exist before Build runs. Balls carry BallTag, which DemoPad
 * checks when something enters or leaves a pad's trigger. Mesh and collider sizes are written
 * independently, so a change to one needs the same change to the other.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's 3D content: a walled board floor, two trigger pads, balls, blocks and a post with a halo.</summary>
internal static class DemoStage
{
    /// <summary>
    /// DemoPad ignores contacts without this tag, so an untagged ball would roll over a pad without
    /// lighting it.
    /// </summary>
    public const string BallTag = "ball";

    public const float FloorWidth = 9f;

    public const float FloorLength = 13f;

    /// <summary>
    /// Height 0 is the visible floor surface, on which the heights of the rails, pads, post and
    /// blocks are based. The floor spans x from -4.5 to 4.5 and z from -9 to 4.
    /// </summary>
    public static readonly Vector3 FloorCenter = new(0f, 0f, -2.5f);

    public static void Build(Scene scene, DemoDirector director)
    {
        var assets = scene.Assets;
        var boards = assets.AddPicture("demo/boards", DemoPictures.Boards);
        var floorMesh = assets.AddMesh("demo/floor", static () => DemoMeshes.Floor(FloorWidth, FloorLength, 0.25f));
        var floor = scene.CreateObject("Floor");
        floor.Position = FloorCenter;
        floor.AddComponent(new MeshRenderer { Mesh = floorMesh, Material = new Material { Picture = boards, Gloss = 0.55f }, CastsShadow = false });
        // The slab is 0.5 thick and sits 0.25 lower, so its top meets the flat mesh at height 0.
        // The extra 2 units carry it 1 unit past each floor edge, beneath the rails.
        AddStatic(scene, "FloorBody", FloorCenter - new Vector3(0f, 0.25f, 0f), new Vector3(FloorWidth + 2f, 0.5f, FloorLength + 2f));

        // One material instance serves the four rails, so changing it later would change them
        // together.
        var rail = new Material { Tint = 0xFF2B2F3A, Gloss = 0.4f };
        var sideMesh = assets.AddMesh("demo/rail-side", static () => DemoMeshes.Box(new Vector3(0.3f, 0.6f, FloorLength + 0.6f)));
        var endMesh = assets.AddMesh("demo/rail-end", static () => DemoMeshes.Box(new Vector3(FloorWidth, 0.6f, 0.3f)));
        // Half the 0.3 rail thickness is added so that the inner faces line up with the floor's
        // edges: the side rails centre on x = 4.65 and begin at 4.5. The side rails are 0.6 longer
        // than the floor to close the corners.
        var halfX = (FloorWidth / 2f) + 0.15f;
        var halfZ = (FloorLength / 2f) + 0.15f;
        AddRail(scene, sideMesh, rail, FloorCenter + new Vector3(halfX, 0.3f, 0f), new Vector3(0.3f, 0.6f, FloorLength + 0.6f));
        AddRail(scene, sideMesh, rail, FloorCenter + new Vector3(-halfX, 0.3f, 0f), new Vector3(0.3f, 0.6f, FloorLength + 0.6f));
        AddRail(scene, endMesh, rail, FloorCenter + new Vector3(0f, 0.3f, halfZ), new Vector3(FloorWidth, 0.6f, 0.3f));
        AddRail(scene, endMesh, rail, FloorCenter + new Vector3(0f, 0.3f, -halfZ), new Vector3(FloorWidth, 0.6f, 0.3f));

        var padMesh = assets.AddMesh("demo/pad", static () => DemoMeshes.Box(new Vector3(2.2f, 0.06f, 2.2f)));
        // Half the plate's 0.06 thickness, so the plate rests on the floor.
        AddPad(scene, padMesh, new Vector3(-2.2f, 0.03f, -1f), 0xFF3C7DD9);
        AddPad(scene, padMesh, new Vector3(2.2f, 0.03f, -5f), 0xFFD9503C);

        var postMesh = assets.AddMesh("demo/post", static () => DemoMeshes.Box(new Vector3(0.5f, 2.4f, 0.5f)));
        var post = scene.CreateObject("Post");
        post.Position = new Vector3(0f, 1.2f, -7.5f);
        post.AddComponent(new MeshRenderer { Mesh = postMesh, Material = new Material { Tint = 0xFFF2EEE6, Gloss = 0.8f } });
        post.AddComponent(new ContactShadow { Radius = 0.6f, RestHeight = 1.2f });
        post.AddComponent(new RigidBody { Shape = ColliderShape.Box(new Vector3(0.5f, 2.4f, 0.5f)), IsStatic = true });
        director.PunchTarget = post;
        var halo = scene.CreateObject("Halo");
        // The halo centres at height 3.1. Its lower edge is at 2.55, just clear of the post's top
        // at 2.4.
        halo.Position = post.Position + new Vector3(0f, 1.9f, 0f);
        // The picture is looked up by key and is not added in this class, so the name must match
        // the one it is registered under.
        halo.AddComponent(new WorldPicture { Picture = new PictureHandle("demo/ring"), Size = new Vector2(1.1f, 1.1f), Tint = 0xFFF2B632, Facing = PictureFacing.Billboard });

        AddBalls(scene, director);
        AddBlocks(scene, director);
    }

    private static void AddBalls(Scene scene, DemoDirector director)
    {
        // A radius of 1 lets the balls share one mesh; LocalScale then gives each its size, while
        // the collider receives the radius directly.
        var mesh = scene.Assets.AddMesh("demo/ball", static () => DemoMeshes.Sphere(1f));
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
            // The key includes the index because each ball has its own skin. The casts keep the
            // low byte of each shift, so 0xFF2F6FE0 gives 0x2F, 0x6F and 0xE0, and alpha is
            // dropped.
            var skin = scene.Assets.AddPicture("demo/ball" + i, () => DemoPictures.Ball((byte)(tint >> 16), (byte)(tint >> 8), (byte)tint));
            var ball = scene.CreateObject("Ball" + i);
            ball.Tag = BallTag;
            ball.Position = start;
            ball.LocalScale = new Vector3(radius);
            ball.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Picture = skin, Gloss = 0.9f } });
            ball.AddComponent(new ContactShadow { Radius = radius * 0.95f, RestHeight = radius });
            // Mass follows volume: radius 0.5 gives 0.5 and radius 0.7 gives about 1.37. The start
            // velocity varies with the index, from (2, 0, 1.5) for the first ball to (-1, 0, -1.5)
            // for the last, so the balls take different paths.
            var body = ball.AddComponent(new RigidBody
            {
                Shape = ColliderShape.Sphere(radius),
                Mass = radius * radius * radius * 4f,
                Restitution = 0.55f,
                Friction = 0.3f,
                EnableCcd = true,
                Velocity = new Vector3(2f - i, 0f, 1.5f - i),
            });
            ball.AddComponent(new DemoKnock { Director = director });
            director.AddBall(body);
        }
    }

    private static void AddBlocks(Scene scene, DemoDirector director)
    {
        var size = new Vector3(0.55f, 1.6f, 0.55f);
        var mesh = scene.Assets.AddMesh("demo/block", () => DemoMeshes.Box(size));
        // The height is half of the block's 1.6, so the blocks start standing on the floor, one in
        // front and two behind.
        Vector3[] spots = [new(0f, 0.8f, -3.2f), new(-0.8f, 0.8f, -4.2f), new(0.8f, 0.8f, -4.2f)];
        foreach (var spot in spots)
        {
            var block = scene.CreateObject("Block");
            block.Position = spot;
            block.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Tint = 0xFFF7F3EA, Gloss = 0.7f } });
            block.AddComponent(new ContactShadow { Radius = 0.45f, RestHeight = 0.8f, FadeHeight = 3f });
            // At 0.35 a block is lighter than the lightest ball, which weighs 0.5.
            director.AddBlock(block.AddComponent(new RigidBody { Shape = ColliderShape.Box(size), Mass = 0.35f, Restitution = 0.4f, Friction = 0.3f }));
        }
    }

    private static void AddPad(Scene scene, MeshHandle mesh, Vector3 position, uint color)
    {
        var pad = scene.CreateObject("Pad");
        pad.Position = position;
        var idle = new Material { Tint = Dim(color), Gloss = 0.2f };
        var plate = pad.AddComponent(new MeshRenderer { Mesh = mesh, Material = idle, CastsShadow = false });
        // The trigger is an object of its own, so the scale punch DemoPad plays on the plate does
        // not touch it. Its volume reaches from height 0.03 to 1.23.
        var trigger = scene.CreateObject("PadTrigger");
        trigger.Position = position + new Vector3(0f, 0.6f, 0f);
        trigger.AddComponent(new RigidBody { Shape = ColliderShape.Box(new Vector3(2.2f, 1.2f, 2.2f)), IsStatic = true, IsTrigger = true });
        // Idle is the same instance the plate starts with, so leaving the pad restores its first
        // look.
        trigger.AddComponent(new DemoPad { Plate = plate, Idle = idle, Lit = new Material { Tint = color, Unlit = true } });
    }

    private static void AddRail(Scene scene, MeshHandle mesh, Material material, Vector3 position, Vector3 size)
    {
        var rail = scene.CreateObject("Rail");
        rail.Position = position;
        rail.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastsShadow = false });
        rail.AddComponent(new RigidBody { Shape = ColliderShape.Box(size), IsStatic = true, Restitution = 0.6f });
    }

    private static void AddStatic(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Position = position;
        obj.AddComponent(new RigidBody { Shape = ColliderShape.Box(size), IsStatic = true, Restitution = 0.5f, Friction = 0.4f });
    }

    /// <summary>
    /// Scales each colour channel to two fifths, rounding down, and forces full alpha. 0xFF3C7DD9
    /// becomes 0xFF183256: 60 to 24, 125 to 50, 217 to 86.
    /// </summary>
    private static uint Dim(uint argb) =>
        0xFF000000 | ((argb >> 16 & 0xFF) * 2 / 5 << 16) | ((argb >> 8 & 0xFF) * 2 / 5 << 8) | ((argb & 0xFF) * 2 / 5);
}
