using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>
/// One pin of the rack: its body, the decorative pad under it, and whether the ball has touched it this roll.
/// Built by <c>lane/LaneBuilder.Rack.cs</c>.
/// </summary>
public sealed class RandomPin : Component
{
    /// <summary>The tag the ball looks for on contact.</summary>
    public const string PinTag = "pin";

    /// <summary>Extra speed a pin gets along its own motion when the ball first touches it.</summary>
    public const float HitPush = 30f;

    /// <summary>A decorative part of the pin, turned a little at each reset so the rack never looks stamped out.</summary>
    public SceneObject? BottomPad;

    public RigidBody Rb = null!;

    /// <summary>The ball has already touched this pin during the current roll.</summary>
    public bool HasHit;

    /// <summary>Resets the pin's own state before a roll.</summary>
    public void Init()
    {
        // The pad's turn is only looks, so it draws from the cosmetic source and never shifts the game's draws.
        var r = Scene.CosmeticRandom.Range(0, 44);
        if (BottomPad != null)
        {
            BottomPad.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(r));
        }

        HasHit = false;
    }

    /// <summary>The ball's first touch this roll: the pin flies on faster along the way it is already going.</summary>
    public void GetHit()
    {
        HasHit = true;
        var v = Rb.Velocity;
        var speed = v.Length();
        if (speed > 0f)
        {
            Rb.Velocity = v + (HitPush * v / speed);
        }
    }
}
