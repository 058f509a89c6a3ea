using System.Numerics;
using Pinfall.Art.Pins;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;
using ContactShadow = Pinfall.Platform.ContactShadow;

namespace Pinfall.Lane;

/// <summary>The ten pins: the art's lathe-turned look and pad, a turned collider hugging the silhouette, the body turning about its centre of mass.</summary>
public static partial class LaneBuilder
{
    /// <summary>Sides, and rings, of the pin's turned collider.</summary>
    private const int PinHullSegments = 14;

    private const int PinHullRings = 10;

    /// <summary>The pin's object sits on its base; the art's pin is built round its centre of mass.</summary>
    private static readonly Vector3 PinLookOffset = new(0f, PinProfile.BaseOffset, 0f);

    /// <summary>The hull of the pin's rings of points, collided ring by ring: a few products per support query where the points cost one each.</summary>
    private static readonly ColliderShape PinCollider = ColliderShape.Lathe(PinProfile.HullOutline(PinHullRings), PinHullSegments);

    /// <summary>
    /// Continuous detection only for a pin with a point faster than this (units/s): slower, no
    /// point of it moves more than 0.125 a step, well under half the pin's least width (across the
    /// belly, 0.63), so it cannot pass through anything, however thin. A pin rolling or spinning
    /// to a stop then costs a plain step. Measured with the lab: the counts move by noise only.
    /// </summary>
    private const float PinCcdSpeed = 15f;

    /// <summary>Sides of the pin's turned look.</summary>
    private const int PinSegments = 18;

    /// <summary>Sides and profile rings of the look drawn while a pin is small on screen: a third of the triangles, within half a pixel of the full one at that size.</summary>
    private const int FarPinSegments = 12;

    private const int FarPinRings = 24;

    /// <summary>Sides and profile rings of the look drawn while a pin shows up to about the size it has at the end of the roll: within half a pixel of the full one there, at under three quarters of its triangles.</summary>
    private const int MidPinSegments = 14;

    private const int MidPinRings = 44;

    private static RandomPin[] BuildRack(Scene scene, GameManager game)
    {
        var mesh = PinMesh(scene);
        var farMesh = FarPinMesh(scene);
        var midMesh = MidPinMesh(scene);
        var padMesh = scene.Assets.AddMesh("lane/pin-pad", static () => BottomPad.BuildMesh());
        var padLook = new Material { Gloss = 0.5f };
        var pins = new RandomPin[GameManager.PinHomePositions.Length];
        for (var i = 0; i < pins.Length; i++)
        {
            var obj = scene.CreateObject("Pin" + i);
            obj.Tag = RandomPin.PinTag;
            obj.Position = GameManager.PinHomePositions[i];
            var body = obj.AddComponent(new RigidBody
            {
                Shape = PinCollider,
                CenterOfMass = PinLookOffset,
                Mass = LaneTuning.PinMass,
                Friction = LaneTuning.PinFriction,
                Restitution = LaneTuning.PinRestitution,
                LinearDamping = LaneTuning.PinLinearDamping,
                AngularDamping = LaneTuning.PinAngularDamping,
                SleepDelay = LaneTuning.PinSleepDelay,
                EnableCcd = true,
                CcdSpeed = PinCcdSpeed,
                CcdReach = PinProfile.Height - PinProfile.BaseOffset,
                IsKinematic = true,
            });
            obj.AddComponent(new ContactShadow { Radius = 0.55f, Length = PinProfile.Height, FadeHeight = 2.5f, Opacity = 0.65f, Floor = LaneGeometry.FloorUnder });
            var look = scene.CreateObject("PinLook", obj);
            look.LocalPosition = PinLookOffset;
            look.AddComponent(new MeshRenderer { Mesh = mesh, FarMesh = farMesh, MidMesh = midMesh, Material = PinMaterial });
            var pad = scene.CreateObject("BottomPad", obj);
            pad.LocalPosition = PinLookOffset;
            pad.AddComponent(new MeshRenderer { Mesh = padMesh, Material = padLook, CastsShadow = false });
            pins[i] = obj.AddComponent(new RandomPin { Rb = body, BottomPad = pad });
            obj.AddComponent(new PinSettling { Pin = pins[i] });
        }

        game.PinArr = pins;
        return pins;
    }

    /// <summary>White lacquer: the stripes are in the mesh's vertex colours.</summary>
    private static readonly Material PinMaterial = new() { Gloss = 0.9f };

    private static MeshHandle PinMesh(Scene scene) => scene.Assets.AddMesh("lane/pin", static () => PinProfile.BuildMesh(PinSegments));

    private static MeshHandle MidPinMesh(Scene scene) => scene.Assets.AddMesh("lane/pin-mid", static () => PinProfile.BuildMesh(MidPinSegments, MidPinRings));

    private static MeshHandle FarPinMesh(Scene scene) => scene.Assets.AddMesh("lane/pin-far", static () => PinProfile.BuildMesh(FarPinSegments, FarPinRings));
}
