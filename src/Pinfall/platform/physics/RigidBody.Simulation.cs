using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Pinfall.Platform;

/// <summary>The Jitter side of a rigid body: creating and removing it, and keeping it and the object in step.</summary>
public sealed partial class RigidBody : ITransformFollower
{
    private static readonly TimeSpan DefaultSleepDelay = TimeSpan.FromSeconds(1);

    private JitterBody? body;
    private Action<Arbiter>? onBeginCollide;

    /// <summary>The centre of mass in the object's local space: the Jitter body's origin.</summary>
    private Vector3 centerOffset;

    /// <summary>Numbers the body each time it enters the world, for contact pair keys.</summary>
    internal int Serial { get; set; }

    internal JitterBody? Body => body;

    internal bool InWorld => body != null;

    protected override void OnEnable() => CreateBody();

    protected override void OnDisable() => RemoveBody();

    protected internal override void OnCloned()
    {
        // A copy made from a live template starts with the template's motion but never shares its body.
        if (body != null)
        {
            velocity = body.Velocity.ToNumerics();
            angularVelocity = body.AngularVelocity.ToNumerics();
        }

        body = null;
        onBeginCollide = null;
        Serial = 0;
    }

    /// <summary>After a step: a simulated, awake body moves its object. Held bodies never move, so
    /// their objects keep the exact pose code gave them.</summary>
    internal void PullPose()
    {
        if (body is not { MotionType: MotionType.Dynamic, IsActive: true })
        {
            return;
        }

        var rotation = body.Orientation.ToNumerics();
        Object.SetPoseFromBody(body.Position.ToNumerics() - Vector3.Transform(centerOffset, rotation), rotation);
    }

    void ITransformFollower.OnTransformSet()
    {
        if (body == null)
        {
            return;
        }

        var rotation = Object.Rotation;
        body.Orientation = rotation.ToJitter();
        body.Position = (Object.Position + Vector3.Transform(centerOffset, rotation)).ToJitter();
    }

    /// <summary>Turns continuous detection on or off for the coming step by the body's speed (see <see cref="CcdSpeed"/>).</summary>
    internal void ApplyCcdSpeed()
    {
        if (body == null || !enableCcd || CcdSpeed <= 0f)
        {
            return;
        }

        var fast = body.Velocity.Length() + (body.AngularVelocity.Length() * CcdReach) > CcdSpeed;
        if (body.EnableCcd != fast)
        {
            body.EnableCcd = fast;
        }
    }

    private void CreateBody()
    {
        if (Object.Follower != null && Object.Follower != this)
        {
            throw new InvalidOperationException($"'{Name}' already has a rigid body");
        }

        // Shapes first: a bad collider throws before anything enters the world.
        var shapes = JitterShapes.Build(shape, centerOfMass, out centerOffset);
        var b = Scene.Physics.CreateBody(this);
        body = b;
        try
        {
            b.Tag = this;
            b.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            b.SetMassInertia(mass);
            b.Friction = friction;
            b.Restitution = restitution;
            b.AffectedByGravity = useGravity;
            b.EnableCcd = enableCcd;
            b.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
            var rotation = Object.Rotation;
            b.Orientation = rotation.ToJitter();
            b.Position = (Object.Position + Vector3.Transform(centerOffset, rotation)).ToJitter();
            ApplyDamping();
            ApplySleepRule();
            ApplyMotionType();
            if (!isKinematic && !isStatic)
            {
                b.Velocity = velocity.ToJitter();
                b.AngularVelocity = angularVelocity.ToJitter();
            }
        }
        catch
        {
            RemoveBody();
            throw;
        }

        onBeginCollide ??= OnBeginCollide;
        b.BeginCollide += onBeginCollide;
        Object.Follower = this;
    }

    private void RemoveBody()
    {
        if (body == null)
        {
            return;
        }

        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        var b = body;
        body = null;
        b.BeginCollide -= onBeginCollide;
        Scene.Physics.RemoveBody(this, b);
        if (Object.Follower == this)
        {
            Object.Follower = null;
        }
    }

    private void Rebuild()
    {
        if (body != null)
        {
            RemoveBody();
            CreateBody();
        }
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Jitter raises the event on both bodies: take each contact once, from its first body.
        if (arbiter.Body1 == body)
        {
            Scene.Physics.OnContactBegan(arbiter);
        }
    }

    private void ApplyMotionType()
    {
        if (isKinematic || isStatic)
        {
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
        }

        if (body == null)
        {
            return;
        }

        var wanted = isStatic ? MotionType.Static : isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != wanted)
        {
            // Jitter keeps a kinematic body's velocity and would move it; a held body must stay put.
            body.MotionType = wanted;
            if (wanted == MotionType.Kinematic)
            {
                body.Velocity = default;
                body.AngularVelocity = default;
            }
        }
    }

    // Jitter damps per step; the per-second rates convert to the factor that gives e^(-rate·t).
    private void ApplyDamping()
        => body?.Damping = (PerStep(linearDamping), PerStep(angularDamping));

    private static float PerStep(float ratePerSecond) => Math.Clamp(1f - MathF.Exp(-ratePerSecond * Scene.FixedStep), 0f, 1f);

    /// <summary>
    /// Jitter never tests a sleeping body against a static one, so a ball at rest could miss a trigger
    /// and a sleeping trigger an arrival. Triggers and bodies whose object handles contact events
    /// (looked up when the body enters the world) therefore stay awake.
    /// </summary>
    private void ApplySleepRule()
    {
        if (body == null)
        {
            return;
        }

        var handles = false;
        foreach (var c in Object.Components)
        {
            handles |= c is ICollisionEnterHandler or ITriggerEnterHandler or ITriggerExitHandler;
        }

        body.DeactivationTime = isTrigger || handles ? TimeSpan.MaxValue : DefaultSleepDelay;
    }

    /// <summary>
    /// Whether a trigger overlap of this body would reach anyone: some component of its object
    /// handles trigger events. Looked up afresh each time, so a handler added later is heard.
    /// </summary>
    internal bool HearsTriggers
    {
        get
        {
            var components = Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ITriggerEnterHandler or ITriggerExitHandler)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
