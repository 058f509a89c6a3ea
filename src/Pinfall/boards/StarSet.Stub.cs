/*
 * Shows a row's first n stars and puts each star back under its home parent, undoing any earlier
 * flight.
 */
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for a board's star row until the single-game screens land.</summary>
public sealed class StarSet : Component
{
    public Star[] StarArr = [];
    public int StarNum;

    public void SetStarNum(int n)
    {
        Log.Info("SetStarNum " + n);
        StarNum = n;
        for (var k = 0; k < StarArr.Length; k++)
        {
            var star = StarArr[k];
            star.SetIsShow(k <= n - 1);
            star.Object.SetParent(star.DefalultParent, keepWorldPosition: false);
            // Zero matches the default DesLocalPos, so Update treats the star as at rest and
            // credits nothing.
            star.Object.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }
}
