namespace Pinfall.Layout.Kit;

/// <summary>
/// Draw order of every screen's canvas (higher is on top and gets presses first). The board floats
/// above the finish screen while its stars fly into the total; covers sit above the board; the menu
/// is drawn over a finish screen that its close button leaves open. The host's counters stay over
/// all of these; the loading screen covers them too while the menu opens beneath it, and only the
/// host's dialogs and alert come above it.
/// </summary>
internal static class ScreenLayers
{
    // A single game.
    public const int Hud = 10;
    public const int Finish = 20;
    public const int Board = 30;
    public const int Covers = 40;
    public const int Menu = 45;
    public const int Loading = 70;

    // A battle: the result under the board, which floats over it; the finding screen over everything of the match.
    public const int BattleHud = 10;
    public const int BattleFinish = 18;
    public const int BattleBoard = 20;
    public const int BattleLeave = 40;
    public const int BattleFinding = 45;

    // The roulette opens over the menu or a match; the double-reward banner runs over it.
    public const int Roulette = 47;
    public const int Marquee = 48;

    // The host's screens, above the game's own interface; the alert above everything.
    public const int HostHud = 50;
    public const int HostLabels = 60;

    // The host's floating promotion button floats over everything of the game, the loading screen too.
    public const int Promotion = 75;
    public const int HostDialogs = 80;
    public const int HostAlert = 90;

    // The keyboard aim's power bar, just over the match's own interface.
    public const int PowerMeter = 12;

    // The desktop's panels (quit, sound, keys), over the host's dialogs, under its alert.
    public const int Panels = 85;

    // The keyboard focus ring, over everything it may point at.
    public const int Focus = 200;
}
