using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A ray in world space for physics queries; the direction need not be of unit length.</summary>
public readonly record struct PhysicsRay(Vector3 Origin, Vector3 Direction);

/// <summary>The nearest collider a ray met.</summary>
/// <param name="Object">The object whose collider was hit.</param>
/// <param name="Body">Its body.</param>
/// <param name="Point">The hit point in world space.</param>
/// <param name="Normal">The surface normal there; zero when the ray starts inside the collider.</param>
/// <param name="Distance">World units from the ray's origin to the point.</param>
public readonly record struct RaycastHit(SceneObject Object, RigidBody Body, Vector3 Point, Vector3 Normal, float Distance);
