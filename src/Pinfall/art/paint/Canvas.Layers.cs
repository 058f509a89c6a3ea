/*
 * Composites finished pictures onto the canvas: another canvas with its blurred shadow, or a
 * sprite that is moved, scaled and turned. Both methods work straight on the premultiplied floats
 * in px instead of going through the shapes and coverage rules of Apply. Each keeps 1 - alpha of
 * what is already there, so the order of calls is the order of stacking. The source is only read,
 * and a layer still has to be recycled by its owner.
 */
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal sealed partial class Canvas
{
    /// <summary>
    /// Draws a layer over this canvas with a blurred shadow of its whole silhouette underneath: the
    /// shadow for compound pictures (characters, emblems) whose outline is not one shape.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawWithShadow(Canvas layer, float dx, float dy, float blurRadius, Rgba colour)
    {
        // One float per pixel: only the layer's alpha matters for a silhouette. The layer is
        // indexed with this canvas's width, so both must have the same pixel size.
        var mask = BufferPool.Rent(PixelWidth * PixelHeight);
        // Rounding to whole pixels lets the mask be a plain shifted copy: dx 1.5 at Scale 2 moves
        // it 3 pixels.
        var ox = (int)MathF.Round(dx * Scale);
        var oy = (int)MathF.Round(dy * Scale);
        for (var y = 0; y < PixelHeight; y++)
        {
            var sy = y - oy;
            if (sy < 0 || sy >= PixelHeight)
            {
                continue;
            }

            for (var x = 0; x < PixelWidth; x++)
            {
                var sx = x - ox;
                if (sx >= 0 && sx < PixelWidth)
                {
                    mask[(y * PixelWidth) + x] = layer.px[(((sy * PixelWidth) + sx) * 4) + 3];
                }
            }
        }

        BoxBlur.Blur(mask, PixelWidth, PixelHeight, blurRadius * Scale);
        for (var i = 0; i < PixelWidth * PixelHeight; i++)
        {
            var a = mask[i] * colour.A;
            if (a <= 0)
            {
                continue;
            }

            // The shadow colour is not premultiplied, so it is multiplied by a here, unlike the
            // sprite colours in Stamp.
            var j = i * 4;
            var keep = 1 - a;
            px[j] = (colour.R * a) + (px[j] * keep);
            px[j + 1] = (colour.G * a) + (px[j + 1] * keep);
            px[j + 2] = (colour.B * a) + (px[j + 2] * keep);
            px[j + 3] = a + (px[j + 3] * keep);
        }

        BufferPool.Return(mask);
        // The layer goes on last so that it covers its own shadow.
        Draw(layer);
    }

    /// <summary>
    /// Draws a sprite with its anchor at (x, y), scaled (1 keeps the size it was drawn at) and turned
    /// by degrees clockwise, sampling it bilinearly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stamp(Sprite sprite, float x, float y, float scale, float degrees)
    {
        // Sprite pixels per canvas pixel, and the turn mapped back from canvas to sprite.
        var k = sprite.PixelsPerUnit / (scale * Scale);
        var a = degrees * MathF.PI / 180;
        // Both factors carry k, so the inverse mapping below turns and scales in one step.
        var cos = MathF.Cos(a) * k;
        var sin = MathF.Sin(a) * k;
        var ox = x * Scale;
        var oy = y * Scale;

        // The canvas box that holds the turned sprite: its corners mapped forward.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            // The two bits of corner pick the side: 0 is (0, 0), 1 is (Width, 0), 2 is (0,
            // Height), 3 is both.
            var cx = ((corner & 1) * sprite.Width) - sprite.AnchorX;
            var cy = ((corner >> 1) * sprite.Height) - sprite.AnchorY;
            // cos and sin already hold a factor k, so dividing by its square leaves the 1 / k that
            // forward mapping needs.
            var tx = ((cx * cos) - (cy * sin)) / (k * k);
            var ty = ((cx * sin) + (cy * cos)) / (k * k);
            left = MathF.Min(left, tx);
            right = MathF.Max(right, tx);
            top = MathF.Min(top, ty);
            bottom = MathF.Max(bottom, ty);
        }

        // The margins make up for truncation by the casts; x1 and y1 are exclusive.
        var x0 = Math.Max(0, (int)(ox + left) - 1);
        var x1 = Math.Min(PixelWidth, (int)(ox + right) + 2);
        var y0 = Math.Max(0, (int)(oy + top) - 1);
        var y1 = Math.Min(PixelHeight, (int)(oy + bottom) + 2);
        var src = sprite.Pixels;
        var sw = sprite.Width;
        var sh = sprite.Height;
        for (var py = y0; py < y1; py++)
        {
            for (var px0 = x0; px0 < x1; px0++)
            {
                var dx = px0 + 0.5f - ox;
                var dy = py + 0.5f - oy;
                // Turns the pixel centre back into the sprite. The last 0.5 makes whole numbers
                // fall on sprite pixel centres.
                var sx = (dx * cos) + (dy * sin) + sprite.AnchorX - 0.5f;
                var sy = (-dx * sin) + (dy * cos) + sprite.AnchorY - 0.5f;
                if (sx <= -1 || sy <= -1 || sx >= sw || sy >= sh)
                {
                    continue;
                }

                // Floor, not a bare cast: sx = -0.25 must give ix = -1 and fx = 0.75.
                var ix = (int)MathF.Floor(sx);
                var iy = (int)MathF.Floor(sy);
                var fx = sx - ix;
                var fy = sy - iy;
                float r = 0, g = 0, b = 0, al = 0;
                for (var t = 0; t < 4; t++)
                {
                    var tx = ix + (t & 1);
                    var ty = iy + (t >> 1);
                    // A neighbour outside the sprite counts as transparent, which softens the
                    // sprite's border.
                    if (tx < 0 || ty < 0 || tx >= sw || ty >= sh)
                    {
                        continue;
                    }

                    // Bilinear weights sum to 1: fx = 0.25 and fy = 0.5 give 0.375, 0.125, 0.375,
                    // 0.125.
                    var w = ((t & 1) == 1 ? fx : 1 - fx) * ((t >> 1) == 1 ? fy : 1 - fy);
                    var j = ((ty * sw) + tx) * 4;
                    r += src[j] * w;
                    g += src[j + 1] * w;
                    b += src[j + 2] * w;
                    al += src[j + 3] * w;
                }

                if (al <= 0)
                {
                    continue;
                }

                var i = ((py * PixelWidth) + px0) * 4;
                var keep = 1 - al;
                px[i] = r + (px[i] * keep);
                px[i + 1] = g + (px[i + 1] * keep);
                px[i + 2] = b + (px[i + 2] * keep);
                px[i + 3] = al + (px[i + 3] * keep);
            }
        }
    }
}
