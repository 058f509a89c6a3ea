using System.Numerics;

namespace Pinfall.Platform;

/// <summary>How much of an image shows when <see cref="UiImage.FillAmount"/> is below 1.</summary>
public enum ImageFill
{
    /// <summary>The whole picture, whatever the fill amount.</summary>
    None,

    /// <summary>A strip from the left (or right) edge.</summary>
    Horizontal,

    /// <summary>A strip from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A pie slice around the centre, by default from the top and clockwise.</summary>
    Radial360,
}

/// <summary>The edge (or, for a radial fill, the direction from the centre) a fill starts at.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}

/// <summary>Border widths of a nine-slice picture, in picture pixels (one pixel is one canvas unit).</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top);

/// <summary>
/// A picture on an interface element, stretched over its <see cref="UiRect"/>, tinted, optionally
/// filled part-way (a bar, a pie), nine-sliced or kept at its aspect ratio. The renderer reads these
/// values as they are.
/// </summary>
public sealed class UiImage : Component
{
    private float fillAmount = 1f;

    public PictureHandle Picture { get; set; } = PictureHandle.None;

    /// <summary>0xAARRGGBB, multiplied with the picture (or drawn alone when there is none).</summary>
    public uint Tint { get; set; } = UiColor.White;

    /// <summary>A factor on the tint's alpha, for fades.</summary>
    public float Alpha { get; set; } = 1f;

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Null for the usual start: left for horizontal, bottom for vertical, top for radial.</summary>
    public FillOrigin? FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the picture in nine parts: corners at their size, edges and centre stretched.</summary>
    public bool Sliced { get; set; }

    public SliceBorder Border { get; set; }

    /// <summary>Draws the picture at its own aspect ratio, as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillOrigin EffectiveFillOrigin => FillOrigin ?? Fill switch
    {
        ImageFill.Horizontal => Platform.FillOrigin.Left,
        ImageFill.Vertical => Platform.FillOrigin.Bottom,
        _ => Platform.FillOrigin.Top,
    };

    /// <summary>Tint times alpha times what the parents pass down (a dimmed button).</summary>
    public uint DisplayColor => UiColor.Multiply(UiColor.WithAlpha(Tint, Alpha), Object.GetComponent<UiRect>()?.InheritedColor ?? Vector4.One);

    /// <summary>For a horizontal or vertical fill: the part of the rectangle shown, as fractions 0..1
    /// of its width and height (also the picture's texture coordinates, v up).</summary>
    public Rect FilledFraction => Fill switch
    {
        ImageFill.Horizontal when EffectiveFillOrigin == Platform.FillOrigin.Right => new Rect(1f - fillAmount, 0f, fillAmount, 1f),
        ImageFill.Horizontal => new Rect(0f, 0f, fillAmount, 1f),
        ImageFill.Vertical when EffectiveFillOrigin == Platform.FillOrigin.Top => new Rect(0f, 1f - fillAmount, 1f, fillAmount),
        ImageFill.Vertical => new Rect(0f, 0f, 1f, fillAmount),
        _ => new Rect(0f, 0f, 1f, 1f),
    };

    /// <summary>Where a radial fill starts, in degrees counter-clockwise from the +x axis, and how far it
    /// sweeps (negative = clockwise on screen, y up).</summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep
    {
        get
        {
            var start = EffectiveFillOrigin switch
            {
                Platform.FillOrigin.Right => 0f,
                Platform.FillOrigin.Top => 90f,
                Platform.FillOrigin.Left => 180f,
                _ => 270f,
            };
            var sweep = 360f * fillAmount;
            return (start, FillClockwise ? -sweep : sweep);
        }
    }

    /// <summary>The largest rectangle of the picture's aspect ratio centred in <paramref name="area"/>.</summary>
    public static Rect FitPreservingAspect(Rect area, float pictureWidth, float pictureHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return area;
        }

        var scale = MathF.Min(area.Width / pictureWidth, area.Height / pictureHeight);
        var size = new Vector2(pictureWidth * scale, pictureHeight * scale);
        var min = area.Center - (size / 2);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Whether a radial fill covers the direction of <paramref name="fromCenter"/> (y up): the
    /// renderer's reference, and handy for tests.</summary>
    public bool RadialCovers(Vector2 fromCenter)
    {
        if (fillAmount >= 1f)
        {
            return true;
        }

        var (start, sweep) = RadialSweep;
        var angle = MathF.Atan2(fromCenter.Y, fromCenter.X) * (180f / MathF.PI);
        var along = sweep < 0 ? start - angle : angle - start;
        along = ((along % 360f) + 360f) % 360f;
        return along <= MathF.Abs(sweep);
    }
}
