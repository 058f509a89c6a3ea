/*
 * Builds the confirmation as an inactive object tree whose two buttons call straight into the
 * AskLeaveBg component on its root. Texts start in English, and each is also added to the caller's
 * list under slots 11 to 14, so the caller can reach them by number later.
 */
using System.Numerics;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>The leave-the-battle confirmation: a dimmed screen, a question, leave or keep playing.</summary>
internal static class AskLeaveLayout
{
    public static AskLeaveBg Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = BattleUi.Fill(scene, parent, "AskLeaveBg");
        // Added before the buttons, because they bind to this instance's click methods.
        var ask = root.Object.AddComponent<AskLeaveBg>();
        // The dim layer catches presses, so they do not reach what lies behind the question.
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Dim"), null, 0xB0070822, blocks: true);

        var panel = BattleUi.Plate(scene, root.Object, "Panel", new Vector2(0, 40), new Vector2(900, 660), 0xF8120E38, BattleColors.Magenta);
        var p = panel.Object;
        captions.Add((11, BattleUi.Text(scene, p, "Title", Table(20), new Vector2(0, 230), new Vector2(800, 100), 66f, BattleColors.Gold)));
        var message = BattleUi.Text(scene, p, "Message", Table(21), new Vector2(0, 60), new Vector2(760, 200), 44f, BattleColors.Mist);
        // BattleUi.Text turns wrapping off, so the longer question has to turn it back on.
        message.Wrap = true;
        message.LineSpacing = 1.15f;
        captions.Add((12, message));

        var confirm = BattleUi.Button(scene, p, "ConfirmBtn", BattlePictures.ButtonPink, new Vector2(-200, -190), new Vector2(340, 150), Table(22), ask.ClickConfirmBtn);
        // The lookup depends on "Caption", the child name BattleUi.Button uses.
        captions.Add((13, confirm.Object.FindChild("Caption")!.Require<UiText>()));
        var close = BattleUi.Button(scene, p, "CloseBtn", BattlePictures.ButtonGreen, new Vector2(200, -190), new Vector2(340, 150), Table(23), ask.ClickCloseBtn);
        captions.Add((14, close.Object.FindChild("Caption")!.Require<UiText>()));

        BattleAnimations.AddScreenShow(root.Object, "Panel");
        root.Object.SetActive(false);
        return ask;
    }

    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
