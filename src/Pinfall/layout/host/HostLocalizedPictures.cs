using Pinfall.Art.Ui;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Host;

/// <summary>
/// Registers the rewarded-video request picture of each language: both are the interface art's
/// pink button, with the caption drawn over it (see <see cref="PictureCaption"/>), so the slot
/// keeps its look when the language changes.
/// </summary>
internal static class HostLocalizedPictures
{
    public static void Register(AssetCatalog catalog)
    {
        var face = new PictureHandle(UiArtNames.ButtonPink);
        foreach (var language in new[] { LocalizationTables.LanguageEn, LocalizationTables.LanguageJp })
        {
            var name = LocalizationTables.Pictures(language)[LocalizationTables.AskForRewardedVideoPicture];
            catalog.AddPicture(name, () => catalog.GeneratePicture(face) ?? new PictureData(1, 1));
        }
    }
}
