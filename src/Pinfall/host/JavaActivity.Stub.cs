using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>Stand-in for the host calls until the host bridge lands: calls are logged.</summary>
public sealed class JavaActivity : Component
{
    private static JavaActivity? instance;

    public static JavaActivity? Instance => instance;

    public void InviteRating() => Log.Info("Invite to rating");

    public void showRewardedVideoWithType(int type) => Log.Info("showRewardedVideoWithType " + type);

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
