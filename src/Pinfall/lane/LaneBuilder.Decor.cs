/*
 * Repeats the played lane's looks one lane's pitch to each side and stands a rack of pin looks on
 * each copy. BuildDecor finds the parts by object name among what the scene already holds, so the
 * stage and deck looks must be built first.
 */
using System.Numerics;
using Pinfall.Art.Pins;
using Pinfall.Match;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;
using ContactShadow = Pinfall.Platform.ContactShadow;

namespace Pinfall.Lane;

/// <summary>Neighbouring lanes on both sides, looks only, so the far end reads as a bowling centre and not a lone strip.</summary>
public static partial class LaneBuilder
{
    /// <summary>
    /// Must match the names given where the parts are built; a part whose name differs is silently
    /// left out.
    /// </summary>
    private static readonly string[] NeighbourParts =
    [
        "Lane", "Approach", "Gutter", "DeckShoulder", "Capping", "PitFloor", "Cushion", "Kickback", "Masking", "MaskingPanel", "Sign",
        "PinSpots", "TailPlank", "PitMat", "KickbackPanel", "KickbackNeon", "MaskingNeon", "MaskingLightBar",
    ];

    private static void BuildDecor(Scene scene)
    {
        // A lane reaches KickbackX + CappingWidth from its middle, so at twice that neighbouring
        // cappings meet edge to edge.
        var pitch = 2f * (KickbackX + CappingWidth);
        // Collected before copying starts, since the copies carry the same names and would match
        // too.
        var parts = new List<(SceneObject Obj, MeshRenderer Look)>();
        foreach (var obj in scene.AllObjects())
        {
            if (Array.IndexOf(NeighbourParts, obj.Name) >= 0 && obj.GetComponent<MeshRenderer>() is { } look)
            {
                parts.Add((obj, look));
            }
        }

        var pinMesh = PinMesh(scene);
        var farPinMesh = FarPinMesh(scene);
        var midPinMesh = MidPinMesh(scene);
        var neighbours = scene.CreateObject("NeighbourLanes");
        foreach (var side in new[] { 1f, -1f })
        {
            var offset = new Vector3(side * pitch, 0f, 0f);
            foreach (var (obj, look) in parts)
            {
                var copy = AddLook(scene, obj.Name, obj.Position + offset, look.Mesh, look.Material, neighbours);
                // Without this the upright kickback neon would lose its quarter turn.
                copy.Rotation = obj.Rotation;
            }

            foreach (var home in GameManager.PinHomePositions)
            {
                var pin = AddLook(scene, "PinLook", home + offset + PinLookOffset, pinMesh, PinMaterial, neighbours);
                var look = pin.GetComponent<MeshRenderer>()!;
                look.FarMesh = farPinMesh;
                look.MidMesh = midPinMesh;
                // The look's origin stands BaseOffset above the pin's base, hence the rest height.
                pin.AddComponent(new ContactShadow { Radius = 0.42f, RestHeight = PinProfile.BaseOffset, Opacity = 0.5f });
            }
        }
    }
}
