using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// The menu end to end under a host: a photo chosen through the picker, and the random ball taken
/// for a video on the menu's next opening, all through the pointer of --script.
/// </summary>
public sealed class MenuEndToEndTests
{
    [Fact]
    public void A_photo_is_chosen_and_the_random_ball_offer_gives_a_skin_for_a_video()
    {
        using var temp = new TempFolder();
        var prefs = temp.File("settings.json");
        using var game = HostedGame.Start(
            "--host", "stdio", "--headless", "--seconds", "16", "--prefs", prefs, "--log", temp.File("game.log"),
            "--script", "4 tap MenuView/UserProfileImg, 5.5 tap PickProfilePhotoBg/ProfileImg2, 6.5 tap PickProfilePhotoBg/ConfirmBtn, 8.5 tap RandomBallView/AdBtn");
        game.Send("setRewardedVideo", "1");
        game.Send("wheelLeft", "0");

        // The host plays the video the game asks for and reports it watched.
        var request = NextCallTo(game, "showRewardedVideoWithType");
        Assert.Equal(["49"], request.Args);
        game.Send("onRewardedVideoCompleted", "49");
        Assert.Equal(0, game.WaitForExit());

        using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
        var root = stored.RootElement;
        Assert.Equal(2, root.GetProperty("PhotoNum").GetInt32());
        Assert.Equal(1, root.GetProperty("RandomViewCounter").GetInt32());
        var owned = Enumerable.Range(0, 19)
            .Where(k => root.TryGetProperty("HaveSkin" + k, out var v) && v.GetInt32() == 1)
            .ToArray();
        Assert.Contains(0, owned);
        Assert.Contains(18, owned);
        Assert.Equal(3, owned.Length);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    private static WireCall NextCallTo(HostedGame game, string method)
    {
        while (true)
        {
            var call = game.NextCall();
            if (call.Call == method)
            {
                return call;
            }
        }
    }
}
