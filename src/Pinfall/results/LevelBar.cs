using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>
/// The experience bar of the result screens. It fills ten points a frame towards <see cref="DesExp"/>;
/// on reaching the threshold it raises the stored level, stores the remainder, pauses two seconds
/// while the screen shows its level-up notice, and then fills on from zero towards the remainder.
/// Thresholds and awards are multiples of ten, so the filling lands exactly on the threshold.
/// Built by <c>layout/results/BattleFinishBgLayout.cs</c> and <c>layout/results/GameFinishBgLayout.cs</c>.
/// </summary>
public sealed class LevelBar : Component
{
    // The fill's right edge, in layout units, when empty and when full.
    private const float EmptyEdge = 8f;
    private const float FullEdge = 312f;
    private const int Step = 10;

    /// <summary>The fill; its upper-right corner offset is moved.</summary>
    public UiRect? BarContent;

    /// <summary>The level caption the bar rewrites on a level-up.</summary>
    public UiText? LevelTitle;

    /// <summary>The amount the bar shows.</summary>
    public int NowExp;

    /// <summary>The threshold of the level shown; the owning screen sets it.</summary>
    public int MaxExp;

    /// <summary>The amount the bar fills towards.</summary>
    public int DesExp;

    /// <summary>Paused after a level-up.</summary>
    public bool LevelUpStop;

    /// <summary>Redraws the fill from <see cref="NowExp"/> against <see cref="MaxExp"/>.</summary>
    public void ResetUi()
    {
        if (BarContent == null)
        {
            return;
        }

        var m = Math.Min(MaxExp, NowExp);
        var x = MaxExp == 0 ? EmptyEdge : ((m * FullEdge) + ((MaxExp - m) * EmptyEdge)) / MaxExp;
        BarContent.OffsetMax = new Vector2(x, -8f);
    }

    public void ResetLevelUpStop() => LevelUpStop = false;

    protected internal override void Update()
    {
        if (LevelUpStop)
        {
            return;
        }

        var target = Math.Min(DesExp, MaxExp);
        if (NowExp < target)
        {
            NowExp += Step;
            ResetUi();
        }

        if (NowExp == MaxExp && MaxExp != 0)
        {
            LevelUp();
        }
    }

    private void LevelUp()
    {
        var level = ExpLevels.Next(Settings.GetInt("Level", 1));
        Settings.SetInt("Level", level);
        if (LevelTitle != null)
        {
            LevelTitle.Text = LevelCaption.For(level);
        }

        NowExp = 0;
        DesExp %= MaxExp;
        Settings.SetInt("NowExp", DesExp);
        ResetUi();
        LevelUpStop = true;

        var game = GameManager.instance;
        if (game?.IsBattle == true)
        {
            game.mBattleFinishBg?.ShowLevelUpBg();
        }
        else
        {
            game?.mGameFinishBg?.ShowLevelUpBg();
        }

        SoundManager.instance?.Play("LevelUp");
        Invoke(nameof(ResetLevelUpStop), 2f);
    }
}
