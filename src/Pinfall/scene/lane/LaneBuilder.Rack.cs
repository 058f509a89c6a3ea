/*
 * Creates one pin for each of GameManager's home positions and hands the array to the game. Every
 * pin carries a kinematic rigid body, a mesh, a contact shadow, a child pad, and the RandomPin and
 * PinSettling components that work on it. Mesh, materials and collider are shared by the whole
 * rack, so altering one alters it for all pins.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>The ten pins: lathe-turned looks, a hull collider hugging the silhouette, weighted low.</summary>
public static partial class LaneBuilder
{
    /// <summary>Points per ring of the pin's hull collider.</summary>
    private const int PinHullSegments = 14;

    /// <summary>
    /// Built once when the class is initialised, since the hull is the same for each pin.
    /// </summary>
    private static readonly ColliderShape PinCollider = ColliderShape.Hull(PinShape.HullPoints(PinHullSegments));

    private static RandomPin[] BuildRack(Scene scene, GameManager game)
    {
        // BuildDecor uses the same key and generator for the neighbours' pins; keep the two in
        // step.
        var mesh = scene.Assets.AddMesh("lane/pin", static () => LaneMeshes.Pin());
        var padMesh = scene.Assets.AddMesh("lane/pin-pad", static () => LaneMeshes.Disc(PinShape.BaseRadius * 1.12f, 0.004f));
        var padLook = new Material { Picture = scene.Assets.AddPicture("lane/pin-pad", LanePictures.Pad), Gloss = 0.1f, Transparent = true };
        var look = new Material { Gloss = 0.9f };
        var pins = new RandomPin[GameManager.PinHomePositions.Length];
        for (var i = 0; i < pins.Length; i++)
        {
            var obj = scene.CreateObject("Pin" + i);
            obj.Tag = RandomPin.PinTag;
            // Array index, object name and home position agree: pins[3] is "Pin3" at
            // PinHomePositions[3].
            obj.Position = GameManager.PinHomePositions[i];
            var body = obj.AddComponent(new RigidBody
            {
                Shape = PinCollider,
                CenterOfMass = new Vector3(0f, PinShape.CenterOfMassHeight, 0f),
                Mass = LaneTuning.PinMass,
                Friction = LaneTuning.PinFriction,
                Restitution = LaneTuning.PinRestitution,
                LinearDamping = LaneTuning.PinLinearDamping,
                AngularDamping = LaneTuning.PinAngularDamping,
                EnableCcd = true,
                IsKinematic = true,
            });
            obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
            obj.AddComponent(new ContactShadow { Radius = 0.42f, RestHeight = 0f, FadeHeight = 2.5f, Opacity = 0.5f });
            var pad = scene.CreateObject("BottomPad", obj);
            pad.AddComponent(new MeshRenderer { Mesh = padMesh, Material = padLook, CastsShadow = false });
            // Comes after the body and pad because it takes references to both; PinSettling in
            // turn needs the finished pin.
            pins[i] = obj.AddComponent(new RandomPin { Rb = body, BottomPad = pad });
            obj.AddComponent(new PinSettling { Pin = pins[i] });
        }

        game.PinArr = pins;
        return pins;
    }
}
