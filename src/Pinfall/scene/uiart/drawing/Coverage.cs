namespace Pinfall.Scene.UiDrawing;

/// <summary>Turns a signed edge distance into how much of a pixel a fill covers.</summary>
internal interface ICoverage
{
    float Of(float distance);

    /// <summary>How far outside the edge the fill still reaches; from there on coverage is 0.</summary>
    float Reach { get; }

    /// <summary>How deep inside the coverage stops changing; deeper than it, coverage is <see cref="Deep"/>.</summary>
    float Depth { get; }

    float Deep { get; }

    /// <summary>Over how many pixels coverage changes gently (0 for a crisp edge); fills may step across such stretches.</summary>
    float Smooth { get; }
}

/// <summary>A crisp edge: a one-pixel ramp centred on the boundary.</summary>
internal readonly struct EdgeCoverage : ICoverage
{
    public float Of(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    public float Reach => 0.5f;

    public float Depth => 0.5f;

    public float Deep => 1;

    public float Smooth => 0;
}

/// <summary>A blurred edge over ±softness, the look of a Gaussian-blurred silhouette.</summary>
internal readonly struct SoftCoverage(float softness) : ICoverage
{
    public float Of(float distance)
    {
        var t = Math.Clamp((softness - distance) / (2 * softness), 0, 1);
        return t * t * (3 - (2 * t));
    }

    public float Reach => softness;

    public float Depth => softness;

    public float Deep => 1;

    public float Smooth => softness;
}

/// <summary>
/// A soft shadow with its middle left out: under an opaque body drawn on top, pixels deeper than the
/// shadow's blur and offset would be covered anyway.
/// </summary>
internal readonly struct HollowSoftCoverage(float softness, float hidden) : ICoverage
{
    public float Of(float distance) => new SoftCoverage(softness).Of(distance);

    public float Reach => softness;

    public float Depth => softness + hidden;

    public float Deep => 0;

    public float Smooth => softness;
}

/// <summary>Full inside, fading out over the radius outside: neon halos.</summary>
internal readonly struct HaloCoverage(float radius) : ICoverage
{
    public float Of(float distance)
    {
        if (distance <= 0)
        {
            return 1;
        }

        var t = Math.Clamp(1 - (distance / radius), 0, 1);
        return t * t;
    }

    public float Reach => radius;

    public float Depth => 0;

    public float Deep => 1;

    public float Smooth => radius;
}

/// <summary>Strongest at the edge, fading inwards over the width: inner glows and rims.</summary>
internal readonly struct InnerCoverage(float width) : ICoverage
{
    public float Of(float distance)
    {
        var t = Math.Clamp(1 + (distance / width), 0, 1);
        return t * t * Math.Clamp(0.5f - distance, 0, 1);
    }

    public float Reach => 0.5f;

    public float Depth => width;

    public float Deep => 0;

    public float Smooth => width;
}
