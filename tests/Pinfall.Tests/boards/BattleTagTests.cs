/*
 * Checks that Init fills each battle tag from stored settings, MyTag from UserName and PhotoNum
 * and YourTag from OpponentName and OppoPhotoNum.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class BattleTagTests : IDisposable
{
    private readonly BattleStage stage = new();

    [Fact]
    public void Tags_read_their_side_from_stored_settings_with_the_shown_defaults()
    {
        stage.Screens.MyTag.Init();
        stage.Screens.YourTag.Init();
        // Nothing is stored yet, so this is the default text, which happens to be spelled like its
        // settings key.
        Assert.Equal("UserName", stage.Screens.MyTag.UsernameTxt!.Text);
        Assert.Equal("Mike123", stage.Screens.YourTag.UsernameTxt!.Text);
        Assert.Equal(stage.Face(0), stage.Screens.YourTag.ProfileImg!.Picture);

        stage.Settings.SetString("UserName", "Kai");
        stage.Settings.SetInt("PhotoNum", 3);
        stage.Settings.SetString("OpponentName", "ゆうき");
        stage.Settings.SetInt("OppoPhotoNum", 1);
        // Init runs a second time because the asserts below expect the values written since the
        // first call.
        stage.Screens.MyTag.Init();
        stage.Screens.YourTag.Init();

        Assert.Equal("Kai", stage.Screens.MyTag.UsernameTxt!.Text);
        Assert.Equal(stage.Face(3), stage.Screens.MyTag.ProfileImg!.Picture);
        Assert.Equal("ゆうき", stage.Screens.YourTag.UsernameTxt!.Text);
        Assert.Equal(stage.Face(1), stage.Screens.YourTag.ProfileImg!.Picture);
    }

    public void Dispose() => stage.Dispose();
}
