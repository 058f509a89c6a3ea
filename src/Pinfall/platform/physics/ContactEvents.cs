using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A contact that began between this object's body and another one; every field is about the other.</summary>
/// <param name="Other">The object touched.</param>
/// <param name="Body">The body touched.</param>
/// <param name="Point">A world point of the first contact (with continuous detection it can lie just
/// ahead of the touch).</param>
/// <param name="RelativeSpeed">How fast the two bodies met, in units per second, before the contact pushed back.</param>
public readonly record struct Collision(SceneObject Other, RigidBody Body, Vector3 Point, float RelativeSpeed)
{
    /// <summary>The other object's tag ("pin", ...).</summary>
    public string Tag => Other.Tag;
}

/// <summary>An overlap with a trigger volume, seen from either side: for the trigger's object the other
/// is the body that came in; for that body's object the other is the trigger.</summary>
public readonly record struct TriggerContact(SceneObject Other, RigidBody Body)
{
    /// <summary>The other object's tag ("BallFall", "BonusTrigger", ...).</summary>
    public string Tag => Other.Tag;
}

/// <summary>A component that hears when its object's body starts touching another body (once per pair and touch).</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>A component that hears when its object's body and a trigger volume start to overlap.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(TriggerContact other);
}

/// <summary>A component that hears when an overlap with a trigger volume ends.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(TriggerContact other);
}
