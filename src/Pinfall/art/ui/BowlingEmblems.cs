using Pinfall.Art.Paint;

namespace Pinfall.Art.Ui;

/// <summary>The bowling ball and the pin as they appear on interface pictures.</summary>
internal static class BowlingEmblems
{
    /// <summary>A pin's silhouette standing with its top at (cx, top), before any turn.</summary>
    public static Shape PinShape(float cx, float top, float height)
    {
        var h = height;
        var head = new CircleShape(cx, top + (0.13f * h), 0.12f * h);
        var neck = new CapsuleShape(cx, top + (0.2f * h), cx, top + (0.42f * h), 0.062f * h);
        var body = new EllipseShape(cx, top + (0.67f * h), 0.19f * h, 0.35f * h);
        var base_ = new HalfPlaneShape(cx, top + h, 0, 1);
        return head.SmoothUnion(neck, 0.07f * h).SmoothUnion(body, 0.12f * h).Intersect(base_);
    }

    private const float SpriteHeight = 176;

    // Pins with their sticker outline recur in many pictures; one drawn pin is stamped into each.
    private static readonly Lazy<Sprite> OutlinedPin = new(() =>
    {
        var c = new Canvas(112, 208);
        var top = 12f;
        Pin(c, 56, top, SpriteHeight, 0, SpriteHeight * 0.04f);
        return new Sprite(c, 56, top + (SpriteHeight * 0.55f));
    });

    /// <summary>
    /// A white pin with red neck stripes and a white sticker outline, turned by degrees about its
    /// middle (its top at (cx, top) before the turn).
    /// </summary>
    public static void StickerPin(Canvas c, float cx, float top, float height, float turn) =>
        c.Stamp(OutlinedPin.Value, cx, top + (height * 0.55f), height / SpriteHeight, turn);

    /// <summary>A white pin with red neck stripes, turned by degrees about its middle.</summary>
    public static void Pin(Canvas c, float cx, float top, float height, float turn = 0, float outline = 0)
    {
        var h = height;
        var mid = top + (h * 0.55f);
        var shape = PinShape(cx, top, h).Rotate(turn, cx, mid);
        if (outline > 0)
        {
            UiLook.Sticker(c, shape, outline);
        }

        var w = 0.2f * h;
        var shade = Brush.Linear(cx - w, 0, cx + w, 0, Rgba.White, Rgba.White, Rgba.Hex(0xDADDF0), Rgba.Hex(0xA9AED3)).Rotate(turn, cx, mid);
        c.Fill(shape, shade);
        var stripes = new RoundedRectShape(cx - h, top + (0.27f * h), 2 * h, 0.035f * h, 0)
            .Union(new RoundedRectShape(cx - h, top + (0.335f * h), 2 * h, 0.035f * h, 0))
            .Rotate(turn, cx, mid);
        c.Fill(shape.Grow(-0.5f).Intersect(stripes), Brush.Linear(cx - w, 0, cx + w, 0, Palette.Red, Palette.Red, Rgba.Of(Palette.Red).Darker(0.35f)).Rotate(turn, cx, mid));
        var shine = new EllipseShape(cx - (0.07f * h), top + (0.6f * h), 0.035f * h, 0.17f * h).Rotate(turn, cx, mid);
        c.Fill(shine, Rgba.White.WithAlpha(0.9f));
        c.Fill(new CircleShape(cx - (0.045f * h), top + (0.1f * h), 0.03f * h).Rotate(turn, cx, mid), Rgba.White);
        c.InnerGlow(shape, 0.03f * h, Rgba.Of(Palette.Lavender).WithAlpha(0.6f));
    }

    /// <summary>A glossy bowling ball with three finger holes, lit from the top left.</summary>
    public static void Ball(Canvas c, float cx, float cy, float r, Swatch s, float outline = 0)
    {
        var ball = new CircleShape(cx, cy, r);
        if (outline > 0)
        {
            UiLook.Sticker(c, ball, outline);
        }

        c.Fill(ball, Brush.Radial(cx - (0.35f * r), cy - (0.4f * r), 1.45f * r, s.Light, s.Base, s.Dark, s.Dark.Darker(0.4f)));
        c.InnerGlow(ball, 0.12f * r, s.Dark.Darker(0.5f).WithAlpha(0.5f));
        (float X, float Y, float R)[] holes = [(0.2f, -0.42f, 0.12f), (0.47f, -0.28f, 0.12f), (0.36f, 0.02f, 0.14f)];
        foreach (var (hx, hy, hr) in holes)
        {
            var hole = new CircleShape(cx + (hx * r), cy + (hy * r), hr * r);
            c.Fill(hole.Grow(0.025f * r).Move(0, 0.02f * r), s.Light.WithAlpha(0.5f));
            c.Fill(hole, Brush.Vertical(cy + ((hy - hr) * r), cy + ((hy + hr) * r), Palette.Ink, s.Dark.Darker(0.6f)));
        }

        c.Fill(new EllipseShape(cx - (0.38f * r), cy - (0.45f * r), 0.3f * r, 0.17f * r).Rotate(-35, cx - (0.38f * r), cy - (0.45f * r)), Rgba.White.WithAlpha(0.75f));
        c.Fill(new CircleShape(cx - (0.08f * r), cy - (0.68f * r), 0.06f * r), Rgba.White.WithAlpha(0.85f));
    }
}
