namespace Pinfall.Menus;

/// <summary>String indices that self-filling texts name.</summary>
public enum LocalizationStringIndexMapping
{
    NoHpLeft = 0,
    BonusPeriod = 1,
    TapToStart = 2,
    DemoLocalization = 3,
}

/// <summary>Picture indices that self-filling images name.</summary>
public enum LocalizationSpriteIndexMapping
{
    AskForRewardedVideo = 0,
    DemoFlag = 1,
}
