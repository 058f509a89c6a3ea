namespace Pinfall.Host;

/// <summary>How the game reaches a host: none (the emulator answers) or a parent process on the standard streams.</summary>
public enum HostConnection
{
    /// <summary>No host; the emulator plays the host's part.</summary>
    StandAlone,

    /// <summary>The game is the child of a host application: calls on stdout, callbacks on stdin.</summary>
    Stdio,
}

/// <summary>
/// The host settings of one run, filled by the executable from its command line: the connection
/// (--host stdio) and, for stand-alone runs, what the emulator reports at start (--rewarded-video,
/// --double-reward, --test-mode, --hide-hp-bar, --transfer, --multiplier TEXT, --country US|JP|TW,
/// --player-name NAME).
/// </summary>
public sealed record HostOptions
{
    public HostConnection Host { get; init; } = HostConnection.StandAlone;

    /// <summary>A rewarded video is on offer from the start.</summary>
    public bool RewardedVideo { get; init; }

    /// <summary>A double-reward period runs.</summary>
    public bool DoubleReward { get; init; }

    /// <summary>The host's Test mode: play goes on without HP, unrewarded.</summary>
    public bool TestMode { get; init; }

    /// <summary>The HP bar hides during matches.</summary>
    public bool HideHpBar { get; init; }

    /// <summary>The host asks for a data transfer (the game sends its save and restarts on the answer).</summary>
    public bool Transfer { get; init; }

    /// <summary>The gem multiplier as text, passed on unchanged (text that is not a number reads as 1.0).</summary>
    public string Multiplier { get; init; } = "1.0";

    public CountryIndex Country { get; init; } = CountryIndex.US;

    /// <summary>The player's name the emulator sends with "setPlayerId", as given; null sends none.</summary>
    public string? PlayerName { get; init; }

    public bool IsStandAlone => Host == HostConnection.StandAlone;

    /// <summary>Copies the emulator's per-scene settings.</summary>
    public void ApplyTo(JavaActivityEmulator emulator)
    {
        ArgumentNullException.ThrowIfNull(emulator);
        emulator.hasRewardedVideo = RewardedVideo;
        emulator.isDoubleRewardPeriod = DoubleReward;
        emulator.isTestGroupMode = TestMode;
        emulator.shouldShowHPBar = !HideHpBar;
        emulator.needTransferData = Transfer;
        emulator.multiplier = Multiplier;
        emulator.country = Country;
        emulator.playerName = PlayerName;
    }
}
