using Pinfall.Platform;

namespace Pinfall.Desktop;

/// <summary>
/// Draws the scene's interface canvases with the game's fonts. The interface widgets are not part
/// of the engine yet, so this only keeps the font atlases current for now.
/// </summary>
internal sealed class UiDrawer(FontSet fonts) : IUiDrawer
{
    public void Draw(Scene scene)
    {
        fonts.ApplyPending();
    }

    public void Dispose()
    {
    }
}
