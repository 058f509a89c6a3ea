namespace Pinfall.Platform;

/// <summary>A picture generated in code: straight (not premultiplied) RGBA8 pixels, rows top to bottom.</summary>
public sealed class PictureData
{
    public PictureData(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, Width * Height * 4 of them.</summary>
    public byte[] Pixels { get; }
}
