using System.Numerics;
using Pinfall.Art.Lanes;
using Pinfall.Ball;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Lane;

/// <summary>The lane's fixed parts: surfaces, gutters, pit, kickbacks, cushion and the walls that keep everything in.</summary>
public static partial class LaneBuilder
{
    /// <summary>From the gutter's outer rim to the side wall.</summary>
    private const float CappingWidth = 0.9f;

    /// <summary>The masking unit's height above its underside.</summary>
    private const float MaskingHeight = 1.4f;

    /// <summary>Top of the floor under everything: walls reach down to it, so nothing slips out beneath them.</summary>
    private const float BasementTop = PitFloorY - 1f;

    private static void BuildStage(Scene scene)
    {
        var assets = scene.Assets;
        var laneLength = ApproachZ - PitEdgeZ;
        var laneMid = (ApproachZ + PitEdgeZ) * 0.5f;

        // One body under the approach, lane and deck, deep enough that nothing slips under its end into the pit.
        AddStatic(scene, "LaneBody", new Vector3(0f, -1.25f, laneMid), new Vector3(LaneHalfWidth * 2f, 2.5f, laneLength), LaneTuning.LaneFriction, LaneTuning.LaneRestitution);
        // The lane's picture runs from the foul line to the pit, its marks where a regulation lane has them;
        // the approach behind the foul line is plain boards.
        var surfaceLength = FoulLineZ - PitEdgeZ;
        var surface = assets.AddPicture("lane/surface", () => LaneTexture.Picture(12, 2048, surfaceLength / (LaneHalfWidth * 2f)));
        var surfaceMesh = assets.AddMesh("lane/lane", () => LaneMeshes.Plane(LaneHalfWidth * 2f, surfaceLength));
        AddLook(scene, "Lane", new Vector3(0f, 0f, (FoulLineZ + PitEdgeZ) * 0.5f), surfaceMesh, new Material { Picture = surface, Gloss = 0.8f });
        var approachLength = ApproachZ - FoulLineZ;
        var boards = assets.AddPicture("lane/approach", LanePictures.Boards);
        var approachMesh = assets.AddMesh("lane/approach", () => LaneMeshes.Plane(LaneHalfWidth * 2f, approachLength, 1f, approachLength / (LaneHalfWidth * 4f)));
        AddLook(scene, "Approach", new Vector3(0f, 0f, (ApproachZ + FoulLineZ) * 0.5f), approachMesh, new Material { Picture = boards, Gloss = 0.6f });

        BuildGutter(scene, 1f, laneLength, laneMid, surface);
        BuildGutter(scene, -1f, laneLength, laneMid, surface);
        BuildPit(scene);
        BuildUpperWall(scene);
        BuildContainment(scene, laneLength, laneMid);
    }

    /// <summary>The pit behind the deck: its floor, the "BallFall" volume, the curtain and the side kickbacks.</summary>
    private static void BuildPit(Scene scene)
    {
        var assets = scene.Assets;
        var pitLength = PitEdgeZ - CushionZ;
        var pitMid = (PitEdgeZ + CushionZ) * 0.5f;
        var halfWidth = KickbackX;
        var floorDepth = PitFloorY - BasementTop;
        var floorSize = new Vector3(halfWidth * 2f, floorDepth, pitLength + 1f);
        var floor = assets.AddMesh("lane/pit-floor", () => LaneMeshes.Box(floorSize));
        AddStatic(scene, "PitFloor", new Vector3(0f, PitFloorY - (floorDepth * 0.5f), pitMid - 0.5f), floorSize, 0.6f, 0.1f, floor, LaneMaterials.Pit);

        var pit = scene.CreateObject("Pit");
        pit.Tag = BowlingBall.PitTag;
        pit.Position = new Vector3(0f, (PitFloorY - 0.15f) * 0.5f, pitMid - 0.1f);
        pit.AddComponent(new RigidBody { Shape = ColliderShape.Box(new Vector3(halfWidth * 2f, -PitFloorY - 0.15f, pitLength - 0.2f)), IsStatic = true, IsTrigger = true });

        var curtainHeight = MaskingY - PitFloorY;
        var curtain = new Vector3(halfWidth * 2f, curtainHeight, 0.6f);
        AddStatic(scene, "Cushion", new Vector3(0f, PitFloorY + (curtainHeight * 0.5f), CushionZ - 0.3f), curtain, LaneTuning.CushionFriction, 0f, assets.AddMesh("lane/cushion", () => LaneMeshes.Box(curtain)), LaneMaterials.Cushion);

        var kickbackLength = MaskingFrontZ - CushionZ;
        var kickbackHeight = MaskingY - BasementTop;
        var kickback = new Vector3(0.5f, kickbackHeight, kickbackLength);
        var kickbackMesh = assets.AddMesh("lane/kickback", () => LaneMeshes.Box(kickback));
        foreach (var side in new[] { 1f, -1f })
        {
            AddStatic(scene, "Kickback", new Vector3(side * (halfWidth + 0.25f), BasementTop + (kickbackHeight * 0.5f), (MaskingFrontZ + CushionZ) * 0.5f), kickback, 0.3f, LaneTuning.KickbackRestitution, kickbackMesh, LaneMaterials.Kickback);
        }

        var masking = new Vector3((halfWidth * 2f) + 1f, MaskingHeight, MaskingFrontZ - CushionZ + 0.6f);
        var maskingMesh = assets.AddMesh("lane/masking", () => LaneMeshes.Box(masking));
        AddStatic(scene, "Masking", new Vector3(0f, MaskingY + (MaskingHeight * 0.5f), ((MaskingFrontZ + CushionZ) * 0.5f) - 0.3f), masking, 0.3f, 0.2f, maskingMesh, LaneMaterials.MaskingBody);
        var panel = assets.AddMesh("lane/masking-panel", () => LaneMeshes.Panel(masking.X, MaskingHeight));
        AddLook(scene, "MaskingPanel", new Vector3(0f, MaskingY + (MaskingHeight * 0.5f), MaskingFrontZ + 0.02f), panel, new Material { Picture = assets.AddPicture("lane/masking-panel", LanePictures.Masking), Gloss = 0.2f, Unlit = true });
    }

    /// <summary>The wall above the masking units, with a neon sign over each lane.</summary>
    private static void BuildUpperWall(Scene scene)
    {
        var assets = scene.Assets;
        var wall = assets.AddMesh("lane/upper-wall", () => LaneMeshes.Panel(60f, 14f));
        AddLook(scene, "UpperWall", new Vector3(0f, MaskingY + MaskingHeight + 7f, CushionZ - 0.6f), wall, new Material { Tint = 0xFF0B0E1E, Gloss = 0.1f });
        var sign = assets.AddMesh("lane/sign", () => LaneMeshes.Panel(5.2f, 2.6f));
        AddLook(scene, "Sign", new Vector3(0f, MaskingY + MaskingHeight + 2.4f, CushionZ - 0.5f), sign, new Material { Picture = assets.AddPicture("lane/sign", SignPictures.Sign), Unlit = true });
    }

    /// <summary>Walls and lids nothing is meant to reach: a pin that flies never leaves the world.</summary>
    private static void BuildContainment(Scene scene, float laneLength, float laneMid)
    {
        var wallX = KickbackX + CappingWidth;
        const float lidY = 7f;
        var height = lidY - BasementTop;
        var length = laneLength + 6f;
        var mid = laneMid - 2f;
        AddStatic(scene, "SideWall", new Vector3(wallX + 0.25f, BasementTop + (height * 0.5f), mid), new Vector3(0.5f, height, length), 0.3f, 0.3f);
        AddStatic(scene, "SideWall", new Vector3(-wallX - 0.25f, BasementTop + (height * 0.5f), mid), new Vector3(0.5f, height, length), 0.3f, 0.3f);
        AddStatic(scene, "Lid", new Vector3(0f, lidY + 0.25f, mid), new Vector3(wallX * 2f, 0.5f, length), 0.3f, 0.3f);
        AddStatic(scene, "BackWall", new Vector3(0f, 3f, ApproachZ + 0.5f), new Vector3(wallX * 2f, 10f, 1f), 0.3f, 0.3f);

        // A floor under everything, should anything ever get below the lane.
        AddStatic(scene, "Basement", new Vector3(0f, BasementTop - 0.5f, mid), new Vector3((wallX * 2f) + 1f, 1f, length), 0.6f, 0f);

        // Parked pins and the parked ball rest here, out of sight below and behind the pit.
        AddStatic(scene, "ParkingShelf", new Vector3(0f, ParkingShelfY - 0.5f, -57.5f), new Vector3(9f, 1f, 17f), 0.6f, 0f);
    }
}
