using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>Stand-in for the lane's ball: the members the match controller reaches.</summary>
public sealed class BowlingBall : Component
{
    /// <summary>Upward drag in pixels that arms the shot.</summary>
    public float ShiftThreshold = 100f;

    /// <summary>The player may aim and shoot.</summary>
    public bool AllowTouch;

    /// <summary>The ball has been shot in this roll.</summary>
    public bool HasShoot;

    /// <summary>The end of this roll has been reported.</summary>
    public bool HasCheckScore;

    /// <summary>The ball has gone into a gutter in this roll.</summary>
    public bool IsGutter;

    /// <summary>The lane camera.</summary>
    public Camera? mCamera;

    public void Init(int skinIdx)
    {
        SetSkin(skinIdx);
        IsGutter = false;
        HasShoot = false;
        HasCheckScore = false;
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
