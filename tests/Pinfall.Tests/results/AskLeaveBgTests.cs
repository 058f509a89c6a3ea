/*
 * Checks the two answers to the question that BackBtn raises during a battle. Closing it must
 * leave the battle's stored state alone, while confirming must reset both inning numbers and the
 * opponent and open the menu. Each test starts a battle on a BattleStage, clicks its way through
 * and then reads the settings and the active screens.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

public sealed class AskLeaveBgTests : IDisposable
{
    private readonly BattleStage stage = new();

    [Fact]
    public void Keep_playing_only_closes_the_question()
    {
        stage.Settings.SetString("OpponentName", "Ava");
        stage.StartBattle();
        // Stored after the battle starts, so the 2 read at the end shows that closing the question
        // wrote nothing over it.
        stage.Settings.SetInt("MyInningNum", 2);
        stage.Game.Click("BackBtn");
        Assert.True(stage.Screens.AskLeave.Object.ActiveSelf);
        stage.Game.Step(30);

        stage.Game.Click("AskLeaveBg/Card/CloseBtn");

        Assert.False(stage.Screens.AskLeave.Object.ActiveSelf);
        Assert.Equal(2, stage.Settings.GetInt("MyInningNum", 0));
        Assert.False(stage.Match.Menu.Object.ActiveSelf);
        Assert.Contains("ButtonClick", stage.Game.Audio.PlayedOnce);
    }

    [Fact]
    public void Leaving_forfeits_the_battle_and_opens_the_menu()
    {
        stage.Settings.SetInt("MyInningNum", 2);
        stage.Settings.SetInt("YourInningNum", 2);
        stage.Settings.SetString("OpponentName", "Ava");
        stage.StartBattle();
        stage.Game.Click("BackBtn");
        stage.Game.Step(30);

        stage.Game.Click("AskLeaveBg/ConfirmBtn");

        Assert.False(stage.Screens.AskLeave.Object.ActiveSelf);
        // The fallback of -1 differs from the expected 0, so a missing key can't pass for a reset
        // one.
        Assert.Equal(0, stage.Settings.GetInt("MyInningNum", -1));
        Assert.Equal(0, stage.Settings.GetInt("YourInningNum", -1));
        Assert.Equal("NULL_NAME", stage.Settings.GetString("OpponentName", ""));
        Assert.True(stage.Match.Menu.Object.ActiveSelf);
    }

    public void Dispose() => stage.Dispose();
}
