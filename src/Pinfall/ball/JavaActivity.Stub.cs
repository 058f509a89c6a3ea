using Pinfall.Platform;

namespace Pinfall.Host;

// Stand-in for the host bridge's analytics call that the shot makes, until the host bridge lands.
public sealed partial class JavaActivity : Component
{
    private static JavaActivity? instance;

    public static JavaActivity? Instance => instance;

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    public void sendFirebaseEvent(string s) => Log.Info("analytics " + s);
}
