using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws the interface over the 3D picture in the order <see cref="UiSystem.Layout"/> gives: images
/// (tinted, filled, sliced) and texts with the game's fonts, shadow and outline. Installs the real
/// text measurer, and re-installs it when a font atlas grows so texts wrap with the new widths.
/// Texts that have settled are shown from the <see cref="LabelCache"/>.
/// Rotated texts are drawn level (the interface has none).
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    private readonly GpuAssets assets;
    private readonly FontSet fonts;
    private readonly RaylibTextMeasurer measurer;
    private readonly UiTextDrawer glyphs;
    private readonly LabelCache labels;
    private UiSystem? installedOn;
    private IReadOnlyList<UiRect> layout = [];
    private bool premultiplied;

    /// <summary>Off with PINFALL_LABEL_CACHE=0: every text drawn glyph by glyph, to compare looks and costs.</summary>
    private readonly bool cacheLabels = Environment.GetEnvironmentVariable("PINFALL_LABEL_CACHE") != "0";

    public UiDrawer(GpuAssets assets, FontSet fonts)
    {
        this.assets = assets;
        this.fonts = fonts;
        measurer = new RaylibTextMeasurer(fonts);
        glyphs = new UiTextDrawer(fonts);
        labels = new LabelCache(glyphs);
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
        labels.Collect();
        FontsChanged = fonts.ApplyPending();
        if (FontsChanged)
        {
            labels.Invalidate();
        }

        if (FontsChanged || installedOn != ui)
        {
            installedOn = ui;
            ui.TextMeasurer = measurer;
        }

        layout = ui.Layout();
        var cover = UiCover.LastCovering(layout, assets, scene.Screen);
        CacheLabels(layout, Math.Max(0, cover), scene.Screen.Height);
        return cover;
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
                Premultiplied(false);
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

        Premultiplied(false);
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

        labels.Prime();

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

    /// <summary>
    /// Notes the texts that will show and draws those that have settled into the label atlas,
    /// before the frame draws anything else: software GL then has nothing queued to hand over
    /// when the drawing moves to the atlas and back.
    /// </summary>
    private void CacheLabels(IReadOnlyList<UiRect> list, int first, int height)
    {
        labels.BeginFrame();
        if (!cacheLabels)
        {
            return;
        }

        for (var i = first; i < list.Count; i++)
        {
            var rect = list[i];
            if (rect.Text is { } text && text.Text.Length > 0 && new TextLook(rect, text) is { Shows: true } look)
            {
                labels.Observe(rect, text, look, height);
            }
        }

        labels.CachePending(height);
    }

    private void DrawText(UiRect rect, UiText text, int height)
    {
        var look = new TextLook(rect, text);
        if (!look.Shows || text.Text.Length == 0)
        {
            return;
        }

        if (labels.TryGet(text, out var entry))
        {
            Premultiplied(true);
            labels.Draw(entry);
            return;
        }

        Premultiplied(false);
        glyphs.Draw(rect, text, look, height, Vector2.Zero);
    }

    /// <summary>Cached labels hold premultiplied colour; everything else is blended as usual.</summary>
    private void Premultiplied(bool on)
    {
        if (on != premultiplied)
        {
            premultiplied = on;
            Raylib.BeginBlendMode(on ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        }
    }

    public void Dispose() => labels.Dispose();
}
