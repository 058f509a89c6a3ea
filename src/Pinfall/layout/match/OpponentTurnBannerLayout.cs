using System.Numerics;
using Pinfall.Art.Interface;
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
        var root = BattleUi.Node(scene, parent, "OpponentTurnTxt", new Vector2(0, 250), new Vector2(840, 150), BattleUi.Bottom);
        var pulse = BattleUi.Fill(scene, root.Object, "Pulse");
        BattleUi.Picture(scene, pulse.Object, "Glow", BattleArt.Glow, Vector2.Zero, new Vector2(1100, 320), UiColor.WithAlpha(BattleColors.Magenta, 0.35f)).PreserveAspect = false;
        BattleUi.Image(BattleUi.Node(scene, pulse.Object, "Ribbon", new Vector2(30, 0), new Vector2(760, 120)), UiArtNames.TurnBanner);
        var text = BattleUi.Text(scene, pulse.Object, "Text", LocalizationTables.Strings(LocalizationTables.LanguageEn)[CaptionSlotString], new Vector2(60, 6), new Vector2(540, 90), 58f);
        captions.Add((CaptionSlot, text));

        var picture = BattleUi.Avatar(scene, pulse.Object, "OppoProfileImg", new Vector2(-330, 0), 150f, BattleColors.Magenta);
        picture.Object.AddComponent<OpponentPicture>();
        BattleAnimations.AddPulse(pulse.Object, 0.04f, 1.4f);
        root.Object.SetActive(false);
        return root.Object;
    }

    /// <summary>The string the banner's slot shows.</summary>
    private const int CaptionSlotString = 12;

    /// <summary>Shows the current opponent's picture whenever the banner appears.</summary>
    private sealed class OpponentPicture : Component
    {
        protected override void OnEnable() => Object.Require<UiImage>().Picture = ProfilePictures.At(Settings.GetInt("OppoPhotoNum", 0));
    }
}
