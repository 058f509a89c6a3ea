using Pinfall.Economy;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Host;

/// <summary>The callbacks that set host flags, the language and the roulette's allowance.</summary>
public sealed partial class TraloFunctionCaller
{
    public void setRewardedVideo(string arg)
    {
        var signals = Signals.Instance;
        signals?.setRewardedVideo(HostArgs.IsOne(arg));
        signals?.SetAdPrepared();
    }

    public void clearRewardedVideo(string arg) => Signals.Instance?.setRewardedVideo(false);

    public void setDoubleReward(string arg) => Signals.Instance?.setDoubleReward(true);

    public void clearDoubleReward(string arg) => Signals.Instance?.setDoubleReward(false);

    public void gamePause(string arg) => Signals.Instance?.setPause(true);

    public void gameResume(string arg) => Signals.Instance?.setPause(false);

    public void setActionPointMode(string arg) => Signals.Instance?.SetActionMode(HostArgs.Integer(arg));

    /// <summary>Only an integer equal to 0 hides the bar; any other text, numbers or not, shows it.</summary>
    public void shouldShowHpInGame(string arg) =>
        Signals.Instance?.SetShowHPBar(!(HostArgs.TryInteger(arg, out var value) && value == 0));

    /// <summary>Any integer first sends the save to the host; only 1 asks for the transfer button.</summary>
    public void transferNeededUser(string arg)
    {
        if (!HostArgs.TryInteger(arg, out var value))
        {
            Signals.Instance?.SetTransforNeeded(false);
            return;
        }

        JavaActivity.Instance?.AddGameSave();
        Signals.Instance?.SetTransforNeeded(value == 1);
    }

    /// <summary>The factor on gem awards, held between 0 and <see cref="CoinManager.MaxGemMultiplier"/>.</summary>
    public void gemsMultiplier(string arg)
    {
        var multiplier = HostArgs.Number(arg);
        var held = Math.Clamp(multiplier, 0f, CoinManager.MaxGemMultiplier);
        if (held != multiplier)
        {
            Log.Warn($"gemsMultiplier {multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture)} is out of range: {held.ToString(System.Globalization.CultureInfo.InvariantCulture)} is used");
        }

        Signals.Instance?.SetGemMultiplier(held);
    }

    public void setGcPromoteButton(string arg) => Signals.Instance?.SetGCPromoteButton(HostArgs.Integer(arg) == 1);

    public void wheelLeft(string arg) => StartAppAdManager.Instance?.SetWatchLeftCount(HostArgs.Integer(arg));

    /// <summary>The only trigger of the language: "JP" is Japanese, every other code English.</summary>
    public void setCountry(string arg) =>
        Localization.instance?.setLanguage(arg == "JP" ? Values.LANGUAGE_JP : Values.LANGUAGE_EN);
}
