using Pinfall.Platform;

namespace Pinfall.Scenes.Hud;

/// <summary>What a host screen widget shows: an interface picture, or a tinted plain shape when that picture is not registered.</summary>
internal enum HudPicture
{
    Pill,
    HeartIcon,
    HeartEmptyIcon,
    ClockIcon,
    GemIcon,
    VideoIcon,
    Card,
    DialogCard,
    Dim,
    ButtonGreen,
    ButtonBlue,
    ButtonPink,
    ButtonClose,
    PlusLabel,
}

/// <summary>
/// Puts the game's interface pictures on the host screens' images. Each role names the picture of
/// the interface art and a plain shape with a tint to stand in for it when the catalogue lacks it,
/// so the screens work (and are testable) in a scene without pictures.
/// </summary>
internal static class HudArt
{
    private static readonly Dictionary<HudPicture, (string Name, string Fallback, uint Tint)> Table = new()
    {
        [HudPicture.Pill] = ("ui/hud_pill", FallbackPictures.Rounded, HudLook.NavyGlass),
        [HudPicture.HeartIcon] = ("ui/icon_heart", FallbackPictures.Heart, HudLook.Heart),
        [HudPicture.HeartEmptyIcon] = ("ui/icon_heart_empty", FallbackPictures.Heart, HudLook.HeartEmpty),
        [HudPicture.ClockIcon] = ("ui/icon_clock", FallbackPictures.Disc, HudLook.Cyan),
        [HudPicture.GemIcon] = ("ui/icon_gem", FallbackPictures.Gem, HudLook.Cyan),
        [HudPicture.VideoIcon] = ("ui/icon_video", FallbackPictures.Disc, HudLook.Magenta),
        [HudPicture.Card] = ("ui/panel_white", FallbackPictures.Rounded, HudLook.White),
        [HudPicture.DialogCard] = ("ui/panel_dialog", FallbackPictures.Rounded, HudLook.White),
        [HudPicture.Dim] = ("ui/dim", "", HudLook.Dim),
        [HudPicture.ButtonGreen] = ("ui/button_green", FallbackPictures.Rounded, 0xFF38C43F),
        [HudPicture.ButtonBlue] = ("ui/button_blue", FallbackPictures.Rounded, 0xFF2E8CF0),
        [HudPicture.ButtonPink] = ("ui/button_pink", FallbackPictures.Rounded, HudLook.Magenta),
        [HudPicture.ButtonClose] = ("ui/button_close", FallbackPictures.Disc, 0xFFF0414F),
        [HudPicture.PlusLabel] = ("ui/plus_label", FallbackPictures.Rounded, HudLook.MagentaDeep),
    };

    /// <summary>The picture's handle in the catalogue (whether or not it is registered).</summary>
    public static string NameOf(HudPicture role) => Table[role].Name;

    /// <summary>Shows <paramref name="role"/> on <paramref name="image"/>: the picture with its slice border, or the stand-in shape.</summary>
    public static void Apply(UiImage image, HudPicture role)
    {
        var (name, fallback, tint) = Table[role];
        var catalog = image.Scene.Assets;
        var picture = new PictureHandle(name);
        if (catalog.HasPicture(picture))
        {
            image.Picture = picture;
            image.Tint = UiColor.White;
            var slice = SliceOf(name);
            image.Sliced = slice.HasValue;
            image.Border = slice ?? default;
            return;
        }

        image.Picture = fallback.Length > 0 ? new PictureHandle(fallback) : PictureHandle.None;
        image.Tint = tint;
        image.Sliced = fallback == FallbackPictures.Rounded;
        image.Border = image.Sliced ? new SliceBorder(FallbackPictures.RoundedBorder, FallbackPictures.RoundedBorder, FallbackPictures.RoundedBorder, FallbackPictures.RoundedBorder) : default;
    }

    /// <summary>The nine-slice border of an interface picture, null for one drawn at its own size.</summary>
    private static SliceBorder? SliceOf(string name) => null;
}
