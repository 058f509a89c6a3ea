/*
 * Builds the question asked before leaving a battle and returns its controller, hidden until its
 * object is activated. The AskLeaveBg component is added before the buttons because its click
 * methods are wired into them. Each text starts in English through Table and joins the captions
 * list under its own slot, slots 11 to 14 pairing with strings 20 to 23.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout.Results;

/// <summary>The leave-the-battle confirmation: a veiled screen, a question, leave or keep playing.</summary>
internal static class AskLeaveBgLayout
{
    public static AskLeaveBg Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = UiKit.Fill(parent, "AskLeaveBg");
        var ask = root.Object.AddComponent<AskLeaveBg>();
        UiKit.Veil(root.Object);

        var card = UiKit.Node(root.Object, "Card", Anchors.Centre, new Vector2(0, 40), new Vector2(920, 700));
        UiKit.Image(card, UiArtNames.PanelNavy, blocks: false);
        var c = card.Object;
        var ribbon = UiKit.Node(c, "Ribbon", Anchors.Top, new Vector2(0, 40), new Vector2(720, 120));
        UiKit.Image(ribbon, UiArtNames.ButtonPink, blocks: false);
        captions.Add((11, UiKit.Text(ribbon.Object, "Title", Anchors.Centre, new Vector2(0, 6), new Vector2(640, 96), Table(20), 64f).OverLane(fine: true)));
        var message = UiKit.Text(c, "Message", Anchors.Centre, new Vector2(0, 40), new Vector2(780, 240), Table(21), 48f, Palette.Mist).OverLane(fine: true);
        message.Wrap = true;
        message.LineSpacing = 1.15f;
        captions.Add((12, message));

        // The two 380-wide buttons sit 210 either side of the middle, covering -400 to -20 and 20
        // to 400: a gap of 40, with 60 to spare at each edge of the 920-wide card.
        var confirm = UiKit.Button(c, "ConfirmBtn", Anchors.Centre, new Vector2(-210, -230), new Vector2(380, 150), UiArtNames.ButtonPink, ask.ClickConfirmBtn, out var confirmCaption, captionName: "Caption");
        confirmCaption.Text = Table(22);
        confirmCaption.OverLane(fine: true);
        captions.Add((13, confirmCaption));
        var close = UiKit.Button(c, "CloseBtn", Anchors.Centre, new Vector2(210, -230), new Vector2(380, 150), UiArtNames.ButtonGreen, ask.ClickCloseBtn, out var closeCaption, captionName: "Caption");
        closeCaption.Text = Table(23);
        closeCaption.OverLane(fine: true);
        captions.Add((14, closeCaption));

        // The animation is given the card by name, so this string has to match the node created
        // above.
        BattleAnimations.AddScreenShow(root.Object, "Card");
        root.Object.SetActive(false);
        return ask;
    }

    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
