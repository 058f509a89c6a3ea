using System.Numerics;
using Pinfall.Art.Lanes;
using Pinfall.Match;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Lane;

/// <summary>
/// The looks of the pin deck and pit, laid on the faces of the bodies that LaneBuilder.Stage.cs
/// builds and never in the way of a pin: the spots the pins stand on, the tail plank at the deck's
/// end, the curtain at the back of the pit, the kickbacks' inner panels and neon, and the masking
/// unit's neon and light bar. The deck light itself is part of the lane's light rig.
/// </summary>
public static partial class LaneBuilder
{
    /// <summary>Where the deck light hangs: under the masking unit, over the middle of the rack.</summary>
    public static readonly Vector3 DeckLightPosition = new(-0.341f, MaskingY - 0.3f, -41.6f);

    /// <summary>Looks lie this far off the face they dress, so they never fight it for depth.</summary>
    private const float Skin = 0.006f;

    private const float TubeWidth = 0.22f;

    private static void BuildDeckLooks(Scene scene)
    {
        var assets = scene.Assets;

        // The spots the pins stand on, and the dark tail plank where the deck drops into the pit.
        var spots = assets.AddMesh("lane/pin-spots", static () => LaneMeshes.Spots(GameManager.PinHomePositions, 0.62f));
        AddLook(scene, "PinSpots", new Vector3(0f, 0.004f, 0f), spots, new Material { Picture = assets.AddPicture("lane/pin-spot", PitPictures.PinSpot), Transparent = true, Gloss = 0.6f });
        const float plankDepth = 0.16f;
        var plank = assets.AddMesh("lane/tail-plank", static () => LaneMeshes.Plane(LaneHalfWidth * 2f, plankDepth));
        AddLook(scene, "TailPlank", new Vector3(0f, 0.003f, PitEdgeZ + (plankDepth * 0.5f)), plank, new Material { Tint = 0xFF1A1420, Gloss = 0.7f });

        // The curtain hangs from the masking unit to the pit floor, just in front of the cushion's body.
        var halfWidth = KickbackX;
        var curtainHeight = MaskingY - PitFloorY;
        var curtain = assets.AddMesh("lane/curtain", () => LaneMeshes.Panel(halfWidth * 2f, curtainHeight));
        AddLook(scene, "Cushion", new Vector3(0f, PitFloorY + (curtainHeight * 0.5f), CushionZ + Skin), curtain, new Material { Picture = assets.AddPicture("lane/curtain", PitPictures.Curtain), Gloss = 0.15f });

        var mat = assets.AddPicture("lane/pit-mat", PitPictures.PitMat);
        var pitLength = PitEdgeZ - CushionZ;
        var floor = assets.AddMesh("lane/pit-mat", () => LaneMeshes.Plane(halfWidth * 2f, pitLength, 4f, 2f));
        AddLook(scene, "PitMat", new Vector3(0f, PitFloorY + Skin, (PitEdgeZ + CushionZ) * 0.5f), floor, new Material { Picture = mat, Gloss = 0.1f });

        BuildKickbackLooks(scene, halfWidth);
        BuildMaskingLooks(scene, halfWidth);
    }

    /// <summary>Each kickback's inner face, from the masking unit's front back to the curtain, with a neon tube up its front edge.</summary>
    private static void BuildKickbackLooks(Scene scene, float halfWidth)
    {
        var assets = scene.Assets;
        var length = MaskingFrontZ - CushionZ;
        var height = MaskingY - PitFloorY;
        var picture = assets.AddPicture("lane/kickback-panel", PitPictures.Kickback);
        var look = new Material { Picture = picture, Gloss = 0.6f };
        var cyan = NeonLook(assets, "cyan", PitPictures.Cyan);
        // Above the capping up to the masking unit; made lying down and stood up, so the tube's picture runs across it.
        const float tubeFoot = 0.1f;
        var tubeLength = MaskingY - tubeFoot;
        var tube = assets.AddMesh("lane/neon-tube-upright", () => LaneMeshes.Panel(tubeLength, TubeWidth));
        foreach (var side in new[] { 1f, -1f })
        {
            var mesh = assets.AddMesh(side > 0f ? "lane/kickback-panel-left" : "lane/kickback-panel-right", () => LaneMeshes.SidePanel(length, height, -side));
            AddLook(scene, "KickbackPanel", new Vector3(side * (halfWidth - Skin), PitFloorY + (height * 0.5f), (MaskingFrontZ + CushionZ) * 0.5f), mesh, look);
            var upright = AddLook(scene, "KickbackNeon", new Vector3(side * (halfWidth + 0.25f), tubeFoot + (tubeLength * 0.5f), MaskingFrontZ + Skin), tube, cyan);
            upright.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        }
    }

    /// <summary>The masking unit's trim: a magenta neon tube along its top edge and the warm light bar along its foot.</summary>
    private static void BuildMaskingLooks(Scene scene, float halfWidth)
    {
        var assets = scene.Assets;
        var width = (halfWidth * 2f) + 1f;
        var tube = assets.AddMesh("lane/neon-tube-across", () => LaneMeshes.Panel(width, TubeWidth));
        AddLook(scene, "MaskingNeon", new Vector3(0f, MaskingY + MaskingHeight - (TubeWidth * 0.35f), MaskingFrontZ + 0.03f), tube, NeonLook(assets, "magenta", PitPictures.Magenta));
        var bar = assets.AddMesh("lane/light-bar", () => LaneMeshes.Panel(width, 0.42f));
        AddLook(scene, "MaskingLightBar", new Vector3(0f, MaskingY + 0.12f, MaskingFrontZ + 0.03f), bar, new Material { Picture = assets.AddPicture("lane/light-bar", PitPictures.LightBar), Unlit = true, Transparent = true });
    }

    private static Material NeonLook(AssetCatalog assets, string name, Vector3 tint) =>
        new() { Picture = assets.AddPicture("lane/neon-" + name, () => PitPictures.Neon(tint)), Unlit = true, Transparent = true };
}
