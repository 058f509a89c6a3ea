/*
 * Keeps two host flags, rewarded-video availability and the gem factor, on one shared component
 * that registers itself in Awake and lets go in OnDestroy.
 */
using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>Stand-in for the host flags until the host bridge lands.</summary>
public sealed class Signals : Component
{
    private static Signals? instance;
    private bool rewardedVideo;

    public static Signals? Instance => instance;

    public bool hasRewardedVideo => rewardedVideo;

    public float CurrentMultiplier { get; private set; } = 1f;

    /// <summary>
    /// Compares with exactly 1, so a factor of 1.5 reads as reduced just as 0.5 does.
    /// </summary>
    public bool IsGemReducedVersion => CurrentMultiplier != 1f;

    public void setRewardedVideo(bool value) => rewardedVideo = value;

    public void SetGemMultiplier(float value) => CurrentMultiplier = value;

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
