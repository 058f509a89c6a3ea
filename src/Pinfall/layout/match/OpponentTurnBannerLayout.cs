/*
 * Builds, hidden, the strip at the bottom of its parent that tells the player the opponent is
 * rolling. Everything visible hangs under one Pulse child, so a single animation moves glow,
 * ribbon, text and picture together while the returned root keeps its place. The text starts from
 * the English table and joins the captions list, through which the caller can reach it again.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Match;

/// <summary>The banner shown while the opponent rolls: the opponent's picture on a magenta ribbon and "Opponent's Turn".</summary>
internal static class OpponentTurnBannerLayout
{
    /// <summary>The caption slot of the banner's text.</summary>
    public const int CaptionSlot = 4;

    public static SceneObject Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = UiKit.Node(parent, "OpponentTurnTxt", Anchors.Bottom, new Vector2(0, 250), new Vector2(840, 150));
        var pulse = UiKit.Fill(root.Object, "Pulse");
        UiKit.Picture(pulse.Object, "Glow", Anchors.Centre, Vector2.Zero, new Vector2(1100, 320), BattleArt.Glow, UiColor.WithAlpha(Palette.Magenta, 0.35f), blocks: false).PreserveAspect = false;
        UiKit.Image(UiKit.Node(pulse.Object, "Ribbon", Anchors.Centre, new Vector2(30, 0), new Vector2(760, 120)), UiArtNames.TurnBanner, blocks: false);
        var text = UiKit.Text(pulse.Object, "Text", Anchors.Centre, new Vector2(60, 6), new Vector2(540, 90), LocalizationTables.Strings(LocalizationTables.LanguageEn)[CaptionSlotString], 58f).OverLane(fine: true);
        // Slot 4 is the key in the list, while the words come from table entry 12; the two numbers
        // are separate and must not be swapped.
        captions.Add((CaptionSlot, text));

        var picture = UiKit.Avatar(pulse.Object, "OppoProfileImg", Anchors.Centre, new Vector2(-330, 0), 150f, Palette.Magenta);
        picture.Object.AddComponent<OpponentPicture>();
        BattleAnimations.AddPulse(pulse.Object, 0.04f, 1.4f);
        root.Object.SetActive(false);
        return root.Object;
    }

    /// <summary>The string the banner's slot shows.</summary>
    private const int CaptionSlotString = 12;
}
