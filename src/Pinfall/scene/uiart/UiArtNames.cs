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
}
