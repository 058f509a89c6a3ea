/*
 * Plays a purchase of skin 3 through the real executable and checks it in the host messages and in
 * the settings file. The hosted test is the other end of the stdio wire: it sends the opening
 * state, answers the request for the price, then asks for a game save. The second test runs
 * without a host, taking its gems from a script command. Both read the settings only once the
 * process has ended.
 */
using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>A skin bought in the real executable, embedded, from a host that has the gems.</summary>
public sealed class StoreHostTests
{
    /// <summary>
    /// Sent in this order before any call is read; the 5000 gems must cover the price of 1000.
    /// </summary>
    private static readonly (string Name, string Arg)[] Opening =
    [
        ("setGems", "5000"), ("setCountry", "US"), ("setActionPointMode", "0"), ("shouldShowHpInGame", "1"),
        ("gemsMultiplier", "1.0"), ("setMaxHp", "10"), ("setRefillPeriod", "60"), ("hpNumSync", "10"), ("hpTimeSync", "-1"),
    ];

    [Fact]
    public void A_skin_bought_with_the_hosts_gems_is_owned_in_use_stored_and_in_the_next_save()
    {
        using var temp = new TempFolder();
        var prefs = temp.File("settings.json");
        using var game = HostedGame.Start(
            "--host", "stdio", "--headless", "--seconds", "14", "--prefs", prefs, "--log", temp.File("game.log"),
            "--script", "4 tap MenuView/StoreBtn, 5.5 tap StoreItem3, 7 tap StorePurchaseView/BuyBtn");
        foreach (var (name, arg) in Opening)
        {
            game.Send(name, arg);
        }

        // The store's analytics come first; the purchase asks the host to take the price.
        var events = new List<string>();
        WireCall call;
        // Calls are taken strictly in order. Anything ahead of consumeGems must be an analytics
        // event with one argument, and the call that ends the loop stays in the variable for the
        // price check below.
        while ((call = game.NextCall()).Call != "consumeGems")
        {
            Assert.Equal("sendFirebaseLogEvent", call.Call);
            events.Add(Assert.Single(call.Args));
        }

        Assert.Equal(["ClickStoreBtn", "ClickSkin", "BuySkinSuccess"], events);
        Assert.Equal(["1000"], call.Args);
        // The host keeps the balance: 5000 less the price of 1000 is 4000, sent before the result
        // so that the new total is there when the purchase completes.
        game.Send("setGems", "4000");
        game.Send("onConsumeResultReceived");
        // The save is requested only after the log shows the result was received, or it could be
        // built without the skin.
        game.WaitForLog("onConsumeResultReceived");

        // A transfer request after it: the save the game sends carries the skin.
        game.Send("transferNeededUser", "0");
        var save = game.NextCall();
        Assert.Equal("addGameSave", save.Call);
        using (var record = JsonDocument.Parse(Assert.Single(save.Args)))
        {
            Assert.Equal(16, record.RootElement.GetProperty("storeBallCount").GetInt32());
            // The position is the skin's number: 0, 3 and 18 are owned, the same three that
            // UsedSkinList holds below, with the bought one last.
            Assert.Equal([1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], record.RootElement.GetProperty("ownSkins").EnumerateArray().Select(e => e.GetInt32()));
        }

        Assert.Equal(0, game.WaitForExit());
        using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
        var settings = stored.RootElement;
        Assert.Equal(1, settings.GetProperty("HaveSkin3").GetInt32());
        Assert.Equal("0-18-3", settings.GetProperty("UsedSkinList").GetString());
        Assert.Equal(16, settings.GetProperty("StoreBallNum").GetInt32());
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("error", StringComparison.Ordinal) || l.Contains("fault during", StringComparison.Ordinal));
    }

    [Fact]
    public void The_readmes_stand_alone_purchase_buys_passion_with_emulator_gems()
    {
        using var temp = new TempFolder();
        var prefs = temp.File("settings.json");
        var run = DesktopProcess.Run(
            ["--headless", "--seconds", "10", "--prefs", prefs, "--script", "3 gems 5000, 4.5 tap RoulettePopup/CloseUIButton, 5 tap MenuView/StoreBtn, 6 tap StoreItem3, 7.5 tap StorePurchaseView/BuyBtn"]);
        Assert.Equal(0, run.ExitCode);
        using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(1, stored.RootElement.GetProperty("HaveSkin3").GetInt32());
        Assert.Equal("0-18-3", stored.RootElement.GetProperty("UsedSkinList").GetString());
        Assert.Contains(run.ErrorLines, l => l.Contains("consumeGems 1000", StringComparison.Ordinal));
    }
}
