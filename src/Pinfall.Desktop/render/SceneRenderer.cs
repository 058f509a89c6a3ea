using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws a scene into the current raylib frame: background, the shown meshes through the main
/// camera (opaque, then contact shadows, then transparent back to front), the vignette and the
/// interface. Uses the camera's own matrices, so the picture matches
/// <see cref="CameraView.WorldToScreen"/> pixel for pixel, mirror included. Software GL pays for
/// every vertex and pixel it is handed, so nothing is handed over that cannot show: no 3D scene
/// under an interface that hides the window, no mesh outside the view, and a mesh's far version
/// while it is small on screen.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Below this many pixels tall a mesh with a far version is drawn with that one.</summary>
    private const float FarMeshPixels = 64f;

    private readonly GpuAssets assets;
    private readonly LitShader shader;
    private readonly ContactShadowDrawer shadows;
    private readonly Backdrop backdrop;
    private readonly UiDrawer ui;
    private MeshRenderer[] transparent = new MeshRenderer[64];
    private float[] transparentKeys = new float[64];
    private ViewFrustum frustum;
    private Vector3 eye;
    private Vector3 eyeForward;
    private float pixelsPerUnitAtOne;

    public SceneRenderer(Scene scene, ILog log, FontSet fonts)
    {
        assets = new GpuAssets(scene.Assets, log);
        shader = new LitShader(log);
        shadows = new ContactShadowDrawer();
        backdrop = new Backdrop(log);
        ui = new UiDrawer(assets, fonts);
    }

    public void Draw(Scene scene)
    {
        var list = RenderList.Of(scene);
        var light = list.Light ?? LightRig.Defaults;
        var screen = scene.Screen;
        var cover = ui.Layout(scene);
        Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
        // Under an interface that hides the whole window, no part of the 3D scene or the background shows.
        if (cover < 0 && list.MainCamera is { } camera)
        {
            DrawWorld(scene, list, camera.View(screen), light);
        }
        else if (cover < 0)
        {
            backdrop.Draw(light, screen);
        }

        ui.Draw(scene, Math.Max(0, cover));
    }

    private void DrawWorld(Scene scene, RenderList list, CameraView view, LightRig light)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        // rlgl keeps column-vector matrices: the transposes of the camera's row-vector ones.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        // The mirror turns outside faces clockwise on screen, so the back faces are the front ones.
        Rlgl.SetCullFace(view.MirrorsWinding ? CullFront : CullBack);

        shader.SetFrame(light, view.Position, scene.Screen);
        frustum = new ViewFrustum(view);
        eye = view.Position;
        eyeForward = view.Forward;
        pixelsPerUnitAtOne = view.Projection.M22 * view.ScreenHeight / 2f;
        var transparentCount = DrawOpaque(list, view);
        backdrop.Draw(light, scene.Screen);

        Rlgl.DisableDepthMask();
        shadows.Draw(list, shader);
        DrawTransparent(transparentCount);
        WorldPictureDrawer.Draw(scene.Ui, view, assets);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws the opaque meshes and gathers the blended ones, keyed far to near.</summary>
    private int DrawOpaque(RenderList list, CameraView view)
    {
        var count = 0;
        var meshes = list.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (IsBlended(renderer))
            {
                if (count == transparent.Length)
                {
                    Array.Resize(ref transparent, count * 2);
                    Array.Resize(ref transparentKeys, count * 2);
                }

                transparent[count] = renderer;
                transparentKeys[count] = -Vector3.Dot(renderer.Object.Position - view.Position, view.Forward);
                count++;
                continue;
            }

            DrawMesh(renderer);
        }

        return count;
    }

    private void DrawTransparent(int count)
    {
        Array.Sort(transparentKeys, transparent, 0, count);
        for (var i = 0; i < count; i++)
        {
            DrawMesh(transparent[i]);
            transparent[i] = null!;
        }
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        if (!assets.TryMesh(renderer.Mesh, out var mesh, out var bounds))
        {
            return;
        }

        var world = renderer.Object.WorldMatrix;
        var shown = bounds.Transformed(world);
        if (!frustum.MayShow(shown.Center, shown.Radius))
        {
            return;
        }

        if (!renderer.FarMesh.IsNone && ScreenDiameter(shown) < FarMeshPixels && assets.TryMesh(renderer.FarMesh, out var far, out _))
        {
            mesh = far;
        }

        var material = renderer.Material;
        shader.SetSurface(assets.Texture(material.Picture), LitShader.ToColor(material.Tint, renderer.Opacity), material.Gloss, material.Unlit);
        Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Transpose(world));
    }

    /// <summary>About how many pixels tall the sphere shows; infinite when the eye is inside it.</summary>
    private float ScreenDiameter(MeshBounds sphere)
    {
        var depth = Vector3.Dot(sphere.Center - eye, eyeForward);
        return depth <= sphere.Radius ? float.PositiveInfinity : 2f * sphere.Radius * pixelsPerUnitAtOne / depth;
    }

    private static bool IsBlended(MeshRenderer renderer) =>
        renderer.Material.Transparent || renderer.Opacity < 1f || (renderer.Material.Tint >> 24) < 255;

    public void Dispose()
    {
        shadows.Dispose();
        backdrop.Dispose();
        shader.Dispose();
        assets.Dispose();
    }
}
