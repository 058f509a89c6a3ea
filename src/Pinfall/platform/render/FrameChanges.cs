using System.Numerics;

namespace Pinfall.Platform;

/// <summary>How much of the picture a frame changes against the one last presented.</summary>
public enum FrameChange
{
    None,

    /// <summary>Only decoration in endless motion (see <see cref="UiRect.Ambient"/>): rays turning, stars twinkling.</summary>
    Ambient,

    /// <summary>Only interface elements covering a small part of the window (a counter ticking).</summary>
    Small,

    Large,
}

/// <summary>
/// Tells a frame's picture from the one last presented, from what it is made of: each laid-out
/// interface element's corners, picture, colour, fill and text, and while the 3D scene shows, the
/// camera, every shown mesh's pose and look, the contact shadows and the pictures placed in the world.
/// Per element, so it knows how much of the window changed. An element that has only drifted by
/// less than a pixel or faded by a few colour levels since it was last presented counts as
/// unchanged until the drift adds up: a logo breathing at rest moves a fraction of a pixel a frame,
/// and showing each fraction would redraw the window 90 times a second for nothing a player sees.
/// Collections are reused: measuring allocates nothing once they have grown.
/// </summary>
public sealed class FrameChanges
{
    /// <summary>Changed interface area, as a fraction of the window, up to which a change is <see cref="FrameChange.Small"/>.</summary>
    private const float SmallArea = 0.15f;

    /// <summary>Pixels an element's corner may drift before the drift shows.</summary>
    private const float UnseenDrift = 1f;

    /// <summary>Colour levels (of 255) a channel may change before the change shows.</summary>
    private const int UnseenShade = 6;

    private Dictionary<UiRect, ElementLook> shown = new(ReferenceEqualityComparer.Instance);
    private Dictionary<UiRect, ElementLook> measured = new(ReferenceEqualityComparer.Instance);
    private int shownScene;
    private int measuredScene;
    private bool anyShown;

    /// <summary>
    /// What the 3D picture of the frame last measured is made of (camera, light, meshes, shadows,
    /// world pictures, window size), or null where no 3D scene shows: equal values draw equal pictures.
    /// </summary>
    public int? MeasuredWorld { get; private set; }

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
            measured[rect] = ElementLook.Of(rect, corners, Math.Min(1f, size.X * size.Y / (screen.X * screen.Y)));
        }

        MeasuredWorld = null;
        var world = new HashCode();
        world.Add(screen);
        if (cover < 0 && list.MainCamera is { } camera)
        {
            AddWorld(ref world, scene, list, camera.View(scene.Screen));
            var picture = world;
            MeasuredWorld = picture.ToHashCode();
        }

        world.Add(cover);
        world.Add(layout.Count);
        measuredScene = world.ToHashCode();
        if (!anyShown || measuredScene != shownScene)
        {
            return FrameChange.Large;
        }

        // Only the area of changes beyond decoration counts; an unseen drift keeps the presented
        // look as the reference, so it adds up against it.
        var area = 0f;
        var seen = false;
        foreach (var (rect, now) in measured)
        {
            if (!shown.TryGetValue(rect, out var before))
            {
                area += now.Ambient ? 0f : now.Area;
                seen = true;
            }
            else if (!before.LooksLike(now, UnseenDrift, UnseenShade))
            {
                area += now.Ambient && before.Ambient ? 0f : Math.Max(now.Area, before.Area);
                seen = true;
            }
        }

        foreach (var (rect, before) in shown)
        {
            if (!measured.ContainsKey(rect))
            {
                area += before.Ambient ? 0f : before.Area;
                seen = true;
            }
        }

        return !seen ? FrameChange.None
            : area == 0f ? FrameChange.Ambient
            : area <= SmallArea ? FrameChange.Small
            : FrameChange.Large;
    }

    /// <summary>The frame last measured was presented: later frames are told from it.</summary>
    public void Presented()
    {
        (shown, measured) = (measured, shown);
        shownScene = measuredScene;
        anyShown = true;
    }

    /// <summary>What of a light rig shows in the 3D picture: equal keys light it alike.</summary>
    public static int LightKey(LightRig light)
    {
        var hash = new HashCode();
        AddLight(ref hash, light);
        return hash.ToHashCode();
    }

    private static void AddLight(ref HashCode hash, LightRig light)
    {
        hash.Add(light.KeyDirection);
        hash.Add(light.KeyColor);
        hash.Add(light.KeyIntensity);
        hash.Add(light.AmbientColor);
        hash.Add(light.Vignette);
        hash.Add(light.FillPosition);
        hash.Add(light.FillColor);
        hash.Add(light.FillIntensity);
        hash.Add(light.FillRange);
        hash.Add(light.FogEnabled);
        hash.Add(light.FogColor);
        hash.Add(light.FogNear);
        hash.Add(light.FogFar);
        hash.Add(light.BackgroundTop);
        hash.Add(light.BackgroundBottom);
    }

    private static void AddWorld(ref HashCode hash, Scene scene, RenderList list, CameraView view)
    {
        hash.Add(view.View);
        hash.Add(view.Projection);
        if (list.Light is { } light)
        {
            AddLight(ref hash, light);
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
            hash.Add(mesh.CastsShadow);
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
