using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform.Render;

public sealed class ContactShadowTests : IDisposable
{
    private readonly GameHarness game = new();

    public static TheoryData<string, float, bool, float, float> Heights => new()
    {
        // name, height of the origin above the floor, drawn, radius, opacity
        { "resting", 0.5f, true, 1f, 0.6f },
        { "a quarter of the way up", 1.5f, true, 1.125f, 0.6f * 0.5625f },
        { "at the fade height", 4.5f, false, 1.5f, 0f },
        { "far above", 40f, false, 1.5f, 0f },
        { "sunk below the floor", -1f, false, 1f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void The_blob_lies_under_the_object_shrinking_in_darkness_as_it_rises(string name, float height, bool drawn, float radius, float opacity)
    {
        var obj = game.Scene.CreateObject("Ball");
        obj.Position = new Vector3(3f, 2f + height, -7f);
        var shadow = obj.AddComponent(new ContactShadow { FloorHeight = 2f, Radius = 1f, RestHeight = 0.5f, FadeHeight = 4f, Opacity = 0.6f });

        var found = shadow.TryGetBlob(out var center, out var r, out var o);

        Assert.True(drawn == found, name);
        Assert.Equal(new Vector3(3f, 2f, -7f), center);
        if (drawn)
        {
            Assert.Equal(radius, r, 4);
            Assert.Equal(opacity, o, 4);
        }
    }

    public void Dispose() => game.Dispose();
}
