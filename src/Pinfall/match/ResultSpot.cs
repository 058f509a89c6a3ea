using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>
/// Puts a roll's result picture where the match leaves room for it each time it shows: in a single
/// game between the streak and the stage box, below the board's home; in a battle, where the name
/// tags take the left, beside them under the gem counter.
/// Built by <c>layout/match/GameManagerLayout.cs</c>.
/// </summary>
public sealed class ResultSpot : Component
{
    public GameManager? Game { get; set; }

    /// <summary>The anchored position in a single game.</summary>
    public Vector2 Single { get; set; }

    /// <summary>The anchored position in a battle.</summary>
    public Vector2 Battle { get; set; }

    protected override void OnEnable()
    {
        if (Object.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = Game?.IsBattle == true ? Battle : Single;
        }
    }
}
