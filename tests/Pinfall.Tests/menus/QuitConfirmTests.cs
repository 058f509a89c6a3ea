/*
 * Sends the back and press commands to a booted game and watches Scene.QuitRequested. On the menu
 * the first back only opens the question; a second back or a press confirms it, and StayBtn closes
 * it. Each test gets its own harness, already booted to the menu.
 */
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

/// <summary>Back on the menu asks before quitting; nowhere else does back quit.</summary>
public sealed class QuitConfirmTests : IDisposable
{
    private readonly MatchHarness m = new();

    public QuitConfirmTests() => m.Boot();

    [Fact]
    public void Back_on_the_menu_asks_and_back_again_quits()
    {
        m.H.Key(ControlCommand.Back);
        Assert.True(m.H.IsShown("QuitConfirm"));
        Assert.False(m.Scene.QuitRequested);

        m.H.Key(ControlCommand.Back);
        Assert.True(m.Scene.QuitRequested);
        Assert.True(m.Log.Contains("quit: confirmed"));
    }

    [Fact]
    public void Enter_quits_and_keep_playing_closes_the_question()
    {
        m.H.Key(ControlCommand.Back);
        m.H.Step(20);
        m.H.Click("StayBtn");
        Assert.False(m.H.IsShown("QuitConfirm"));
        Assert.False(m.Scene.QuitRequested);
        Assert.True(m.Menu.Object.ActiveSelf);

        // Asking again after a refusal shows that the question can be reopened and still quits.
        m.H.Key(ControlCommand.Back);
        m.H.Key(ControlCommand.Press);
        Assert.True(m.Scene.QuitRequested);
    }

    [Fact]
    public void Back_never_asks_to_quit_over_another_screen()
    {
        // Over a dialog, back closes the dialog; in a match it leaves the match.
        Pinfall.Ui.DialogManager.Instance!.openDialog(0);
        m.H.Step();
        m.H.Key(ControlCommand.Back);
        Assert.False(m.H.IsShown("QuitConfirm"));
        m.PressPlay();
        m.H.Key(ControlCommand.Back);
        // One press does one thing: it leaves the match for the menu and must not also raise the
        // question there.
        Assert.False(m.H.IsShown("QuitConfirm"));
        Assert.True(m.Menu.Object.ActiveSelf);
        Assert.False(m.Scene.QuitRequested);
    }

    public void Dispose() => m.Dispose();
}
