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
    }

    protected internal override void Update()
    {
        if (NowExp < Math.Min(DesExp, MaxExp))
        {
            NowExp += 10;
        }
    }
}
