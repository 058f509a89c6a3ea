namespace Pinfall.Menus;

/// <summary>String indices that self-filling texts name.</summary>
public enum LocalizationStringIndexMapping
{
    NoHpLeft = 0,
    BonusPeriod = 1,
    TapToStart = 2,
    DemoLocalization = 3,
    Close = 27,
    Spin = 38,
    RouletteTitle = 53,
    RouletteTopPrizeBefore = 54,
    RouletteTopPrizeAfter = 55,
    RouletteFreeSpin = 56,
    RouletteVideoSpin = 57,
    RouletteRewardTitle = 58,
    RouletteAgain = 59,
    RouletteAgainHint = 60,
}

/// <summary>Picture indices that self-filling images name.</summary>
public enum LocalizationSpriteIndexMapping
{
    AskForRewardedVideo = 0,
    DemoFlag = 1,
}
