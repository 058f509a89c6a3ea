/*
 * Fills an experience bar: Update steps NowExp towards the smaller of DesExp and MaxExp, and
 * ResetUi redraws it.
 */
using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>Stand-in for the experience bar until the single-game screens land.</summary>
public sealed class LevelBar : Component
{
    public UiRect BarContent = null!;
    public UiText LevelTitle = null!;
    public int NowExp;
    public int MaxExp;
    public int DesExp;
    public bool LevelUpStop;

    public void ResetUi()
    {
        var m = Math.Min(MaxExp, NowExp);
        // Blends the right edge between 8 and 312, so 50 of 100 gives 160; zero MaxExp would
        // divide by zero.
        var x = MaxExp == 0 ? 8f : ((m * 312f) + ((MaxExp - m) * 8f)) / MaxExp;
        BarContent.OffsetMax = new System.Numerics.Vector2(x, -8f);
    }

    protected internal override void Update()
    {
        if (NowExp < Math.Min(DesExp, MaxExp))
        {
            // From 95 towards 98 this lands on 105; ResetUi caps only the drawn width.
            NowExp += 10;
            ResetUi();
        }
    }
}
