using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>How the 3D picture of a frame was had.</summary>
internal enum WorldShown : byte
{
    /// <summary>Not at all: an interface hides the window, or no camera.</summary>
    Hidden,
    Drawn,

    /// <summary>Drawn again only where it changed, into the kept picture.</summary>
    Patched,

    /// <summary>The kept picture shown again: nothing in the world changed.</summary>
    Reused,

    /// <summary>Drawn in a corner under the loading screen, to build the GPU's code.</summary>
    Priming,
}

/// <summary>
/// What a frame showed, for finding out which screens make the slow frames: the 3D picture's
/// state, the interface's size and the panel on top. Holds the scene's own name strings only, so
/// noting a frame allocates nothing.
/// </summary>
internal readonly record struct FrameNote(WorldShown World, short Cover, short LaidOut, string Panel, short Draws, int Triangles, bool CameraMoved, short DamagedPercent)
{
    /// <summary>Area, as a fraction of the window, from which an element names the panel on top.</summary>
    private const float PanelArea = 0.2f;

    /// <summary>The panel the topmost picture of that size belongs to: its ancestor just under a canvas; "lane" when none.</summary>
    public static string TopPanel(Scene scene, IReadOnlyList<UiRect> layout)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        var window = (float)scene.Screen.Width * scene.Screen.Height;
        for (var i = layout.Count - 1; i >= 0; i--)
        {
            var rect = layout[i];
            if (rect.Image is not { } image || (image.DisplayColor >> 24) == 0)
            {
                // A window-filling holder of other elements shows nothing of its own.
                continue;
            }

            rect.GetScreenCorners(c);
            var size = Vector2.Abs(c[1] - c[0]) + Vector2.Abs(c[3] - c[0]);
            if (size.X * size.Y >= PanelArea * window)
            {
                return PanelOf(rect.Object);
            }
        }

        return "lane";
    }

    private static string PanelOf(SceneObject element)
    {
        var panel = element;
        while (panel.Parent is { } parent && parent.GetComponent<UiCanvas>() == null)
        {
            panel = parent;
        }

        return panel.Name;
    }
}
