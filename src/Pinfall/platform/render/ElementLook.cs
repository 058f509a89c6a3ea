using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// What one laid-out interface element looks like in a frame, for <see cref="FrameChanges"/>: its
/// corners and colours kept as they are, so a drift or fade can be told from one a player would
/// see, and the rest (picture, fill, text settings) as one hash. The text itself is kept by
/// reference: an unchanged label is one comparison, however long its string.
/// </summary>
internal readonly struct ElementLook
{
    private readonly Vector2 corner0;
    private readonly Vector2 corner1;
    private readonly Vector2 corner3;
    private readonly uint imageColor;
    private readonly uint textColor;
    private readonly string? text;
    private readonly int settings;

    private ElementLook(Span<Vector2> corners, uint imageColor, uint textColor, string? text, int settings, float area, bool ambient)
    {
        Ambient = ambient;
        corner0 = corners[0];
        corner1 = corners[1];
        corner3 = corners[3];
        this.imageColor = imageColor;
        this.textColor = textColor;
        this.text = text;
        this.settings = settings;
        Area = area;
    }

    /// <summary>The element's share of the window, 0 to 1.</summary>
    public float Area { get; }

    /// <summary>Decoration in endless motion (<see cref="UiRect.InAmbientMotion"/>).</summary>
    public bool Ambient { get; }

    public static ElementLook Of(UiRect rect, Span<Vector2> corners, float area)
    {
        var hash = new HashCode();
        uint imageColor = 0, textColor = 0;
        if (rect.Image is { } image)
        {
            imageColor = image.DisplayColor;
            hash.Add(image.Picture.Name);
            hash.Add(image.Fill);
            hash.Add(image.FillAmount);
            hash.Add(image.FillClockwise);
            hash.Add(image.EffectiveFillOrigin);
            hash.Add(image.Sliced);
            hash.Add(image.PreserveAspect);
        }

        if (rect.Text is { } label)
        {
            textColor = label.DisplayColor;
            hash.Add(label.AppliedFontSize);
            hash.Add(label.Font);
            hash.Add(label.Alignment);
            hash.Add(label.OutlineColor);
            hash.Add(label.OutlineWidth);
            hash.Add(label.ShadowColor);
            hash.Add(label.ShadowOffset);
        }

        return new ElementLook(corners, imageColor, textColor, rect.Text?.Text, hash.ToHashCode(), area, rect.InAmbientMotion);
    }

    /// <summary>Whether a player would see no difference between this look and <paramref name="other"/>.</summary>
    public bool LooksLike(in ElementLook other, float unseenDrift, int unseenShade)
        => settings == other.settings
            && (ReferenceEquals(text, other.text) || string.Equals(text, other.text, StringComparison.Ordinal))
            && Vector2.DistanceSquared(corner0, other.corner0) < unseenDrift * unseenDrift
            && Vector2.DistanceSquared(corner1, other.corner1) < unseenDrift * unseenDrift
            && Vector2.DistanceSquared(corner3, other.corner3) < unseenDrift * unseenDrift
            && ShadeDistance(imageColor, other.imageColor) < unseenShade
            && ShadeDistance(textColor, other.textColor) < unseenShade;

    /// <summary>The largest difference between two packed colours' channels, in levels of 255.</summary>
    private static int ShadeDistance(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        }

        return most;
    }
}
