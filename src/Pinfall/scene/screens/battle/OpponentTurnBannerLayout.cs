/*
 * Builds the banner for the opponent's turn under a given parent and returns its root. All visible
 * parts hang on an inner "Pulse" object, so the animation works on that child and the root keeps
 * its own placement. A small private component refreshes the opponent's picture each time it is
 * enabled.
 */
using System.Numerics;
using Pinfall.Boards;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>The banner shown while the opponent rolls: the opponent's picture and "Opponent's Turn".</summary>
internal static class OpponentTurnBannerLayout
{
    /// <summary>The caption slot of the banner's text.</summary>
    public const int CaptionSlot = 4;

    /// <summary>
    /// Besides building, this appends the text to the caller's captions list under CaptionSlot,
    /// through which the caption can be reached later.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = BattleUi.Node(scene, parent, "OpponentTurnTxt", new Vector2(0, 250), new Vector2(820, 132), BattleUi.Bottom);
        var pulse = BattleUi.Fill(scene, root.Object, "Pulse");
        BattleUi.Image(scene, pulse.Object, "Glow", BattlePictures.Glow, Vector2.Zero, new Vector2(1000, 300), UiColor.WithAlpha(BattleColors.Cyan, 0.35f));
        var plate = BattleUi.Plate(scene, pulse.Object, "Plate", Vector2.Zero, new Vector2(820, 132), 0xF0120E38, BattleColors.Cyan);

        var left = new Vector2(0f, 0.5f);
        // Ring and picture share a centre: 14 + 112 / 2 and 22 + 96 / 2 are both 70. Resizing one
        // means shifting its offset.
        BattleUi.Image(BattleUi.Node(scene, plate.Object, "Ring", new Vector2(14, 0), new Vector2(112, 112), left), BattlePictures.AvatarRing, BattleColors.Cyan);
        var picture = BattleUi.Image(BattleUi.Node(scene, plate.Object, "OppoProfileImg", new Vector2(22, 0), new Vector2(96, 96), left), null);
        picture.PreserveAspect = true;
        picture.Object.AddComponent<OpponentPicture>();

        var text = BattleUi.Caption(BattleUi.Node(scene, plate.Object, "Text", new Vector2(60, 0), new Vector2(600, 100)), LocalizationTables.Strings(0)[12], 60f, BattleColors.Mist);
        captions.Add((CaptionSlot, text));
        BattleAnimations.AddPulse(pulse.Object, 0.04f, 1.4f);
        return root.Object;
    }

    /// <summary>Shows the current opponent's picture whenever the banner appears.</summary>
    private sealed class OpponentPicture : Component
    {
        /// <summary>
        /// The setting is read only on enabling, so OppoPhotoNum must be stored before the banner
        /// is shown; without it, picture 0 is used.
        /// </summary>
        protected override void OnEnable() => Object.Require<UiImage>().Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
    }
}
