using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Pinfall.Platform;

/// <summary>
/// Contact and trigger bookkeeping. Jitter reports a contact per pair of shapes, and drops contacts
/// without telling (when a body turns kinematic, say), so begins are deduplicated per pair of bodies
/// against the set of body pairs still touching after each step, read back from Jitter's own contact
/// lists. Trigger overlaps come from <see cref="TriggerFilter"/> step by step and are compared with the
/// previous step's. Every list is reused: a steady step allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<BeganContact> began = [];
    private readonly HashSet<BodyPair> beganKeys = [];
    private readonly List<BodyContact> touching = [];
    private readonly HashSet<BodyPair> touchingKeys = [];
    private readonly List<PendingEvent> pending = [];
    private List<BodyContact> overlaps = [];
    private List<BodyContact> lastOverlaps = [];
    private HashSet<BodyPair> overlapKeys = [];
    private HashSet<BodyPair> lastOverlapKeys = [];

    private enum EventKind
    {
        Collision,
        TriggerEnter,
        TriggerExit,
    }

    /// <summary>Called from a body's BeginCollide, during the step, once per new shape-pair contact.</summary>
    internal void OnContactBegan(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not RigidBody a || arbiter.Body2.Tag is not RigidBody b)
        {
            return;
        }

        ref var data = ref arbiter.Handle.Data;
        ApplyFrictionRule(ref data, a, b);
        var key = BodyPair.Of(a, b);
        if (touchingKeys.Contains(key) || !beganKeys.Add(key))
        {
            return;
        }

        var point = (data.UsageMask & ContactData.MaskContact0) != 0
            ? (arbiter.Body1.Position + data.Contact0.RelativePosition1).ToNumerics()
            : (arbiter.Body1.Position.ToNumerics() + arbiter.Body2.Position.ToNumerics()) * 0.5f;
        var speed = (arbiter.Body1.Velocity - arbiter.Body2.Velocity).Length();
        began.Add(new BeganContact(new BodyContact(a, b, key), point, speed));
    }

    /// <summary>Called by <see cref="TriggerFilter"/> for each shape pair overlapping a trigger.</summary>
    internal void RecordOverlap(RigidBody a, RigidBody b)
    {
        var key = BodyPair.Of(a, b);
        if (overlapKeys.Add(key))
        {
            overlaps.Add(new BodyContact(a, b, key));
        }
    }

    // Friction combines as the larger of the two bodies' values; a body that asks for its own friction
    // against static geometry (the ball on the oiled lane) or against moving bodies (the ball on the
    // pins) gets it on those contacts only.
    private static void ApplyFrictionRule(ref ContactData data, RigidBody a, RigidBody b)
    {
        if (OwnFriction(a, b) is float fa)
        {
            data.Friction = fa;
        }
        else if (OwnFriction(b, a) is float fb)
        {
            data.Friction = fb;
        }
    }

    private static float? OwnFriction(RigidBody body, RigidBody other)
        => other.IsStatic ? body.FrictionAgainstStatic : body.FrictionAgainstMoving;

    private void CollectEvents()
    {
        foreach (var contact in began)
        {
            if (touchingKeys.Add(contact.Pair.Key))
            {
                touching.Add(contact.Pair);
                pending.Add(new PendingEvent(EventKind.Collision, contact.Pair.A, contact.Pair.B, contact.Point, contact.Speed));
            }
        }

        began.Clear();
        beganKeys.Clear();
        DropEndedContacts();
        CompareOverlaps();
    }

    private void DropEndedContacts()
    {
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var pair = touching[i];
            if (!StillTouching(pair.A.Body, pair.B.Body))
            {
                touchingKeys.Remove(pair.Key);
                touching[i] = touching[^1];
                touching.RemoveAt(touching.Count - 1);
            }
        }
    }

    private static bool StillTouching(JitterBody? a, JitterBody? b)
    {
        if (a == null || b == null)
        {
            return false;
        }

        if (b.Contacts.Count < a.Contacts.Count)
        {
            (a, b) = (b, a);
        }

        foreach (var arbiter in a.Contacts)
        {
            if (arbiter.Body1 == b || arbiter.Body2 == b)
            {
                return true;
            }
        }

        return false;
    }

    private void CompareOverlaps()
    {
        foreach (var pair in overlaps)
        {
            if (!lastOverlapKeys.Contains(pair.Key))
            {
                pending.Add(new PendingEvent(EventKind.TriggerEnter, pair.A, pair.B, default, 0f));
            }
        }

        foreach (var pair in lastOverlaps)
        {
            if (overlapKeys.Contains(pair.Key))
            {
                continue;
            }

            // Jitter only tests pairs with a simulated, awake body; an untested pair keeps its state.
            if (!CanBeTested(pair.A.Body, pair.B.Body))
            {
                overlapKeys.Add(pair.Key);
                overlaps.Add(pair);
            }
            else
            {
                pending.Add(new PendingEvent(EventKind.TriggerExit, pair.A, pair.B, default, 0f));
            }
        }

        (overlaps, lastOverlaps) = (lastOverlaps, overlaps);
        (overlapKeys, lastOverlapKeys) = (lastOverlapKeys, overlapKeys);
        overlaps.Clear();
        overlapKeys.Clear();
    }

    private static bool CanBeTested(JitterBody? a, JitterBody? b)
        => a != null && b != null
        && (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic)
        && (a.IsActive || b.IsActive);

    /// <summary>A body left the world: its contacts and overlaps end without events.</summary>
    private void ForgetContacts(RigidBody body)
    {
        Forget(touching, touchingKeys, body);
        Forget(lastOverlaps, lastOverlapKeys, body);
    }

    private static void Forget(List<BodyContact> pairs, HashSet<BodyPair> keys, RigidBody body)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            if (pairs[i].Key.Involves(body))
            {
                keys.Remove(pairs[i].Key);
                pairs.RemoveAt(i);
            }
        }
    }

    private readonly record struct BeganContact(BodyContact Pair, Vector3 Point, float Speed);

    private readonly record struct PendingEvent(EventKind Kind, RigidBody A, RigidBody B, Vector3 Point, float Speed);
}
