/*
 * Plays parsed debug scripts in a full headless game and compares the gem balance with the text on
 * the menu's counter. The steps are handed to the scene's setup and run as the scene ticks, so the
 * checks come only after the last tick.
 */
using Pinfall.Economy;
using Pinfall.Platform;
using Pinfall.Tools.Script;

namespace Pinfall.Tests.Tools.Script;

/// <summary>The script's gem award reaches the counter on screen as a real award does.</summary>
public sealed class ScriptedGemsTests
{
    /// <summary>
    /// Awards add up, as in 40 + 7 = 47. The 5000 row awards its gems before the roulette popup is
    /// closed, the others after it.
    /// </summary>
    [Theory]
    [InlineData("5 tap RoulettePopup/CloseUIButton, 6 gems 40", 40)]
    [InlineData("3 gems 5000, 4.5 tap RoulettePopup/CloseUIButton", 5000)]
    [InlineData("5 tap RoulettePopup/CloseUIButton, 6 gems 40, 6.2 gems 7", 47)]
    // The same number of digits: the counter's text changes, not its width.
    [InlineData("5 tap RoulettePopup/CloseUIButton, 6 gems 40, 8.5 gems 40", 80)]
    [InlineData("5 tap RoulettePopup/CloseUIButton, 5.5 tap SettingsBtn, 6 gems 40", 40)]
    public void The_menu_s_gem_counter_shows_the_new_balance(string script, int balance)
    {
        Assert.True(DebugScript.TryParse(script, out var steps, out var error), error);
        var log = new RecordingLog();
        using var scene = new Scene(SceneServices.Headless(5, log));
        GameScene.Build(scene, new GameSetup { Headless = true, Seed = 5, Script = steps });
        // 1,080 ticks of 1/90 s make 12 s, which leaves 3.5 s after the latest step, at 8.5.
        for (var frame = 0; frame < 90 * 12; frame++)
        {
            scene.Tick(1f / 90f);
        }

        var counter = CoinManager.Instance!.txNumCoin!;
        Assert.True(scene.Find("MenuView")!.ActiveInHierarchy, "the menu is not open");
        // The stored number and the shown text are checked separately, since the balance can be
        // right while the counter is out of date.
        Assert.Equal(balance, CoinManager.Instance.numCoin);
        Assert.True(counter.Text == balance.ToString(System.Globalization.CultureInfo.InvariantCulture), $"the counter shows {counter.Text}\n" + string.Join('\n', log.Lines.TakeLast(20)));
    }
}
