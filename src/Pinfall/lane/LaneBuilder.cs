using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Lane;

/// <summary>What the lane is built with.</summary>
public sealed record LaneOptions
{
    /// <summary>The match controller wakes and becomes the shared instance; off for the bare lane of the lab.</summary>
    public bool MatchAwake { get; init; } = true;

    /// <summary>The sound player.</summary>
    public bool Sounds { get; init; } = true;

    /// <summary>Synthesise the nineteen clips and the two tracks for the audio device, on worker threads (nothing to hear in a headless run).</summary>
    public bool RenderClips { get; init; } = true;

    /// <summary>Neighbouring lanes and other looks that nothing plays on.</summary>
    public bool Decor { get; init; } = true;
}

/// <summary>The lane's main parts, for the flow that plays on it and for tests.</summary>
public sealed record LaneRig(GameManager Game, BowlingBall Ball, Camera Camera, RandomPin[] Pins);

/// <summary>
/// Builds the lane in code: the approach, lane, gutters, pin deck, pit with its "BallFall" volume,
/// kickbacks, cushion and masking unit; the ten pins; the ball with its arrows and lane marker;
/// the star template; lights, camera and sounds. Split by part over LaneBuilder.*.cs.
/// </summary>
public static partial class LaneBuilder
{
    public static LaneRig Build(Scene scene, LaneOptions? options = null)
    {
        options ??= new LaneOptions();
        var camera = BuildCameraAndLights(scene);
        BuildStage(scene);
        if (options.Decor)
        {
            BuildDecor(scene);
        }

        var gameObject = scene.CreateObject("GameManager");
        // A match controller that never wakes still holds the rack, without claiming the shared instance.
        gameObject.SetActive(options.MatchAwake);
        var game = gameObject.AddComponent<GameManager>();
        var pins = BuildRack(scene, game);
        var ball = BuildBall(scene, camera);
        game.mBall = ball;
        game.pBonusTrigger = BuildStarTemplate(scene);

        if (options.Sounds)
        {
            BuildSounds(scene, options.RenderClips);
        }

        scene.Pointer.WorldRaycaster = new LanePointerRaycaster(scene, ball);
        return new LaneRig(game, ball, camera, pins);
    }

    private static void BuildSounds(Scene scene, bool renderClips)
    {
        if (renderClips)
        {
            ClipPreparation.Start(scene);
        }

        var sounds = scene.CreateObject("SoundManager");
        var player = sounds.AddComponent<SoundManager>();
        sounds.AddComponent(new SoundSettings { Sounds = player });
    }

    /// <summary>A static body of a box, with or without a look.</summary>
    private static SceneObject AddStatic(Scene scene, string name, Vector3 centre, Vector3 size, float friction, float restitution, MeshHandle? mesh = null, Material? material = null)
    {
        var obj = scene.CreateObject(name);
        obj.Position = centre;
        obj.AddComponent(new RigidBody { Shape = ColliderShape.Box(size), IsStatic = true, Friction = friction, Restitution = restitution });
        if (mesh is { } m)
        {
            obj.AddComponent(new MeshRenderer { Mesh = m, Material = material ?? new Material(), CastsShadow = false });
        }

        return obj;
    }

    /// <summary>A look with no body.</summary>
    private static SceneObject AddLook(Scene scene, string name, Vector3 position, MeshHandle mesh, Material material, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Position = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastsShadow = false });
        return obj;
    }
}
