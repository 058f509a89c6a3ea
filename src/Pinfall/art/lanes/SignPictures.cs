using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Art.Pins;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The sign over each lane: a neon pin and ball on a dark panel with a glowing frame.</summary>
internal static class SignPictures
{
    private static readonly Vector3 Cyan = new(0.3f, 0.9f, 1f);
    private static readonly Vector3 Magenta = new(1f, 0.3f, 0.75f);
    private static readonly Vector3 Gold = new(1f, 0.8f, 0.3f);

    public static PictureData Sign() => LanePictures.Paint(512, 256, static (u, v) =>
    {
        // x across the panel (aspect 2:1), y up.
        var p = new Vector2((u - 0.5f) * 2f, (0.5f - v) * 1f);
        var frame = MathF.Max(MathF.Abs(p.X) - 0.94f, MathF.Abs(p.Y) - 0.44f);
        var color = new Vector3(0.03f, 0.04f, 0.1f) + (new Vector3(0.06f, 0.02f, 0.12f) * (1f - MathF.Abs(p.Y) * 2f));
        color += Gold * Neon(MathF.Abs(frame), 0.012f, 0.05f);

        // A pin standing left of centre, drawn from the pin's own profile, and a ball beside it.
        var pinDistance = PinOutlineDistance(new Vector2(p.X + 0.28f, p.Y + 0.36f) / 0.72f) * 0.72f;
        color += Cyan * Neon(MathF.Abs(pinDistance), 0.012f, 0.06f);
        var ball = new Vector2(p.X - 0.3f, p.Y + 0.14f).Length() - 0.2f;
        color += Magenta * Neon(MathF.Abs(ball), 0.012f, 0.06f);
        return new Vector4(color, 1f);
    });

    /// <summary>A thin bright line with a soft glow around it.</summary>
    private static float Neon(float distance, float core, float glow)
        => ArtMath.Smoothstep(core * 1.5f, core * 0.5f, distance) + (0.45f * MathF.Exp(-distance / glow * 2.5f));

    /// <summary>Rough distance to the pin's outline, in units of the pin's height (base at y = 0).</summary>
    private static float PinOutlineDistance(Vector2 p)
    {
        var h = p.Y * PinProfile.Height;
        if (h < 0f)
        {
            return MathF.Max(-p.Y, MathF.Abs(p.X) - (PinProfile.BaseRadius / PinProfile.Height));
        }

        if (h > PinProfile.Height)
        {
            return p.Y - 1f;
        }

        return MathF.Abs(p.X) - (PinProfile.RadiusAt(h) / PinProfile.Height);
    }
}
