namespace Pinfall.Scenes.Match;

/// <summary>The interface pictures the match views use, by their names in the asset catalogue.</summary>
internal static class MatchPictures
{
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGold = "ui/button_gold";
    public const string ButtonGrey = "ui/button_grey";
    public const string ButtonBack = "ui/button_back";
    public const string IconGem = "ui/icon_gem";
    public const string IconVideo = "ui/icon_video";
    public const string IconStarLit = "ui/icon_star_lit";
    public const string FingerHint = "ui/finger_hint";
    public const string PanelDialog = "ui/panel_dialog";
    public const string PanelNavy = "ui/panel_navy";
    public const string PanelInset = "ui/panel_inset";
    public const string HudPill = "ui/hud_pill";
    public const string Dim = "ui/dim";
    public const string TurnBanner = "ui/turn_banner";

    /// <summary>The roll's result pictures, by the match's index: strike, good, ordinary, miss, spare.</summary>
    public static readonly string[] Results =
        ["ui/result_strike", "ui/result_good", "ui/result_ordinary", "ui/result_miss", "ui/result_spare"];
}
