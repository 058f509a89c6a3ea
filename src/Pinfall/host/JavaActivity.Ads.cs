using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>Advertisements: interstitials pause the game until the host resumes it; rewarded videos are answered by purpose.</summary>
public sealed partial class JavaActivity
{
    public void ShowInterstitialWithType(int type)
    {
        // The pause holds until the host's "gameResume", in both modes.
        Signals.Instance?.setPause(true);
        if (StandAlone)
        {
            Log.Info($"Show Interstitial type: {(Values.INTERSTITAL_TYPE)type}");
            Emulator?.showAdIfNecessary();
            return;
        }

        Call(Parameters.FUNC_SHOW_INTERSTITIAL_WITH_TYPE, Text(type));
    }

    public void showAdIfNecessary()
    {
        Signals.Instance?.setPause(true);
        if (StandAlone)
        {
            Log.Info("showAdIfNecessary");
            Emulator?.showAdIfNecessary();
            return;
        }

        Call(Parameters.FUNC_SHOW_INTERSTITIAL);
    }

    /// <summary>Callers store the video's purpose in <c>GameManager.RvForWhat</c> first.</summary>
    public void showRewardedVideoWithType(int type)
    {
        if (StandAlone)
        {
            Emulator?.showRewardedVideoWithType(type);
            return;
        }

        Call(Parameters.FUNC_SHOW_REWARDED_VIDEO_WITH_TYPE, Text(type));
    }

    public void showRewardedVideo()
    {
        if (StandAlone)
        {
            Emulator?.showRewardedVideo();
            return;
        }

        Call(Parameters.FUNC_SHOW_REWARDED_VIDEO);
    }
}
