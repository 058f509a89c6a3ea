/*
 * Checks the generated art by measuring it: meshes for winding, size and volume, pictures for
 * coverage, alpha and repeatability. Theories pass a short name that the Mesh and Picture helpers
 * turn into a freshly requested object, so a failure names the piece at fault. Expected values
 * come from geometry worked out in the test, such as disc sums, polygon areas and reach along
 * sampled directions, rather than from stored reference files. Pixels are read as four bytes each,
 * with alpha last.
 */
using System.Numerics;
using System.Security.Cryptography;
using Pinfall.Art.Balls;
using Pinfall.Art.Lanes;
using Pinfall.Art.Paint;
using Pinfall.Art.Pins;
using Pinfall.Platform;
using ContactShadow = Pinfall.Art.Lanes.ContactShadow;

namespace Pinfall.Tests.Art;

public class ArtTests
{
    /// <summary>
    /// "sphere" is served by the default arm of Mesh, as is any unknown name, so a name added here
    /// needs its own arm or the sphere is tested twice.
    /// </summary>
    public static TheoryData<string> MeshNames => ["pin", "far pin", "pad", "star", "sphere"];

    private static MeshData Mesh(string name) => name switch
    {
        "pin" => PinProfile.BuildMesh(24),
        "far pin" => PinProfile.BuildMesh(12, 24),
        "pad" => BottomPad.BuildMesh(),
        "star" => StarTarget.StarMesh(),
        _ => BallSkins.BallSphereMesh(32, 16),
    };

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void MeshesAreWellFormed(string name)
    {
        MeshData mesh = Mesh(name);
        int count = mesh.Positions.Length;
        Assert.Equal(count, mesh.Normals.Length);
        Assert.Equal(count, mesh.Uvs.Length);
        Assert.True(mesh.Colors is null || mesh.Colors.Length == count);
        Assert.Equal(0, mesh.Indices.Length % 3);
        // An index equal to the vertex count is already out of range, hence count - 1.
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, count - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
    }

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void TrianglesTurnCounterClockwiseSeenFromOutside(string name)
    {
        MeshData mesh = Mesh(name);
        double volume = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            Vector3 pa = mesh.Positions[a], pb = mesh.Positions[b], pc = mesh.Positions[c];
            // With counter-clockwise corners the cross product points outward, and its length is
            // twice the triangle's area, so a length near zero means a collapsed triangle.
            Vector3 face = Vector3.Cross(pb - pa, pc - pa);
            Assert.True(face.Length() > 1e-9f, $"degenerate triangle {t / 3}");
            // The sum of the three vertex normals stands in for the outward direction, since on a
            // smooth surface no single one is square to the face.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"triangle {t / 3} faces inward");
            // This is the signed volume of the tetrahedron from the origin to the triangle. Over a
            // closed mesh the parts outside the surface cancel.
            volume += Vector3.Dot(pa, Vector3.Cross(pb, pc)) / 6.0;
        }

        // Every mesh is closed, so consistent outward winding encloses a positive volume.
        Assert.True(volume > 0, $"signed volume {volume}");
    }

    [Fact]
    public void PinMeshMatchesThePinsSizeAndEnclosesItsVolume()
    {
        MeshData mesh = PinProfile.BuildMesh(64);
        float bottom = mesh.Positions.Min(p => p.Y), top = mesh.Positions.Max(p => p.Y);
        // The mesh's origin is BaseOffset above the base, at the centre of gravity, so the lowest
        // vertex lies at minus that offset.
        Assert.Equal(-PinProfile.BaseOffset, bottom, 4);
        Assert.Equal(2f, top - bottom, 3); // 15 in at 7.5 in to the unit
        // The widest diameter is 4.766 in, which at 7.5 in to the unit is about 0.635.
        Assert.Equal(4.766f / 7.5f, 2f * mesh.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)), 2);
        // A regulation pin's centre of gravity is 5 11/16 to 5 15/16 in above its base.
        Assert.InRange(PinProfile.BaseOffset * 7.5f, 5.6875f, 5.9375f);

        double volume = 0, expected = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }

        // The expected volume is a stack of 2000 thin discs, each with the radius at its middle
        // height.
        for (int k = 0; k < 2000; k++)
        {
            float r = PinProfile.RadiusAt((k + 0.5f) * PinProfile.Height / 2000);
            expected += Math.PI * r * r * PinProfile.Height / 2000;
        }

        // A 64-sided ring has about 0.16 percent less area than its circle, so the flat facets fit
        // well within the 1 percent allowed.
        Assert.Equal(expected, volume, expected * 0.01);
    }

    // The far look, drawn below 64 pixels tall, and the middle one, drawn below 112.
    [Theory]
    [InlineData(12, 24, 64, 0.5)]
    [InlineData(14, 44, 112, 0.75)]
    public void ACoarserPinHasAShareOfTheTrianglesAndStraysUnderHalfAPixelAtTheSizeItIsDrawnAt(int segments, int rings, int pixels, double share)
    {
        MeshData full = PinProfile.BuildMesh(18), far = PinProfile.BuildMesh(segments, rings);
        Assert.True(far.Indices.Length < full.Indices.Length * share, $"{far.Indices.Length / 3} triangles against {full.Indices.Length / 3}");

        // Midway along every side edge and across every face the lathe's cut stays near the true
        // surface: the renderer switches to this look below its size, so half a pixel is 1/(2 size) of the pin.
        float worst = 0f;
        for (int t = 0; t < far.Indices.Length; t += 3)
        {
            Vector3 a = far.Positions[far.Indices[t]], b = far.Positions[far.Indices[t + 1]], c = far.Positions[far.Indices[t + 2]];
            foreach (Vector3 p in (ReadOnlySpan<Vector3>)[(a + b) / 2, (b + c) / 2, (a + c) / 2, (a + b + c) / 3])
            {
                float y = p.Y + PinProfile.BaseOffset;
                // Near the flat base and the rounded crown the surface runs mostly sideways, so a
                // difference in radius no longer measures the distance to it; those bands are left
                // out.
                if (y > 0.01f && y < PinProfile.Height - 0.05f)
                {
                    worst = MathF.Max(worst, MathF.Abs(MathF.Sqrt(p.X * p.X + p.Z * p.Z) - PinProfile.RadiusAt(y)));
                }
            }
        }

        // For a pin 2 units tall the limit is 2/128, about 0.016 units, at 64 pixels, and 2/224,
        // about 0.009, at 112.
        Assert.True(worst < PinProfile.Height / (2f * pixels), $"strays {worst / PinProfile.Height * pixels:0.00} px at {pixels} px tall");

        // Both neck stripes keep their crisp edges at the same heights: rings doubled white and red.
        static float[] StripeEdges(MeshData m) => [.. Enumerable.Range(0, m.Positions.Length)
            .GroupBy(i => MathF.Round(m.Positions[i].Y, 4))
            .Where(ring => ring.Select(i => m.Colors![i]).Distinct().Count() > 1).Select(ring => ring.Key).Order()];
        // Two stripes with a lower and an upper edge each give four heights. The comparison after
        // this is exact on values rounded to four decimals, so a new ring count must still place
        // rings on these edges.
        Assert.Equal(4, StripeEdges(full).Length);
        Assert.Equal(StripeEdges(full), StripeEdges(far));
    }

    [Theory]
    [InlineData(12, 8)]
    [InlineData(16, 12)]
    [InlineData(24, 16)]
    public void HullPointsEncloseThePinAndHugIt(int segments, int rings)
    {
        Vector3[] hull = PinProfile.HullPoints(segments, rings);
        Assert.Equal(segments * rings, hull.Length);
        var surface = new List<Vector3>();
        foreach (Vector2 o in PinProfile.Outline)
        {
            for (int j = 0; j < 90; j++)
            {
                // Each outline point is swept round the axis in 90 steps of 4 degrees, then
                // lowered by BaseOffset to share the hull's origin.
                float phi = j * MathF.Tau / 90;
                surface.Add(new Vector3(MathF.Sin(phi) * o.X, o.Y - PinProfile.BaseOffset, MathF.Cos(phi) * o.X));
            }
        }

        // A point set lies inside the hull when the hull reaches at least as far in every direction.
        float worst = 0f;
        for (int k = 0; k < 600; k++)
        {
            Vector3 d = FibonacciDirection(k, 600);
            // The furthest point of a hull in any direction is one of its corners, so the largest
            // dot product is its reach and no hull has to be built.
            float hullReach = hull.Max(p => Vector3.Dot(p, d)), pinReach = surface.Max(p => Vector3.Dot(p, d));
            Assert.True(hullReach >= pinReach - 1e-4f, $"pin pokes out toward {d} by {pinReach - hullReach}");
            worst = MathF.Max(worst, hullReach - pinReach);
        }

        // 0.06 units is 0.45 in at the pin's scale; a looser hull would make pins touch visibly
        // before they meet.
        Assert.True(worst < 0.06f, $"hull stands {worst} off the pin");
    }

    [Fact]
    public void SkinsFollowTheCatalogue()
    {
        string[] catalogue =
        [
            "Default", "Crystal", "Dragon", "Passion", "Golden", "Dark", "Classic", "Iron", "Metallica", "Nebula",
            "Eggplant", "Soldier", "Plague", "Storm", "Toxic", "Frost", "Alien", "Behemoth", "Glamour",
        ];
        // The order matters as much as the names, because a skin is known by its index: Passion is
        // 3, the number the store's HaveSkin3 setting carries.
        Assert.Equal(catalogue, BallSkins.Names);
        Assert.Equal(BallSkins.Count, catalogue.Length);
        for (int i = 0; i < BallSkins.Count; i++)
        {
            Assert.Equal(catalogue[i], BallSkins.Name(i));
            Assert.InRange(BallSkins.Gloss(i), 0f, 1f);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => BallSkins.Picture(BallSkins.Count));
    }

    [Fact]
    public void EverySkinLooksDifferentAndHasItsGripAtTheFront()
    {
        var hashes = new HashSet<string>();
        // The thumb hole's centre: below the middle of the grip, which faces local +z.
        Vector2 thumb = SphereMapping.Uv(new TangentFrame(Vector3.UnitZ, Vector3.UnitY).Unproject(new Vector2(0f, -0.36f)));
        for (int i = 0; i < BallSkins.Count; i++)
        {
            PictureData picture = BallSkins.Picture(i, 128);
            // The picture wraps the whole sphere, 360 degrees across and 180 down, so it is half
            // as tall as it is wide.
            Assert.Equal(64, picture.Height);
            // Add returns false for a hash already in the set, so two skins with identical pixels
            // fail here.
            Assert.True(hashes.Add(Convert.ToHexString(SHA256.HashData(picture.Pixels))), $"{BallSkins.Name(i)} repeats a look");
            Assert.True(Luminance(picture, thumb) < 0.12f, $"{BallSkins.Name(i)} has no thumb hole at the front");
        }
    }

    public static TheoryData<string> PictureNames => ["skin", "lane", "arrow", "marker", "glow", "shadow"];

    /// <summary>
    /// The sizes are small to keep the tests quick, and "shadow" is the default arm, so a new name
    /// needs an arm of its own.
    /// </summary>
    private static PictureData Picture(string name) => name switch
    {
        "skin" => BallSkins.Picture(16, 128),
        "lane" => LaneTexture.Picture(4, 256),
        "arrow" => AimArrow.Picture(AimArrowDirection.Left, selected: true, 64),
        "marker" => PosArrowMarker.Picture(64),
        "glow" => StarTarget.GlowPicture(64),
        _ => ContactShadow.Picture(64),
    };

    /// <summary>
    /// Two calls are compared byte for byte, so a painter that drew on the clock or on unseeded
    /// randomness would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(PictureNames))]
    public void PicturesComeOutTheSameEveryTime(string name) =>
        Assert.Equal(Picture(name).Pixels, Picture(name).Pixels);

    [Theory]
    [InlineData("glow")]
    [InlineData("shadow")]
    [InlineData("marker")]
    [InlineData("arrow")]
    public void SpritesFadeToNothingAtTheirEdges(string name)
    {
        PictureData picture = Picture(name);
        // One value serves both x and y, so the pictures tested here must be square.
        int last = picture.Width - 1;
        foreach ((int x, int y) in new[] { (0, 0), (last, 0), (0, last), (last, last) })
        {
            // In a 64 pixel picture the last corner is (63 * 64 + 63) * 4 + 3 = 16383, the alpha
            // of the final pixel.
            Assert.Equal(0, picture.Pixels[(y * picture.Width + x) * 4 + 3]);
        }

        // Without this an entirely empty picture would pass the corner checks.
        Assert.True(picture.Pixels.Where((_, i) => i % 4 == 3).Max() > 128);
    }

    [Theory]
    [InlineData(AimArrowDirection.Up, 0, -1)]
    [InlineData(AimArrowDirection.Left, -1, 0)]
    [InlineData(AimArrowDirection.Right, 1, 0)]
    public void ArrowsPointTheirWay(AimArrowDirection direction, int dx, int dy)
    {
        foreach (bool selected in new[] { false, true })
        {
            PictureData picture = AimArrow.Picture(direction, selected, 64);
            // The furthest solid pixel in the pointing direction is the tip, on the centre line.
            var solid = new List<Vector2>();
            for (int y = 0; y < 64; y++)
            {
                for (int x = 0; x < 64; x++)
                {
                    if (picture.Pixels[(y * 64 + x) * 4 + 3] > 230)
                    {
                        // Positions are pixel centres measured from the picture's middle, so
                        // column 32 becomes 0.5. Rows grow downward, which is why Up is (0, -1).
                        solid.Add(new Vector2(x + 0.5f - 32f, y + 0.5f - 32f));
                    }
                }
            }

            var way = new Vector2(dx, dy);
            // MaxBy keeps the first of equal pixels, so a blunt tip reports one end of its last
            // row or column; the 3 pixel allowance below takes that in.
            Vector2 tip = solid.MaxBy(p => Vector2.Dot(p, way));
            Assert.True(Vector2.Dot(tip, way) > 18f, $"tip {tip}");
            // (-dy, dx) is the pointing direction turned a quarter, so the dot product is the
            // sideways distance: for Up it is simply x.
            Assert.True(MathF.Abs(Vector2.Dot(tip, new Vector2(-dy, dx))) < 3f, $"tip {tip} is off the centre line");
        }

        Assert.NotEqual(AimArrow.Picture(direction, false, 64).Pixels, AimArrow.Picture(direction, true, 64).Pixels);
    }

    [Fact]
    public void LaneIsOpaqueBoardsAcross()
    {
        PictureData lane = LaneTexture.Picture(6, 512);
        Assert.Equal(LaneTexture.Boards * 6, lane.Width);
        Assert.All(lane.Pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
        Assert.InRange(LaneTexture.HeadPinV, 0.02f, 0.08f);
        // v grows from the pin end toward the bowler, so the far arrows have the smaller value.
        Assert.True(LaneTexture.ArrowsFarV < LaneTexture.ArrowsNearV);
    }

    [Fact]
    public void SphereTextureCoordinatesFollowThePictureLayout()
    {
        MeshData sphere = BallSkins.BallSphereMesh(24, 12);
        for (int i = 0; i < sphere.Positions.Length; i++)
        {
            Vector3 p = sphere.Positions[i];
            Assert.Equal(1f, p.Length(), 4);
            Assert.Equal(MathF.Cos(MathF.PI * sphere.Uvs[i].Y), p.Y, 4); // v runs from the +y pole to the -y pole
            // At a pole every u names the same point, and u 0 and 1 meet at the seam, so those
            // vertices are left out of the round trip.
            if (MathF.Abs(p.Y) < 0.999f && sphere.Uvs[i].X is > 0.001f and < 0.999f)
            {
                Assert.True(Vector3.Distance(p, SphereMapping.Direction(sphere.Uvs[i].X, sphere.Uvs[i].Y)) < 1e-4f);
            }
        }
    }

    [Theory]
    [InlineData(20.3f, 31.7f, 9.5f)]
    [InlineData(32f, 32f, 24.25f)]
    public void SoftShapesCoverTheirArea(float cx, float cy, float radius)
    {
        var canvas = new Canvas(64, 64);
        canvas.Fill(new CircleShape(cx, cy, radius), Rgba.White);
        // Summed alpha equals area when edge pixels are covered in proportion: radius 9.5 gives
        // about 283.5, with 1 percent allowed. The off-grid centre makes sure that fractions of a
        // pixel count.
        Assert.Equal(MathF.PI * radius * radius, Coverage(canvas.ToPicture()), MathF.PI * radius * radius * 0.01f);

        // A triangle with half the area of its 40 x 30 bounding box, and a non-convex arrow.
        canvas = new Canvas(64, 64);
        canvas.Fill(new PolygonShape((10f, 10f), (50f, 10f), (10f, 40f)), Rgba.White);
        Assert.Equal(600f, Coverage(canvas.ToPicture()), 6f);
        canvas = new Canvas(64, 64);
        canvas.Fill(new PolygonShape((32f, 4f), (60f, 32f), (44f, 32f), (44f, 60f), (20f, 60f), (20f, 32f), (4f, 32f)), Rgba.White);
        // The head is a triangle 56 wide and 28 high, 784 in area, and the shaft is 24 by 28, or
        // 672. Together they make 1456, and 14 is about 1 percent of it.
        Assert.Equal(28f * 28f + 24f * 28f, Coverage(canvas.ToPicture()), 14f);
    }

    private static float Coverage(PictureData picture) => picture.Pixels.Where((_, i) => i % 4 == 3).Sum(a => a / 255f);

    private static float Luminance(PictureData picture, Vector2 uv)
    {
        // A coordinate of exactly 1 would land one past the end, 128 in a picture 128 wide, so it
        // is clamped to the last pixel.
        int x = Math.Clamp((int)(uv.X * picture.Width), 0, picture.Width - 1), y = Math.Clamp((int)(uv.Y * picture.Height), 0, picture.Height - 1);
        int i = (y * picture.Width + x) * 4;
        return (0.3f * picture.Pixels[i] + 0.59f * picture.Pixels[i + 1] + 0.11f * picture.Pixels[i + 2]) / 255f;
    }

    private static Vector3 FibonacciDirection(int k, int count)
    {
        // Heights are evenly spaced and each point turns by the golden angle, which spreads the
        // directions evenly over the sphere. The half step keeps y off the poles: of 600, the
        // first has y = 1 - 1/600.
        float y = 1f - 2f * (k + 0.5f) / count, r = MathF.Sqrt(1f - y * y), phi = k * 2.39996323f;
        return new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
    }
}
