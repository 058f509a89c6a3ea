using System.Numerics;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Sound;
using Pinfall.Ui;
using static Pinfall.Layout.Kit.HudWidgets;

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
    public static (SceneObject Popup, SceneObject Card) Build(SceneObject parent, string name, Vector2 cardSize, HostPicture card)
    {
        var popup = parent.Scene.CreateUi(name, parent);
        popup.Stretch();
        Image(popup, HostPicture.Dim);

        var cardRect = Rect(popup.Object, name + "Card", Center, new Vector2(0f, 30f), cardSize);
        Image(cardRect, card);
        cardRect.Object.AddComponent(new UIAutoScale { m_referenceWidth = HudLook.ReferenceWidth, m_referenceHeight = HudLook.ReferenceHeight });
        cardRect.Object.AddComponent<DialogPopIn>();

        popup.Object.SetActive(false);
        return (popup.Object, cardRect.Object);
    }

    /// <summary>The card's title in its header band.</summary>
    public static UiText Title(SceneObject card, string name, uint color)
    {
        var title = Text(Band(card, name, 84f, 104f, 120f), "", 58f, color);
        title.Wrap = false;
        return title;
    }

    /// <summary>The round close button in the card's top right corner.</summary>
    public static UiButton CloseButton(SceneObject card, string name, Action onClick)
    {
        var rect = Rect(card, name, Vector2.One, new Vector2(-62f, -70f), new Vector2(112f, 118f), Center);
        var button = Button(rect, HostPicture.ButtonClose, Clicked(onClick));
        rect.Object.Require<UiImage>().PreserveAspect = true;
        return button;
    }

    /// <summary>A wide glossy button at the bottom of the card with a caption.</summary>
    public static (UiButton Button, UiText Caption) WideButton(SceneObject card, string name, HostPicture face, Action onClick)
    {
        var rect = Rect(card, name, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(560f, 170f), Center);
        var button = Button(rect, face, Clicked(onClick));
        var caption = OnButton(Fill(rect.Object, name + "Caption", "", 58f, HudLook.White, new Vector2(40f, 30f), new Vector2(40f, 22f)));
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
