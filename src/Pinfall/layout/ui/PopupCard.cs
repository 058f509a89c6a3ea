using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Sound;
using Pinfall.Ui;

namespace Pinfall.Layout.Ui;

/// <summary>
/// The frame every popup shares: a full-screen dim that keeps presses from the game below, and a
/// white card in the middle, scaled once to fit wide screens and popping in each time it shows.
/// </summary>
internal static class PopupCard
{
    /// <summary>Height of the coloured header band of a dialog card, from the card's top.</summary>
    public const float HeaderHeight = 150f;

    /// <summary>A hidden popup filling <paramref name="parent"/>; returns the popup and its card.</summary>
    public static (SceneObject Popup, SceneObject Card) Build(SceneObject parent, string name, Vector2 cardSize, string card)
    {
        var popup = parent.Scene.CreateUi(name, parent);
        popup.Stretch();
        UiKit.Image(UiKit.Backdrop(popup.Object, name + "Dim"), UiArtNames.Dim, keepAspect: false, blocks: true);

        var cardRect = UiKit.Node(popup.Object, name + "Card", Anchors.Centre, new Vector2(0f, 30f), cardSize);
        UiKit.Image(cardRect, card, keepAspect: false);
        cardRect.Object.AddComponent(new UIAutoScale { m_referenceWidth = UiKit.ReferenceWidth, m_referenceHeight = UiKit.ReferenceHeight });
        cardRect.Object.AddComponent<DialogPopIn>();

        popup.Object.SetActive(false);
        return (popup.Object, cardRect.Object);
    }

    /// <summary>The card's title in its header band.</summary>
    public static UiText Title(SceneObject card, string name, uint color)
    {
        var title = UiKit.Caption(UiKit.Band(card, name, 84f, 104f, 120f), "", 58f, color, wrap: true, minSize: 58f * 0.5f);
        title.Wrap = false;
        return title;
    }

    /// <summary>The round close button in the card's top right corner.</summary>
    public static UiButton CloseButton(SceneObject card, string name, Action onClick)
    {
        var rect = UiKit.Node(card, name, Anchors.TopRight, new Vector2(-62f, -70f), new Vector2(112f, 118f), pivot: Anchors.Centre);
        var button = UiKit.Button(rect, UiArtNames.ButtonClose, Clicked(onClick));
        rect.Object.Require<UiImage>().PreserveAspect = true;
        return button;
    }

    /// <summary>A wide glossy button at the bottom of the card with a caption.</summary>
    public static (UiButton Button, UiText Caption) WideButton(SceneObject card, string name, string face, Action onClick)
    {
        var rect = UiKit.Node(card, name, Anchors.Bottom, new Vector2(0f, 150f), new Vector2(560f, 170f), pivot: Anchors.Centre);
        var button = UiKit.Button(rect, face, Clicked(onClick));
        var caption = (UiKit.Caption(UiKit.Fill(rect.Object, name + "Caption", new Vector2(40f, 30f), new Vector2(40f, 22f)), "", 58f, Palette.White, wrap: true, minSize: 58f * 0.5f)).OnButton();
        caption.Wrap = false;
        return (button, caption);
    }

    /// <summary>A button press: the click sound, then the action.</summary>
    public static Action Clicked(Action action) => () =>
    {
        SoundManager.instance?.Play("ButtonClick");
        action();
    };
}
