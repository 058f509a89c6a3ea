using System.Collections.Immutable;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Balls;

/// <summary>
/// The nineteen ball looks, by skin index in catalogue order. Each is an equirectangular picture
/// for <see cref="BallSphereMesh"/>, painted in code with the grip drilled in around local +z,
/// and a gloss hint for the renderer.
/// </summary>
public static partial class BallSkins
{
    public const int Count = 19;

    /// <summary>
    /// Picture width used when none is given; the height is always half the width. 256 keeps all
    /// nineteen within the start-up budget; 512 is twice as sharp for close-ups at about three
    /// times the cost (patterns are laid out by angle, so they look the same at any width).
    /// </summary>
    public const int DefaultWidth = 256;

    private static readonly ImmutableArray<SkinLook> Looks =
    [
        new("Default", 0.8f, PaintDefault),
        new("Crystal", 1f, PaintCrystal),
        new("Dragon", 0.7f, PaintDragon),
        new("Passion", 0.85f, PaintPassion),
        new("Golden", 1f, PaintGolden),
        new("Dark", 0.9f, PaintDark),
        new("Classic", 0.75f, PaintClassic),
        new("Iron", 0.55f, PaintIron),
        new("Metallica", 1f, PaintMetallica),
        new("Nebula", 0.9f, PaintNebula),
        new("Eggplant", 0.9f, PaintEggplant),
        new("Soldier", 0.3f, PaintSoldier),
        new("Plague", 0.6f, PaintPlague),
        new("Storm", 0.8f, PaintStorm),
        new("Toxic", 0.85f, PaintToxic),
        new("Frost", 0.95f, PaintFrost),
        new("Alien", 0.7f, PaintAlien),
        new("Behemoth", 0.45f, PaintBehemoth),
        new("Glamour", 0.95f, PaintGlamour),
    ];

    /// <summary>The skin names by index, as the store lists them.</summary>
    public static ImmutableArray<string> Names { get; } = [.. Looks.Select(look => look.Name)];

    public static string Name(int index) => Look(index).Name;

    /// <summary>
    /// How polished the ball is, 0 (matte, wide dull highlight) to 1 (mirror lacquer, small
    /// sharp highlight and strong reflections).
    /// </summary>
    public static float Gloss(int index) => Look(index).Gloss;

    /// <summary>A new picture of the skin, <paramref name="width"/> by half as many pixels.</summary>
    public static PictureData Picture(int index, int width = DefaultWidth)
    {
        if (width < 64 || width % 8 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width, "Ball pictures are at least 64 wide, in steps of 8.");
        }

        SkinLook look = Look(index);
        var canvas = new SphereCanvas(width);
        look.Paint(canvas);
        FingerHoles.Drill(canvas);
        return canvas.ToPicture();
    }

    private static SkinLook Look(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return Looks[index];
    }

    private sealed record SkinLook(string Name, float Gloss, Action<SphereCanvas> Paint);
}
