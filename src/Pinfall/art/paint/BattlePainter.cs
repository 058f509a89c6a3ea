using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>
/// Paints the battle screens' pictures from signed distances (negative inside a shape), with one
/// pixel of anti-aliasing at every edge. Colours are 0xAARRGGBB; layers blend source-over.
/// </summary>
internal sealed class BattlePainter(int width, int height)
{
    private readonly float[] r = new float[width * height];
    private readonly float[] g = new float[width * height];
    private readonly float[] b = new float[width * height];
    private readonly float[] a = new float[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>Fills a shape with one colour; <paramref name="feather"/> widens the soft edge.</summary>
    public void Fill(Func<float, float, float> distance, uint color, float feather = 1f)
        => Fill(distance, (_, _) => color, feather);

    /// <summary>Fills a shape with a colour that depends on the pixel (a gradient).</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, uint> color, float feather = 1f)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var coverage = Math.Clamp(0.5f - (distance(px, py) / feather), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend((y * width) + x, color(px, py), coverage);
                }
            }
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public Func<float, float, uint> Vertical(uint top, uint bottom) => (_, y) => Mix(top, bottom, y / height);

    public static uint Mix(uint from, uint to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static float C(uint c, int shift) => (c >> shift) & 0xFF;
        uint Lerp(int shift) => (uint)MathF.Round(C(from, shift) + ((C(to, shift) - C(from, shift)) * t));
        return (Lerp(24) << 24) | (Lerp(16) << 16) | (Lerp(8) << 8) | Lerp(0);
    }

    public PictureData ToPicture()
    {
        var picture = new PictureData(width, height);
        for (var i = 0; i < a.Length; i++)
        {
            var alpha = a[i];
            var k = i * 4;
            if (alpha > 0f)
            {
                picture.Pixels[k] = Byte(r[i] / alpha);
                picture.Pixels[k + 1] = Byte(g[i] / alpha);
                picture.Pixels[k + 2] = Byte(b[i] / alpha);
            }

            picture.Pixels[k + 3] = Byte(alpha);
        }

        return picture;
    }

    private void Blend(int i, uint color, float coverage)
    {
        // Premultiplied source-over, so soft edges over soft edges stay clean.
        var sa = ((color >> 24) / 255f) * coverage;
        var keep = 1f - sa;
        r[i] = (((color >> 16) & 0xFF) / 255f * sa) + (r[i] * keep);
        g[i] = (((color >> 8) & 0xFF) / 255f * sa) + (g[i] * keep);
        b[i] = ((color & 0xFF) / 255f * sa) + (b[i] * keep);
        a[i] = sa + (a[i] * keep);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
