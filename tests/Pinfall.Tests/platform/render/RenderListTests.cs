/*
 * Checks which meshes, camera and light are picked from a scene for drawing. Being shown depends
 * on the object and its parents, so the tests switch objects on and off and read the choice again.
 * The last part of the path, from a camera's world pose to a point on the screen, is checked
 * through the view it returns.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform.Render;

public sealed class RenderListTests : IDisposable
{
    private readonly GameHarness game = new();

    /// <summary>
    /// Asks RenderList.Of again on every read, so each assertion sees the scene as it stands at
    /// that moment.
    /// </summary>
    private RenderList List => RenderList.Of(game.Scene);

    [Fact]
    public void Only_shown_meshes_are_drawn_and_hiding_a_parent_hides_its_subtree()
    {
        var parent = game.Scene.CreateObject("Parent");
        var child = game.Scene.CreateObject("Child", parent);
        var mesh = child.AddComponent(new MeshRenderer { Mesh = new MeshHandle("m") });
        var hidden = game.Scene.CreateObject("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent<MeshRenderer>();
        game.Step();
        Assert.Equal([mesh], List.Meshes);

        // No step follows, so hiding the parent must take effect on the very next read.
        parent.SetActive(false);
        Assert.Empty(List.Meshes);

        parent.SetActive(true);
        hidden.SetActive(true);
        // The second renderer counts although the test gave it no Mesh: being shown is what puts
        // it in the list.
        Assert.Equal(2, List.Meshes.Count);

        // The removal is checked only after a frame has run, unlike hiding.
        game.Scene.Destroy(child);
        game.Step();
        Assert.DoesNotContain(mesh, List.Meshes);
    }

    [Fact]
    public void The_main_camera_is_the_flagged_one_else_the_first_shown()
    {
        var first = game.Scene.CreateObject("First").AddComponent<Camera>();
        var flagged = game.Scene.CreateObject("Flagged").AddComponent(new Camera { IsMain = true });
        game.Step();
        Assert.Same(flagged, Camera.MainOf(game.Scene));

        // A hidden camera loses its flag's priority, so the choice falls to the first shown one,
        // and to null once none is left.
        flagged.Object.SetActive(false);
        Assert.Same(first, Camera.MainOf(game.Scene));

        first.Object.SetActive(false);
        Assert.Null(Camera.MainOf(game.Scene));
    }

    [Fact]
    public void A_camera_views_from_its_objects_world_pose()
    {
        var rig = game.Scene.CreateObject("Rig");
        rig.Position = new Vector3(0, 2, 5);
        var obj = game.Scene.CreateObject("Camera", rig);
        obj.LocalPosition = new Vector3(1, 1, 1);
        obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        var camera = obj.AddComponent(new Camera { FieldOfView = 40f, Near = 0.5f, Far = 90f });

        var view = camera.View(new ScreenInfo(540, 960));

        // The rig is not rotated, so the world position is the plain sum of (0, 2, 5) and (1, 1,
        // 1).
        Assert.Equal(new Vector3(1, 3, 6), view.Position);
        Assert.Equal((40f, 0.5f, 90f, 540, 960), (view.FieldOfViewDegrees, view.Near, view.Far, view.ScreenWidth, view.ScreenHeight));
        // A point straight ahead of the camera lands in the middle of the screen.
        var ahead = view.WorldToScreen(view.Position + (view.Forward * 10f));
        // Half of 540 by 960, whatever the camera's tilt.
        Assert.Equal(270f, ahead.X, 2);
        Assert.Equal(480f, ahead.Y, 2);
    }

    [Fact]
    public void The_first_shown_light_rig_lights_the_scene()
    {
        Assert.Null(List.Light);
        var rig = game.Scene.CreateObject("Light").AddComponent(new LightRig { KeyDirection = Vector3.Zero });
        game.Scene.CreateObject("Second").AddComponent<LightRig>();
        game.Step();

        Assert.Same(rig, List.Light);
        // A zero vector has no direction to normalise, so the rig falls back to straight down.
        Assert.Equal(-Vector3.UnitY, rig.KeyDirectionNormalized);
    }

    public void Dispose() => game.Dispose();
}
