using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Boards;

/// <summary>
/// One star icon of a board row. At rest it sits in its row; when the board closes, it is moved under
/// the total cell and glides there, closing a fixed share of the distance each frame, then disappears,
/// plays a chime and adds one point to the total it belongs to.
/// Built by <c>layout/boards/InningGameBoardLayout.cs</c> and <c>layout/boards/StarSetLayout.cs</c>.
/// </summary>
public sealed class Star : Component
{
    // Within this distance of its destination (in the parent's units) a flying star has arrived.
    private const float ArriveDistance = 20f;

    // Share of the remaining distance closed per second; the star slows down as it nears the cell.
    private const float ClosingRate = 9f;

    /// <summary>Where the star comes to rest under its current parent; (0, 0, 0), the rest position.</summary>
    public Vector3 DesLocalPos;

    /// <summary>The star's home place in its row.</summary>
    public SceneObject? DefalultParent;

    /// <summary>The node the star flies into; the board sets it just before the flight.</summary>
    public SceneObject? StarDesParent;

    /// <summary>Whether the star counts as shown; an arrived star is hidden but keeps this true.</summary>
    public bool IsShow;

    /// <summary>In a battle, whether the star belongs to the player's side.</summary>
    public bool IsMine = true;

    public void SetIsShow(bool b)
    {
        IsShow = b;
        Object.SetActive(b);
    }

    /// <summary>Starts the flight: the star moves under <see cref="StarDesParent"/> and keeps its place on screen.</summary>
    public void SetNewParent() => Object.SetParent(StarDesParent, keepWorldPosition: true);

    public void SetNewParentWithDelay(float seconds) => Invoke(nameof(SetNewParent), seconds);

    // Runs only while the star is shown: a hidden star neither moves nor credits.
    protected internal override void Update()
    {
        var p = Object.LocalPosition;
        if (p == DesLocalPos)
        {
            return;
        }

        var d = DesLocalPos - p;
        if (d.Length() > ArriveDistance)
        {
            Object.LocalPosition = p + (d * ClosingRate * Clock.DeltaTime);
            return;
        }

        Object.LocalPosition = DesLocalPos;
        Object.SetActive(false);
        SoundManager.instance?.Play("AddStar");
        Credit();
    }

    private void Credit()
    {
        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }

        if (!game.IsBattle)
        {
            game.mInningGameBoard?.AddTotalOne();
        }
        else if (IsMine)
        {
            game.mInningBattleBoard?.AddMyTotalOne();
        }
        else
        {
            game.mInningBattleBoard?.AddYourTotalOne();
        }
    }
}
