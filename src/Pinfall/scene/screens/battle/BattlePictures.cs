using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>
/// The pictures of the battle screens that the shared interface art has no counterpart for, drawn
/// in code; and the shared pictures the battle screens borrow, by name, with a stand-in of their
/// own when the catalogue lacks one, so the screens never show a blank box.
/// </summary>
internal static class BattlePictures
{
    public const string Plate = "battle/plate";
    public const string PlateOutline = "battle/plate_outline";
    public const string Glow = "battle/glow";
    public const string AvatarRing = "battle/avatar_ring";
    public const string Radar = "battle/radar";
    public const string Silhouette = "battle/silhouette";
    public const string WinRibbon = "battle/ribbon_win";
    public const string LoseRibbon = "battle/ribbon_lose";
    public const string Laurel = "battle/laurel";
    public const string Burst = "battle/burst";
    public const string Chevron = "battle/chevron";
    public const string BarTrack = "battle/bar_track";
    public const string BarFill = "battle/bar_fill";

    /// <summary>Heights of the bar pictures; their slice border is half of it.</summary>
    public const int BarTrackHeight = 40;
    public const int BarFillHeight = 24;

    // Shared pictures, named as the interface art names them.
    public const string StarLit = "ui/icon_star_lit";
    public const string StarUnlit = "ui/icon_star_unlit";
    public const string Gem = "ui/icon_gem";
    public const string Crown = "ui/icon_crown";
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonPink = "ui/button_pink";
    public const string ButtonGold = "ui/button_gold";
    public const string ButtonGrey = "ui/button_grey";
    public const string BackgroundFinding = "ui/bg_finding";

    /// <summary>Nine-slice border of the plates and of the stand-in buttons, in picture pixels.</summary>
    public static readonly SliceBorder PlateBorder = new(40, 40, 40, 40);

    /// <summary>The slice border of a bar picture of that height.</summary>
    public static SliceBorder Capsule(int height) => new(height / 2f, height / 2f, height / 2f, height / 2f);

    public static void Register(AssetCatalog assets)
    {
        assets.AddPicture(Plate, PlatePictures.Plate);
        assets.AddPicture(PlateOutline, PlatePictures.PlateOutline);
        assets.AddPicture(Glow, PlatePictures.Glow);
        assets.AddPicture(AvatarRing, PlatePictures.AvatarRing);
        assets.AddPicture(Chevron, PlatePictures.Chevron);
        assets.AddPicture(BarTrack, () => PlatePictures.Capsule(BarTrackHeight));
        assets.AddPicture(BarFill, () => PlatePictures.Capsule(BarFillHeight));
        assets.AddPicture(Radar, EmblemPictures.Radar);
        assets.AddPicture(Silhouette, EmblemPictures.Silhouette);
        assets.AddPicture(WinRibbon, () => EmblemPictures.Ribbon(win: true));
        assets.AddPicture(LoseRibbon, () => EmblemPictures.Ribbon(win: false));
        assets.AddPicture(Laurel, EmblemPictures.Laurel);
        assets.AddPicture(Burst, EmblemPictures.Burst);

        StandIn(assets, StarLit, () => EmblemPictures.Star(lit: true));
        StandIn(assets, StarUnlit, () => EmblemPictures.Star(lit: false));
        StandIn(assets, Gem, EmblemPictures.Gem);
        StandIn(assets, Crown, EmblemPictures.Crown);
        StandIn(assets, BackgroundFinding, PlatePictures.FindingBackground);
        StandIn(assets, ButtonGreen, () => PlatePictures.Button(0xFF9BF56A, 0xFF38C43F, 0xFF1A7A3A));
        StandIn(assets, ButtonBlue, () => PlatePictures.Button(0xFF7FDDFF, 0xFF2E8CF0, 0xFF1A45A8));
        StandIn(assets, ButtonPink, () => PlatePictures.Button(0xFFFF9AD6, 0xFFFF3DA8, 0xFFA8125F));
        StandIn(assets, ButtonGold, () => PlatePictures.Button(0xFFFFE680, 0xFFFFB42E, 0xFFC8620C));
        StandIn(assets, ButtonGrey, () => PlatePictures.Button(0xFFC9CDE3, 0xFF8C92B4, 0xFF4C5278));
    }

    private static void StandIn(AssetCatalog assets, string name, Func<PictureData> draw)
    {
        if (!assets.HasPicture(new PictureHandle(name)))
        {
            assets.AddPicture(name, draw);
        }
    }
}
