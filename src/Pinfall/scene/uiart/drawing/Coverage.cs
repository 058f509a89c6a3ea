using System.Runtime.CompilerServices;

namespace Pinfall.Artwork.UiDrawing;

internal enum CoverageKind
{
    /// <summary>A crisp edge: a one-pixel ramp centred on the boundary.</summary>
    Edge,

    /// <summary>
    /// A band of the given width just inside the edge, crisp on both sides: the white outline around
    /// a sticker, drawn before the opaque picture that covers the rest.
    /// </summary>
    Ring,

    /// <summary>A blurred edge over ±softness, the look of a Gaussian-blurred silhouette.</summary>
    Soft,

    /// <summary>
    /// A soft shadow with its middle left out: under an opaque body drawn on top, pixels deeper than
    /// the blur and the offset would be covered anyway.
    /// </summary>
    HollowSoft,

    /// <summary>Full inside, fading out over the radius outside: neon halos.</summary>
    Halo,

    /// <summary>Strongest at the edge, fading inwards over the width: inner glows and rims.</summary>
    Inner,
}

/// <summary>
/// Turns a signed edge distance into how much of a pixel a fill covers. One type with a switch
/// rather than one type per rule, so the fill loop is compiled once.
/// </summary>
internal readonly struct Coverage(CoverageKind kind, float size = 0, float hidden = 0)
{
    /// <summary>How far outside the edge the fill reaches; from there on coverage is 0.</summary>
    public float Reach => kind is CoverageKind.Soft or CoverageKind.HollowSoft or CoverageKind.Halo ? size : 0.5f;

    /// <summary>Over how many pixels coverage changes gently (0 for a crisp edge); fills interpolate across such stretches.</summary>
    public float Smooth => kind is CoverageKind.Edge or CoverageKind.Ring ? 0 : size;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Of(float d)
    {
        switch (kind)
        {
            case CoverageKind.Edge:
                return Math.Clamp(0.5f - d, 0, 1);
            case CoverageKind.Ring:
                return Math.Clamp(0.5f - d, 0, 1) * Math.Clamp(size + 0.5f + d, 0, 1);
            case CoverageKind.Soft:
            case CoverageKind.HollowSoft:
                if (kind == CoverageKind.HollowSoft && d < -size - hidden)
                {
                    return 0;
                }

                var t = Math.Clamp((size - d) / (2 * size), 0, 1);
                return t * t * (3 - (2 * t));
            case CoverageKind.Halo:
                if (d <= 0)
                {
                    return 1;
                }

                var h = Math.Clamp(1 - (d / size), 0, 1);
                return h * h;
            default:
                var i = Math.Clamp(1 + (d / size), 0, 1);
                return i * i * Math.Clamp(0.5f - d, 0, 1);
        }
    }

    /// <summary>
    /// How far the distance may move from this value with the coverage staying exactly the same
    /// (0 where it changes): the fill settles a whole run of pixels from one sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Steady(float d)
    {
        switch (kind)
        {
            case CoverageKind.Edge:
                return MathF.Max(0, MathF.Abs(d) - 0.5f);
            case CoverageKind.Ring:
                return d >= 0.5f ? d - 0.5f
                    : d <= -size - 0.5f ? -size - 0.5f - d
                    : MathF.Max(0, MathF.Min(-0.5f - d, d + size - 0.5f));
            case CoverageKind.Soft:
                return MathF.Max(0, MathF.Abs(d) - size);
            case CoverageKind.HollowSoft:
                return d >= size ? d - size
                    : d < -size - hidden ? -size - hidden - d
                    : MathF.Max(0, MathF.Min(-size - d, d + size + hidden));
            case CoverageKind.Halo:
                return d >= size ? d - size : MathF.Max(0, -d);
            default:
                return d >= 0.5f ? d - 0.5f : MathF.Max(0, -size - d);
        }
    }
}
