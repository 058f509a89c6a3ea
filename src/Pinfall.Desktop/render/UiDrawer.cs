using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws the interface over the 3D picture in the order <see cref="UiSystem.Layout"/> gives: images
/// (tinted, filled, sliced) and texts with the game's fonts, shadow and outline. Installs the real
/// text measurer, and re-installs it when a font atlas grows so texts wrap with the new widths.
/// Rotated texts are drawn level (the interface has none).
/// </summary>
internal sealed class UiDrawer
{
    private readonly GpuAssets assets;
    private readonly FontSet fonts;
    private readonly RaylibTextMeasurer measurer;
    private UiSystem? installedOn;
    private IReadOnlyList<UiRect> layout = [];

    public UiDrawer(GpuAssets assets, FontSet fonts)
    {
        this.assets = assets;
        this.fonts = fonts;
        measurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>The elements of the last <see cref="Layout"/>, in drawing order.</summary>
    public IReadOnlyList<UiRect> LaidOut => layout;

    /// <summary>Whether a font atlas changed in the last <see cref="Layout"/> (glyphs look different even where nothing moved).</summary>
    public bool FontsChanged { get; private set; }

    /// <summary>
    /// Lays the interface out for this frame. Returns the index of the last element that hides the
    /// whole window (see <see cref="UiCover"/>), or -1.
    /// </summary>
    public int Layout(Scene scene)
    {
        var ui = scene.Ui;
        FontsChanged = fonts.ApplyPending();
        if (FontsChanged || installedOn != ui)
        {
            installedOn = ui;
            ui.TextMeasurer = measurer;
        }

        layout = ui.Layout();
        return UiCover.LastCovering(layout, assets, scene.Screen);
    }

    /// <summary>Draws the elements laid out by <see cref="Layout"/>, from <paramref name="first"/> on.</summary>
    public void Draw(Scene scene, int first)
    {
        var list = layout;
        var height = scene.Screen.Height;
        // Mirrored (negatively scaled) elements wind the other way; the interface is flat, cull nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        for (var i = first; i < list.Count; i++)
        {
            var rect = list[i];
            if (rect.ClipRect != scissor)
            {
                scissor = rect.ClipRect;
                Scissor(scissor, height);
            }

            if (rect.Image is { } image)
            {
                UiImageDrawer.Draw(rect, image, assets.Texture(image.Picture, clamped: true), height);
            }

            if (rect.Text is { } text)
            {
                DrawText(rect, text, height);
            }
        }

        if (scissor != null)
        {
            Scissor(null, height);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws every interface picture of the scene, shown or not, inside the corner the caller has
    /// cut the drawing to: software GL makes a shader's code for each new way a picture is drawn
    /// (its texture's wrap and filter, a rotation, a pie fill) the first time, about 50 ms each,
    /// which fell in the frame a screen first opened (the wheel's veil and sector lines).
    /// </summary>
    public void PrimePictures(Scene scene)
    {
        var height = scene.Screen.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var obj in scene.AllObjects())
        {
            if (obj.GetComponent<UiImage>() is { } image && obj.GetComponent<UiRect>() is { } rect)
            {
                UiImageDrawer.Draw(rect, image, assets.Texture(image.Picture, clamped: true), height);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Cuts what follows to <paramref name="clip"/> (game pixels, y up), or stops cutting.</summary>
    private static void Scissor(Rect? clip, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }

        var x = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(screenHeight - r.YMax);
        Raylib.BeginScissorMode(x, top, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(screenHeight - r.Y) - top));
    }

    private void DrawText(UiRect rect, UiText text, int height)
    {
        var color = LitShader.ToColor(text.DisplayColor);
        if (color.A == 0 || text.Text.Length == 0)
        {
            return;
        }

        var scale = rect.ScreenScale.Y;
        var size = text.AppliedFontSize * scale;
        var shadow = LitShader.ToColor(text.ShadowColor, color.A / 255f);
        var outline = LitShader.ToColor(text.OutlineColor, color.A / 255f);
        var shadowOffset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * scale;
        var outlineWidth = text.OutlineWidth * scale;
        var lines = text.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var face = fonts.For(line);
            var topLeft = UiImageDrawer.Flip(rect.LocalToScreen(text.LinePosition(i)), height);
            if (shadow.A > 0)
            {
                face.Draw(line, topLeft + shadowOffset, size, shadow);
            }

            if (outline.A > 0)
            {
                DrawOutline(face, line, topLeft, size, outline, outlineWidth);
            }

            face.Draw(line, topLeft, size, color);
        }
    }

    private static void DrawOutline(FontFace face, ReadOnlySpan<char> line, Vector2 topLeft, float size, Color outline, float width)
    {
        if (outline.A == 255 && face.CanOutline && face.DrawOutline(line, topLeft, size, outline, width))
        {
            return;
        }

        // Fading (translucent copies pile up where they overlap, which one quad cannot show), or
        // no room left in the face's outline atlas: the eight copies themselves.
        for (var k = 0; k < 8; k++)
        {
            var angle = k * (MathF.PI / 4f);
            face.Draw(line, topLeft + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width), size, outline);
        }
    }
}
