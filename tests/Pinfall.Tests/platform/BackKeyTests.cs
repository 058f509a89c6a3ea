/*
 * Covers how a back command finds a button to press. Two tests send the command through a running
 * match and battle and look at the screens that result. The others work on a bare scene: one
 * checks which buttons count as back buttons, by name or by marker component, and one checks which
 * of several stacked buttons is pressed. UI changes there are followed by a step before back is
 * requested.
 */
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>Esc and the gamepad's B do what the screen's own back or close button does.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void Back_in_a_single_game_leaves_through_the_matchs_back_button_and_the_game_runs_on()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        m.PressStart();
        Assert.True(m.Ball.AllowTouch);

        m.H.Key(ControlCommand.Back);

        Assert.True(m.Log.Contains("back: BackBtn"));
        Assert.True(m.Menu.Object.ActiveSelf, "the back button's handler did not run");
        Assert.Contains("ButtonClick", m.H.Audio.PlayedOnce);
        Assert.False(m.Scene.QuitRequested);
        // Runs the scene on after leaving, since a fault could show up only in later frames.
        m.H.Advance(1);
        Assert.Equal(0, m.Scene.FaultCount);
    }

    [Fact]
    public void Back_in_a_battle_asks_first_and_back_again_keeps_playing()
    {
        using var stage = new BattleStage();
        // The opponent and the inning are stored before the battle starts; the inning is read
        // again at the end to show that cancelling lost no progress.
        stage.Settings.SetString("OpponentName", "Ava");
        stage.Settings.SetInt("MyInningNum", 2);
        stage.StartBattle();

        stage.Game.Key(ControlCommand.Back);
        Assert.True(stage.Screens.AskLeave.Object.ActiveSelf, "the leave question did not open");
        stage.Game.Step(30);

        // The question covers the match's back button: back is now the question's "keep playing".
        stage.Game.Key(ControlCommand.Back);
        Assert.False(stage.Screens.AskLeave.Object.ActiveSelf);
        Assert.Equal(2, stage.Settings.GetInt("MyInningNum", 0));
        // A hidden menu and no quit request together show that the second back closed only the
        // question, not the match.
        Assert.False(stage.Match.Menu.Object.ActiveSelf);
        Assert.False(stage.Match.Scene.QuitRequested);
    }

    /// <summary>
    /// The false cases mark the limits of the name rule: "RollBackBtn" ends in "BackBtn" and
    /// "BackBtnShine" begins with it, yet neither counts.
    /// </summary>
    [Theory]
    [InlineData("BackBtn", true)]
    [InlineData("CloseBtn", true)]
    [InlineData("FinishCloseBtn", true)]
    [InlineData("NoHpDialogCloseButton", true)]
    [InlineData("CancelBtn", true)]
    [InlineData("RollBackBtn", false)]
    [InlineData("PlayBtn", false)]
    [InlineData("BackBtnShine", false)]
    public void A_back_button_is_marked_or_named_so(string name, bool isBack)
    {
        using var game = new GameHarness();
        var button = game.Scene.CreateObject(name).AddComponent<UiButton>();
        Assert.Equal(isBack, UiBackButton.IsBack(button));
        // The marker component makes any button a back button, including those whose name was just
        // refused.
        button.Object.AddComponent<UiBackButton>();
        Assert.True(UiBackButton.IsBack(button));
    }

    [Fact]
    public void Back_presses_the_topmost_back_button_a_player_could_press_and_never_a_covered_one()
    {
        using var game = new GameHarness();
        var clicks = new List<string>();
        var low = game.Scene.CreateCanvas("Low", 0);
        Button(game, low, "BackBtn", clicks);
        var high = game.Scene.CreateCanvas("High", 10);
        // Stretched over the higher canvas with an image on it, the veil lies over the low
        // canvas's button.
        var veil = game.Scene.CreateUi("Veil", high.Object);
        veil.Stretch();
        veil.Object.AddComponent<UiImage>();
        game.Step();

        // A veil without a close button covers the back button: back does nothing.
        Assert.False(game.Scene.RequestBack());
        Assert.Empty(clicks);

        // Added after the veil on the same canvas, so it lies on top and can be pressed. The lower
        // BackBtn is still covered and must not be clicked too.
        Button(game, high, "CloseBtn", clicks);
        game.Step();
        Assert.True(game.Scene.RequestBack());
        Assert.Equal(["CloseBtn"], clicks);
        Assert.False(game.Scene.QuitRequested);
    }

    /// <summary>
    /// Puts a 200 by 100 button in the middle of the canvas. Buttons made here share that spot, so
    /// only canvas and creation order decide which is on top.
    /// </summary>
    private static void Button(GameHarness game, UiCanvas canvas, string name, List<string> clicks)
    {
        var rect = game.Scene.CreateUi(name, canvas.Object);
        rect.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 100));
        rect.Object.AddComponent<UiImage>();
        rect.Object.AddComponent<UiButton>().OnClick += () => clicks.Add(name);
    }
}
