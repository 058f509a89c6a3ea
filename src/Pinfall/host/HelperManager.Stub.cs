using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>Stand-in for the play gate until the host bridge lands: every play earns.</summary>
public sealed class HelperManager : Component
{
    private static HelperManager? instance;

    public static HelperManager? Instance => instance;

    public bool PlayWithGem { get; private set; } = true;

    public bool CheckGameHp()
    {
        PlayWithGem = true;
        return true;
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
