namespace Pinfall.Scene;

/// <summary>The handles of the interface pictures in the asset catalogue (see <see cref="UiArt"/>).</summary>
public static class UiArtNames
{
    // Buttons. The caption buttons are nine-sliced; back and close are drawn at their own size.
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGold = "ui/button_gold";
    public const string ButtonGrey = "ui/button_grey";
    public const string ButtonBack = "ui/button_back";
    public const string ButtonClose = "ui/button_close";

    // Icons with a white sticker outline.
    public const string IconGem = "ui/icon_gem";
    public const string IconCoin = "ui/icon_coin";
    public const string IconStarLit = "ui/icon_star_lit";
    public const string IconStarUnlit = "ui/icon_star_unlit";
    public const string IconHeart = "ui/icon_heart";
    public const string IconVideo = "ui/icon_video";
    public const string IconTrophy = "ui/icon_trophy";
    public const string IconCrown = "ui/icon_crown";
    public const string IconLock = "ui/icon_lock";
    public const string IconCheck = "ui/icon_check";
    public const string LevelBadge = "ui/level_badge";
    public const string FingerHint = "ui/finger_hint";

    // Panels (nine-sliced) and full-screen overlays.
    public const string PanelWhite = "ui/panel_white";
    public const string PanelDialog = "ui/panel_dialog";
    public const string PanelNavy = "ui/panel_navy";
    public const string PanelInset = "ui/panel_inset";
    public const string Dim = "ui/dim";
    public const string Vignette = "ui/vignette";

    // Backgrounds, drawn small and stretched to the screen, and the logo emblem.
    public const string BackgroundMenu = "ui/bg_menu";
    public const string BackgroundLoading = "ui/bg_loading";
    public const string BackgroundFinding = "ui/bg_finding";
    public const string LogoMark = "ui/logo_mark";

    // Counters and overlays over every screen. The counters keep their icon in the left border.
    public const string HudPill = "ui/hud_pill";
    public const string HpBar = "ui/hp_bar";
    public const string GemCounter = "ui/gem_counter";
    public const string PlusLabel = "ui/plus_label";
    public const string PromoButton = "ui/promo_button";
    public const string MarqueeStrip = "ui/marquee_strip";

    // What the last roll was (in the order the match shows them by index: strike, good, ordinary, miss, spare).
    public const string ResultStrike = "ui/result_strike";
    public const string ResultGood = "ui/result_good";
    public const string ResultOrdinary = "ui/result_ordinary";
    public const string ResultMiss = "ui/result_miss";
    public const string ResultSpare = "ui/result_spare";

    // Score boards: cells (nine-sliced), star rows and the star that flies into the total.
    public const string BoardCell = "ui/board_cell";
    public const string BoardCellCurrent = "ui/board_cell_current";
    public const string BoardCellTotal = "ui/board_cell_total";
    public const string StarSmallLit = "ui/star_small_lit";
    public const string StarSmallUnlit = "ui/star_small_unlit";
    public const string StarRow = "ui/star_row";
    public const string StarFlying = "ui/star_flying";

    // Battle: the player's side is cyan, the opponent's magenta.
    public const string BoardHalfMe = "ui/board_half_me";
    public const string BoardHalfYou = "ui/board_half_you";
    public const string TagMe = "ui/tag_me";
    public const string TagYou = "ui/tag_you";
    public const string TagScore = "ui/tag_score";
    public const string TurnBanner = "ui/turn_banner";
    public const string VsBadge = "ui/vs_badge";
    public const string Spinner = "ui/spinner";
}
