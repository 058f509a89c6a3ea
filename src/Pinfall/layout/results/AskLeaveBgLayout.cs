using System.Numerics;
using Pinfall.Art.Interface;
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
        var root = BattleUi.Fill(scene, parent, "AskLeaveBg");
        var ask = root.Object.AddComponent<AskLeaveBg>();
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Veil"), null, 0xC8070822, blocks: true);

        var card = BattleUi.Node(scene, root.Object, "Card", new Vector2(0, 40), new Vector2(920, 700));
        BattleUi.Image(card, UiArtNames.PanelNavy);
        var c = card.Object;
        var ribbon = BattleUi.Node(scene, c, "Ribbon", new Vector2(0, 40), new Vector2(720, 120), BattleUi.Top);
        BattleUi.Image(ribbon, UiArtNames.ButtonPink);
        captions.Add((11, BattleUi.Text(scene, ribbon.Object, "Title", Table(20), new Vector2(0, 6), new Vector2(640, 96), 64f)));
        var message = BattleUi.Text(scene, c, "Message", Table(21), new Vector2(0, 40), new Vector2(780, 240), 48f, BattleColors.Mist);
        message.Wrap = true;
        message.LineSpacing = 1.15f;
        captions.Add((12, message));

        var confirm = BattleUi.Button(scene, c, "ConfirmBtn", UiArtNames.ButtonPink, new Vector2(-210, -230), new Vector2(380, 150), Table(22), ask.ClickConfirmBtn);
        captions.Add((13, confirm.Object.FindChild("Caption")!.Require<UiText>()));
        var close = BattleUi.Button(scene, c, "CloseBtn", UiArtNames.ButtonGreen, new Vector2(210, -230), new Vector2(380, 150), Table(23), ask.ClickCloseBtn);
        captions.Add((14, close.Object.FindChild("Caption")!.Require<UiText>()));

        BattleAnimations.AddScreenShow(root.Object, "Card");
        root.Object.SetActive(false);
        return ask;
    }

    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
