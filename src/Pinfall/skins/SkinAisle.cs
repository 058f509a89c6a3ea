using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Skins;

/// <summary>
/// The row of ball snapshots beside the lane: the skins coming next in the rotation of the side
/// about to roll (slot 0 the one after the current skin, around the list; the current one is on
/// the ball). On the player's turn a tap before rolling puts the ball in that skin. The match
/// controller refreshes it and makes the switch.
/// Built by <c>layout/skins/SkinAisleLayout.cs</c>.
/// </summary>
public sealed class SkinAisle : Component
{
    public const string SwitchState = "BallAisleSwitch";
    public const string ShowState = "SnapshotShow";
    public const string MoveState = "SnapshotMove";

    /// <summary>The slots' pictures, in order; also their buttons.</summary>
    public UiImage[] SkinSnapshotImgArr = [];

    /// <summary>The skin each slot shows, -1 for an empty slot.</summary>
    public int[] SkinSnapshotSkinIdxArr = [];

    /// <summary>Each slot's animation player, with "SnapshotShow" and "SnapshotMove".</summary>
    public Animator?[] SkinSnapshotAnimArr = [];

    /// <summary>The rotation of the side shown: the match controller's own list, not a copy.</summary>
    public List<int> SkinIdxList = [];

    /// <summary>Working position in <see cref="SkinIdxList"/>.</summary>
    public int NowSkin;

    /// <summary>The row shows the player's side.</summary>
    public bool IsForMe;

    /// <summary>The whole row's animation player, with "BallAisleSwitch".</summary>
    public Animator? mAnimator;

    /// <summary>Refreshes the row for the side about to roll; the slots slide along when <paramref name="needAnim"/>.</summary>
    public void ResetLooks(bool needAnim)
    {
        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }

        Object.SetActive(true);
        var forMe = !game.IsBattle || game.IsMyTurn;
        NowSkin = forMe ? game.NowSkin : game.YourNowSkin;
        SkinIdxList = forMe ? game.mMenuView?.mStoreBg?.HasUsedSkinList ?? [] : game.YourSkinIdxList;
        var switched = IsForMe != forMe;
        if (switched)
        {
            mAnimator?.Play(SwitchState);
        }

        IsForMe = forMe;
        var pictures = game.mMenuView?.mStoreBg?.SpriteSkinCutArr ?? [];
        var count = SkinIdxList.Count;
        if (count == 1)
        {
            Object.SetActive(false);
        }

        for (var s = 0; s < SkinSnapshotSkinIdxArr.Length; s++)
        {
            SkinSnapshotImgArr[s].Object.SetActive(s < count - 1);
            SkinSnapshotSkinIdxArr[s] = -1;
        }

        if (count - 1 <= 0)
        {
            return;
        }

        // A position past the list (a stored one, after skins left the rotation) wraps like any other.
        NowSkin = Wrap(NowSkin + 1, count);
        var last = Math.Min(count - 1, SkinSnapshotSkinIdxArr.Length) - 1;
        for (var s = 0; s <= last; s++)
        {
            var skin = SkinIdxList[NowSkin];
            SkinSnapshotImgArr[s].Picture = skin >= 0 && skin < pictures.Length ? pictures[skin] : PictureHandle.None;
            SkinSnapshotSkinIdxArr[s] = skin;
            if (needAnim && !switched)
            {
                SkinSnapshotAnimArr[s]?.Play(s == count - 2 ? ShowState : MoveState);
            }

            if (s != last)
            {
                NowSkin = Wrap(NowSkin + 1, count);
            }
        }
    }

    /// <summary>A slot was tapped: on the player's turn, before rolling, the ball takes that skin.</summary>
    public void ClickSnapShot(int idx)
    {
        var game = GameManager.instance;
        if (game == null || (game.IsBattle && !game.IsMyTurn) || idx < 0 || idx >= SkinSnapshotSkinIdxArr.Length)
        {
            return;
        }

        var skin = SkinSnapshotSkinIdxArr[idx];
        if (skin == -1 || game.mBall?.HasShoot != false)
        {
            return;
        }

        game.ChangeBallSkin(skin);
        SoundManager.instance?.Play("BallSwitch");
    }

    /// <summary>A position in a rotation of <paramref name="count"/> skins, counting a negative one from the end.</summary>
    internal static int Wrap(int position, int count) => ((position % count) + count) % count;
}
