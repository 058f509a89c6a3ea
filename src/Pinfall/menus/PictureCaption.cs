using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// Writes the caption of a localized picture over it. The pictures carry no lettering of their own,
/// so the words that belong to each language's picture are drawn as text, and follow the picture
/// whenever the language service swaps it.
/// Built by <c>layout/ui/DialogManagerLayout.cs</c>.
/// </summary>
internal sealed class PictureCaption : Component
{
    public UiImage? picture;

    private UiText? text;
    private PictureHandle shown;

    protected override void Awake() => text = Object.GetComponent<UiText>();

    protected internal override void Update()
    {
        if (picture == null || text == null || picture.Picture == shown)
        {
            return;
        }

        shown = picture.Picture;
        if (LocalizationTables.Pictures(LocalizationTables.LanguageEn).Contains(shown.Name)
            || LocalizationTables.Pictures(LocalizationTables.LanguageJp).Contains(shown.Name))
        {
            text.Text = LocalizationTables.PictureCaption(shown.Name);
            text.Font = shown.Name.StartsWith("loc/jp/", StringComparison.Ordinal) ? FontRole.Japanese : FontRole.Latin;
        }
    }
}
