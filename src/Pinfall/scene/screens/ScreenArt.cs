using Pinfall.Platform;

namespace Pinfall.Scenes.Screens;

/// <summary>The interface pictures the match screens use, by their names in the asset catalogue.</summary>
internal static class ScreenArt
{
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGold = "ui/button_gold";
    public const string ButtonGrey = "ui/button_grey";
    public const string ButtonBack = "ui/button_back";
    public const string ButtonClose = "ui/button_close";
    public const string IconGem = "ui/icon_gem";
    public const string IconStarLit = "ui/icon_star_lit";
    public const string IconStarUnlit = "ui/icon_star_unlit";
    public const string IconVideo = "ui/icon_video";
    public const string IconTrophy = "ui/icon_trophy";
    public const string IconCrown = "ui/icon_crown";

    /// <summary>The rating icon of the finish screen.</summary>
    public const string RateBall = IconCrown;
    public const string LevelBadge = "ui/level_badge";
    public const string FingerHint = "ui/finger_hint";
    public const string PanelWhite = "ui/panel_white";
    public const string PanelDialog = "ui/panel_dialog";
    public const string PanelNavy = "ui/panel_navy";
    public const string PanelInset = "ui/panel_inset";
    public const string Dim = "ui/dim";
    public const string BackgroundMenu = "ui/bg_menu";
    public const string BackgroundLoading = "ui/bg_loading";
    public const string LogoMark = "ui/logo_mark";
    public const string ResultStrike = "ui/result_strike";
    public const string ResultGood = "ui/result_good";
    public const string ResultOrdinary = "ui/result_ordinary";
    public const string ResultMiss = "ui/result_miss";
    public const string ResultSpare = "ui/result_spare";

    /// <summary>The roll result pictures in the match's order: strike, good, ordinary, miss, spare.</summary>
    public static readonly string[] RollResults = [ResultStrike, ResultGood, ResultOrdinary, ResultMiss, ResultSpare];

    /// <summary>The profile pictures, by photo number.</summary>
    public static readonly string[] Avatars = ["ui/avatar_0", "ui/avatar_1", "ui/avatar_2", "ui/avatar_3", "ui/avatar_4", "ui/avatar_5"];

    public static PictureHandle Handle(string name) => new(name);

    /// <summary>The nine-slice border of a stretchable picture, or null for one drawn whole.</summary>
    public static SliceBorder? Slice(string name) => null;
}
