namespace Pinfall.Host;

/// <summary>Stored-settings keys that more than one screen names; the rest are literals where they are used.</summary>
public static class Keys
{
    public const string INT_NUM_LIFE = "NUMLIFE";
    public const string INT_RECOVER_YEAR = "RECOVERYEAR";
    public const string INT_RECOVER_MONTH = "RECOVERMONTH";
    public const string INT_RECOVER_DAY = "RECOVERDAY";
    public const string INT_RECOVER_HOUR = "RECOVERHOUR";
    public const string INT_RECOVER_MINUTE = "RECOVERMINUTE";
    public const string INT_RECOVER_SECOND = "RECOVERSECOND";
    public const string INT_WATCH_START_APP_AD_COUNT = "WATCHSTARTAPPADCOUNT";
    public const string STRING_LAST_WATCH_TIME = "LASTWATCHTIME";
}
