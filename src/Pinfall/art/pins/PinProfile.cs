using System.Collections.Immutable;
using System.Numerics;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Pins;

/// <summary>
/// The regulation ten-pin silhouette as a radius-by-height profile, in world units
/// (7.5 inches to the unit): 15 in tall, 4.766 in across the belly at 4.5 in, 1.797 in at the
/// neck at 10 in, a 2.55 in head with a round crown, on a 2.03 in base.
/// The pin's own origin is its centre of mass (of a solid of uniform density), which sits
/// <see cref="BaseOffset"/> above the middle of the base: physics bodies turn about their
/// centre of mass, so the mesh and the collider are built around it.
/// </summary>
public static partial class PinProfile
{
    private const float InchesPerUnit = 7.5f;

    // Diameters (in) at heights (in) from the base, after the published pin dimensions.
    private static readonly (float Height, float Diameter)[] Table =
    [
        (0f, 2.031f), (0.375f, 2.547f), (0.75f, 2.828f), (1.5f, 3.41f), (2.25f, 3.906f), (3.375f, 4.51f),
        (4.5f, 4.766f), (5.875f, 4.563f), (7.25f, 3.703f), (8.625f, 2.472f), (9.375f, 1.965f), (10f, 1.797f),
        (10.875f, 1.87f), (11.75f, 2.094f), (12.5f, 2.406f), (13.25f, 2.53f),
    ];

    // The crown is a sphere of this radius whose top is the top of the pin.
    private const float CrownRadiusInches = 1.273f;
    private const float HeightInches = 15f;
    private const float CrownCentreInches = HeightInches - CrownRadiusInches;

    /// <summary>Height of the pin, base to crown.</summary>
    public const float Height = HeightInches / InchesPerUnit;

    /// <summary>Radius of the flat base.</summary>
    public static float BaseRadius => RadiusAt(0f);

    /// <summary>Radius at the widest point of the belly.</summary>
    public static float MaxRadius => RadiusAt(4.5f / InchesPerUnit);

    /// <summary>Height of the centre of mass above the base; the base lies at local y = -BaseOffset.</summary>
    public static float BaseOffset { get; } = CentreOfMassHeight();

    /// <summary>
    /// The outline from the base (radius, 0) up to the crown (0, <see cref="Height"/>), x being the
    /// radius and y the height above the base, dense enough to draw or test against.
    /// </summary>
    public static ImmutableArray<Vector2> Outline { get; } = BuildOutline(160);

    /// <summary>Radius of the pin at a height above its base (0 outside the pin).</summary>
    public static float RadiusAt(float heightAboveBase)
    {
        float h = heightAboveBase * InchesPerUnit;
        if (h < 0f || h > HeightInches)
        {
            return 0f;
        }

        if (h >= CrownCentreInches)
        {
            float dh = h - CrownCentreInches;
            return MathF.Sqrt(MathF.Max(0f, CrownRadiusInches * CrownRadiusInches - dh * dh)) / InchesPerUnit;
        }

        // Between the last table entry and the crown's equator the head is blended into the sphere.
        if (h > Table[^1].Height)
        {
            float t = (h - Table[^1].Height) / (CrownCentreInches - Table[^1].Height);
            return ArtMath.Lerp(Table[^1].Diameter * 0.5f, CrownRadiusInches, ArtMath.Smoothstep(0f, 1f, t)) / InchesPerUnit;
        }

        int i = 1;
        while (Table[i].Height < h)
        {
            i++;
        }

        return Hermite(i - 1, h) * 0.5f / InchesPerUnit;
    }

    /// <summary>Cubic Hermite through the table with finite-difference slopes: smooth, and exact at the entries.</summary>
    private static float Hermite(int i, float h)
    {
        (float h0, float d0) = Table[i];
        (float h1, float d1) = Table[i + 1];
        float span = h1 - h0, t = (h - h0) / span;
        float m0 = Slope(i) * span, m1 = Slope(i + 1) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * d0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * d1 + (t3 - t2) * m1;
    }

    private static float Slope(int i)
    {
        int a = Math.Max(i - 1, 0), b = Math.Min(i + 1, Table.Length - 1);
        return (Table[b].Diameter - Table[a].Diameter) / (Table[b].Height - Table[a].Height);
    }

    private static ImmutableArray<Vector2> BuildOutline(int samples)
    {
        var builder = ImmutableArray.CreateBuilder<Vector2>(samples + 1);
        for (int k = 0; k <= samples; k++)
        {
            // Denser toward the crown, where the outline turns fastest.
            float t = (float)k / samples;
            float h = Height * MathF.Sin(t * MathF.PI * 0.5f);
            builder.Add(new Vector2(RadiusAt(h), h));
        }

        return builder.MoveToImmutable();
    }

    private static float CentreOfMassHeight()
    {
        const int steps = 3000;
        double volume = 0, moment = 0;
        for (int k = 0; k < steps; k++)
        {
            double h = (k + 0.5) * Height / steps;
            double r = RadiusAt((float)h);
            volume += r * r;
            moment += r * r * h;
        }

        return (float)(moment / volume);
    }
}
