using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The pictures of the pin deck's surroundings: the pit curtain, the kickback panels, the pit mat, the pin spots and the neon tubes.</summary>
internal static class PitPictures
{
    public static readonly Vector3 Cyan = new(0.3f, 0.9f, 1f);
    public static readonly Vector3 Magenta = new(1f, 0.3f, 0.75f);
    public static readonly Vector3 Warm = new(1f, 0.9f, 0.72f);

    /// <summary>Folds of the hanging curtain across the picture.</summary>
    private const int Folds = 14;

    /// <summary>
    /// The heavy curtain at the back of the pit: deep indigo velvet in soft vertical folds, a little
    /// lighter toward the top where the deck light falls on it, darkest at the hem deep in the pit.
    /// </summary>
    public static PictureData Curtain() => LanePictures.Paint(256, 256, static (u, v) =>
    {
        var fold = 0.5f + (0.5f * MathF.Cos(u * Folds * MathF.Tau));
        var crease = MathF.Pow(1f - fold, 6f);
        var nap = 0.93f + (0.07f * LanePictures.Hash((int)(u * 256f) + ((int)(v * 64f) * 977), 5));
        var shade = (0.55f + (0.45f * fold) - (0.35f * crease)) * nap;
        var height = 1f - v;
        var lift = 0.5f + (0.5f * MathF.Pow(height, 0.7f));
        var color = new Vector3(0.16f, 0.1f, 0.3f) * shade * lift;
        // A fine magenta sheen on the crests of the folds.
        color += Magenta * (0.05f * MathF.Pow(fold, 8f) * height);
        return new Vector4(color, 1f);
    });

    /// <summary>
    /// The inside of a side kickback, seen edge-on from the lane: dark navy laminate with a cyan neon
    /// line along its top and a magenta one low down, and fine horizontal grain (u along the lane, v down).
    /// </summary>
    public static PictureData Kickback() => LanePictures.Paint(256, 256, static (u, v) =>
    {
        var grain = 0.9f + (0.1f * MathF.Sin((v * 420f) + (MathF.Sin(u * 9f) * 2f)));
        var color = new Vector3(0.07f, 0.09f, 0.2f) * grain;
        color += Cyan * Line(v, 0.1f, 0.008f, 0.03f);
        color += Magenta * (0.8f * Line(v, 0.62f, 0.006f, 0.025f));
        // The front end of the panel catches the deck light.
        color *= 0.75f + (0.25f * (1f - u));
        return new Vector4(color, 1f);
    });

    /// <summary>The pit's rubber mat: near black with a faint diamond tread.</summary>
    public static PictureData PitMat() => LanePictures.Paint(128, 128, static (u, v) =>
    {
        var a = MathF.Abs(((u + v) * 8f % 1f) - 0.5f);
        var b = MathF.Abs(((u - v + 1f) * 8f % 1f) - 0.5f);
        var tread = MathF.Min(a, b) < 0.06f ? 1.25f : 1f;
        return new Vector4(new Vector3(0.05f, 0.05f, 0.07f) * tread, 1f);
    });

    /// <summary>The spot a pin stands on: a dark red dot with a soft rim, on a clear ground.</summary>
    public static PictureData PinSpot() => LanePictures.Paint(64, 64, static (u, v) =>
    {
        var r = new Vector2(u - 0.5f, v - 0.5f).Length() * 2f;
        var dot = ArtMath.Smoothstep(0.62f, 0.52f, r);
        var ring = ArtMath.Smoothstep(0.98f, 0.9f, r) * (1f - ArtMath.Smoothstep(0.88f, 0.8f, r));
        return new Vector4(0.45f, 0.08f, 0.06f, MathF.Max(0.85f * dot, 0.35f * ring));
    });

    /// <summary>A neon tube seen side on: a white-hot core in the tube's colour and a soft glow either side (v across the tube).</summary>
    public static PictureData Neon(Vector3 tint) => LanePictures.Paint(8, 64, (u, v) =>
    {
        var d = MathF.Abs(v - 0.5f) * 2f;
        var core = ArtMath.Smoothstep(0.22f, 0.1f, d);
        var glow = MathF.Exp(-d * 4f) * (1f - d);
        var color = Vector3.Lerp(tint, Vector3.One, core * 0.7f);
        return new Vector4(color, Math.Clamp(core + (0.7f * glow), 0f, 1f));
    });

    /// <summary>The warm light bar along the foot of the masking unit, bright in the middle of its height.</summary>
    public static PictureData LightBar() => LanePictures.Paint(8, 32, static (u, v) =>
    {
        var d = MathF.Abs(v - 0.5f) * 2f;
        var core = ArtMath.Smoothstep(0.5f, 0.3f, d);
        return new Vector4(Vector3.Lerp(Warm * 0.9f, Vector3.One, core), Math.Clamp(core + (0.6f * (1f - d)), 0f, 1f));
    });

    /// <summary>1 on a thin line across the picture at <paramref name="at"/>, with a glow falling off either side.</summary>
    private static float Line(float v, float at, float core, float glow)
    {
        var d = MathF.Abs(v - at);
        return ArtMath.Smoothstep(core * 1.5f, core * 0.5f, d) + (0.5f * MathF.Exp(-d / glow * 2.5f));
    }
}
