namespace Pinfall.Host;

/// <summary>The host interface: the host activity's method names and the limits other screens share.</summary>
public static class Parameters
{
    /// <summary>Class name of the host activity. On the desktop the host is reached through a transport
    /// instead, so this only names the activity a mobile host would expose.</summary>
    public const string ACTIVITY_PATH = "com.pinfall.host.PinfallHostActivity";

    /// <summary>The static accessor that hands out the running host activity.</summary>
    public const string FUNC_GET_ACTIVITY = "getmForTraloActitviy";

    public const string FUNC_SHOW_INTERSTITIAL_WITH_TYPE = "showInterstitialWithType";
    public const string FUNC_SHOW_INTERSTITIAL = "showInterstitialAd";
    public const string FUNC_SHOW_REWARDED_VIDEO_WITH_TYPE = "showRewardedVideoWithType";
    public const string FUNC_SHOW_REWARDED_VIDEO = "showRewardedVideo";
    public const string FUNC_CONSUME_GEMS = "consumeGems";
    public const string FUNC_ASK_FOR_COIN = "earnGemFromReward";

    // Spending an HP and "adding a game play" are the same host method.
    public const string FUNC_SPEND_HP = "addGamePlayHP";
    public const string FUNC_ADD_GAME_PLAY_HP = "addGamePlayHP";

    public const string FUNC_EARN_HP = "earnHP";
    public const string FUNC_ADD_GAME_PLAY = "addGamePlay";
    public const string FUNC_ADD_GAME_RECORD = "addGameRecord";
    public const string FUNC_FIREBASE_EVENT = "sendFirebaseLogEvent";
    public const string FUNC_DEBUG_LOG = "sendDebugLogEvent";
    public const string FUNC_GIFT_PAGE = "switchDeadlineGiftPageFragment";
    public const string FUNC_INVITE_RATING = "inviteRating";
    public const string FUNC_REDIRECT_RECOMMEND_GAME = "recommendOtherGames";
    public const string FUNC_QUIT_GAME = "quitGame";
    public const string FUNC_SHOW_TRANSFER = "showTransferButton";
    public const string FUNC_HIDE_TRANSFER = "hideTransferButton";
    public const string FUNC_ADD_GAME_SAVE = "addGameSave";
    public const string FUNC_SHOW_GC_PROMOTE_DIALOG = "showGcPromoteDialog";

    public const bool EMBEDDED_IN_JAVA = true;
    public const bool EMBEDDED_IN_IOS = false;

    /// <summary>HP maximum of the stand-alone emulator.</summary>
    public const int MAX_LIFE = 10;

    /// <summary>Seconds per refilled HP in the stand-alone emulator.</summary>
    public const int RECOVER_TIME = 60;

    /// <summary>Level from which the experience threshold stops growing.</summary>
    public const int MAX_LEVEL = 5;

    /// <summary>Seconds the roulette waits for an advertisement to get ready.</summary>
    public const int PREPARE_AD_SEC = 3;

    /// <summary>Daily allowance of rewarded-video roulette spins.</summary>
    public const int MAX_WATCH_START_AD_COUNT = 3;

    /// <summary>Seconds between two redirects of a player without HP to the host's other games.</summary>
    public const int REDIRECT_POPUP_SHOW_CD_SECOND = 30;
}
