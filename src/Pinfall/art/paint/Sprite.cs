namespace Pinfall.Art.Paint;

/// <summary>
/// A finished drawing kept to be stamped into other pictures, turned and scaled: an emblem that
/// recurs (the outlined pin) is drawn once instead of shape by shape each time.
/// </summary>
internal sealed class Sprite
{
    public Sprite(Canvas canvas, float anchorX, float anchorY)
    {
        Width = canvas.PixelWidth;
        Height = canvas.PixelHeight;
        Pixels = canvas.TakePixels();
        AnchorX = anchorX * canvas.Scale;
        AnchorY = anchorY * canvas.Scale;
        PixelsPerUnit = canvas.Scale;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, as a canvas holds it.</summary>
    public float[] Pixels { get; }

    /// <summary>The point, in sprite pixels, that is placed where the sprite is stamped.</summary>
    public float AnchorX { get; }

    public float AnchorY { get; }

    /// <summary>Sprite pixels per layout unit of the canvas it was drawn on.</summary>
    public float PixelsPerUnit { get; }
}
