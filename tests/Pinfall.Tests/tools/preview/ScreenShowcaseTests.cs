using Pinfall.Tests.Harness;
using Pinfall.Tools.Preview;

namespace Pinfall.Tests.Tools.Preview;

/// <summary>Every screen the showcase opens gets there on the real lane without a fault.</summary>
public sealed class ScreenShowcaseTests
{
    public static TheoryData<string> Screens => [.. ShowcaseDirector.ScreenNames];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_opens_without_a_fault(string screen)
    {
        using var game = new GameHarness(seed: 3);
        GameScene.Build(game.Scene, new GameSetup { Headless = true, Seed = 3, ShowScreen = screen });

        game.Advance(13);

        Assert.Equal(0, game.Scene.FaultCount);
        Assert.Empty(game.Log.Problems);
    }
}
