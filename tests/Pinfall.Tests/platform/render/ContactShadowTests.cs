/*
 * Checks where ContactShadow puts its blob, how large it is and how dark. Each test places an
 * object in a GameHarness scene, adds the component and reads the result straight from TryGetBlob,
 * without stepping a frame. The floor comes either from a fixed FloorHeight or from the Floor
 * lookup, and the rise above the resting height drives both spread and fading.
 */
using System.Numerics;
using Pinfall.Lane;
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
        // The rise is measured from RestHeight and divided by FadeHeight: at 1.5 it is (1.5 - 0.5)
        // / 4 = 0.25. The radius grows by half that share, to 1.125, and the opacity falls with
        // the square of the rest, 0.75 * 0.75 = 0.5625. Below the resting height the share stays
        // at 0.
        var shadow = obj.AddComponent(new ContactShadow { FloorHeight = 2f, Radius = 1f, RestHeight = 0.5f, FadeHeight = 4f, Opacity = 0.6f });

        var found = shadow.TryGetBlob(out var blob);

        Assert.True(drawn == found, name);
        // The centre is filled in even when TryGetBlob returns false; size and opacity are
        // compared only for drawn rows.
        Assert.Equal(new Vector3(3f, 2f, -7f), blob.Center);
        if (drawn)
        {
            Assert.Equal(radius, blob.Across, 4);
            Assert.Equal(radius, blob.Along, 4);
            Assert.Equal(opacity, blob.Opacity, 4);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 30f)]
    [InlineData(45f, 0f)]
    public void A_tipped_pin_darkens_the_boards_along_its_whole_length(float tiltDegrees, float headingDegrees)
    {
        // Tipped about z, then turned about y: the pin's top points along (sin t cos h, cos t, -sin t sin h) or so.
        var pin = game.Scene.CreateObject("Pin");
        // In a quaternion product the right-hand turn applies first, so the pin tips about z and
        // then swings about y.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(headingDegrees))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(tiltDegrees));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The horizontal share of the unit up vector: 0 upright, about 0.707 at 45 degrees, 1
        // lying flat.
        var tip = new Vector2(up.X, up.Z).Length();
        // Lying pins rest on their bellies, their axis a radius over the boards.
        pin.Position = new Vector3(-1f, 0.3f * tip, -40f);
        pin.Rotation = rotation;
        var shadow = pin.AddComponent(new ContactShadow { Radius = 0.42f, Length = 2f, FadeHeight = 2.5f, Opacity = 0.5f });

        Assert.True(shadow.TryGetBlob(out var blob));
        // The pin's origin is at one end, so half its Length of 2 along its axis reaches the
        // middle. The half length along the floor is the radius plus tip, about 1.127 at 45
        // degrees.
        var middle = pin.Position + up;
        Assert.Equal(middle.X, blob.Center.X, 3);
        Assert.Equal(middle.Z, blob.Center.Z, 3);
        Assert.Equal(0.42f + (tip * 1f), blob.Along, 2);
        Assert.Equal(0.5f, blob.Opacity, 2);
        // An upright pin has no direction on the floor, and normalising its zero vector would give
        // NaN. The absolute value accepts an axis pointing either way along the pin.
        if (tip > 0.5f)
        {
            // The long axis runs along the pin, whichever way it lies.
            Assert.Equal(1f, MathF.Abs(Vector2.Dot(blob.Axis, Vector2.Normalize(new Vector2(up.X, up.Z)))), 3);
        }
    }

    [Theory]
    [InlineData(0f, -30f, 0f)]
    [InlineData(-2.5f, -42f, 0f)]
    [InlineData(0f, -45f, LaneGeometry.PitFloorY)]
    [InlineData(4f, -46f, LaneGeometry.PitFloorY)]
    [InlineData(3.975f, -20f, -LaneGeometry.GutterDepth)]
    [InlineData(-3.975f, -20f, -LaneGeometry.GutterDepth)]
    public void Over_the_pit_and_the_gutters_the_shadow_lies_on_their_floor_not_in_the_air(float x, float z, float floor)
    {
        var ball = game.Scene.CreateObject("Ball");
        // Placed exactly RestHeight above the expected floor, so a blob measured from any other
        // floor gets the wrong height.
        ball.Position = new Vector3(x, floor + 0.6f, z);
        var shadow = ball.AddComponent(new ContactShadow { Radius = 0.6f, RestHeight = 0.6f, Floor = LaneGeometry.FloorUnder });

        Assert.True(shadow.TryGetBlob(out var blob));
        Assert.Equal(floor, blob.Center.Y, 3);
        Assert.Equal(0.6f, blob.Along, 3);
    }

    public void Dispose() => game.Dispose();
}
