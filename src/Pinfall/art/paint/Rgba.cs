namespace Pinfall.Art.Paint;

/// <summary>A straight (not premultiplied) colour with channels in [0, 1].</summary>
internal readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);

    /// <summary>A colour from 0xRRGGBB, opaque unless an alpha is given.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>A palette colour (0xAARRGGBB).</summary>
    public static Rgba Of(uint argb) =>
        new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f, (argb >> 24) / 255f);

    /// <summary>Palette colours (0xAARRGGBB) paint as they are.</summary>
    public static implicit operator Rgba(uint argb) => Of(argb);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Fade(float factor) => this with { A = A * factor };

    /// <summary>Mixes towards white by t, keeping alpha: the lit side of a surface.</summary>
    public Rgba Lighter(float t) => Lerp(this, White.WithAlpha(A), t);

    /// <summary>Mixes towards a deep navy (not black) by t, so shadows stay in the palette.</summary>
    public Rgba Darker(float t) => Lerp(this, new Rgba(0.03f, 0.02f, 0.12f, A), t);

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
