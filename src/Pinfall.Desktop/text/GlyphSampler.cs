using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>
/// Works out, from a font's atlas pixels, how much of each texel the eight outline copies of a
/// glyph cover: copy k is the glyph's padded quad moved by the outline width towards k·45°,
/// sampled bilinearly, and the copies blend as 1 − Π(1 − a).
/// </summary>
internal sealed class GlyphSampler
{
    private readonly byte[] alpha;
    private readonly int width;
    private readonly int height;
    private readonly int padding;
    private readonly float[] offsetX = new float[8];
    private readonly float[] offsetY = new float[8];

    /// <param name="alpha">The font atlas's alpha, a byte per texel, rows top first.</param>
    /// <param name="width">Atlas width in texels.</param>
    /// <param name="height">Atlas height in texels.</param>
    /// <param name="padding">The font's glyph padding: the quads reach this far beyond each glyph.</param>
    /// <param name="outlineWidth">How far the copies move, in atlas pixels.</param>
    public GlyphSampler(byte[] alpha, int width, int height, int padding, float outlineWidth)
    {
        this.alpha = alpha;
        this.width = width;
        this.height = height;
        this.padding = padding;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * (MathF.PI / 4f);
            offsetX[k] = MathF.Cos(angle) * outlineWidth;
            offsetY[k] = MathF.Sin(angle) * outlineWidth;
        }
    }

    /// <summary>Writes the outline picture of the glyph at <paramref name="rec"/> (white, coverage in alpha) at <paramref name="place"/>.</summary>
    public void Paint(Rectangle rec, int margin, byte[] target, int stride, (int X, int Y) place)
    {
        var quadX = rec.X - padding;
        var quadY = rec.Y - padding;
        var quadW = rec.Width + (2 * padding);
        var quadH = rec.Height + (2 * padding);
        var columns = (int)quadW + (2 * margin);
        var rows = (int)quadH + (2 * margin);
        for (var ty = 0; ty < rows; ty++)
        {
            for (var tx = 0; tx < columns; tx++)
            {
                var x = quadX - margin + tx + 0.5f;
                var y = quadY - margin + ty + 0.5f;
                var uncovered = 1f;
                for (var k = 0; k < 8; k++)
                {
                    var sx = x - offsetX[k];
                    var sy = y - offsetY[k];
                    // A copy draws only inside its own quad.
                    if (sx >= quadX && sx < quadX + quadW && sy >= quadY && sy < quadY + quadH)
                    {
                        uncovered *= 1f - Bilinear(sx, sy);
                    }
                }

                var i = (((place.Y + ty) * stride) + place.X + tx) * 4;
                target[i] = 255;
                target[i + 1] = 255;
                target[i + 2] = 255;
                target[i + 3] = (byte)MathF.Round((1f - uncovered) * 255f);
            }
        }
    }

    /// <summary>The atlas's alpha at a point (texel centres at +0.5), filtered as the texture sampler filters it.</summary>
    private float Bilinear(float x, float y)
    {
        var fx = x - 0.5f;
        var fy = y - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var ax = fx - x0;
        var ay = fy - y0;
        var top = (Alpha(x0, y0) * (1f - ax)) + (Alpha(x0 + 1, y0) * ax);
        var bottom = (Alpha(x0, y0 + 1) * (1f - ax)) + (Alpha(x0 + 1, y0 + 1) * ax);
        return ((top * (1f - ay)) + (bottom * ay)) / 255f;
    }

    private float Alpha(int x, int y) => alpha[(Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1)];
}
