using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>
/// The small pair-slot array reaches into the physics library's own set by name: a library update
/// that renames it must fail here instead of quietly bringing back the walk over 16384 slots.
/// </summary>
public sealed class PairSlotsTests
{
    [Fact]
    public void An_empty_pair_set_is_given_the_small_array_and_still_finds_pairs_and_grows_from_it()
    {
        var world = new World();
        var slots = new PairSlots(world);
        slots.Shrink(world);
        var (size, count) = world.DynamicTree.HashSetInfo;
        Assert.Equal(PairSlots.Small, size);
        Assert.Equal(0, count);

        // Two touching spheres make a pair in the small array, and the upper one rests on the lower.
        var a = world.CreateRigidBody();
        a.AddShape(new SphereShape(0.5f));
        a.MotionType = MotionType.Static;
        var b = world.CreateRigidBody();
        b.AddShape(new SphereShape(0.5f));
        b.Position = new JVector(0f, 0.9f, 0f);
        for (var i = 0; i < 90; i++)
        {
            world.Step(1f / 90f, multiThread: false);
        }

        Assert.Equal(1, world.DynamicTree.HashSetInfo.Item2);
        Assert.True(b.Position.Y > 0.85f, $"the upper sphere sank to {b.Position.Y}");

        // More pairs than the small array holds: the set grows by itself and keeps every pair.
        for (var i = 0; i < 300; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new SphereShape(0.5f));
            body.Position = new JVector(i * 0.01f, 50f, 0f);
        }

        world.Step(1f / 90f, multiThread: false);
        var (grown, pairs) = world.DynamicTree.HashSetInfo;
        Assert.True(pairs > PairSlots.Small / 2, $"{pairs} pairs");
        Assert.True(grown >= 2 * pairs, $"{grown} slots for {pairs} pairs");
    }
}
