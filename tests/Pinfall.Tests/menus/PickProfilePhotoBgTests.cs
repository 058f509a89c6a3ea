/*
 * Opens the photo picker by clicking the menu's picture and follows the choice to the screens that
 * show it. Choosing a picture changes only the picker's PhotoNum and its frame; confirming writes
 * the setting and refreshes the menu, while closing drops the choice. Frames are told apart by
 * tint, and FramesOn builds the expected row of tints.
 */
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

/// <summary>The photo picker, opened from the menu's picture as a player does.</summary>
public sealed class PickProfilePhotoBgTests
{
    [Fact]
    public void The_picker_shows_every_profile_picture_with_the_frame_on_the_stored_one()
    {
        using var h = Booted(new Dictionary<string, object> { ["PhotoNum"] = 5 });
        // Drops the sounds of the boot, so that the click found below can only come from opening
        // the picker.
        h.H.Audio.Clear();
        h.H.Click("MenuView/UserProfileImg");
        var picker = Picker(h);
        Assert.True(h.H.IsShown("PickProfilePhotoBg"));
        Assert.Contains("ButtonClick", h.H.Audio.PlayedOnce);
        Assert.True(picker.ProfileImgArr.Length >= 8);
        Assert.Equal(h.Menu.ProfileSpriteArr, picker.ProfileImgArr.Select(i => i.Picture));
        Assert.Equal(FramesOn(5, picker.ProfileImgBorderArr.Length), picker.ProfileImgBorderArr.Select(f => f.Tint));
    }

    [Fact]
    public void Choosing_and_closing_stores_nothing_and_the_next_opening_frames_the_stored_photo_again()
    {
        using var h = Booted();
        h.H.Click("MenuView/UserProfileImg");
        // Cleared after the opening click, so the empty list below proves both choosing and
        // closing silent.
        h.H.Audio.Clear();
        h.H.Click("PickProfilePhotoBg/ProfileImg3");
        var picker = Picker(h);
        Assert.Equal(3, picker.PhotoNum);
        Assert.Equal(FramesOn(3, picker.ProfileImgBorderArr.Length), picker.ProfileImgBorderArr.Select(f => f.Tint));
        h.H.Click("PickProfilePhotoBg/CloseBtn");
        Assert.False(h.H.IsShown("PickProfilePhotoBg"));
        Assert.True(h.H.IsShown("MenuView"));
        // The key's absence is checked, not its value, because a stored 0 would look the same as
        // the default.
        Assert.False(h.Settings.HasKey("PhotoNum"));
        Assert.Empty(h.H.Audio.PlayedOnce);

        h.H.Click("MenuView/UserProfileImg");
        // The picker object is the same one that held 3, so opening must read the setting again;
        // with none stored it gives 0.
        Assert.Equal(0, picker.PhotoNum);
        Assert.Equal(FramesOn(0, picker.ProfileImgBorderArr.Length), picker.ProfileImgBorderArr.Select(f => f.Tint));
    }

    [Fact]
    public void Confirming_without_a_choice_keeps_the_stored_photo()
    {
        using var h = Booted(new Dictionary<string, object> { ["PhotoNum"] = 4 });
        h.H.Click("MenuView/UserProfileImg");
        h.H.Click("PickProfilePhotoBg/ConfirmBtn");
        // The picker starts from the stored number, so an immediate confirm writes 4 back instead
        // of resetting to 0.
        Assert.Equal(4, h.Stored("PhotoNum"));
        Assert.Equal(h.Menu.ProfileSpriteArr[4], h.Menu.UserProfileImg!.Picture);
    }

    [Fact]
    public void The_photo_confirmed_shows_on_the_menu_the_finding_screen_the_tags_and_the_battle_board()
    {
        using var stage = new BattleStage();
        var h = stage.Match;
        h.H.Click("MenuView/UserProfileImg");
        h.H.Click("PickProfilePhotoBg/ProfileImg6");
        h.H.Audio.Clear();
        h.H.Click("PickProfilePhotoBg/ConfirmBtn");
        Assert.Empty(h.H.Audio.PlayedOnce);
        Assert.Equal(6, h.Stored("PhotoNum"));
        Assert.False(h.H.IsShown("PickProfilePhotoBg"));
        Assert.True(h.H.IsShown("MenuView"));
        var face = stage.Face(6);
        Assert.Equal(face, h.Menu.UserProfileImg!.Picture);

        stage.StartBattle();
        Assert.Equal(face, stage.Screens.FindingView.UserProfileImg!.Picture);
        stage.WaitForOpponent();
        // The tag and the board are read only once an opponent has been found, whereas the finding
        // screen shows the face as soon as the search starts.
        Assert.Equal(face, stage.Screens.MyTag.ProfileImg!.Picture);
        Assert.Equal(face, stage.Screens.Board.MyProfileImg!.Picture);
    }

    [Fact]
    public void A_stored_photo_the_list_does_not_reach_shows_no_picture_and_frames_none()
    {
        using var h = Booted(new Dictionary<string, object> { ["PhotoNum"] = 99 });
        // An index past the picture list must give an empty picture and not throw, and the player
        // can still recover by picking a valid one.
        Assert.Equal(PictureHandle.None, h.Menu.UserProfileImg!.Picture);
        h.H.Click("MenuView/UserProfileImg");
        Assert.All(Picker(h).ProfileImgBorderArr, f => Assert.Equal(PickProfilePhotoBg.FrameHidden, f.Tint));
        h.H.Click("PickProfilePhotoBg/ProfileImg1");
        h.H.Click("PickProfilePhotoBg/ConfirmBtn");
        Assert.Equal(h.Menu.ProfileSpriteArr[1], h.Menu.UserProfileImg.Picture);
    }

    private static MatchHarness Booted(Dictionary<string, object>? stored = null)
    {
        // Stored values go in before Boot, so the first opening of the menu already reads them.
        var h = new MatchHarness(new HostOptions(), stored);
        h.Boot();
        return h;
    }

    private static PickProfilePhotoBg Picker(MatchHarness h) => h.H.Get("PickProfilePhotoBg").Require<PickProfilePhotoBg>();

    /// <summary>
    /// FramesOn(3, 8) expects the shown tint at index 3 and the hidden one at the other seven.
    /// </summary>
    private static IEnumerable<uint> FramesOn(int chosen, int count) =>
        Enumerable.Range(0, count).Select(i => i == chosen ? PickProfilePhotoBg.FrameShown : PickProfilePhotoBg.FrameHidden);
}
