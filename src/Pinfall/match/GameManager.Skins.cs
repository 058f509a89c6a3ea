using Pinfall.Skins;

namespace Pinfall.Match;

/// <summary>
/// The ball's skin rotation: the player's skins in use (the store's list) and the opponent's drawn
/// list, one step per roll. The player's position is stored, the opponent's is not.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The rotation of the side that rolls now.</summary>
    private List<int> RotationOfRollingSide() =>
        !IsBattle || IsMyTurn ? PlayerSkins() : YourSkinIdxList;

    private List<int> PlayerSkins() => mMenuView?.mStoreBg?.HasUsedSkinList ?? [];

    /// <summary>The skin the next roll wears.</summary>
    public int GetBallSkinIdx()
    {
        var list = RotationOfRollingSide();
        var n = list.Count;
        if (n == 0)
        {
            // Never happens in play (the store keeps one skin, the opponent gets two or more);
            // the default skin is the harmless answer.
            return 0;
        }

        if (!IsBattle || IsMyTurn)
        {
            NowSkin = SkinAisle.Wrap(NowSkin, n); // a hand-edited file can hold a negative position
            return list[NowSkin];
        }

        YourNowSkin = SkinAisle.Wrap(YourNowSkin, n);
        return list[YourNowSkin];
    }

    /// <summary>Called by the ball at every shot.</summary>
    public void NextSkin()
    {
        if (!IsBattle || IsMyTurn)
        {
            NowSkin += 1;
            Settings.SetInt("NowSkin", NowSkin);
        }
        else
        {
            YourNowSkin += 1;
        }
    }

    /// <summary>
    /// The player picked a skin in the aisle before shooting: it swaps places with the current one
    /// in the rotation (in memory only; the next store load restores the stored order).
    /// </summary>
    public void ChangeBallSkin(int skinIdx)
    {
        var list = PlayerSkins();
        if (NowSkin >= list.Count)
        {
            return;
        }

        var current = list[NowSkin];
        var found = list.IndexOf(skinIdx);
        if (found >= 0)
        {
            list[found] = current;
        }

        list[NowSkin] = skinIdx;
        mSkinAisle?.ResetLooks(false);
        mBall?.SetSkin(GetBallSkinIdx());
    }
}
