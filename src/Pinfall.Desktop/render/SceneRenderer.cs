using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws a scene into the current raylib frame: background, the shown meshes through the main
/// camera (opaque, then contact shadows, then transparent back to front), the vignette, the edge
/// smoothing of the round things, and the interface. Uses the camera's own matrices, so the picture matches
/// <see cref="CameraView.WorldToScreen"/> pixel for pixel, mirror included. Software GL pays for
/// every vertex and pixel it is handed, so nothing is handed over that cannot show: no 3D scene
/// under an interface that hides the window, no mesh outside the view, and a mesh's far version
/// while it is small on screen.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes.
    private const int CullFront = 0;
    private const int CullBack = 1;


    /// <summary>Below this many pixels tall a mesh with a far version is drawn with that one.</summary>
    private const float FarMeshPixels = 64f;

    private readonly GpuAssets assets;
    private readonly AssetPreloader preloader;
    private readonly LitShader shader;
    private readonly ContactShadowDrawer shadows;
    private readonly Backdrop backdrop;
    private readonly EdgeSmoothing smoothing;
    private readonly UiDrawer ui;
    private readonly FontSet fonts;
    private readonly FrameChanges changes = new();
    private MeshRenderer[] opaque = new MeshRenderer[64];
    private float[] opaqueKeys = new float[64];
    private MeshRenderer[] transparent = new MeshRenderer[64];
    private float[] transparentKeys = new float[64];
    private ViewFrustum frustum;
    private CameraView frameView;
    private Vector3 eye;
    private Vector3 eyeForward;
    private float pixelsPerUnitAtOne;
    private long preparedFrame = -1;
    private int cover = -1;
    private OutlineWarmer? outlines;
    private readonly PresentPacing pacing = new();

    public SceneRenderer(Scene scene, ILog log, FontSet fonts)
    {
        assets = new GpuAssets(scene.Assets, log);
        preloader = new AssetPreloader(scene, assets, log);
        shader = new LitShader(log);
        shadows = new ContactShadowDrawer(log);
        backdrop = new Backdrop(log);
        smoothing = new EdgeSmoothing(log);
        this.fonts = fonts;
        ui = new UiDrawer(assets, fonts);
    }

    /// <summary>Whether the round things' edges need the smoothing pass: not where the window multisamples.</summary>
    public bool SmoothEdges
    {
        get => smoothing.Wanted;
        set => smoothing.Wanted = value;
    }

    /// <summary>The work a whole frame took, so the smoothing pass runs only while frames have room for it.</summary>
    public void FrameFinished(double workSeconds) => smoothing.Budget(workSeconds);

    public void Draw(Scene scene)
    {
        if (preparedFrame != scene.FrameCount)
        {
            Prepare(scene);
        }

        var list = RenderList.Of(scene);
        var light = list.Light ?? LightRig.Defaults;
        var screen = scene.Screen;
        Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
        // Under an interface that hides the whole window, no part of the 3D scene or the background shows.
        if (cover < 0 && list.MainCamera is { } camera)
        {
            // The round things get their edges smoothed; the interface, smooth already, is drawn over them.
            smoothing.Clear();
            DrawWorld(scene, list, camera.View(screen), light);
            smoothing.Apply(screen.Width, screen.Height);
        }
        else if (preloader.ShouldPrime && list.MainCamera is { } hidden)
        {
            // Software GL compiles a shader's code on its first draw: that happens here, under the
            // interface that hides the window, in a few pixels, instead of in the first play frame.
            Raylib.BeginScissorMode(0, 0, 8, 8);
            smoothing.Clear();
            DrawWorld(scene, list, hidden.View(screen), light);
            ui.PrimePictures(scene);
            Raylib.EndScissorMode();
            // The interface drawn next covers the corner the pass smooths.
            smoothing.Prime(screen.Width, screen.Height);
            preloader.Primed();
            WarmGlyphs();
            outlines = new OutlineWarmer(scene);
        }
        else if (cover < 0)
        {
            backdrop.Draw(light, screen);
        }
        else
        {
            // Still hidden, the glyph atlases rebuilt: the outlines' atlases are made, one a frame.
            outlines?.Step(fonts);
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
        frameView = view;
        eye = view.Position;
        eyeForward = view.Forward;
        pixelsPerUnitAtOne = view.Projection.M22 * view.ScreenHeight / 2f;
        var transparentCount = DrawOpaque(list, view);
        backdrop.Draw(light, scene.Screen);

        Rlgl.DisableDepthMask();
        shadows.Draw(list, light, view.Position);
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

    /// <summary>
    /// Draws the opaque meshes near to far, so the depth test spares the shading of what they
    /// hide (software GL tests depth before shading), and gathers the blended ones, keyed far to near.
    /// </summary>
    private int DrawOpaque(RenderList list, CameraView view)
    {
        var count = 0;
        var opaqueCount = 0;
        var meshes = list.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            var depth = Vector3.Dot(renderer.Object.Position - view.Position, view.Forward);
            if (IsBlended(renderer))
            {
                Add(ref transparent, ref transparentKeys, count++, renderer, -depth);
            }
            else
            {
                Add(ref opaque, ref opaqueKeys, opaqueCount++, renderer, depth);
            }
        }

        Array.Sort(opaqueKeys, opaque, 0, opaqueCount);
        for (var i = 0; i < opaqueCount; i++)
        {
            DrawMesh(opaque[i]);
            opaque[i] = null!;
        }

        return count;
    }

    private static void Add(ref MeshRenderer[] items, ref float[] keys, int index, MeshRenderer renderer, float key)
    {
        if (index == items.Length)
        {
            Array.Resize(ref items, index * 2);
            Array.Resize(ref keys, index * 2);
        }

        items[index] = renderer;
        keys[index] = key;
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

        if (renderer.CastsShadow && frameView.WorldToScreen(shown.Center) is { Z: > 0f } onScreen)
        {
            smoothing.Add(new Vector2(onScreen.X, onScreen.Y), ScreenDiameter(shown) * 0.5f);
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
        preloader.Dispose();
        shadows.Dispose();
        smoothing.Dispose();
        backdrop.Dispose();
        shader.Dispose();
        assets.Dispose();
    }
}
