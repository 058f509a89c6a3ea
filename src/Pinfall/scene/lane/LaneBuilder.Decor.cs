/*
 * Copies the look of the finished lane to one neighbour on each side and stands pins on both. It
 * finds its sources by object name, so it has to run after the lane's parts have been created.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;
using static Pinfall.Scenes.Lane.LaneGeometry;

namespace Pinfall.Scenes.Lane;

/// <summary>Neighbouring lanes on both sides, looks only, so the far end reads as a bowling centre and not a lone strip.</summary>
public static partial class LaneBuilder
{
    /// <summary>
    /// Must match the names given to the lane's objects; a name that matches nothing is skipped
    /// silently.
    /// </summary>
    private static readonly string[] NeighbourParts = ["Lane", "LaneMarkings", "PinDeck", "Gutter", "Capping", "PitFloor", "Cushion", "Kickback", "Masking", "MaskingPanel", "Sign"];

    private static void BuildDecor(Scene scene)
    {
        // Twice the half width out to the capping's outer edge, so a half width of 3 would put the
        // neighbours at x = 6 and -6.
        var pitch = 2f * (KickbackX + CappingWidth);
        var parts = new List<(SceneObject Obj, MeshRenderer Look)>();
        foreach (var obj in scene.AllObjects())
        {
            if (Array.IndexOf(NeighbourParts, obj.Name) >= 0 && obj.GetComponent<MeshRenderer>() is { } look)
            {
                // Collected before any copy is made, because copies carry the same names and would
                // otherwise be picked up as sources themselves.
                parts.Add((obj, look));
            }
        }

        var pinMesh = scene.Assets.AddMesh("lane/pin", static () => LaneMeshes.Pin());
        var pinLook = new Material { Gloss = 0.9f };
        var neighbours = scene.CreateObject("NeighbourLanes");
        foreach (var side in new[] { 1f, -1f })
        {
            var offset = new Vector3(side * pitch, 0f, 0f);
            foreach (var (obj, look) in parts)
            {
                var copy = AddLook(scene, obj.Name, obj.Position + offset, look.Mesh, look.Material, neighbours);
                copy.Rotation = obj.Rotation;
            }

            foreach (var home in GameManager.PinHomePositions)
            {
                var pin = AddLook(scene, "PinLook", home + offset, pinMesh, pinLook, neighbours);
                pin.AddComponent(new ContactShadow { Radius = 0.42f, Opacity = 0.5f });
            }
        }
    }
}
