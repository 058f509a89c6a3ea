using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// The three star icons of one board row: how often the ball passed the star target in that inning.
/// Built by <c>layout/boards/InningGameBoardLayout.cs</c> and <c>layout/boards/StarSetLayout.cs</c>.
/// </summary>
public sealed class StarSet : Component
{
    /// <summary>The row's stars, in display order.</summary>
    public Star[] StarArr = [];

    /// <summary>The counter last passed to <see cref="SetStarNum"/>; it may exceed three.</summary>
    public int StarNum;

    /// <summary>Shows the first min(n, 3) stars and brings every star back to rest in its row, flown or not.</summary>
    public void SetStarNum(int n)
    {
        Log.Info("SetStarNum " + n);
        StarNum = n;
        for (var k = 0; k < Math.Min(3, StarArr.Length); k++)
        {
            var star = StarArr[k];
            star.SetIsShow(k <= n - 1);
            star.Object.SetParent(star.DefalultParent);
            star.Object.LocalPosition = Vector3.Zero;
        }
    }
}
