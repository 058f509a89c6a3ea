using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Layout.Roulette;

/// <summary>
/// The first slice of the wheel, which the popup clones for the others. Every frame of the slice
/// points along its own +x axis: the slice turns to its middle, its content half a slice on to the
/// slice's edge, and the middle line back to the middle. The background is a disc shown as a pie
/// from the edge clockwise over the slice's angle; the prize reads upright when its slice is under
/// the needle, the amount towards the rim and the gem inside it.
/// </summary>
internal static class RouletteSectorLayout
{
    /// <summary>Radius of the slices, in layout units; the rim covers their outer edge.</summary>
    public const float Radius = 400f;

    private const float ContentRadius = 262f;

    /// <param name="wheel">The turning frame the slices hang under (the popup's default rotation).</param>
    /// <param name="pillar">The frame drawn over every slice that the separators move to.</param>
    public static RouletteSector Build(SceneObject wheel, SceneObject pillar)
    {
        var sector = Frame(wheel, "Sector");
        var rotateTarget = Frame(sector.Object, "RotateTarget");

        var background = UiKit.Image(UiKit.Node(rotateTarget.Object, "SectorImage", Anchors.Centre, Vector2.Zero, new Vector2(2f * Radius, 2f * Radius)), UiArtNames.RouletteSector(0), blocks: false);
        background.Fill = ImageFill.Radial360;
        background.FillOrigin = FillOrigin.Right;
        background.FillClockwise = true;

        // The separator along the slice's edge, from the hub out to the rim.
        var line = UiKit.Picture(rotateTarget.Object, "SectorLine", Anchors.Centre, Vector2.Zero, new Vector2(14f, Radius - 6f), UiArtNames.RouletteSectorLine, blocks: false);
        var lineRect = line.Object.Require<UiRect>();
        lineRect.Pivot = new Vector2(0.5f, 0f);
        line.PreserveAspect = false;
        line.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

        var middle = Frame(rotateTarget.Object, "MiddleLine");
        var content = UiKit.Node(middle.Object, "Content", Anchors.Centre, new Vector2(ContentRadius, 0f), new Vector2(200f, 240f));
        content.RaycastTarget = false;
        content.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

        var digits = UiKit.Node(content.Object, "Digits", Anchors.Centre, new Vector2(0f, 56f), new Vector2(220f, 64f));
        digits.RaycastTarget = false;
        digits.Object.AddComponent(new UiRow { Spacing = -9f });
        var digit = UiKit.Picture(digits.Object, "Digit", Anchors.Centre, Vector2.Zero, new Vector2(46f, 64f), UiArtNames.RouletteDigit(RouletteDigitSet.Plain, 0), blocks: false);
        digit.Object.Require<UiRect>().Pivot = Anchors.Centre;
        var item = UiKit.Picture(content.Object, "ItemImage", Anchors.Centre, new Vector2(0f, -42f), new Vector2(96f, 96f), UiArtNames.IconGem, blocks: false);
        var warning = UiKit.Picture(content.Object, "GemReducedWarning", Anchors.Centre, new Vector2(44f, -8f), new Vector2(46f, 46f), UiArtNames.RouletteReduced, blocks: false);
        warning.Object.SetActive(false);

        return sector.Object.AddComponent(new RouletteSector
        {
            m_rotateTarget = rotateTarget.Object,
            m_sector = background,
            m_itemImage = item,
            m_digitTemplate = digit,
            m_gemReducedWarning = warning.Object,
            m_middleLine = middle.Object,
            m_sectorLine = line.Object,
            m_pillarTransform = pillar,
            m_sectorSprites = [.. Enumerable.Range(0, UiArtNames.RouletteSectorCount).Select(i => new PictureHandle(UiArtNames.RouletteSector(i)))],
        });
    }

    /// <summary>An empty frame of no size at its parent's centre, to turn what hangs under it.</summary>
    public static UiRect Frame(SceneObject parent, string name)
    {
        var frame = UiKit.Node(parent, name, Anchors.Centre, Vector2.Zero, Vector2.Zero);
        frame.RaycastTarget = false;
        return frame;
    }
}
