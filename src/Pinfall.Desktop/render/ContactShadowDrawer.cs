using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws the contact shadows on the floor: for each, a dark core under the object and a fainter
/// shadow thrown ahead along the key light, as long as the object is tall, both the art's soft
/// shadow picture on a flat quad. A shadow shades only its picture's darkness (no light, fog or
/// vignette per pixel: the fog is worked out once per shadow), since software GL pays per pixel
/// and a ball's shadow near the camera covers thousands of them.
/// </summary>
internal sealed unsafe class ContactShadowDrawer : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, texture(texture0, fragTexCoord).a * colDiffuse.a);
        }
        """;

    // Lifted off the floor so the blob never fights the floor for depth.
    private const float Lift = 0.015f;

    /// <summary>How dark the thrown shadow is beside the core, and how much wider.</summary>
    private const float CastOpacity = 0.55f;

    private const float CastWidening = 1.1f;

    private readonly ILog log;
    private Mesh quad;
    private Texture2D blob;
    private Shader shader;
    private Raylib_cs.Material material;
    private bool loaded;

    public ContactShadowDrawer(ILog log)
    {
        this.log = log;
    }

    /// <summary>
    /// The radius round a blob's centre that holds both its quads: the contact one and the one
    /// the key light throws (moved half its reach and widened), corners included.
    /// </summary>
    public static float Reach(in ShadowBlob b, LightRig light)
    {
        var key = light.KeyDirectionNormalized;
        var reach = key.Y < -0.2f ? new Vector2(key.X, key.Z).Length() / -key.Y * b.Height : 0f;
        return (1.5f * CastWidening * MathF.Max(b.Along, b.Across)) + (1.3f * reach) + Lift + 0.05f;
    }

    /// <summary>Every shown blob; those wholly outside <paramref name="clip"/>, where the picture is drawn again, are not handed over.</summary>
    public void Draw(RenderList list, LightRig light, Vector3 eye, in PictureClip clip)
    {
        var shadows = list.Shadows;
        if (shadows.Count == 0)
        {
            return;
        }

        Load();
        // Where the light throws a point one unit up, on the floor.
        var key = light.KeyDirectionNormalized;
        var throwPerUnit = key.Y < -0.2f ? new Vector2(key.X, key.Z) / -key.Y : Vector2.Zero;
        var throwLength = throwPerUnit.Length();
        var throwAxis = throwLength > 1e-4f ? throwPerUnit / throwLength : Vector2.UnitX;
        var fog = LitShader.FogOf(light);
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            var caster = shadow.Object.GetComponent<MeshRenderer>();
            if ((caster != null && !caster.CastsShadow) || !shadow.TryGetBlob(out var b) || clip.Misses(b.Center, Reach(b, light)))
            {
                continue;
            }

            // The fog that veils the floor there veils its shadow as much.
            var clear = fog.Z > 0.5f ? 1f - Math.Clamp((Vector3.Distance(eye, b.Center) * fog.X) + fog.Y, 0f, 1f) : 1f;
            var reach = throwLength * b.Height;
            if (reach > 0.05f)
            {
                var centre = b.Center + (new Vector3(throwPerUnit.X, 0f, throwPerUnit.Y) * (b.Height * 0.5f));
                var across = b.Across * CastWidening;
                Blob(centre, throwAxis, across + (reach * 0.5f), across, b.Opacity * CastOpacity * clear);
            }

            Blob(b.Center, b.Axis, b.Along, b.Across, b.Opacity * clear);
        }
    }

    private void Blob(Vector3 centre, Vector2 axis, float along, float across, float opacity)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(0, 0, 0, (int)(Math.Clamp(opacity, 0f, 1f) * 255));
        // The quad's x runs along the axis: a turn about y takes x to (axis.X, 0, axis.Y).
        var turn = Matrix4x4.CreateRotationY(-MathF.Atan2(axis.Y, axis.X));
        var world = Matrix4x4.CreateScale(along * 2f, 1f, across * 2f) * turn * Matrix4x4.CreateTranslation(centre + new Vector3(0, Lift, 0));
        Raylib.DrawMesh(quad, material, Matrix4x4.Transpose(world));
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        quad = MeshUpload.Upload(FloorQuad());
        blob = GpuAssets.Upload(Pinfall.Art.Lanes.ContactShadow.Picture(64));
        Raylib.SetTextureWrap(blob, TextureWrap.Clamp);
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(shader))
        {
            log.Error("the shadow shader did not compile; shadows are drawn with raylib's default shader");
        }

        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = blob;
    }

    /// <summary>A unit square in the xz plane facing up, centred on the origin.</summary>
    private static MeshData FloorQuad() => new(
        [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        [0, 1, 2, 0, 2, 3]);

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadMesh(quad);
            Raylib.UnloadTexture(blob);
            if (shader.Id != Rlgl.GetShaderIdDefault())
            {
                Raylib.UnloadShader(shader);
            }
        }
    }
}
