namespace Pinfall.Layout.Kit;

/// <summary>
/// Draw order of the match screens' canvases (higher is on top and gets presses first). The board
/// floats above the finish screen while its stars fly into the total; covers sit above the board;
/// the menu is drawn over a finish screen that its close button leaves open. The host's counters
/// (50) stay over all of these; the loading screen covers them too while the menu opens beneath it,
/// and only the host's dialogs (80 and up) come above it.
/// </summary>
internal static class ScreenLayers
{
    public const int Hud = 10;
    public const int Finish = 20;
    public const int Board = 30;
    public const int Covers = 40;
    public const int Menu = 45;
    public const int Loading = 70;
}
