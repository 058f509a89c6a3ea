using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>The three star targets of an inning: the template and the live stars, far, middle and near.</summary>
public sealed partial class GameManager
{
    /// <summary>Height of every star above the lane.</summary>
    public const float StarY = 0.7f;

    /// <summary>Where the far, middle and near stars cross the lane.</summary>
    public const float FarStarZ = -19f;

    public const float MiddleStarZ = -10f;

    public const float NearStarZ = -1f;

    /// <summary>Template of a star target (kept hidden).</summary>
    public BonusTrigger pBonusTrigger = null!;

    public SceneObject? mBonusTrigger0;
    public SceneObject? mBonusTrigger1;
    public SceneObject? mBonusTrigger2;

    /// <summary>
    /// Places the inning's three stars, replacing the old ones. Moving stars start between x = -2.0
    /// and 2.4 at 1.5 or 3 units per second; the fourth inning has a still middle star at ±1.9 and
    /// the fifth a still near star at ±2.1.
    /// </summary>
    public void PlaceStars()
    {
        var a = Random.Range(0, 44);
        mBonusTrigger0 = ReplaceStar(mBonusTrigger0, (a - 20) * 0.1f, FarStarZ, Random.Range(1, 2) * 1.5f);

        var d = Random.Range(0, 44);
        var (middleX, middleSpeed) = InningNum == 3
            ? (Random.Range(0, 1) == 0 ? 1.9f : -1.9f, 0f)
            : ((d - 20) * 0.1f, Random.Range(1, 2) * 1.5f);
        mBonusTrigger1 = ReplaceStar(mBonusTrigger1, middleX, MiddleStarZ, middleSpeed);

        var e = Random.Range(0, 44);
        var (nearX, nearSpeed) = InningNum == 4
            ? (Random.Range(0, 1) == 0 ? 2.1f : -2.1f, 0f)
            : ((e - 20) * 0.1f, Random.Range(1, 2) * 1.5f);
        mBonusTrigger2 = ReplaceStar(mBonusTrigger2, nearX, NearStarZ, nearSpeed);
    }

    /// <summary>A new star from the template, with its speed set before its first frame.</summary>
    private SceneObject ReplaceStar(SceneObject? old, float x, float z, float speed)
    {
        if (old is { IsDestroyed: false })
        {
            Scene.Destroy(old);
        }

        var star = Scene.Instantiate(pBonusTrigger.Object);
        star.SetPositionAndRotation(new Vector3(x, StarY, z), Quaternion.Identity);
        star.Require<BonusTrigger>().Speed = speed;
        star.SetActive(true);
        return star;
    }
}
