using Pinfall.Boards;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Scenes.Screens;
using Pinfall.Skins;

namespace Pinfall.Scenes.Match;

/// <summary>
/// Puts a match together around the lane's controller: the host bridge and its services, the
/// screens of a single game, the language's caption slots, and plain stand-ins for the battle's
/// screens and the skin aisle until those are built.
/// </summary>
public static class MatchSceneBuilder
{
    /// <param name="scene">The game scene, before it starts.</param>
    /// <param name="game">The match controller the lane was built with.</param>
    /// <param name="host">The run's host settings.</param>
    /// <param name="transport">The wire to an embedded host; none in stand-alone mode.</param>
    public static void Build(Scene scene, GameManager game, HostOptions host, IHostTransport? transport = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(game);
        var (alert, language) = InterimHostScreens.Build(scene);
        HostBridge.Build(scene, host, transport);
        var screens = ScreensBuilder.Build(scene, game);
        language.SetSceneSlots(screens.CaptionSlots, new UiImage?[4]);
        game.mAlertPopup = alert;
        BuildBattleStandIns(scene, game);
    }

    /// <summary>Hidden, inert objects in the places of the battle's screens and the skin aisle.</summary>
    private static void BuildBattleStandIns(Scene scene, GameManager game)
    {
        var root = scene.CreateObject("BattleStandIns");
        game.mInningBattleBoard ??= Hidden<InningBattleBoard>(root, "InningBattleBoard");
        game.MyBattleTag ??= Hidden<BattleTag>(root, "MyBattleTag");
        game.YourBattleTag ??= Hidden<BattleTag>(root, "YourBattleTag");
        game.mFindingView ??= Hidden<FindingView>(root, "FindingView");
        game.mAskLeaveBg ??= Hidden<AskLeaveBg>(root, "AskLeaveBg");
        game.mBattleFinishBg ??= Hidden<BattleFinishBg>(root, "BattleFinishBg");
        game.mSkinAisle ??= Hidden<SkinAisle>(root, "SkinAisle");
        game.OpponentTurnTxt ??= scene.CreateObject("OpponentTurnTxt", root);
        game.OpponentTurnTxt.SetActive(false);
    }

    private static T Hidden<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }
}
