using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Ui;

namespace Pinfall.Tools.Autoplay;

/// <summary>What the bot sees on screen, and its taps on buttons where they are drawn.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>
    /// Out of HP a person takes the video that refills it, or closes the notice and waits. A play
    /// without HP in the host's test mode still counts as playing.
    /// </summary>
    private bool AnswerDialog(DialogManager dialogs)
    {
        var open = dialogs.Object.Children[dialogs.currentDialog];
        var hp = LifeManager.Instance?.numHp ?? 0;
        if (dialogs.currentDialog == 1 && hp <= 0 && TapButton(FindButton(open, static n => n.Contains("Video", StringComparison.Ordinal) && !IsCloseName(n))))
        {
            return true;
        }

        return TapButton(FindButton(open, IsCloseName) ?? FindButton(open, static _ => true));
    }

    private static bool HpToPlay() => AutoplayButtons.HpToPlay();

    private bool TapButton(SceneObject? button) => AutoplayButtons.Tap(Scene, finger, button);

    private static bool IsCloseName(string name) =>
        name.Contains("Close", StringComparison.Ordinal) || name.Contains("Ok", StringComparison.Ordinal);

    private static SceneObject? FindButton(SceneObject root, Func<string, bool> wanted) => AutoplayButtons.Find(root, wanted);

    private static bool Shown(SceneObject? view) => view != null && view.ActiveInHierarchy;

    /// <summary>Which screens and covers are up, one bit each, to notice when that changes.</summary>
    private static int WhatIsShowing(GameManager game)
    {
        var bits = 0;
        bits |= Shown(game.mMenuView?.Object) ? 1 : 0;
        bits |= Shown(game.StartView) ? 2 : 0;
        bits |= Shown(game.ComboRewardCover) ? 4 : 0;
        bits |= Shown(game.mSlotRewardCover?.Object) ? 8 : 0;
        bits |= Shown(game.mGameFinishBg?.Object) ? 16 : 0;
        bits |= (DialogManager.Instance?.currentDialog ?? -1) >= 0 ? 32 : 0;
        bits |= Shown(game.mAlertPopup?.Object) ? 64 : 0;
        bits |= Shown(game.mFindingView?.Object) ? 128 : 0;
        bits |= Shown(game.mBattleFinishBg?.Object) ? 256 : 0;
        bits |= Shown(game.mAskLeaveBg?.Object) ? 512 : 0;
        bits |= Shown(StartAppAdManager.Instance?.rouletteUI?.Object) ? 1024 : 0;
        return bits;
    }

    private static string Describe(GameManager? game) => game == null ? "no match controller" :
        $"menu {Shown(game.mMenuView?.Object)}, start view {Shown(game.StartView)}, finish {Shown(game.mGameFinishBg?.Object)}, "
        + $"battle finish {Shown(game.mBattleFinishBg?.Object)}, finding {Shown(game.mFindingView?.Object)}, "
        + $"slot {Shown(game.mSlotRewardCover?.Object)}, combo {Shown(game.ComboRewardCover)}, dialog {DialogManager.Instance?.currentDialog}, "
        + $"hp {LifeManager.Instance?.numHp}, ball touch {game.mBall?.AllowTouch} shot {game.mBall?.HasShoot}, my turn {game.IsMyTurn}, pause {Signals.Instance?.isPause}";

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
