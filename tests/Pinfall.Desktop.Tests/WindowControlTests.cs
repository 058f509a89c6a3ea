/*
 * Drives the windowed game with real clicks and keys through WindowPlay's shell script, then
 * judges it by the exit code, the echoed words and the log. A step such as "until_focus X && echo
 * word" prints its word only if the wait succeeded, so a missing word marks the step that timed
 * out. Click positions come from a headless build of the same scene, whose size must match the
 * window being clicked.
 */
using Pinfall.Platform;

namespace Pinfall.Desktop.Tests;

/// <summary>The window played with a real mouse and keyboard on a virtual X display.</summary>
public sealed class WindowControlTests
{
    [XdotoolFact]
    public void The_fastest_click_on_the_menus_play_button_starts_a_game()
    {
        var (x, y) = MenuButton("PlayBtn");
        var run = WindowPlay.Run($"""
            until_focus PlayBtn
            click {x} {y}
            until_focus StartBtn && echo started
            key Escape
            quit_from_menu
            """);

        Assert.True(run.GameExitCode == 0, string.Join('\n', run.ScriptLines) + run.Log);
        Assert.Contains("started", run.ScriptLines);
        Assert.DoesNotContain("sampled once a frame", run.Log, StringComparison.Ordinal);
    }

    [XdotoolFact]
    public void Esc_in_a_battle_asks_to_leave_and_esc_again_plays_on()
    {
        var (x, y) = MenuButton("BattleBtn");
        // The first Escape opens the question and the second closes it. The third opens it again
        // so that Left and Return can confirm leaving, because quit_from_menu works only from the
        // menu.
        var run = WindowPlay.Run($"""
            until_focus PlayBtn
            click {x} {y}
            until_focus StartBtn
            key Escape
            until_log "back: BackBtn"
            until_focus CloseBtn && echo asked
            key Escape
            until_log "back: CloseBtn"
            until_focus StartBtn && echo playing
            key Escape
            until_focus CloseBtn
            key Left
            until_log "focus: ConfirmBtn"
            key Return
            quit_from_menu
            """);

        Assert.True(run.GameExitCode == 0, string.Join('\n', run.ScriptLines) + run.Log);
        Assert.Contains("asked", run.ScriptLines);
        Assert.Contains("playing", run.ScriptLines);
        // The back key left nothing by surprise: the question came and went, and the game asked to quit only on the menu at the end.
        var asked = run.Log.IndexOf("back: BackBtn", StringComparison.Ordinal);
        var keptPlaying = run.Log.IndexOf("back: CloseBtn", StringComparison.Ordinal);
        var quit = run.Log.IndexOf("quit: asked", StringComparison.Ordinal);
        // IndexOf gives -1 for missing text, so requiring the first position to be at least 0 and
        // each later one to be greater also proves that all three lines exist.
        Assert.True(asked >= 0 && keptPlaying > asked && quit > keptPlaying, run.Log);
    }

    [XdotoolFact]
    public void Esc_on_the_menu_asks_before_quitting_and_esc_again_quits_at_once()
    {
        // The steps are a plain raw string, so $GAME reaches the shell untouched. Signal 0 only
        // tests that the process exists, which shows the first Escape did not end it.
        var run = WindowPlay.Run("""
            until_focus PlayBtn
            key Escape
            until_log "quit: asked" && echo asked
            kill -0 $GAME && echo running
            key Escape
            """);

        Assert.True(run.GameExitCode == 0, string.Join('\n', run.ScriptLines) + run.Log);
        Assert.Contains("asked", run.ScriptLines);
        Assert.Contains("running", run.ScriptLines);
        Assert.Contains("quit: confirmed", run.Log, StringComparison.Ordinal);
        Assert.Contains("window closed after", run.Log, StringComparison.Ordinal);
    }

    [XdotoolFact]
    public void F11_goes_full_screen_and_back_to_the_window_as_it_was_and_the_settings_remember_it()
    {
        // The log line can come before the X server has finished resizing, hence the pause before
        // each geometry reading. Full screen is 1280x1024 because WindowPlay gives its virtual
        // screen that size.
        var run = WindowPlay.Run("""
            until_focus PlayBtn
            echo "before $(geometry)"
            key F11
            until_log "full screen"
            sleep 0.5
            echo "full $(geometry)"
            key F11
            until_log "windowed 540x960"
            sleep 0.5
            echo "after $(geometry)"
            quit_from_menu
            """, "--window", "540x960");

        Assert.True(run.GameExitCode == 0, string.Join('\n', run.ScriptLines) + run.Log);
        Assert.Contains("before 540x960", run.ScriptLines);
        Assert.Contains("full 1280x1024", run.ScriptLines);
        Assert.Contains("after 540x960", run.ScriptLines);
        // The run ends back in the window, so the stored value must be 0 although full screen was
        // used on the way.
        Assert.Contains("\"WindowFullScreen\": 0", run.Settings, StringComparison.Ordinal);
    }

    /// <summary>Where a menu button sits in the default 540x960 window, from the same scene built headless (pixels from the top left).</summary>
    private static (int X, int Y) MenuButton(string name)
    {
        using var scene = new Scene(SceneServices.Headless(1, new RecordingLog()));
        scene.Screen.Resize(540, 960);
        Pinfall.GameScene.Build(scene, new Pinfall.GameSetup { Headless = true });
        // 360 ticks of 1/90 s advance the scene by four seconds before the button's position is
        // read.
        for (var i = 0; i < 360; i++)
        {
            scene.Tick(1f / 90f);
        }

        var centre = scene.Find(name)!.Require<UiRect>().ScreenCenter;
        // The scene measures y from the bottom and xdotool from the top, so a centre at y 200 is
        // clicked at 760.
        return ((int)MathF.Round(centre.X), 960 - (int)MathF.Round(centre.Y));
    }
}
