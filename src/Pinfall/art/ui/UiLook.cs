using Pinfall.Art.Paint;

namespace Pinfall.Art.Ui;

/// <summary>
/// The few recipes every picture is built from, so buttons, panels and icons share one look:
/// light from the top, a darker lip below, soft navy shadows and thick white sticker outlines.
/// </summary>
internal static class UiLook
{
    /// <summary>
    /// A glossy candy body: shadow, dark rim, a lip of the given depth below, a lit face, a bright
    /// band across the top and two shine dots.
    /// </summary>
    public static void Candy(Canvas c, Shape face, Swatch s, float depth, float shine = 1)
    {
        var b = face.Bounds;
        var h = b.Bottom - b.Top;
        var rim = MathF.Max(2, h * 0.03f);
        var body = face.Union(face.Move(0, depth));
        c.Shadow(body, 0, h * 0.06f, MathF.Max(4, h * 0.07f), Palette.ShadowInk, hidden: true);
        c.Ring(body.Grow(rim), rim + 1.5f, s.Dark.Darker(0.35f));
        c.Fill(face.Move(0, depth).Subtract(face.Grow(-1.5f)), Brush.Vertical(b.Top + depth, b.Bottom + depth, s.Dark, s.Dark.Darker(0.15f)));
        c.Fill(face, Brush.Vertical(b.Top, b.Bottom, s.Light, s.Base, s.Base.Darker(0.08f)));

        // A soft darker band along the bottom of the face reads as the face curving away.
        c.Fill(face.Subtract(face.Move(0, -h * 0.16f)), s.Dark.WithAlpha(0.28f));
        c.InnerGlow(face, MathF.Max(2, h * 0.05f), Rgba.White.WithAlpha(0.35f * shine));
        Gloss(c, face, h, shine);
    }

    /// <summary>The bright reflection across the upper half of a rounded face.</summary>
    public static void Gloss(Canvas c, Shape face, float height, float strength = 1)
    {
        var b = face.Bounds;
        var inset = height * 0.1f;
        var inner = face.Grow(-inset);
        var band = inner.Intersect(inner.Move(0, -height * 0.5f));
        c.Fill(band, Brush.Vertical(b.Top + inset, b.Top + (height * 0.5f), Rgba.White.WithAlpha(0.6f * strength), Rgba.White.WithAlpha(0.08f * strength)));
        var dot = height * 0.07f;
        var ix = inner.Bounds.Left + (height * 0.22f);
        var iy = b.Top + (height * 0.24f);
        c.Fill(new EllipseShape(ix, iy, dot * 1.5f, dot), Rgba.White.WithAlpha(0.85f * strength));
        c.Fill(new CircleShape(ix + (dot * 3.1f), iy - (dot * 0.3f), dot * 0.55f), Rgba.White.WithAlpha(0.75f * strength));
    }

    /// <summary>The thick white outline (with its shadow, unless the caller casts one) that every icon sits on.</summary>
    public static void Sticker(Canvas c, Shape silhouette, float outline, bool shadow = true)
    {
        var edge = silhouette.Grow(outline);
        var b = edge.Bounds;
        var h = b.Bottom - b.Top;
        if (shadow)
        {
            c.Shadow(edge, 0, MathF.Max(3, h * 0.045f), MathF.Max(3, h * 0.05f), Palette.ShadowInk, hidden: true);
        }

        // Only the band outside the silhouette shows; the icon is drawn opaquely over the rest.
        c.Ring(edge, outline + 1.5f, Brush.Vertical(b.Top, b.Bottom, Rgba.White, Rgba.Hex(0xDCE0F4)));
    }

    /// <summary>A white dialog card with a soft shadow and a faint cool bottom.</summary>
    public static void Card(Canvas c, Shape card, float shadow)
    {
        var b = card.Bounds;
        c.Shadow(card, 0, shadow * 0.45f, shadow, Palette.ShadowInk, hidden: true);
        c.Fill(card, Brush.Vertical(b.Top, b.Bottom, Rgba.White, Rgba.Hex(0xEEF0FA)));
        c.InnerGlow(card, shadow * 0.35f, Rgba.Hex(0xC6CBEA, 0.5f));
    }

    /// <summary>Rays of a sunburst around (cx, cy); fill is the share of the turn the rays cover.</summary>
    public static void Rays(Canvas c, float cx, float cy, int count, float inner, float outer, Brush paint, float turnDegrees = 0, float fill = 0.5f) =>
        c.Fill(new RaysShape(cx, cy, count, inner, outer, fill, turnDegrees), paint);

    /// <summary>A four-pointed twinkle with a small halo.</summary>
    public static void Sparkle(Canvas c, float cx, float cy, float r, Rgba colour)
    {
        c.Halo(new CircleShape(cx, cy, r * 0.12f), r * 0.55f, colour.Fade(0.45f), Blend.Add);
        c.Fill(new StarShape(cx, cy, 4, r, r * 0.2f), colour);
        c.Fill(new CircleShape(cx, cy, r * 0.14f), Rgba.White);
    }
}
