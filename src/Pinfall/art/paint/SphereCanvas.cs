using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>One pixel of a decal: its index in the picture and its point in the decal's tangent frame.</summary>
internal readonly record struct DecalPixel(int Index, Vector2 Local);

/// <summary>
/// An equirectangular picture of a sphere (see <see cref="SphereMapping"/>) that painters fill by
/// direction, so patterns are seamless and do not pinch at the poles.
/// </summary>
/// <remarks>
/// The art is made once, at start-up, long before tiered compilation would optimise it, so the
/// per-pixel loops here and in the painters ask for full optimisation up front.
/// </remarks>
internal sealed partial class SphereCanvas
{
    private readonly float[] sinTheta, cosTheta, sinPhi, cosPhi;

    public SphereCanvas(int width)
    {
        Width = width;
        Height = width / 2;
        Colour = new Vector3[Width * Height];
        sinTheta = new float[Height];
        cosTheta = new float[Height];
        for (int y = 0; y < Height; y++)
        {
            float theta = MathF.PI * (y + 0.5f) / Height;
            sinTheta[y] = MathF.Sin(theta);
            cosTheta[y] = MathF.Cos(theta);
        }

        sinPhi = new float[Width];
        cosPhi = new float[Width];
        for (int x = 0; x < Width; x++)
        {
            float phi = ArtMath.Tau * ((x + 0.5f) / Width - 0.5f);
            sinPhi[x] = MathF.Sin(phi);
            cosPhi[x] = MathF.Cos(phi);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>sRGB colour per pixel, rows from the +y pole down.</summary>
    public Vector3[] Colour { get; }

    /// <summary>Angle across one pixel row, in radians.</summary>
    public float PixelAngle => MathF.PI / Height;

    public Vector3 Direction(int x, int y) =>
        new(sinTheta[y] * sinPhi[x], cosTheta[y], sinTheta[y] * cosPhi[x]);

    /// <summary>Relative area of a pixel of row y on the sphere (1 at the equator).</summary>
    public float RowArea(int y) => sinTheta[y];

    /// <summary>Every pixel within an angular radius of the frame's centre, for a painter to loop over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<DecalPixel> Around(TangentFrame frame, float radius)
    {
        Vector3 c = frame.Centre;
        float theta = MathF.Acos(Math.Clamp(c.Y, -1f, 1f));
        float phi = MathF.Atan2(c.X, c.Z);
        int y0 = Math.Max(0, (int)MathF.Floor((theta - radius) / MathF.PI * Height) - 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((theta + radius) / MathF.PI * Height) + 1);
        int x0 = 0, x1 = Width - 1;
        if (theta - radius > 0f && theta + radius < MathF.PI)
        {
            float half = MathF.Asin(MathF.Min(1f, MathF.Sin(radius) / MathF.Sin(theta)));
            float centreX = (phi / ArtMath.Tau + 0.5f) * Width;
            float halfX = half / ArtMath.Tau * Width + 2f;
            if (halfX * 2f < Width)
            {
                x0 = (int)MathF.Floor(centreX - halfX);
                x1 = (int)MathF.Ceiling(centreX + halfX);
            }
        }

        float minDot = MathF.Cos(radius);
        var pixels = new List<DecalPixel>();
        for (int y = y0; y <= y1; y++)
        {
            for (int column = x0; column <= x1; column++)
            {
                int x = ((column % Width) + Width) % Width;
                Vector3 d = Direction(x, y);
                if (Vector3.Dot(d, c) >= minDot)
                {
                    pixels.Add(new DecalPixel(y * Width + x, frame.Project(d)));
                }
            }
        }

        return pixels;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PictureData ToPicture()
    {
        var picture = new PictureData(Width, Height);
        byte[] bytes = picture.Pixels;
        for (int i = 0; i < Colour.Length; i++)
        {
            Vector3 c = Colour[i];
            bytes[i * 4] = ArtMath.ToByte(c.X);
            bytes[i * 4 + 1] = ArtMath.ToByte(c.Y);
            bytes[i * 4 + 2] = ArtMath.ToByte(c.Z);
            bytes[i * 4 + 3] = 255;
        }

        return picture;
    }
}
