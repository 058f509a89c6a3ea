using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>
/// The draw: from a uniformly drawn start index, the first skin not owned going up and around the
/// catalogue. So a skin's chance is one plus the run of owned skins just before it, out of the
/// catalogue's length: not uniform over the skins not owned.
/// </summary>
public sealed partial class RandomBallView
{
    /// <summary>The skin a draw starting at <paramref name="start"/> finds, or -1 when every skin is owned. Any value but 0 counts as owned.</summary>
    public static int SkinFromStart(ISettings settings, int start, int skinCount)
    {
        ArgumentNullException.ThrowIfNull(settings);
        for (var i = 0; i < skinCount; i++)
        {
            var k = (start + i) % skinCount;
            if (settings.GetInt(SkinCatalogue.HaveSkinKey(k), 0) == 0)
            {
                return k;
            }
        }

        return -1;
    }

    public void ShowForRandomResult()
    {
        GoStorageBtn?.Object.SetActive(true);
        CancelBtn?.Object.SetActive(false);
        AdBtn?.Object.SetActive(false);
        Object.SetActive(true);
        QuestionImg?.Object.SetActive(false);
        LoadingIndicator?.SetActive(false);
        SoundManager.instance?.Play("BowlingGood");

        var count = SkinCount;
        var skin = SkinFromStart(Settings, Random.Range(0, count - 1), count);
        if (skin < 0)
        {
            Object.SetActive(false);
            return;
        }

        // A skin paid for with a video is on disk at once, not whenever the store next saves.
        Settings.SetInt(SkinCatalogue.HaveSkinKey(skin), 1);
        Settings.Save();
        BallImg?.Tint = DrawnTint;
        BallImg?.Picture = SkinPicture(skin);
        RandomBallTxt?.Text = Localized(ResultString).Replace("^", "\n", StringComparison.Ordinal).Replace("&", SkinName(skin), StringComparison.Ordinal);
    }
}
