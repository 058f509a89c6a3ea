namespace Pinfall.Host;

/// <summary>Fixed values shared with the host: language codes, the roulette's video type, interstitial types.</summary>
public static class Values
{
    public const int LANGUAGE_EN = 0;

    /// <summary>Every language code other than this one reads English.</summary>
    public const int LANGUAGE_JP = 1;

    /// <summary>Rewarded-video type of a roulette spin.</summary>
    public const int VID_DAILY_BOWLING = 10001;

    /// <summary>Why an interstitial is shown; the game never sends <see cref="RVReplacement"/>.</summary>
    public enum INTERSTITAL_TYPE
    {
        CompleteGame = 1,
        QuitGame = 2,
        RVReplacement = 3,
    }
}
