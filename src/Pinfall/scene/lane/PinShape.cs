using System.Numerics;

namespace Pinfall.Scenes.Lane;

/// <summary>
/// The ten-pin silhouette as radius by height above the base, in lane units (7.5 inches to the
/// unit): 15 in tall, 4.77 in across the belly, 1.8 in at the neck, on a 2 in base. The pin's
/// object sits on its base, so heights start at 0.
/// </summary>
internal static class PinShape
{
    private const float InchesPerUnit = 7.5f;

    // (height, diameter) in inches, base to the start of the crown.
    private static readonly (float H, float D)[] Table =
    [
        (0f, 2.03f), (0.375f, 2.55f), (0.75f, 2.83f), (1.5f, 3.41f), (2.25f, 3.91f), (3.375f, 4.51f),
        (4.5f, 4.77f), (5.875f, 4.56f), (7.25f, 3.70f), (8.625f, 2.47f), (9.375f, 1.97f), (10f, 1.80f),
        (10.875f, 1.87f), (11.75f, 2.09f), (12.5f, 2.41f), (13.25f, 2.53f),
    ];

    private const float CrownRadius = 1.27f;

    public const float Height = 15f / InchesPerUnit;

    /// <summary>The pin's centre of mass above its base: real pins are weighted low, about 5.6 in up.</summary>
    public const float CenterOfMassHeight = 5.6f / InchesPerUnit;

    public static float BaseRadius => Table[0].D * 0.5f / InchesPerUnit;

    public static float MaxRadius => 4.77f * 0.5f / InchesPerUnit;

    /// <summary>Radius at a height above the base, in units; 0 outside the pin.</summary>
    public static float RadiusAt(float height)
    {
        var h = height * InchesPerUnit;
        if (h < 0f || h > 15f)
        {
            return 0f;
        }

        var crownCentre = 15f - CrownRadius;
        if (h >= crownCentre)
        {
            var dh = h - crownCentre;
            return MathF.Sqrt(MathF.Max(0f, (CrownRadius * CrownRadius) - (dh * dh))) / InchesPerUnit;
        }

        if (h >= Table[^1].H)
        {
            var t = (h - Table[^1].H) / (crownCentre - Table[^1].H);
            return float.Lerp(Table[^1].D * 0.5f, CrownRadius, t * t * (3f - (2f * t))) / InchesPerUnit;
        }

        var i = 1;
        while (Table[i].H < h)
        {
            i++;
        }

        // Smooth between the table's entries (cosine ease), exact at each.
        var (h0, d0) = Table[i - 1];
        var (h1, d1) = Table[i];
        var s = (h - h0) / (h1 - h0);
        var eased = (1f - MathF.Cos(s * MathF.PI)) * 0.5f;
        return float.Lerp(d0, d1, float.Lerp(s, eased, 0.5f)) * 0.5f / InchesPerUnit;
    }

    /// <summary>
    /// Points whose convex hull follows the pin: rings of <paramref name="segments"/> points at
    /// heights on the outline's convex hull (the neck is bridged, as any convex collider must be).
    /// </summary>
    public static Vector3[] HullPoints(int segments)
    {
        float[] heights = [0f, 0.1f, 0.3f, 0.6f, 0.8f, 1.1f, 1.45f, 1.7f, 1.85f, 1.95f, Height];
        var points = new List<Vector3>();
        foreach (var h in heights)
        {
            var r = HullRadiusAt(h);
            if (r <= 1e-4f)
            {
                points.Add(new Vector3(0f, h, 0f));
                continue;
            }

            for (var j = 0; j < segments; j++)
            {
                var phi = MathF.Tau * j / segments;
                points.Add(new Vector3(MathF.Sin(phi) * r, h, MathF.Cos(phi) * r));
            }
        }

        return [.. points];
    }

    /// <summary>The outline's convex hull at a height: the neck is filled in between the belly and the head.</summary>
    private static float HullRadiusAt(float h)
    {
        const float belly = 4.5f / InchesPerUnit;
        const float head = 13.25f / InchesPerUnit;
        if (h <= belly || h >= head)
        {
            return RadiusAt(h);
        }

        // Above the belly the outline is concave (neck) and convex again at the head: the hull is the
        // tangent line from the belly's shoulder to the head, never inside the pin.
        var line = float.Lerp(MaxRadius, RadiusAt(head), (h - belly) / (head - belly));
        return MathF.Max(line, RadiusAt(h));
    }
}
