using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>How much of the picture a frame changes against the one last presented.</summary>
internal enum FrameChange
{
    None,

    /// <summary>Only interface elements covering a small part of the window (the logo and a button breathing).</summary>
    Small,

    Large,
}

/// <summary>
/// Tells a frame's picture from the one last presented, from what it is made of: each laid-out
/// interface element's corners (to an eighth of a pixel), picture, colour, fill and text, and while
/// the 3D scene shows, the camera, every shown mesh's pose and look, the contact shadows and the
/// pictures placed in the world. Per element, so it knows how much of the window changed.
/// Collections are reused: measuring allocates nothing once they have grown.
/// </summary>
internal sealed class FrameChanges
{
    /// <summary>Changed interface area, as a fraction of the window, up to which a change is <see cref="FrameChange.Small"/>.</summary>
    private const float SmallArea = 0.15f;

    private Dictionary<UiRect, (int Hash, float Area)> shown = new(ReferenceEqualityComparer.Instance);
    private Dictionary<UiRect, (int Hash, float Area)> measured = new(ReferenceEqualityComparer.Instance);
    private int shownScene;
    private int measuredScene;
    private bool anyShown;

    public FrameChange Measure(Scene scene, IReadOnlyList<UiRect> layout, int cover, RenderList list)
    {
        measured.Clear();
        var screen = new Vector2(scene.Screen.Width, scene.Screen.Height);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = Math.Max(0, cover); i < layout.Count; i++)
        {
            var rect = layout[i];
            rect.GetScreenCorners(corners);
            var size = Vector2.Abs(corners[1] - corners[0]) + Vector2.Abs(corners[3] - corners[0]);
            measured[rect] = (HashOf(rect, corners), Math.Min(1f, size.X * size.Y / (screen.X * screen.Y)));
        }

        var world = new HashCode();
        world.Add(screen);
        world.Add(cover);
        world.Add(layout.Count);
        if (cover < 0 && list.MainCamera is { } camera)
        {
            AddWorld(ref world, scene, list, camera.View(scene.Screen));
        }

        measuredScene = world.ToHashCode();
        if (!anyShown || measuredScene != shownScene)
        {
            return FrameChange.Large;
        }

        var area = 0f;
        foreach (var (rect, now) in measured)
        {
            if (!shown.TryGetValue(rect, out var before) || before.Hash != now.Hash)
            {
                area += Math.Max(now.Area, before.Area);
            }
        }

        foreach (var (rect, before) in shown)
        {
            if (!measured.ContainsKey(rect))
            {
                area += before.Area;
            }
        }

        return area == 0f ? FrameChange.None : area <= SmallArea ? FrameChange.Small : FrameChange.Large;
    }

    /// <summary>The frame last measured was presented: later frames are told from it.</summary>
    public void Presented()
    {
        (shown, measured) = (measured, shown);
        shownScene = measuredScene;
        anyShown = true;
    }

    private static int HashOf(UiRect rect, Span<Vector2> corners)
    {
        var hash = new HashCode();
        hash.Add(Snap(corners[0]));
        hash.Add(Snap(corners[1]));
        hash.Add(Snap(corners[3]));
        if (rect.Image is { } image)
        {
            hash.Add(image.Picture.Name);
            hash.Add(image.DisplayColor);
            hash.Add(image.Fill);
            hash.Add(image.FillAmount);
            hash.Add(image.FillClockwise);
            hash.Add(image.EffectiveFillOrigin);
            hash.Add(image.Sliced);
            hash.Add(image.PreserveAspect);
        }

        if (rect.Text is { } text)
        {
            hash.Add(text.Text);
            hash.Add(text.DisplayColor);
            hash.Add(text.AppliedFontSize);
            hash.Add(text.Font);
            hash.Add(text.Alignment);
            hash.Add(text.OutlineColor);
            hash.Add(text.OutlineWidth);
            hash.Add(text.ShadowColor);
            hash.Add(text.ShadowOffset);
        }

        return hash.ToHashCode();
    }

    /// <summary>To an eighth of a pixel: finer moves do not show.</summary>
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X * 8f), MathF.Round(p.Y * 8f));

    private static void AddWorld(ref HashCode hash, Scene scene, RenderList list, CameraView view)
    {
        hash.Add(view.View);
        hash.Add(view.Projection);
        if (list.Light is { } light)
        {
            hash.Add(light.KeyDirection);
            hash.Add(light.KeyColor);
            hash.Add(light.KeyIntensity);
            hash.Add(light.AmbientColor);
            hash.Add(light.Vignette);
        }

        var meshes = list.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            hash.Add(mesh.Object.WorldMatrix);
            hash.Add(mesh.Mesh.Name);
            hash.Add(mesh.Material.Picture.Name);
            hash.Add(mesh.Material.Tint);
            hash.Add(mesh.Material.Gloss);
            hash.Add(mesh.Material.Unlit);
            hash.Add(mesh.Opacity);
        }

        var shadows = list.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            if (shadows[i].TryGetBlob(out var blob))
            {
                hash.Add(blob);
            }
        }

        var pictures = scene.Ui.WorldPictures;
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            hash.Add(picture.Object.WorldMatrix);
            hash.Add(picture.Picture.Name);
            hash.Add(picture.DisplayColor);
            hash.Add(picture.Size);
        }
    }
}
