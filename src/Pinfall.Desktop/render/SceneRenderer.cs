using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws a scene into the current raylib frame: the shown meshes through the main camera (opaque
/// near to far, the background behind them, then contact shadows, then transparent back to front),
/// shown through the edge smoothing pass, and the interface. Uses the
/// camera's own matrices, so the picture matches <see cref="CameraView.WorldToScreen"/>, mirror included. Software GL pays for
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

    private readonly ILog log;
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
    private Vector3 eye;
    private Vector3 eyeForward;
    private float pixelsPerUnitAtOne;
    /// <summary>The priming draws: the world as it is, then with each other mix of deck light and fog for the moving meshes.</summary>
    private const int PrimeSteps = 4;

    private int primeStep;
    private bool priming;
    private bool inPass;
    private float fogNear;
    private float fillRange;
    private Vector3 fillPosition;
    private long preparedFrame = -1;
    private long measuredFrame = -1;
    private long picturesDrawn;
    private long picturesReused;
    private int cover = -1;
    private OutlineWarmer? outlines;
    private readonly PresentPacing pacing = new();

    public SceneRenderer(Scene scene, ILog log, FontSet fonts)
    {
        this.log = log;
        assets = new GpuAssets(scene.Assets, log);
        preloader = new AssetPreloader(scene, assets, log);
        shader = new LitShader(log);
        shadows = new ContactShadowDrawer(log);
        backdrop = new Backdrop(log);
        smoothing = new EdgeSmoothing(log);
        this.fonts = fonts;
        ui = new UiDrawer(assets, fonts);
    }

    /// <summary>Whether the 3D picture needs the smoothing pass: not where the window multisamples.</summary>
    public bool SmoothEdges
    {
        get => smoothing.Wanted;
        set => smoothing.Wanted = value;
    }

    public void Draw(Scene scene)
    {
        if (preparedFrame != scene.FrameCount)
        {
            Prepare(scene);
        }

        var list = RenderList.Of(scene);
        var light = list.Light ?? LightRig.Defaults;
        var screen = scene.Screen;
        // The 3D picture goes through the smoothing pass while its texture can be had; the
        // interface, smooth already, is drawn over it.
        var throughPass = list.MainCamera != null && (cover < 0 || preloader.ShouldPrime) && smoothing.Ready(screen.Width, screen.Height);
        if (cover >= 0 || !throughPass)
        {
            // Through the pass, the picture covers the whole window: nothing to clear there.
            Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
        }

        // Under an interface that hides the whole window, no part of the 3D scene or the background shows.
        if (cover < 0 && list.MainCamera is { } camera)
        {
            inPass = throughPass;
            var world = measuredFrame == scene.FrameCount ? changes.MeasuredWorld : null;
            if (inPass && primeStep == 0 && smoothing.Holds(world))
            {
                // Nothing of the 3D scene changed since its picture was drawn (the player aiming,
                // a board over the lane): the picture is shown again and only the interface is new.
                smoothing.Show(screen.Width, screen.Height);
                picturesReused++;
            }
            else
            {
                if (inPass)
                {
                    smoothing.Begin();
                    Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
                }

                DrawWorld(scene, list, camera.View(screen), light);
                picturesDrawn++;
                if (inPass)
                {
                    smoothing.End(screen.Width, screen.Height, primeStep == 0 ? world : null);
                }
            }

            if (primeStep > 0)
            {
                // The world showed before its priming was through: the rest is made as it is drawn.
                FinishPriming(scene);
            }
        }
        else if (!PrimesApart && preloader.ShouldPrime && list.MainCamera is { } hidden)
        {
            // Software GL compiles a shader's code on its first draw: that happens here, under the
            // interface that hides the window, in a few pixels, instead of in the first play frame.
            inPass = throughPass;
            if (inPass)
            {
                smoothing.Begin();
            }

            // Over a few frames, so no one frame of the loading screen stalls on all the code at once.
            Raylib.BeginScissorMode(0, 0, 8, 8);
            primeStep++;
            priming = true;
            DrawWorld(scene, list, hidden.View(screen), light);
            priming = false;
            if (inPass)
            {
                // The pass's code is made here too; the interface drawn next covers its corner.
                smoothing.End(screen.Width, screen.Height, null);
            }

            if (primeStep == 1)
            {
                ui.PrimePictures(scene);
            }

            Raylib.EndScissorMode();
            if (primeStep == PrimeSteps)
            {
                FinishPriming(scene);
            }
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

    private void FinishPriming(Scene scene)
    {
        primeStep = 0;
        preloader.Primed();
        outlines = new OutlineWarmer(scene, fonts);
    }

    /// <summary>Flushes the interface batch and takes the camera's matrices, depth test on; ended by popping the projection.</summary>
    private static void BeginCamera(CameraView view)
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
    }

    private void DrawWorld(Scene scene, RenderList list, CameraView view, LightRig light)
    {
        BeginCamera(view);
        // The mirror turns outside faces clockwise on screen, so the back faces are the front ones.
        Rlgl.SetCullFace(view.MirrorsWinding ? CullFront : CullBack);

        shader.SetFrame(light, view.Position, scene.Screen);
        frustum = new ViewFrustum(view);
        eye = view.Position;
        eyeForward = view.Forward;
        pixelsPerUnitAtOne = view.Projection.M22 * view.ScreenHeight / 2f;
        fogNear = light.FogEnabled ? Math.Max(0f, light.FogNear) : -1f;
        fillRange = LitShader.FillOn(light) ? Math.Max(light.FillRange, 0.01f) : 0f;
        fillPosition = light.FillPosition;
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

        var material = renderer.Material;
        var texture = assets.Texture(material.Picture);
        var variant = VariantOf(material, texture, shown);
        var tint = LitShader.ToColor(material.Tint, renderer.Opacity);
        shader.SetSurface(variant, texture, tint, material.Gloss);
        Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Transpose(world));
        if (priming && primeStep > 1 && renderer.CastsShadow)
        {
            // A moving mesh (the ball, a pin) can come into the deck light's or the fog's reach later: its programs
            // for those are built now too, one mix a priming frame, behind the loading screen.
            var other = primeStep - 1;
            var alternative = variant ^ ((other & 1) != 0 ? SurfaceVariant.Fill : 0) ^ ((other & 2) != 0 ? SurfaceVariant.Fog : 0);
            shader.SetSurface(alternative, texture, tint, material.Gloss);
            Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Transpose(world));
        }
    }

    /// <summary>What of the surface shader this draw needs, from its material and where its bounds lie.</summary>
    private SurfaceVariant VariantOf(Pinfall.Platform.Material material, Texture2D texture, MeshBounds shown)
    {
        var variant = texture.Id != assets.White.Id ? SurfaceVariant.Textured : SurfaceVariant.None;
        if (fogNear >= 0f && Vector3.Distance(shown.Center, eye) + shown.Radius > fogNear)
        {
            variant |= SurfaceVariant.Fog;
        }

        if (material.Unlit)
        {
            return variant;
        }

        variant |= SurfaceVariant.Lit;
        variant |= material.Gloss > 0f ? SurfaceVariant.Glossy : 0;
        variant |= shown.Flat ? SurfaceVariant.Flat : 0;
        if (fillRange > 0f && Vector3.Distance(shown.Center, fillPosition) < fillRange + shown.Radius)
        {
            variant |= SurfaceVariant.Fill;
        }

        return variant;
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
        log.Info($"3D picture drawn {picturesDrawn} times, shown again unchanged {picturesReused} times");
        preloader.Dispose();
        shadows.Dispose();
        smoothing.Dispose();
        backdrop.Dispose();
        ui.Dispose();
        shader.Dispose();
        assets.Dispose();
    }
}
