using System.Runtime.CompilerServices;

namespace Pinfall.Scene.UiDrawing;

internal sealed partial class Canvas
{
    /// <summary>
    /// Draws a layer over this canvas with a blurred shadow of its whole silhouette underneath: the
    /// shadow for compound pictures (characters, emblems) whose outline is not one shape.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawWithShadow(Canvas layer, float dx, float dy, float blurRadius, Rgba colour)
    {
        var mask = BufferPool.Rent(Width * Height);
        var ox = (int)MathF.Round(dx);
        var oy = (int)MathF.Round(dy);
        for (var y = 0; y < Height; y++)
        {
            var sy = y - oy;
            if (sy < 0 || sy >= Height)
            {
                continue;
            }

            for (var x = 0; x < Width; x++)
            {
                var sx = x - ox;
                if (sx >= 0 && sx < Width)
                {
                    mask[(y * Width) + x] = layer.px[(((sy * Width) + sx) * 4) + 3];
                }
            }
        }

        BoxBlur.Blur(mask, Width, Height, blurRadius);
        for (var i = 0; i < Width * Height; i++)
        {
            var a = mask[i] * colour.A;
            if (a <= 0)
            {
                continue;
            }

            var j = i * 4;
            var keep = 1 - a;
            px[j] = (colour.R * a) + (px[j] * keep);
            px[j + 1] = (colour.G * a) + (px[j + 1] * keep);
            px[j + 2] = (colour.B * a) + (px[j + 2] * keep);
            px[j + 3] = a + (px[j + 3] * keep);
        }

        BufferPool.Return(mask);
        Draw(layer);
    }

    /// <summary>Blurs the whole canvas in place: soft glows and light blooms.</summary>
    public void Blur(float radius)
    {
        var channel = BufferPool.Rent(Width * Height);
        for (var c = 0; c < 4; c++)
        {
            for (var i = 0; i < Width * Height; i++)
            {
                channel[i] = px[(i * 4) + c];
            }

            BoxBlur.Blur(channel, Width, Height, radius);
            for (var i = 0; i < Width * Height; i++)
            {
                px[(i * 4) + c] = channel[i];
            }
        }

        BufferPool.Return(channel);
    }
}
