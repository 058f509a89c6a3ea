using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A rigid body that moves its scene object. Set up the collider and the material before the object
/// is first shown; the body enters the physics world when the object is shown and leaves it when the
/// object is hidden (keeping its velocities) or destroyed. After each step the body writes its pose
/// into the object; setting the object's position or rotation teleports the body (keeping its
/// velocity). Only the object's own transform is followed: keep bodies on objects whose parents do
/// not move. Contacts and overlaps are only found where at least one of the two bodies is simulated
/// (neither kinematic nor static), as in Jitter.
/// </summary>
public sealed partial class RigidBody : Component
{
    private ColliderShape shape = ColliderShape.Sphere(0.5f);
    private Vector3? centerOfMass;
    private float mass = 1f;
    private float friction = 0.2f;
    private float restitution;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool isStatic;
    private bool freezeRotation;
    private bool useGravity = true;
    private bool enableCcd;
    private bool isTrigger;
    private bool? raycastable;
    private bool maySleep;
    private float sleepDelay = 1f;

    /// <summary>The collider, in the object's local space. Changing it rebuilds a live body.</summary>
    public ColliderShape Shape
    {
        get => shape;
        set
        {
            shape = value;
            Rebuild();
        }
    }

    /// <summary>Centre of mass in the object's local space; null means the centre of the collider's
    /// volume (uniform density). A pin is bottom-heavy, so it may set a lower point.</summary>
    public Vector3? CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            Rebuild();
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            body?.SetMassInertia(value);
        }
    }

    /// <summary>Coulomb friction; a contact uses the larger value of the two bodies (but see
    /// <see cref="FrictionAgainstStatic"/> and <see cref="FrictionAgainstMoving"/>). 0.2 by default.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            friction = value;
            body?.Friction = value;
        }
    }

    /// <summary>Friction of this body's contacts with static bodies, replacing the larger-of-two rule:
    /// lets a grippy ball slide on an oiled lane while the pins still grip it. Null: the usual rule.
    /// Read when a contact begins.</summary>
    public float? FrictionAgainstStatic { get; set; }

    /// <summary>Friction of this body's contacts with bodies that are not static, replacing the
    /// larger-of-two rule there: the ball's grip on a pin can differ from the pins' grip on each
    /// other. Null: the usual rule. Read when a contact begins.</summary>
    public float? FrictionAgainstMoving { get; set; }

    /// <summary>Bounciness from 0 to 1; a contact uses the larger value of the two bodies.</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            restitution = value;
            body?.Restitution = value;
        }
    }

    /// <summary>Loss of linear speed per second: velocity decays as e^(-rate·t). 0 by default.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            linearDamping = value;
            ApplyDamping();
        }
    }

    /// <summary>Loss of spin per second: angular velocity decays as e^(-rate·t). 0.05 by default.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            angularDamping = value;
            ApplyDamping();
        }
    }

    /// <summary>World velocity in units/s. Always zero for kinematic and static bodies (setting it is ignored).</summary>
    public Vector3 Velocity
    {
        get => body != null ? body.Velocity.ToNumerics() : velocity;
        set
        {
            if (isKinematic || isStatic)
            {
                return;
            }

            velocity = value;
            body?.Velocity = value.ToJitter();
        }
    }

    /// <summary>World angular velocity in radians/s about its axis. Zero for kinematic and static bodies.</summary>
    public Vector3 AngularVelocity
    {
        get => body != null ? body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            if (isKinematic || isStatic)
            {
                return;
            }

            angularVelocity = value;
            body?.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>Held where code puts it: no gravity, no response to contacts, no motion of its own (it
    /// still pushes simulated bodies out of its way). Turning it on stops the body.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            ApplyMotionType();
        }
    }

    /// <summary>Never moves by itself and supports other bodies (the lane). Overrides <see cref="IsKinematic"/>.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            isStatic = value;
            ApplyMotionType();
        }
    }

    /// <summary>Locks the body's rotation: it slides but does not turn.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            body?.AllowedMotion = value ? Jitter2.Dynamics.MotionAxes.Linear : Jitter2.Dynamics.MotionAxes.All;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            body?.AffectedByGravity = value;
        }
    }

    /// <summary>Continuous collision detection, for fast bodies (the ball, struck pins) that would
    /// otherwise pass through a thin body between two steps.</summary>
    public bool EnableCcd
    {
        get => enableCcd;
        set
        {
            enableCcd = value;
            body?.EnableCcd = value;
        }
    }

    /// <summary>
    /// With <see cref="EnableCcd"/>: continuous detection only while a point of the body moves
    /// faster than this (its centre's speed plus its spin times <see cref="CcdReach"/>), in
    /// units/s; 0 keeps it on all the time. Continuous detection makes a step several times dearer,
    /// and a slow body cannot pass through anything between two steps.
    /// </summary>
    public float CcdSpeed { get; set; }

    /// <summary>How far the body reaches from its centre of mass, for <see cref="CcdSpeed"/>.</summary>
    public float CcdReach { get; set; }

    /// <summary>A volume that detects overlaps (trigger events on both objects) and never collides.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ApplySleepRule();
        }
    }

    /// <summary>Whether ray casts see this body. By default colliders are seen and triggers are not.</summary>
    public bool Raycastable
    {
        get => raycastable ?? !isTrigger;
        set => raycastable = value;
    }

    /// <summary>
    /// Lets a body that stays awake for its contact events sleep once it is still, like any other
    /// body (a ball lying in the pit, where nothing it could meet matters any more). Bodies resting
    /// against it can then sleep too. Clearing it wakes the body.
    /// </summary>
    public bool MaySleep
    {
        get => maySleep;
        set
        {
            if (maySleep == value)
            {
                return;
            }

            maySleep = value;
            ApplySleepRule();
            if (!value && body is { IsActive: false })
            {
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>Seconds a body (and every body it rests against) must stay all but still before it
    /// falls asleep.</summary>
    public float SleepDelay
    {
        get => sleepDelay;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            sleepDelay = value;
            ApplySleepRule();
        }
    }

    /// <summary>True while the body is in the world and Jitter has put it to sleep (at rest).</summary>
    public bool IsSleeping => body is { IsActive: false } && !isStatic;
}
