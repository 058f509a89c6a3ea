using Pinfall.Economy;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Ui;

namespace Pinfall.Layout.Host;

/// <summary>How the host screens are built.</summary>
public sealed record HostScreenOptions
{
    /// <summary>Shows the sample loop's start button: a play that spends an HP and pays gems, until the lane has its own start.</summary>
    public bool ShowStartButton { get; init; } = true;

}

/// <summary>
/// What <see cref="HostScreensBuilder.Build"/> made, for the builders of other screens: the host-facing
/// components, and the language service's slot arrays, which they fill with their own captions
/// (<see cref="CaptionSlots"/>, 45 slots) and pictures (<see cref="PictureSlots"/>, slot 0 is the
/// video dialog's button; 1 to 3 are the flags).
/// </summary>
public sealed record HostScreens
{
    public required LifeManager Life { get; init; }

    public required CoinManager Coins { get; init; }

    public required GameSystemExample Gems { get; init; }

    public required MarqueeManager Marquee { get; init; }

    public required StartAppAdManager RouletteEntry { get; init; }

    public required Localization Localization { get; init; }

    public required DialogManager Dialogs { get; init; }

    /// <summary>For <c>GameManager.mAlertPopup</c>.</summary>
    public required AlertPopup Alert { get; init; }

    public required UiText?[] CaptionSlots { get; init; }

    public required UiImage?[] PictureSlots { get; init; }

    /// <summary>The canvas of the HP bar, the gem counter and the sample start button.</summary>
    public required UiCanvas Hud { get; init; }

    /// <summary>Where "+N" labels fly; <c>GameSystemExample.gameCanvas</c>.</summary>
    public required UiCanvas Labels { get; init; }
}
