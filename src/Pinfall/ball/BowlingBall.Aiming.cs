using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>
/// The player's control: a sideways drag moves the ball across the lane, an upward drag beyond
/// <see cref="ShiftThreshold"/> arms the shot, and releasing an armed drag shoots.
/// </summary>
public sealed partial class BowlingBall : IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    /// <summary>Lane units the ball moves per pixel of sideways drag (dragging right moves it toward -x).</summary>
    public const float DragUnitsPerPixel = 0.004f;

    /// <summary>The ball's x stays within this distance of the lane's middle while aiming.</summary>
    public const float AimLimitX = 2.35f;

    public void OnPointerDown(PointerEvent e)
    {
        if (!AllowTouch)
        {
            return;
        }

        StartDragPos = e.Position;
        FingerPos = e.Position;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (!AllowTouch)
        {
            return;
        }

        FingerPos = e.Position;
        var d = FingerPos - StartDragPos;
        if (d.Y < ShiftThreshold)
        {
            // Measured from the start of the press and applied to where the last drag ended, so the
            // ball follows the finger without drifting.
            var p = LastPos + new Vector3(-DragUnitsPerPixel * d.X, 0f, 0f);
            p.X = Math.Clamp(p.X, -AimLimitX, AimLimitX);
            var current = Object.Position.X;
            if (p.X > current)
            {
                ArrowLeft.Picture = SpriteArrowLeftSelect;
                ArrowRight.Picture = SpriteArrowRight;
            }
            else if (p.X < current)
            {
                ArrowRight.Picture = SpriteArrowRightSelect;
                ArrowLeft.Picture = SpriteArrowLeft;
            }

            Object.Position = p;
            ArrowUp.Picture = SpriteArrowUp;
            PosArrow.Position = new Vector3(p.X, PosArrowY, PosArrowZ);
        }
        else
        {
            ArrowUp.Picture = SpriteArrowUpSelect;
            ArrowRight.Picture = SpriteArrowRight;
            ArrowLeft.Picture = SpriteArrowLeft;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!AllowTouch)
        {
            return;
        }

        LastPos = Object.Position;
        ShowNormalArrows();

        // Armed from exactly the threshold, but only a drag beyond it shoots.
        if (FingerPos.Y - StartDragPos.Y > ShiftThreshold)
        {
            Shoot();
        }
    }
}
