using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Ui;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Menus;

/// <summary>The quit question over the menu: a white card with the question, a note that nothing is lost, and its two buttons.</summary>
internal static class QuitConfirmLayout
{
    public const string Name = "QuitConfirm";

    public static QuitConfirm Build(SceneObject canvas, MenuView menu)
    {
        var (popup, card) = PopupCard.Build(canvas, Name, new Vector2(920f, 660f), UiArtNames.PanelWhite);
        var confirm = canvas.AddComponent(new QuitConfirm { Menu = menu, MenuButton = menu.Object.FindChild("PlayBtn")!.Require<UiRect>(), Popup = popup });
        var title = UiKit.Caption(UiKit.Band(card, Name + "Title", 140f, 110f, 70f), "", 64f, Palette.CardInk, wrap: true, minSize: 32f);
        var message = UiKit.Caption(UiKit.Band(card, Name + "Message", 280f, 110f, 60f), "", TextSizes.Body, Palette.CardInkSoft, wrap: true, minSize: 30f);

        // Quit on the left, the way out: it is both the back button and the first the focus lands on.
        var quit = UiKit.Button(card, "QuitBtn", Anchors.Bottom, new Vector2(-200f, 140f), new Vector2(370f, 170f), UiArtNames.ButtonPink, PopupCard.Clicked(confirm.ClickQuitBtn), out var quitCaption, TextSizes.Body, pivot: Anchors.Centre);
        quit.Object.AddComponent<UiBackButton>();
        quit.Object.AddComponent<UiFocusFirst>();
        UiKit.Button(card, "StayBtn", Anchors.Bottom, new Vector2(200f, 140f), new Vector2(370f, 170f), UiArtNames.ButtonGreen, PopupCard.Clicked(confirm.ClickStayBtn), out var stayCaption, TextSizes.Body, pivot: Anchors.Centre);
        popup.AddComponent(new ControlCaptions([(title, ControlText.QuitTitle), (message, ControlText.QuitMessage), (quitCaption, ControlText.Quit), (stayCaption, ControlText.Stay)]));
        return confirm;
    }
}
