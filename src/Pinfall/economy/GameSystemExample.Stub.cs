using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>Stand-in for the gem award routine until the host bridge lands: awards are logged.</summary>
public sealed class GameSystemExample : Component
{
    private static GameSystemExample? instance;

    public static GameSystemExample? Instance => instance;

    public void GetCoin(int numCoinGet, bool disableDouble, bool askFromPlay)
    {
        if (askFromPlay && HelperManager.Instance?.PlayWithGem != true)
        {
            numCoinGet = 0;
        }

        Log.Info($"GetCoin {numCoinGet}");
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
