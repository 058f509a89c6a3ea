using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Ui;

/// <summary>
/// The one-button alert: a white card with a title, a message and a confirm button, over a dim.
/// Hidden until <see cref="AlertPopup.Open"/>; its confirm button is bound when it first shows.
/// </summary>
internal static class AlertPopupLayout
{
    public const string Name = "AlertPopup";
    public const string ConfirmButtonName = "AlertConfirmButton";

    public static AlertPopup Build(SceneObject canvas)
    {
        var (popup, card) = PopupCard.Build(canvas, Name, new Vector2(880f, 700f), UiArtNames.PanelWhite);
        var title = UiKit.Caption(UiKit.Band(card, Name + "Title", 120f, 110f, 90f), "", 64f, Palette.CardInk, wrap: true, minSize: 64f * 0.5f);
        title.Wrap = false;
        var accent = UiKit.Node(card, Name + "Accent", Anchors.Top, new Vector2(0f, -190f), new Vector2(140f, 10f), pivot: Anchors.Centre);
        accent.Object.AddComponent(new UiImage { Tint = Palette.Magenta });
        accent.RaycastTarget = false;
        var content = UiKit.Caption(UiKit.Band(card, Name + "Content", 330f, 200f, 90f), "", 46f, Palette.CardInkSoft, wrap: true, minSize: 46f * 0.5f);
        var (button, caption) = PopupCard.WideButton(card, ConfirmButtonName, UiArtNames.ButtonGreen, static () => { });
        return popup.AddComponent(new AlertPopup
        {
            m_title = title,
            m_content = content,
            m_buttonText = caption,
            m_confirmButton = button,
        });
    }
}
