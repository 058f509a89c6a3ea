using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>The lane's generated shapes: boxes, the lathe-turned pin, the ball, the gutter trough, the star and the pin pad.</summary>
internal static class LaneMeshes
{
    /// <summary>A box centred on the origin; <paramref name="uvPerUnit"/> picture repeats per unit on every face.</summary>
    public static MeshData Box(Vector3 size, float uvPerUnit = 0.5f)
    {
        var b = new LaneMeshBuilder();
        var h = size * 0.5f;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX;
            var v = Vector3.Cross(n, u);
            var su = MathF.Abs(Vector3.Dot(u, size));
            var sv = MathF.Abs(Vector3.Dot(v, size));
            var centre = n * h;
            var hu = u * (su * 0.5f);
            var hv = v * (sv * 0.5f);
            b.FlatQuad(centre - hu - hv, centre + hu - hv, centre + hu + hv, centre - hu + hv, n, Vector2.Zero, new Vector2(su, sv) * uvPerUnit);
        }

        return b.Build();
    }

    /// <summary>A flat top surface (y = 0) of width x length, the picture stretched once across it.</summary>
    public static MeshData Plane(float width, float length, float uRepeats = 1f, float vRepeats = 1f)
    {
        var b = new LaneMeshBuilder();
        var x = width * 0.5f;
        var z = length * 0.5f;
        b.FlatQuad(new(x, 0, -z), new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), Vector3.UnitY, Vector2.Zero, new Vector2(uRepeats, vRepeats));
        return b.Build();
    }

    /// <summary>An upright panel in the xy plane facing +z (toward the bowler), the picture once across it.</summary>
    public static MeshData Panel(float width, float height)
    {
        var b = new LaneMeshBuilder();
        var x = width * 0.5f;
        var y = height * 0.5f;
        // Seen from +z through the lane camera, +x is on the left: the picture's left edge goes there.
        b.FlatQuad(new(x, y, 0), new(-x, y, 0), new(-x, -y, 0), new(x, -y, 0), Vector3.UnitZ, Vector2.Zero, Vector2.One);
        return b.Build();
    }

    /// <summary>The pin turned on a lathe from its profile: white, with two red stripes round the neck.</summary>
    public static MeshData Pin(int segments = 18, int rings = 30)
    {
        var b = new LaneMeshBuilder();
        var row = segments + 1;
        for (var i = 0; i <= rings; i++)
        {
            // Denser toward the crown, where the outline turns fastest.
            var h = PinShape.Height * MathF.Sin(MathF.PI * 0.5f * i / rings);
            var r = PinShape.RadiusAt(h);
            var slope = (PinShape.RadiusAt(MathF.Min(h + 0.01f, PinShape.Height)) - PinShape.RadiusAt(MathF.Max(h - 0.01f, 0f))) / 0.02f;
            var color = LaneMeshBuilder.Abgr(PinColorAt(h));
            for (var j = 0; j <= segments; j++)
            {
                var phi = MathF.Tau * j / segments;
                var radial = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
                var normal = i == rings ? Vector3.UnitY : Vector3.Normalize(radial - (Vector3.UnitY * slope));
                b.Vertex((radial * r) + (Vector3.UnitY * h), normal, new Vector2((float)j / segments, 1f - (h / PinShape.Height)), color);
            }
        }

        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (i * row) + j;
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        }

        var centre = b.Vertex(Vector3.Zero, -Vector3.UnitY, new Vector2(0.5f, 1f), LaneMeshBuilder.Abgr(0xFFD8D2C8));
        var first = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var phi = MathF.Tau * j / segments;
            b.Vertex(new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi)) * PinShape.BaseRadius, -Vector3.UnitY, new Vector2(0.5f, 1f), LaneMeshBuilder.Abgr(0xFFD8D2C8));
        }

        for (var j = 0; j < segments; j++)
        {
            b.Triangle(centre, first + j, first + j + 1);
        }

        return b.Build();
    }

    /// <summary>Ivory body, two red neck stripes, a faint warm tint at the base where it wears.</summary>
    private static uint PinColorAt(float h)
    {
        var inches = h * 7.5f;
        var stripe = (inches > 9.35f && inches < 9.85f) || (inches > 10.45f && inches < 10.95f);
        return stripe ? 0xFFC8102E : inches < 0.25f ? 0xFFE6DED0 : 0xFFFBF8F2;
    }

    /// <summary>A sphere of the given radius with longitude/latitude texture coordinates.</summary>
    public static MeshData Sphere(float radius, int rings = 24, int segments = 40)
    {
        var b = new LaneMeshBuilder();
        var row = segments + 1;
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var phi = MathF.Tau * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * radius, n, new Vector2((float)j / segments, (float)i / rings));
            }
        }

        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = (i * row) + j;
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        }

        return b.Build();
    }

    /// <summary>A gutter: the inside of a shallow circular trough along z, its rim at y = 0, centred on x = 0.</summary>
    public static MeshData Trough(float halfWidth, float depth, float length, int segments = 14)
    {
        var b = new LaneMeshBuilder();
        var radius = GutterRadius(halfWidth, depth);
        var centreY = radius - depth;
        var reach = MathF.Asin(halfWidth / radius);
        var z = length * 0.5f;
        for (var i = 0; i <= segments; i++)
        {
            var angle = -reach + (2f * reach * i / segments);
            var p = new Vector3(MathF.Sin(angle) * radius, centreY - (MathF.Cos(angle) * radius), 0f);
            var n = Vector3.Normalize(new Vector3(0f, centreY, 0f) - p);
            var u = (float)i / segments;
            b.Vertex(p + new Vector3(0, 0, z), n, new Vector2(u, 0f));
            b.Vertex(p - new Vector3(0, 0, z), n, new Vector2(u, length * 0.25f));
        }

        for (var i = 0; i < segments; i++)
        {
            var a = i * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }

        return b.Build();
    }

    /// <summary>Radius of the arc through both rims (±halfWidth, 0) and the bottom (0, -depth).</summary>
    public static float GutterRadius(float halfWidth, float depth) => ((halfWidth * halfWidth) + (depth * depth)) / (2f * depth);

    /// <summary>A five-pointed star in the xy plane, bevelled to a ridge so it catches the light as it turns.</summary>
    public static MeshData Star(float outer, float inner, float thickness)
    {
        var b = new LaneMeshBuilder();
        var half = thickness * 0.5f;
        for (var side = -1; side <= 1; side += 2)
        {
            var apex = new Vector3(0f, 0f, side * half);
            for (var k = 0; k < 10; k++)
            {
                var p0 = StarCorner(k, outer, inner);
                var p1 = StarCorner(k + 1, outer, inner);
                var normal = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
                if (normal.Z * side < 0f)
                {
                    normal = -normal;
                }

                var a = b.Vertex(apex, normal, new Vector2(0.5f, 0.5f));
                var c = b.Vertex(p0, normal, new Vector2(0.5f + (p0.X / outer * 0.5f), 0.5f - (p0.Y / outer * 0.5f)));
                var d = b.Vertex(p1, normal, new Vector2(0.5f + (p1.X / outer * 0.5f), 0.5f - (p1.Y / outer * 0.5f)));
                b.Triangle(a, c, d);
            }
        }

        return b.Build();
    }

    private static Vector3 StarCorner(int k, float outer, float inner)
    {
        var angle = (MathF.PI * 0.5f) + (MathF.PI * k / 5f);
        var r = k % 2 == 0 ? outer : inner;
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
    }

    /// <summary>A thin disc lying on y = 0 (the pad under a pin), its picture across the top.</summary>
    public static MeshData Disc(float radius, float thickness, int segments = 32)
    {
        var b = new LaneMeshBuilder();
        var top = b.Vertex(new Vector3(0f, thickness, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        var ring = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var phi = MathF.Tau * j / segments;
            var dir = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            b.Vertex((dir * radius) + new Vector3(0f, thickness, 0f), Vector3.UnitY, new Vector2(0.5f + (dir.X * 0.5f), 0.5f - (dir.Z * 0.5f)));
        }

        for (var j = 0; j < segments; j++)
        {
            b.Triangle(top, ring + j, ring + j + 1);
        }

        return b.Build();
    }
}
