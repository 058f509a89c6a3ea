/*
 * Polls from Awake until the language tables are loaded, then writes the picture once, so a later
 * language change is not followed here.
 */
using System.Collections;
using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>An image that takes its picture from the picture table once the language is loaded.</summary>
public sealed class SpriteToBeLocalized : Component
{
    private static readonly WaitSeconds Poll = new(0.02f);

    public LocalizationSpriteIndexMapping indexMapping;

    public UiImage? image { get; private set; }

    protected override void Awake()
    {
        image = Object.GetComponent<UiImage>();
        StartRoutine(FillWhenLoaded());
    }

    private IEnumerator FillWhenLoaded()
    {
        // Null fails this pattern too, so a missing service also keeps it waiting.
        while (Localization.instance is not { isInitDone: true })
        {
            yield return Poll;
        }

        var sprites = Localization.instance.localizedSprite;
        var index = (int)indexMapping;
        // An index past the table leaves the picture unchanged.
        if (image != null && index < sprites.Count)
        {
            image.Picture = sprites[index];
        }
    }
}
