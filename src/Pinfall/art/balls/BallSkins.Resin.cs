/*
 * Paints the Default, Classic, Dark and Glamour skins from a colour ramp and a few numbers each.
 * `Marble` must come first, since it overwrites every pixel; `Pearl` then scales those colours and
 * the glints land on top. `PaintGolden` and `PaintMetallica` call `Marble` too, so changing it
 * alters those skins as well.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Marbled resin balls: a domain-warped noise field run through a colour ramp whose narrow
// bright stops become the swirling veins of poured resin.
public static partial class BallSkins
{
    private static void PaintDefault(SphereCanvas c)
    {
        // The light stops sit close together between 0.62 and 0.73, so the pale vein takes up only
        // a thin slice of the field.
        var ramp = new ColourRamp(
            (0f, 0x041540), (0.3f, 0x0B2F86), (0.5f, 0x1552C4), (0.62f, 0x2C7FE6),
            (0.68f, 0x9AD8FF), (0.7f, 0xE8F8FF), (0.73f, 0x4C9CF0), (0.85f, 0x1446B0), (1f, 0x061C58));
        Marble(c, ramp, seed: 11, scale: 1.3f, warp: 1.4f);
        Pearl(c, seed: 12, strength: 0.08f);
        c.Glints(0.004f, 13, (i, s, _) => c.Sparkle(i, new Vector3(0.5f, 0.75f, 1f) * (0.3f + 0.5f * s)));
    }

    private static void PaintClassic(SphereCanvas c)
    {
        // The drop from pink at 0.66 to near black at 0.69 gives the veins one hard edge.
        var ramp = new ColourRamp(
            (0f, 0x120208), (0.3f, 0x3E0614), (0.5f, 0x7A0F26), (0.6f, 0xA81E36),
            (0.66f, 0xE0606A), (0.69f, 0x5C0A1A), (0.8f, 0x200408), (0.88f, 0x6E0C22), (1f, 0x2A0510));
        Marble(c, ramp, seed: 21, scale: 1.1f, warp: 1.8f);
        Pearl(c, seed: 22, strength: 0.05f);
    }

    private static void PaintDark(SphereCanvas c)
    {
        var ramp = new ColourRamp(
            (0f, 0x030305), (0.45f, 0x0C0B12), (0.62f, 0x211E2C), (0.7f, 0x4A4460),
            (0.73f, 0x7A7396), (0.76f, 0x242030), (0.9f, 0x08080C), (1f, 0x141220));
        // The strongest warp of these four skins, for the most folded swirls.
        Marble(c, ramp, seed: 31, scale: 1.5f, warp: 2f);
        c.Glints(0.01f, 33, (i, s, _) => c.Sparkle(i, new Vector3(0.55f, 0.5f, 0.8f) * (0.2f + 0.4f * s)));
    }

    private static void PaintGlamour(SphereCanvas c)
    {
        var ramp = new ColourRamp(
            (0f, 0x8A0A4E), (0.3f, 0xC4186E), (0.5f, 0xEC3C92), (0.62f, 0xFF7ABC),
            (0.68f, 0xFFD0EA), (0.72f, 0xF45AA6), (0.86f, 0xB01262), (1f, 0x7A0844));
        Marble(c, ramp, seed: 181, scale: 1.2f, warp: 1.2f);
        Pearl(c, seed: 182, strength: 0.12f);
        Vector3 gold = ArtMath.Hex(0xFFD873), white = ArtMath.Hex(0xFFF4FA), pink = ArtMath.Hex(0xFF9AD2);
        c.Glints(0.05f, 183, (i, s, h) =>
        {
            // The low two bits pick the tint: 0 gold, 1 white, and both 2 and 3 pink, making pink
            // the commonest.
            Vector3 tint = (h & 3) switch { 0 => gold, 1 => white, _ => pink };
            c.Sparkle(i, tint * (0.25f + 0.6f * s));
        });
        c.Glints(0.0012f, 184, (i, s, _) => c.Twinkle(i, white * (0.7f + 0.3f * s), 3));
    }

    /// <summary>Fills the canvas with marbled resin: ramp colour of a warped noise field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Marble(SphereCanvas c, ColourRamp ramp, uint seed, float scale, float warp)
    {
        float[] swirl = c.Field(8, d =>
        {
            Vector3 q = d * scale;
            Vector3 w = Noise.FbmVector(q * 0.9f, 3, seed);
            // `scale` sets the size of the pattern and `warp` how far each sample is displaced.
            // The two noises use `seed` and `seed + 3`, for example 11 and 14.
            return Noise.Fbm(q + w * warp, 4, seed + 3u);
        });
        // Fits the field to the ramp's 0 to 1 stops; raw noise also goes negative.
        SphereCanvas.Normalise(swirl);
        for (int i = 0; i < swirl.Length; i++)
        {
            c.Colour[i] = ramp.Sample(swirl[i]);
        }
    }

    /// <summary>A fine brightness shimmer, like the mica in pearlised resin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pearl(SphereCanvas c, uint seed, float strength)
    {
        float[] mica = c.Field(4, d => Noise.Fbm(d * 9f, 2, seed));
        for (int i = 0; i < mica.Length; i++)
        {
            // Multiplying keeps the hue and leaves black black. With strength 0.12, a noise value
            // of 0.5 brightens by 12% and -0.5 darkens by as much.
            c.Colour[i] *= 1f + strength * mica[i] * 2f;
        }
    }
}
