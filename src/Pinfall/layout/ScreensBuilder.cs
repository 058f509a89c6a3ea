using Pinfall.Art.Ui;
using Pinfall.Boards;
using Pinfall.Layout.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Match;
using Pinfall.Layout.Menus;
using Pinfall.Layout.Results;
using Pinfall.Layout.Skins;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout;

/// <summary>The screens of a single game, as built: what the match controller was handed, and the caption slots.</summary>
public sealed record MatchScreens(
    LoadingView Loading,
    MenuView Menu,
    InningGameBoard Board,
    GameFinishBg Finish,
    SlotRewardCover Slot,
    UiText?[] CaptionSlots);

/// <summary>
/// Lays out every screen of a single game at the 1080x1920 reference, from the loading screen to the
/// result, each on its own canvas in the order of <see cref="ScreenLayers"/>, and hands every screen
/// and view to the match controller's fields.
/// </summary>
public static class ScreensBuilder
{
    public static MatchScreens Build(Scene scene, GameManager game)
    {
        UiArt.Register(scene.Assets);
        var captions = new CaptionSlots();

        var hud = scene.CreateCanvas("MatchHudCanvas", ScreenLayers.Hud).Object;
        GameManagerLayout.Build(hud, game, captions);
        game.mSkinAisle = SkinAisleLayout.Build(hud);
        var finish = GameFinishBgLayout.Build(scene.CreateCanvas("FinishCanvas", ScreenLayers.Finish).Object, captions);
        var board = InningGameBoardLayout.Build(scene.CreateCanvas("BoardCanvas", ScreenLayers.Board).Object);
        var covers = scene.CreateCanvas("CoverCanvas", ScreenLayers.Covers).Object;
        ComboCoverLayout.Build(covers, game, captions);
        var slot = SlotRewardCoverLayout.Build(covers, captions);
        var menu = MenuViewLayout.Build(scene.CreateCanvas("MenuCanvas", ScreenLayers.Menu).Object, captions);
        var loading = LoadingViewLayout.Build(scene.CreateCanvas("LoadingCanvas", ScreenLayers.Loading).Object);

        game.mInningGameBoard = board;
        game.mGameFinishBg = finish;
        game.mSlotRewardCover = slot;
        game.mMenuView = menu;
        game.mLoadingView = loading;
        return new MatchScreens(loading, menu, board, finish, slot, captions.Texts);
    }
}
