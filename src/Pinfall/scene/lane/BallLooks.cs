/*
 * Holds the colour, pattern and gloss settings of the ball skins and paints their pictures.
 * BuildBall walks the indexes from 0 to Count - 1, taking a name, a gloss and a picture for each.
 * Picture turns every pixel into a point on the unit sphere, mixes three colours there by layered
 * sines, and darkens the result with FingerHoles. The output depends only on the index, so a skin
 * looks the same each time it is painted.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>
/// The nineteen ball skins, by skin index and catalogue name: each a resin look of two or three
/// colours swirled over the sphere, with its own gloss. Pictures wrap the sphere by longitude and
/// latitude.
/// </summary>
internal static class BallLooks
{
    /// <summary>
    /// Must equal the length of Looks: a larger value makes BuildBall index past the end, a smaller
    /// one leaves the last skins out.
    /// </summary>
    public const int Count = 19;

    /// <summary>
    /// Position is the skin index, and Picture also feeds it into the sines, so reordering changes
    /// both which skin an index means and how its swirls fall.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("Default", 0xFF1F4FBF, 0xFF6FA8FF, 0xFF0B1A40, 3f, 0.85f),
        new("Crystal", 0xFFBFE9FF, 0xFFFFFFFF, 0xFF5FA8D8, 6f, 1f),
        new("Dragon", 0xFFB3160E, 0xFFFFA11A, 0xFF2A0503, 5f, 0.8f),
        new("Passion", 0xFFE0185E, 0xFFFF7AB0, 0xFF4A0420, 2.5f, 0.85f),
        new("Golden", 0xFFD9A21B, 0xFFFFE58A, 0xFF6B4A05, 2f, 1f),
        new("Dark", 0xFF15151C, 0xFF4A4A66, 0xFF000000, 3f, 0.9f),
        new("Classic", 0xFF7A1010, 0xFFB43A2A, 0xFF300404, 1.5f, 0.7f),
        new("Iron", 0xFF6C737D, 0xFFB8C0CA, 0xFF2A2E34, 4f, 0.95f),
        new("Metallica", 0xFF3A3F8F, 0xFFC0C8FF, 0xFF101330, 5f, 1f),
        new("Nebula", 0xFF3B0F6B, 0xFFFF5FD2, 0xFF0A0430, 6.5f, 0.9f),
        new("Eggplant", 0xFF4B1658, 0xFF8E3FA0, 0xFF1C0522, 2f, 0.8f),
        new("Soldier", 0xFF4B5A2A, 0xFF8C9A55, 0xFF1F2610, 4.5f, 0.5f),
        new("Plague", 0xFF2F5A1A, 0xFFB8FF3A, 0xFF0A1A04, 7f, 0.8f),
        new("Storm", 0xFF1C2F4F, 0xFFE8F4FF, 0xFF05101F, 8f, 0.9f),
        new("Toxic", 0xFF1A1A1A, 0xFF7CFF1A, 0xFF000000, 6f, 0.85f),
        new("Frost", 0xFF8FD8FF, 0xFFF2FBFF, 0xFF2F7FB8, 4f, 1f),
        new("Alien", 0xFF0F6B5A, 0xFF5AFFD0, 0xFF022019, 5.5f, 0.9f),
        new("Behemoth", 0xFF5A2E12, 0xFFC98A3A, 0xFF1F0E04, 3.5f, 0.75f),
        new("Glamour", 0xFFFF6FAE, 0xFFFFE0F0, 0xFFB01E6A, 3f, 1f),
    ];

    public static string Name(int index) => Looks[index].Name;

    public static float Gloss(int index) => Looks[index].Gloss;

    /// <summary>The skin's picture, 256 x 128, wrapping the sphere.</summary>
    public static PictureData Picture(int index)
    {
        var look = Looks[index];
        var main = ToVector(look.Main);
        var swirl = ToVector(look.Swirl);
        var deep = ToVector(look.Deep);
        return LanePictures.Paint(256, 128, (u, v) =>
        {
            // A point on the sphere, so the pattern has no seam and no pinch at the poles.
            var theta = v * MathF.PI;
            // Same longitude and latitude formula as LaneMeshes.Sphere, which keeps the painted
            // holes round on the mesh; change both together.
            var phi = u * MathF.Tau;
            var p = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            var f = look.Turbulence;
            // Sines nested in sines bend the bands into swirls; a higher turbulence packs more of
            // them onto the ball.
            var warp = MathF.Sin((p.X * f) + (MathF.Sin(p.Y * f * 0.7f + index) * 2f)) + MathF.Sin((p.Z * f * 1.3f) + (MathF.Cos(p.X * f * 0.5f) * 2f));
            // Rescaled from -1..1 to 0..1, which the square root and the vein below rely on.
            var band = (MathF.Sin((p.Y * f * 1.1f) + (warp * 1.6f) + index) * 0.5f) + 0.5f;
            // A thin line where band is near 0.5: there vein is 1, while at band 0.75 it is 0.5 to
            // the sixth power, about 0.016.
            var vein = MathF.Pow(1f - MathF.Abs((band * 2f) - 1f), 6f);
            // The square root favours the main colour: a band of 0.25 is already half way from
            // deep to main.
            var c = Vector3.Lerp(deep, main, MathF.Sqrt(band));
            c = Vector3.Lerp(c, swirl, vein * 0.85f);
            // Three finger holes near the top, dark and rimmed.
            c *= FingerHoles(p);
            return new Vector4(c, 1f);
        });
    }

    private static float FingerHoles(Vector3 p)
    {
        Vector3[] holes = [Vector3.Normalize(new(0.2f, 0.95f, 0.2f)), Vector3.Normalize(new(-0.2f, 0.95f, 0.2f)), Vector3.Normalize(new(0f, 0.9f, -0.4f))];
        var k = 1f;
        foreach (var h in holes)
        {
            // Angle in radians from the hole's centre. Rounding can push the dot product just past
            // 1, where Acos would return NaN, hence the clamp.
            var d = MathF.Acos(Math.Clamp(Vector3.Dot(p, h), -1f, 1f));
            // Leaves 8 percent brightness inside 0.09, fades back to full by 0.13, and adds 0.2
            // just outside the edge as a lighter rim.
            k *= 0.08f + (0.92f * LanePictures.Smooth(0.09f, 0.13f, d) * 1f) + (d > 0.09f && d < 0.11f ? 0.2f : 0f);
            k = MathF.Min(k, 1f);
        }

        return k;
    }

    /// <summary>
    /// Drops the alpha byte: 0xFF1F4FBF becomes about (0.12, 0.31, 0.75).
    /// </summary>
    private static Vector3 ToVector(uint argb) => new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f);

    private sealed record Look(string Name, uint Main, uint Swirl, uint Deep, float Turbulence, float Gloss);
}
