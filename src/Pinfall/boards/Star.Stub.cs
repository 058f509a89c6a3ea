/*
 * Reparenting under the total's node while keeping the world position leaves the star with a local
 * offset, which Update shrinks to DesLocalPos before hiding the star and crediting one point to
 * the side IsMine selects.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for a flying star until the single-game screens land.</summary>
public sealed class Star : Component
{
    public Vector3 DesLocalPos;
    public SceneObject DefalultParent = null!;
    public SceneObject StarDesParent = null!;
    public bool IsShow;
    public bool IsMine = true;

    public void SetIsShow(bool b)
    {
        IsShow = b;
        Object.SetActive(b);
    }

    public void SetNewParent() => Object.SetParent(StarDesParent, keepWorldPosition: true);

    public void SetNewParentWithDelay(float seconds) => Invoke(nameof(SetNewParent), seconds);

    protected internal override void Update()
    {
        var p = Object.LocalPosition;
        if (p == DesLocalPos)
        {
            return;
        }

        var d = DesLocalPos - p;
        if (d.Length() > 20f)
        {
            // The step is proportional to the distance left: at 1/60 s per frame, a star 100 units
            // away moves 15.
            Object.LocalPosition = p + (d * 9f * Clock.DeltaTime);
            return;
        }

        // Landing exactly on the destination makes the equality check above end later updates, so
        // one flight credits one point.
        Object.LocalPosition = DesLocalPos;
        Object.SetActive(false);
        var board = GameManager.instance?.mInningBattleBoard;
        if (IsMine)
        {
            board?.AddMyTotalOne();
        }
        else
        {
            board?.AddYourTotalOne();
        }
    }
}
