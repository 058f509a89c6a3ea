/*
 * Builds the finding screen from back to front under one root that carries two components.
 * FindingView receives the pictures, names and levels to fill in, while FindingSearchAnimation
 * receives the parts that move or change during the search. Card builds the same card for either
 * side and returns its parts, and SearchLayer then lays a second layer over the opponent's card
 * alone. Most texts start empty, and the root is returned switched off, so it has to be activated
 * to be seen.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// The opponent-finding screen: the player's card (cyan) and the opponent's (magenta) side by side
/// around the "VS" badge. The opponent's card searches (a spinner over faces flickering past) until
/// the opponent is found, then shows the opponent; a bar fills until the battle begins.
/// </summary>
internal static class FindingViewLayout
{
    private static readonly Vector2 CardSize = new(450, 700);

    public static FindingView Build(Scene scene, SceneObject parent)
    {
        var root = UiKit.Fill(parent, "FindingView");
        // The backdrop is the layer that blocks input from reaching what lies beneath the screen;
        // the decoration over it passes blocks: false.
        UiKit.Image(UiKit.Backdrop(root.Object, "FindingBackground"), UiArtNames.BackgroundFinding, blocks: true, keepAspect: false);
        UiKit.Image(UiKit.Backdrop(root.Object, "Vignette"), UiArtNames.Vignette, Palette.VignetteTint, blocks: false, keepAspect: false);
        var view = root.Object.AddComponent<FindingView>();
        var search = root.Object.AddComponent<FindingSearchAnimation>();

        search.Title = UiKit.Text(root.Object, "Title", Anchors.Top, new Vector2(0, -300), new Vector2(1000, 120), "", 76f, Palette.White).OverLane(fine: true);

        var stage = UiKit.Node(root.Object, "Stage", Anchors.Centre, new Vector2(0, 40), new Vector2(1000, 800));
        search.Stage = stage.Object;

        // The player is known from the start, so this card gets no search layer and its Found
        // layer simply stays on.
        var user = Card(scene, stage.Object, "UserCard", mine: true);
        view.UserProfileImg = user.Picture;
        view.UserNameTxt = user.Name;
        view.UserLevelTxt = user.Level;

        var oppo = Card(scene, stage.Object, "OppoCard", mine: false);
        view.OppoProfileImg = oppo.Picture;
        view.OppoNameTxt = oppo.Name;
        view.OppoLevelTxt = oppo.Level;
        search.Found = oppo.Found;
        // Found and Searching cover the same card, and the animation holds both so it can swap one
        // for the other. Both are still active when this method returns.
        search.Searching = SearchLayer(scene, oppo.Card, search);

        // Created after both cards so that it is drawn over them. At 250 wide it covers the 74
        // unit gap between the cards and overlaps each by 88.
        var vs = UiKit.Node(stage.Object, "Versus", Anchors.Centre, new Vector2(0, 110), new Vector2(250, 250));
        UiKit.Image(vs, UiArtNames.VsBadge, blocks: false);
        UiKit.Caption(UiKit.Node(vs.Object, "Text", Anchors.Centre, new Vector2(0, 2), new Vector2(200, 130)), "VS", 104f, Palette.GoldPale).OverLane(fine: true).Outlined(Palette.Ink, 6f);
        search.Versus = vs.Object;

        var bar = UiKit.Node(root.Object, "ReadyBar", Anchors.Bottom, new Vector2(0, 330), new Vector2(720, 150));
        search.ReadyBar = bar.Object;
        search.ReadyCaption = UiKit.Text(bar.Object, "Caption", Anchors.Centre, new Vector2(0, 40), new Vector2(720, 70), "", 48f, Palette.Mist).OverLane(fine: true);
        UiKit.Image(UiKit.Node(bar.Object, "Track", Anchors.Centre, new Vector2(0, -30), new Vector2(720, 56)), UiArtNames.ExpBarFrame, blocks: false);
        // Anchored at the left so that a change of width moves only the right end. Starting at 10
        // with a width of 700, it ends at 710 and leaves a margin of 10 at each end of the 720
        // track.
        var fill = UiKit.Node(bar.Object, "Fill", Anchors.Left, new Vector2(10, -30), new Vector2(700, 36));
        UiKit.Image(fill, UiArtNames.ExpBarFill, Palette.GoldPale, blocks: false);
        search.ReadyFill = fill;
        // The full length of the bar; keep it equal to the width given to the fill above, or the
        // bar will stop short of the track's end or run past it.
        search.ReadyWidth = 700f;

        root.Object.SetActive(false);
        return view;
    }

    /// <summary>
    /// Puts the picture, name and level under a "Found" layer so that they can be hidden together,
    /// while the frame and the side caption hang from the card itself and stay visible during a
    /// search.
    /// </summary>
    private static FindingCard Card(Scene scene, SceneObject parent, string name, bool mine)
    {
        var side = Palette.Side(mine);
        // With cards 450 wide, centres at -262 and 262 put the inner edges at -37 and 37 and the
        // outer ones at -487 and 487, just inside the 1000 wide stage.
        var card = UiKit.Node(parent, name, Anchors.Centre, new Vector2(mine ? -262 : 262, 0), CardSize);
        UiKit.Image(card, mine ? UiArtNames.BoardHalfMe : UiArtNames.BoardHalfYou, blocks: false);
        var sideText = UiKit.Text(card.Object, "Side", Anchors.Centre, new Vector2(0, 298), new Vector2(380, 64), "", 44f, side).OverLane(fine: true);
        LanguageText.On(sideText, mine ? "YOU" : "RIVAL", mine ? "あなた" : "対戦相手");

        var found = UiKit.Fill(card.Object, "Found");
        var picture = UiKit.Avatar(found.Object, mine ? "UserProfileImg" : "OppoProfileImg", Anchors.Centre, new Vector2(0, 100), 300f, side, glow: true);
        var nameText = UiKit.Text(found.Object, mine ? "UserNameTxt" : "OppoNameTxt", Anchors.Centre, new Vector2(0, -130), new Vector2(410, 86), "", 60f).OverLane(fine: true);
        var chip = UiKit.Node(found.Object, "LevelChip", Anchors.Centre, new Vector2(0, -240), new Vector2(270, 84));
        UiKit.Image(chip, mine ? UiArtNames.ChipBlue : UiArtNames.ChipPink, blocks: false);
        var level = UiKit.Caption(UiKit.Node(chip.Object, mine ? "UserLevelTxt" : "OppoLevelTxt", Anchors.Centre, new Vector2(0, 3), new Vector2(230, 64)), "", 44f).OverLane(fine: true);
        return new FindingCard(card.Object, found.Object, picture, nameText, level);
    }

    /// <summary>
    /// Repeats the heights of the Found layer (picture at 100, name at -130, level chip at -240),
    /// so nothing jumps when the layers are swapped; move them in both places. Besides returning
    /// the layer, it fills in the search's Flicker, Spinner and SearchingText.
    /// </summary>
    private static SceneObject SearchLayer(Scene scene, SceneObject card, FindingSearchAnimation search)
    {
        var layer = UiKit.Fill(card, "Searching");
        UiKit.Picture(layer.Object, "Silhouette", Anchors.Centre, new Vector2(0, 100), new Vector2(252, 252), BattleArt.Silhouette, blocks: false);
        // Starts without an image. It matches the silhouette's place and size and is drawn over it
        // at 0.35 opacity, so the silhouette shows through.
        search.Flicker = UiKit.Picture(layer.Object, "Flicker", Anchors.Centre, new Vector2(0, 100), new Vector2(252, 252), null, UiColor.WithAlpha(Palette.White, 0.35f), blocks: false);
        search.Spinner = UiKit.Picture(layer.Object, "Spinner", Anchors.Centre, new Vector2(0, 100), new Vector2(320, 320), UiArtNames.Spinner, blocks: false).Object;
        search.SearchingText = UiKit.Text(layer.Object, "SearchingTxt", Anchors.Centre, new Vector2(0, -130), new Vector2(410, 86), "", 52f, Palette.Magenta).OverLane(fine: true);
        var chip = UiKit.Node(layer.Object, "LevelChip", Anchors.Centre, new Vector2(0, -240), new Vector2(270, 84));
        UiKit.Image(chip, UiArtNames.HudPill, blocks: false);
        UiKit.Caption(UiKit.Node(chip.Object, "Unknown", Anchors.Centre, new Vector2(0, 3), new Vector2(230, 64)), "? ? ?", 44f, Palette.Lavender).OverLane(fine: true);
        return layer.Object;
    }

    private sealed record FindingCard(SceneObject Card, SceneObject Found, UiImage Picture, UiText Name, UiText Level);
}
