using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>Stand-in for the lane's ball: the members the match controller reaches.</summary>
public sealed class BowlingBall : Component
{
    /// <summary>The player may aim and shoot.</summary>
    public bool AllowTouch;

    /// <summary>The ball has gone into a gutter in this roll.</summary>
    public bool IsGutter;

    /// <summary>The lane camera.</summary>
    public Camera? mCamera;

    public void Init(int skinIdx)
    {
        SetSkin(skinIdx);
        IsGutter = false;
    }

    public void SetSkin(int skinIdx)
    {
    }

    public void ShootAutomaticWithDelay()
    {
    }

    public void CancelInvokeAll()
    {
    }
}
