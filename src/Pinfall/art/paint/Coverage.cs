namespace Pinfall.Art.Paint;

/// <summary>
/// Turns a signed edge distance into how much of a pixel a fill covers. Each rule is a struct so
/// the fill loop is compiled once per rule with the rule inlined.
/// </summary>
internal interface ICoverage
{
    /// <summary>How far outside the edge the fill reaches; from there on coverage is 0.</summary>
    float Reach { get; }

    /// <summary>Over how many pixels coverage changes gently (0 for a crisp edge); fills interpolate across such stretches.</summary>
    float Smooth { get; }

    float Of(float d);

    /// <summary>
    /// How far the distance may move from this value with the coverage staying exactly the same
    /// (0 where it changes): the fill settles a whole run of pixels from one sample.
    /// </summary>
    float Steady(float d);
}

/// <summary>A crisp edge: a one-pixel ramp centred on the boundary.</summary>
internal readonly struct EdgeCoverage : ICoverage
{
    public float Reach => 0.5f;

    public float Smooth => 0;

    /// <summary>The coverage of a pixel whose centre is <paramref name="d"/> pixels outside the edge (negative inside).</summary>
    public static float At(float d) => Math.Clamp(0.5f - d, 0, 1);

    public float Of(float d) => At(d);

    public float Steady(float d) => MathF.Max(0, MathF.Abs(d) - 0.5f);
}

/// <summary>
/// A band of the given width just inside the edge, crisp on both sides: the white outline around a
/// sticker, drawn before the opaque picture that covers the rest.
/// </summary>
internal readonly struct RingCoverage(float width) : ICoverage
{
    public float Reach => 0.5f;

    public float Smooth => 0;

    public float Of(float d) => Math.Clamp(0.5f - d, 0, 1) * Math.Clamp(width + 0.5f + d, 0, 1);

    public float Steady(float d) =>
        d >= 0.5f ? d - 0.5f
        : d <= -width - 0.5f ? -width - 0.5f - d
        : MathF.Max(0, MathF.Min(-0.5f - d, d + width - 0.5f));
}

/// <summary>
/// A blurred edge over ±softness, the look of a Gaussian-blurred silhouette. Deeper inside than
/// hidden it is left out: under an opaque body drawn on top it would be covered anyway.
/// </summary>
internal readonly struct SoftCoverage(float softness, float hidden = float.PositiveInfinity) : ICoverage
{
    public float Reach => softness;

    public float Smooth => softness;

    public float Of(float d)
    {
        if (d < -hidden)
        {
            return 0;
        }

        var t = Math.Clamp((softness - d) / (2 * softness), 0, 1);
        return t * t * (3 - (2 * t));
    }

    public float Steady(float d) =>
        d >= softness ? d - softness
        : d < -hidden ? -hidden - d
        : MathF.Max(0, MathF.Min(-softness - d, d + hidden));
}

/// <summary>Full inside, fading out over the radius outside: neon halos.</summary>
internal readonly struct HaloCoverage(float radius) : ICoverage
{
    public float Reach => radius;

    public float Smooth => radius;

    public float Of(float d)
    {
        if (d <= 0)
        {
            return 1;
        }

        var t = Math.Clamp(1 - (d / radius), 0, 1);
        return t * t;
    }

    public float Steady(float d) => d >= radius ? d - radius : MathF.Max(0, -d);
}

/// <summary>Strongest at the edge, fading inwards over the width: inner glows and rims.</summary>
internal readonly struct InnerCoverage(float width) : ICoverage
{
    public float Reach => 0.5f;

    public float Smooth => width;

    public float Of(float d)
    {
        var t = Math.Clamp(1 + (d / width), 0, 1);
        return t * t * Math.Clamp(0.5f - d, 0, 1);
    }

    public float Steady(float d) => d >= 0.5f ? d - 0.5f : MathF.Max(0, -width - d);
}
