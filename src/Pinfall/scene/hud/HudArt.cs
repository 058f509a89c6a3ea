/*
 * Maps each interface role to a picture name and dresses an image with it. Apply looks the name up
 * in one table, then asks UiArt whether that picture has a slice border. NameOf hands out the bare
 * name for callers that work with the catalogue themselves, as HudLocalizedPictures does.
 */
using Pinfall.Artwork;
using Pinfall.Platform;

namespace Pinfall.Scenes.Hud;

/// <summary>The interface pictures the host screens use, by role.</summary>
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

/// <summary>Puts the interface art's pictures on the host screens' images, nine-sliced where the art says so.</summary>
internal static class HudArt
{
    /// <summary>
    /// Needs an entry for each HudPicture member: a role without one throws KeyNotFoundException in
    /// NameOf and Apply.
    /// </summary>
    private static readonly Dictionary<HudPicture, string> Names = new()
    {
        [HudPicture.Pill] = UiArtNames.HudPill,
        [HudPicture.HeartIcon] = UiArtNames.IconHeart,
        [HudPicture.HeartEmptyIcon] = UiArtNames.IconHeartEmpty,
        [HudPicture.ClockIcon] = UiArtNames.IconClock,
        [HudPicture.GemIcon] = UiArtNames.IconGem,
        [HudPicture.VideoIcon] = UiArtNames.IconVideo,
        [HudPicture.Card] = UiArtNames.PanelWhite,
        [HudPicture.DialogCard] = UiArtNames.PanelDialog,
        [HudPicture.Dim] = UiArtNames.Dim,
        [HudPicture.ButtonGreen] = UiArtNames.ButtonGreen,
        [HudPicture.ButtonBlue] = UiArtNames.ButtonBlue,
        [HudPicture.ButtonPink] = UiArtNames.ButtonPink,
        [HudPicture.ButtonClose] = UiArtNames.ButtonClose,
        [HudPicture.PlusLabel] = UiArtNames.PlusLabel,
    };

    public static string NameOf(HudPicture role) => Names[role];

    /// <summary>
    /// Tint, slicing and border are all overwritten, so an image reused for an unsliced picture
    /// keeps no old border; a caller wanting another tint must set it afterwards.
    /// </summary>
    public static void Apply(UiImage image, HudPicture role)
    {
        var name = Names[role];
        image.Picture = new PictureHandle(name);
        image.Tint = UiColor.White;
        var slice = UiArt.SliceBorder(name);
        image.Sliced = slice.HasValue;
        image.Border = slice is { } s ? new SliceBorder(s.Left, s.Bottom, s.Right, s.Top) : default;
    }
}
