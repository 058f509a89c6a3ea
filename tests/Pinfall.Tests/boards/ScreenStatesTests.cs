/*
 * Checks the animator states of the built screens: that the names played from code exist on their
 * objects, and where the board's own states leave it. Each case builds its own ScreensHarness and
 * disposes it, so no animation runs on into another case.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class ScreenStatesTests
{
    /// <summary>
    /// Pairs a scene object's name with the states its Animator must have; a state renamed on one
    /// side only shows up here.
    /// </summary>
    public static TheoryData<string, string[]> NamedStates => new()
    {
        { "InningGameBoard", ["InningBoardShow", "InningBoardHide", "InningBoardFloat"] },
        { "RollBackBtn", ["RollBackBtnShow", "RollBackBtnHide"] },
        { "StrikeComboView", ["StrikeComboViewShow", "StrikeComboViewHide"] },
        { "Stake", ["SlotRewardViewDefault", "SlotRewardViewMove"] },
    };

    [Theory]
    [MemberData(nameof(NamedStates))]
    public void Every_state_the_match_plays_by_name_is_on_the_object_it_plays_it_on(string objectName, string[] states)
    {
        using var h = new ScreensHarness();
        var animator = h.Scene.Find(objectName)!.Require<Animator>();
        Assert.All(states, state => Assert.True(animator.HasState(state), state));
    }

    [Fact]
    public void The_board_slides_out_of_sight_and_back_home_and_floats_lower_for_the_finish_screen()
    {
        using var h = new ScreensHarness();
        var board = h.Screens.Board.Object;
        var animator = board.Require<Animator>();
        var rect = board.Require<UiRect>();
        // Home is read after a few frames have run, and later compared exactly.
        h.Run(0.1);
        var home = rect.AnchoredPosition;

        animator.Play("InningBoardHide");
        h.Run(0.5);
        // Y grows upwards, so the rectangle's lower edge must reach the screen's height.
        Assert.True(rect.ScreenRect.Y >= h.Scene.Screen.Height, "hidden above the screen");
        animator.Play("InningBoardShow");
        h.Run(0.6);
        Assert.Equal(home, rect.AnchoredPosition);
        animator.Play("InningBoardFloat");
        h.Run(0.8);
        Assert.True(rect.AnchoredPosition.Y < home.Y);
        // Zeroing Y leaves X as the one value compared, so the float must not drift sideways.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition with { Y = 0 });
    }
}
