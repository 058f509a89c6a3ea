using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Pins;

public static partial class PinProfile
{
    // The two red neck stripes, as (bottom, top) heights in inches.
    private static readonly (float From, float To)[] Stripes = [(9.15f, 9.55f), (10.15f, 10.55f)];

    /// <summary>Rings of the profile in the full-detail pin, besides the doubled stripe edges.</summary>
    public const int LatheRingCount = 48;

    /// <summary>
    /// The pin turned on a lathe: <paramref name="segments"/> around and <paramref name="rings"/>
    /// up the profile (a pin seen from afar needs fewer of both), smooth normals, white
    /// lacquer with the two red neck stripes as vertex colours (crisp edges: the stripe rings are
    /// doubled), a flat base, origin at the centre of mass. u runs around, v from crown (0) to base (1).
    /// </summary>
    public static MeshData BuildMesh(int segments, int rings = LatheRingCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        uint white = ArtMath.PackAbgr(ArtMath.Hex(0xF7F5F0)), red = ArtMath.PackAbgr(ArtMath.Hex(0xC8141E));
        var mesh = new MeshBuilder();
        int previous = -1;
        float previousHeight = -1f;
        foreach ((float h, bool striped) in LatheRings(rings))
        {
            int ring = mesh.VertexCount;
            Vector2 normal = OutlineNormal(h);
            float r = RadiusAt(h);
            for (int j = 0; j <= segments; j++)
            {
                float phi = ArtMath.Tau * j / segments;
                var around = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
                mesh.Add(around * r + Vector3.UnitY * (h - BaseOffset), around * normal.X + Vector3.UnitY * normal.Y,
                    new Vector2((float)j / segments, 1f - h / Height), striped ? red : white);
            }

            // The second ring of a stripe edge starts a new band instead of closing a flat one.
            if (previous >= 0 && h > previousHeight)
            {
                for (int j = 0; j < segments; j++)
                {
                    mesh.Quad(previous + j, previous + j + 1, ring + j + 1, ring + j);
                }
            }

            previous = ring;
            previousHeight = h;
        }

        // The crown closes on a single point.
        int top = mesh.Add(Vector3.UnitY * (Height - BaseOffset), Vector3.UnitY, new Vector2(0.5f, 0f), white);
        for (int j = 0; j < segments; j++)
        {
            mesh.Triangle(previous + j, previous + j + 1, top);
        }

        // The flat base, with its own downward-facing vertices for a crisp edge.
        int centre = mesh.Add(-Vector3.UnitY * BaseOffset, -Vector3.UnitY, new Vector2(0.5f, 1f), white);
        int rim = mesh.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float phi = ArtMath.Tau * j / segments;
            mesh.Add(new Vector3(MathF.Sin(phi) * BaseRadius, -BaseOffset, MathF.Cos(phi) * BaseRadius), -Vector3.UnitY,
                new Vector2((float)j / segments, 1f), white);
        }

        for (int j = 0; j < segments; j++)
        {
            mesh.Triangle(centre, rim + j, rim + j + 1);
        }

        return mesh.ToMesh(withColours: true);
    }

    /// <summary>Ring heights from the base up to just below the crown point, each with its colour.</summary>
    private static List<(float Height, bool Striped)> LatheRings(int count)
    {
        var heights = new SortedSet<float>();
        for (int k = 0; k < count; k++)
        {
            heights.Add(Height * MathF.Sin((float)k / count * MathF.PI * 0.5f));
        }

        var rings = new List<(float, bool)>();
        foreach (float h in heights)
        {
            float inches = h * InchesPerUnit;
            foreach ((float from, float to) in Stripes)
            {
                // Each stripe edge is two rings at one height, one white and one red.
                foreach (float edge in (ReadOnlySpan<float>)[from, to])
                {
                    float edgeHeight = edge / InchesPerUnit;
                    if (rings.Count > 0 && rings[^1].Item1 < edgeHeight && edgeHeight <= h)
                    {
                        bool below = edge == to;
                        rings.Add((edgeHeight, below));
                        rings.Add((edgeHeight, !below));
                    }
                }
            }

            if (rings.Count == 0 || rings[^1].Item1 < h)
            {
                rings.Add((h, IsStriped(inches)));
            }
        }

        return rings;
    }

    private static bool IsStriped(float inches)
    {
        foreach ((float from, float to) in Stripes)
        {
            if (inches > from && inches < to)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Outward normal of the outline at a height, as (radial, vertical).</summary>
    private static Vector2 OutlineNormal(float h)
    {
        float inches = h * InchesPerUnit;
        if (inches >= CrownCentreInches)
        {
            return Vector2.Normalize(new Vector2(RadiusAt(h), (inches - CrownCentreInches) / InchesPerUnit));
        }

        const float delta = 0.002f;
        float lo = MathF.Max(0f, h - delta), hi = h + delta;
        float slope = (RadiusAt(hi) - RadiusAt(lo)) / (hi - lo);
        return Vector2.Normalize(new Vector2(1f, -slope));
    }
}
