/*
 * Covers the numbered dialogs, the alert popup and the panel scaler on a bare headless scene. Each
 * test gets its own scene and log from the constructor, builds its widgets through the Dialogs and
 * Alert helpers or directly, and ticks the scene where components need a frame to do their work.
 * The scaler tests also read the log, because the measured size shows up there.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Tests.Ui;

/// <summary>The numbered dialogs, the alert popup and the panel scaler.</summary>
public sealed class DialogsAndAlertTests : IDisposable
{
    private readonly RecordingLog log = new();
    private readonly Scene scene;

    public DialogsAndAlertTests()
    {
        scene = new Scene(SceneServices.Headless(5, log));
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheFirstDialogStaysUntilItIsClosed()
    {
        var dialogs = Dialogs();
        dialogs.openDialog(0);
        // Opening 1 while 0 is open is ignored, not queued: after the close below, nothing is open
        // until 1 is asked for again.
        dialogs.openDialog(1);
        Assert.Equal(0, dialogs.currentDialog);
        Assert.True(dialogs.Object.Children[0].ActiveSelf);
        Assert.False(dialogs.Object.Children[1].ActiveSelf);

        dialogs.closeDialog();
        Assert.Equal(-1, dialogs.currentDialog);
        Assert.False(dialogs.Object.Children[0].ActiveSelf);
        dialogs.openDialog(1);
        Assert.True(dialogs.Object.Children[1].ActiveSelf);
    }

    [Fact]
    public void ClosingWithNothingOpenChangesNothing()
    {
        var dialogs = Dialogs();
        dialogs.closeDialog();
        // -1 stands for no open dialog, so 0 remains a valid dialog number.
        Assert.Equal(-1, dialogs.currentDialog);
        Assert.All(dialogs.Object.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void ConfirmingAnAlertRunsItsActionOnceAndHidesIt()
    {
        var (alert, button, title) = Alert();
        var runs = 0;
        alert.Open("Data Updated", "Please restart.", "OK", () => runs++);
        Assert.True(alert.Object.ActiveSelf);
        Assert.Equal("Data Updated", title.Text);

        button.OnPointerClick(default);
        Assert.Equal(1, runs);
        Assert.False(alert.Object.ActiveSelf);

        // A null action is allowed. The count staying at 1 also shows that the action of the
        // earlier alert is not kept.
        alert.Open("t", "c", "b", null);
        button.OnPointerClick(default);
        Assert.Equal(1, runs);
        Assert.False(alert.Object.ActiveSelf);
    }

    [Fact]
    public void ADestroyedAlertLetsGoOfItsButton()
    {
        var (alert, button, _) = Alert();
        var runs = 0;
        alert.Open("t", "c", "b", () => runs++);
        scene.Destroy(alert.Object);
        // The click comes a frame after the destruction, and the button lives on its own object,
        // so it can still be clicked once the alert is gone.
        scene.Tick(1f / 90);
        button.OnPointerClick(default);
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// The scale is the reference ratio divided by the screen ratio, with 1 as its upper limit. For
    /// 1536 x 2048 that is 0.5625 / 0.75 = 0.75; for 900 x 2000 the screen ratio is 0.45, narrower
    /// than the reference, so the panel keeps its size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(900, 2000, 1f)]
    [InlineData(1536, 2048, 0.75f)]
    [InlineData(1920, 1080, 0.31640625f)]
    public void PanelsShrinkOnlyOnScreensWiderThanTheirReference(int width, int height, float scale)
    {
        scene.Screen.Resize(width, height);
        var panel = scene.CreateObject("Panel");
        panel.AddComponent(new UIAutoScale { m_referenceWidth = 9, m_referenceHeight = 16 });
        scene.Tick(1f / 90);
        Assert.Equal(new Vector3(scale, scale, 1f), panel.LocalScale);
        Assert.Contains("Reference Ratio: 0.5625", log.Lines);
        Assert.Contains(log.Lines, l => l.StartsWith($"Current Ratio: {(float)width / height}, width: {width}, height: {height}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The column is the largest 9:16 area on wider windows: 1080 * 9 / 16 = 607.5, logged as 608,
    /// and 2048 * 9 / 16 = 1152. The window of 1080 x 2400 is narrower than that shape, so the
    /// column is the whole window.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(1536, 2048, 1152, 2048)]
    [InlineData(1080, 2400, 1080, 2400)]
    public void A_panel_on_a_canvas_measures_the_canvas_column_and_is_not_shrunk_twice(int width, int height, int columnWidth, int columnHeight)
    {
        // The canvas already fits the reference's shape into the window; the panel sees that column.
        scene.Screen.Resize(width, height);
        var canvas = scene.CreateCanvas("Canvas");
        var panel = scene.CreateUi("Panel", canvas.Object);
        panel.Object.AddComponent(new UIAutoScale { m_referenceWidth = 1080, m_referenceHeight = 1920 });
        scene.Tick(1f / 90);
        Assert.Equal(Vector3.One, panel.Object.LocalScale);
        Assert.Contains(log.Lines, l => l.EndsWith($"width: {columnWidth}, height: {columnHeight}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The order of the children gives the dialog numbers, so Dialog0 must be created first. Both
    /// start hidden, and one tick passes before a test uses the manager.
    /// </summary>
    private DialogManager Dialogs()
    {
        var root = scene.CreateObject("Dialogs");
        var dialogs = root.AddComponent<DialogManager>();
        scene.CreateObject("Dialog0", root).SetActive(false);
        scene.CreateObject("Dialog1", root).SetActive(false);
        scene.Tick(1f / 90);
        return dialogs;
    }

    private (AlertPopup Alert, UiButton Button, UiText Title) Alert()
    {
        var buttonObject = scene.CreateObject("Confirm");
        var button = buttonObject.AddComponent<UiButton>();
        var title = scene.CreateObject("Title").AddComponent<UiText>();
        var popup = scene.CreateObject("Alert");
        // The title and button are set before the component is added, so they are in place from
        // its first moment on the object.
        var alert = popup.AddComponent(new AlertPopup { m_title = title, m_confirmButton = button });
        // Hidden before the first tick, so Open has to work on an alert that has not yet been
        // active during a frame.
        popup.SetActive(false);
        scene.Tick(1f / 90);
        return (alert, button, title);
    }
}
