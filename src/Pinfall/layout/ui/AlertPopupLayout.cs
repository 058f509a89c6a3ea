using System.Numerics;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Ui;
using static Pinfall.Layout.Kit.HudWidgets;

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
        var (popup, card) = PopupCard.Build(canvas, Name, new Vector2(880f, 700f), HostPicture.Card);
        var title = Text(Band(card, Name + "Title", 120f, 110f, 90f), "", 64f, HudLook.Ink);
        title.Wrap = false;
        var accent = Rect(card, Name + "Accent", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(140f, 10f), Center);
        accent.Object.AddComponent(new UiImage { Tint = HudLook.Magenta });
        accent.RaycastTarget = false;
        var content = Text(Band(card, Name + "Content", 330f, 200f, 90f), "", 46f, HudLook.InkSoft);
        var (button, caption) = PopupCard.WideButton(card, ConfirmButtonName, HostPicture.ButtonGreen, static () => { });
        return popup.AddComponent(new AlertPopup
        {
            m_title = title,
            m_content = content,
            m_buttonText = caption,
            m_confirmButton = button,
        });
    }
}
