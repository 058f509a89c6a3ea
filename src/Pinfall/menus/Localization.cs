using Pinfall.Economy;
using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// The language service: the current language, its string and picture tables, the scene's fixed
/// captions and the Japanese font. Nothing is loaded until the host's country arrives
/// (<see cref="setLanguage"/>); until then every string reads empty.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed class Localization : Component
{
    public static Localization? instance;

    /// <summary>The current language code; starts at the scene's value.</summary>
    public int language;

    public Strings stringResource = new();
    public Sprites spriteResource = new();

    /// <summary>The fonts of the two languages.</summary>
    public FontRole FontForUs = FontRole.Latin;
    public FontRole FontForJp = FontRole.Japanese;

    private bool resInitDone;
    private UiText?[] texts = [];
    private string[] strings = [];
    private UiImage?[] images = [];
    private PictureHandle[] sprites = [];

    public static Localization? Instance => instance;

    public IReadOnlyList<string> localizedString => strings;

    public IReadOnlyList<PictureHandle> localizedSprite => sprites;

    public bool isInitDone => resInitDone;

    public int getLanguage() => language;

    /// <summary>Hands over the scene's caption slots (at least 45) and picture slots (at least 4).</summary>
    public void SetSceneSlots(UiText?[] captionSlots, UiImage?[] pictureSlots)
    {
        texts = captionSlots;
        images = pictureSlots;
    }

    public void setLanguage(int l)
    {
        language = l;
        GameSystemExample.Instance?.SelectLabelTemplate(l);
        localizationSetup();
    }

    public void localizationSetup()
    {
        strings = stringResource.getLocalizedStrings(language);
        sprites = spriteResource.getLocalizedSprites(language);
        resInitDone = true;
        setupLocalizedData();
    }

    /// <summary>Applies the tables: other parts re-read their strings, captions and pictures are written.</summary>
    public void setupLocalizedData()
    {
        GameSystemExample.Instance?.setup();
        MarqueeManager.Instance?.setup();
        foreach (var (slot, index) in LocalizationTables.CaptionSlots)
        {
            if (Slot(texts, slot) is { } text)
            {
                text.Text = GetLocalizedString(index);
            }
        }

        // Japanese needs its own glyphs. English keeps whatever font each caption has, so a
        // switch back from Japanese leaves the Japanese font in place.
        if (language == LocalizationTables.LanguageJp)
        {
            foreach (var text in texts)
            {
                text?.Font = FontForJp;
            }
        }

        foreach (var (slot, index) in LocalizationTables.PictureSlots)
        {
            if (Slot(images, slot) is { } image && index < sprites.Length)
            {
                image.Picture = sprites[index];
            }
        }
    }

    /// <summary>The string at <paramref name="n"/> of the loaded table; empty before loading or past its end.</summary>
    public string GetLocalizedString(int n) => resInitDone && n >= 0 && n < strings.Length ? strings[n] : "";

    protected override void Awake()
    {
        if (SharedInstance.Claim(ref instance, this))
        {
            resInitDone = false;
        }
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    private static T? Slot<T>(T?[] slots, int index)
        where T : class => index < slots.Length ? slots[index] : null;
}
