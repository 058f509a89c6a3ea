namespace Pinfall.Platform;

/// <summary>An unordered pair of bodies, by their serials, as a set key.</summary>
internal readonly record struct BodyPair(int Low, int High)
{
    public static BodyPair Of(RigidBody a, RigidBody b)
        => a.Serial < b.Serial ? new(a.Serial, b.Serial) : new(b.Serial, a.Serial);

    public bool Involves(RigidBody body) => Low == body.Serial || High == body.Serial;
}

/// <summary>Two bodies in contact or overlap, kept in the order the step found them.</summary>
internal readonly record struct BodyContact(RigidBody A, RigidBody B, BodyPair Key);
