/*
 * Tests an Animator by running a headless scene at a fixed 90 frames a second and reading back
 * what its clips did to the board. The constructor builds a board with a show and a hide state,
 * whose tracks write position, scale and the alpha field and whose events append to one shared
 * list. Tests play a state, advance time through Run, then compare the values with points worked
 * out on straight-line tracks. xUnit makes a new instance for each test, so scene, alpha and
 * events start fresh.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>Named animation states as the boards and buttons use them: play, switch, hide, loop, copy.</summary>
public sealed class AnimatorTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private static readonly Vector3 Below = new(0, -100, 0);
    private readonly RecordingLog log = new();
    private readonly Scene scene;
    private readonly SceneObject board;
    private readonly Animator animator;
    private readonly List<string> events = [];
    /// <summary>
    /// Starts outside the fades' range of 0 to 1, so a fade that never wrote its value cannot pass
    /// for one that wrote 0.
    /// </summary>
    private float alpha = -1;

    public AnimatorTests()
    {
        scene = new Scene(SceneServices.Headless(1, log));
        board = scene.CreateObject("Board");
        // Show lasts 0.3 s, with its scale track running only from 0.1 s to 0.3 s; hide lasts 0.2
        // s and has no scale track. The expected numbers in the tests follow from these times, so
        // changing one means reworking them.
        animator = board.AddComponent<Animator>()
            .AddState("InningBoardShow", new AnimationClip()
                .MoveLocal(Below, Vector3.Zero, 0.3f)
                .Scale(Vector3.Zero, Vector3.One, 0.2f, at: 0.1f)
                .Fade(0f, 1f, 0.3f, a => alpha = a)
                .Event(0.3f, () => events.Add("shown")))
            .AddState("InningBoardHide", new AnimationClip()
                .MoveLocal(Vector3.Zero, Below, 0.2f)
                .Fade(1f, 0f, 0.2f, a => alpha = a)
                .Event(0.2f, () => events.Add("hidden")));
        scene.Tick(Frame);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void PlayShowsTheFirstFrameAtOnceAndEndsOnTheLast()
    {
        animator.Play("InningBoardShow");
        // Read before any tick: Play itself must apply the first frame, or the board would flash
        // at its old place.
        Assert.Equal(Below, board.LocalPosition);
        Assert.Equal(Vector3.Zero, board.LocalScale);
        Assert.Equal(0f, alpha);

        Run(0.2);
        // At 0.2 s of 0.3 s the move and fade are two thirds done, so Y is -100 / 3 and alpha 2 /
        // 3. The scale began at 0.1 s and lasts 0.2 s, so it is half done.
        Assert.Equal(-100f / 3, board.LocalPosition.Y, 0.01f);
        Assert.Equal(0.5f, board.LocalScale.X, 0.01f);
        Assert.Equal(2f / 3, alpha, 0.01f);
        Assert.Empty(events);

        Run(0.1);
        // Compared without a tolerance: the end of a clip must land on the exact end values, not
        // near them.
        Assert.Equal(Vector3.Zero, board.LocalPosition);
        Assert.Equal(Vector3.One, board.LocalScale);
        Assert.Equal(1f, alpha);
        Assert.Equal(["shown"], events);
        Assert.Equal("InningBoardShow", animator.CurrentState);
        Assert.False(animator.IsPlaying);

        // A finished state that does not loop must not fire its event again, however long the
        // scene runs on.
        Run(1);
        Assert.Equal(["shown"], events);
    }

    [Fact]
    public void PlayingAnotherStateStopsTheFirstAndStartsFromTheBeginning()
    {
        animator.Play("InningBoardShow");
        // Half of show's length, so its event at 0.3 s has not fired; the event list at the end
        // holds no "shown" from this cut-off run.
        Run(0.15);

        animator.Play("InningBoardHide");
        // Hide snaps the board to its own start values instead of blending from where show had got
        // to.
        Assert.Equal(Vector3.Zero, board.LocalPosition);
        Assert.Equal(1f, alpha);
        Run(0.2);
        Assert.Equal(Below, board.LocalPosition);
        Assert.Equal(0f, alpha);

        animator.Play("InningBoardShow");
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(Below, board.LocalPosition);
        Run(0.3);

        Assert.Equal(["hidden", "shown"], events);
        Assert.Equal(Vector3.Zero, board.LocalPosition);
    }

    [Fact]
    public void UnknownStateIsLoggedOnceAndChangesNothing()
    {
        animator.Play("InningBoardShow");
        Run(0.1);
        // Counted after the valid Play, so the difference below belongs to the unknown name alone.
        var lines = log.Lines.Count;

        animator.Play("InningBoardFloat");

        Assert.Equal(lines + 1, log.Lines.Count);
        Assert.Equal("animation state 'InningBoardFloat' not found on 'Board'", log.Lines.Last());
        Assert.Equal("InningBoardShow", animator.CurrentState);
        Assert.True(animator.IsPlaying);
        // 0.1 s before the failed Play and 0.2 s after it make up show's 0.3 s, so its clock was
        // neither stopped nor reset.
        Run(0.2);
        Assert.Equal(Vector3.Zero, board.LocalPosition);
        Assert.Equal(["shown"], events);
    }

    [Fact]
    public void HiddenObjectHoldsItsStateAndStartsItOverWhenShown()
    {
        animator.Play("InningBoardShow");
        Run(0.1);
        board.SetActive(false);
        Run(1);
        // The board went inactive at 0.1 s, a third of the way from -100 to 0, and a second later
        // it is still at -200 / 3.
        Assert.Equal(-200f / 3, board.LocalPosition.Y, 0.01f);
        Assert.Empty(events);

        board.SetActive(true);
        // Showing the object restarts the state at once, without a tick, so the full 0.3 s must
        // run again before the event fires.
        Assert.Equal(Below, board.LocalPosition);
        Run(0.3);

        Assert.Equal(Vector3.Zero, board.LocalPosition);
        Assert.Equal(["shown"], events);
    }

    [Fact]
    public void DefaultStateIsWhatPlaysWhenShownAgain()
    {
        animator.DefaultState = "InningBoardShow";
        animator.Play("InningBoardHide");
        Run(0.2);
        board.SetActive(false);

        board.SetActive(true);

        // Hide was the last state played, yet the default state wins when the object is shown
        // again.
        Assert.Equal("InningBoardShow", animator.CurrentState);
        Assert.Equal(Below, board.LocalPosition);
        Run(0.3);
        Assert.Equal(Vector3.Zero, board.LocalPosition);
    }

    [Fact]
    public void LoopingStateRunsItsEventsEveryRound()
    {
        var spinner = scene.CreateObject("Spinner").AddComponent<Animator>()
            .AddState("Spin", new AnimationClip().RotateZ(0f, 360f, 0.4f).Event(0.2f, () => events.Add("half")).Looping());
        spinner.Play("Spin");

        // 0.9 s is two rounds of 0.4 s plus 0.1 s. The event fires at 0.2 s and 0.6 s, with the
        // next due at 1.0 s, and the rotation is a quarter of the way round, at 90 degrees.
        Run(0.9);

        Assert.Equal(["half", "half"], events);
        Assert.True(spinner.IsPlaying);
        var expected = EulerAngles.FromDegrees(0, 0, 90);
        // A quaternion and its negation are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Object.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void LaterTrackOnTheSamePropertyTakesOverWhenItBegins()
    {
        // A pop: the icon grows past its size, then settles. The settling track is added first,
        // and before it begins it must not hold its start value over the growing one.
        var icon = scene.CreateObject("Icon", board);
        animator.AddState("TagShow", new AnimationClip()
            .Scale(new Vector3(1.2f), Vector3.One, 0.2f, at: 0.2f, child: "Icon")
            .Scale(Vector3.Zero, new Vector3(1.2f), 0.2f, child: "Icon"));

        animator.Play("TagShow");
        Assert.Equal(Vector3.Zero, icon.LocalScale);
        Run(0.1);
        Assert.Equal(0.6f, icon.LocalScale.X, 0.01f);
        // At 0.3 s the settling track is half done between 1.2 and 1, which gives 1.1, although
        // the growing track was added after it.
        Run(0.2);
        Assert.Equal(1.1f, icon.LocalScale.X, 0.01f);
        Run(0.1);
        Assert.Equal(Vector3.One, icon.LocalScale);
    }

    [Fact]
    public void CopyOfATemplateAnimatesItsOwnObjects()
    {
        var template = scene.CreateObject("Tag");
        var templateIcon = scene.CreateObject("Icon", template);
        template.AddComponent<Animator>().AddState("TagShow", new AnimationClip().Scale(Vector3.Zero, Vector3.One, 0.2f, child: "Icon"));
        template.Require<Animator>().Play("TagShow");
        // Lets the template finish its 0.2 s clip, so its icon rests at full size before the copy
        // is made.
        Run(0.3);

        var copy = scene.Instantiate(template);
        copy.Require<Animator>().Play("TagShow");
        Run(0.1);

        Assert.Equal(0.5f, copy.FindChild("Icon")!.LocalScale.X, 0.05f);
        // The clip names its target "Icon", and both trees have one. Had the copy kept the
        // template's target, this icon would now be near half size.
        Assert.Equal(Vector3.One, templateIcon.LocalScale);
    }

    private void Run(double seconds)
    {
        // Rounds up to whole frames, so 0.15 s, or 13.5 frames, runs 14. The small subtraction
        // absorbs float error: 0.2 s must give 18 frames even if the division lands a hair above
        // 18.
        var frames = (int)Math.Ceiling((seconds / Frame) - 1e-3);
        for (var i = 0; i < frames; i++)
        {
            scene.Tick(Frame);
        }
    }
}
