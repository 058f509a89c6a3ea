/*
 * Builds a fixed list of placed, textured models once and draws it in list order each frame,
 * moving only the ball. The textures and meshes lists own the GPU resources that Dispose frees,
 * while parts only refers to them. Construction uploads to the GPU and Dispose releases from it,
 * so both must happen while the raylib window is open.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinfall.RawScene;

/// <summary>
/// The lane scene as a plain raylib program draws it: the game's layout of boxes, planes, ten
/// pins and a ball (57 draws, about 22 k triangles), every one through one per-pixel lit shader,
/// mipmapped textures, no sorting, culling or level of detail.
/// </summary>
internal sealed unsafe class RawLane : IDisposable
{
    private readonly RawShader shader = new();
    private readonly List<(Model Model, Matrix4x4 World, float Gloss)> parts = [];
    private readonly List<Texture2D> textures = [];
    private readonly List<Mesh> meshes = [];
    private Camera3D camera;

    public RawLane()
    {
        var wood = Texture(Raylib.GenImageChecked(512, 2048, 32, 64, new Color(196, 150, 100, 255), new Color(178, 132, 86, 255)));
        var dark = Texture(Raylib.GenImageGradientLinear(256, 256, 0, new Color(40, 44, 60, 255), new Color(20, 22, 30, 255)));
        var white = Texture(Raylib.GenImageColor(4, 4, Color.White));
        var sign = Texture(Raylib.GenImageGradientRadial(512, 256, 0.2f, new Color(255, 200, 80, 255), new Color(90, 30, 120, 255)));

        // Plane and cube are one unit in size, so the scale given to Box is the part's size in
        // world units.
        var plane = Mesh(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        var cube = Mesh(Raylib.GenMeshCube(1f, 1f, 1f));
        var pin = Mesh(Raylib.GenMeshSphere(0.3f, 36, 26));
        var ball = Mesh(Raylib.GenMeshSphere(0.567f, 40, 23));

        // The middle lane and a neighbour 9.4 to each side, six parts apiece.
        foreach (var x in new[] { 0f, -9.4f, 9.4f })
        {
            Add(plane, wood, Box(x, 0f, -14f, 6.4f, 1f, 60f), 0.6f);
            Add(plane, wood, Box(x, 0f, 20f, 6.4f, 1f, 8f), 0.4f);
            Add(cube, dark, Box(x - 3.8f, -0.2f, -14f, 1.25f, 0.28f, 60f), 0.3f);
            Add(cube, dark, Box(x + 3.8f, -0.2f, -14f, 1.25f, 0.28f, 60f), 0.3f);
            Add(cube, dark, Box(x - 4.6f, 0.1f, -14f, 0.4f, 0.3f, 60f), 0.2f);
            Add(cube, dark, Box(x + 4.6f, 0.1f, -14f, 0.4f, 0.3f, 60f), 0.2f);
        }

        Add(cube, dark, Box(0f, -2.2f, -45.7f, 9f, 0.2f, 4f), 0f);
        Add(cube, dark, Box(0f, -0.5f, -47.9f, 9f, 3.5f, 0.4f), 0f);
        Add(cube, dark, Box(-4.4f, 0.5f, -42f, 0.3f, 3f, 9f), 0.1f);
        Add(cube, dark, Box(4.4f, 0.5f, -42f, 0.3f, 3f, 9f), 0.1f);
        Add(cube, dark, Box(0f, 4.6f, -39f, 9f, 1.6f, 3f), 0.2f);
        Add(cube, sign, Box(0f, 4.6f, -37.3f, 9f, 1.6f, 0.05f), 0f);
        Add(cube, dark, Box(0f, 10f, -48f, 60f, 14f, 0.1f), 0f);
        Add(cube, sign, Box(0f, 8f, -47.5f, 5.2f, 2.6f, 0.05f), 0f);
        (float X, float Z)[] homes = [(0f, -38f), (0.8f, -39.1f), (-0.8f, -39.1f), (1.6f, -40.2f), (0f, -40.2f), (-1.6f, -40.2f), (2.4f, -41.4f), (0.8f, -41.4f), (-0.8f, -41.4f), (-2.4f, -41.4f)];
        foreach (var (x, z) in homes)
        {
            // A sphere of radius 0.3 stretched 3.4 times is 1.02 from centre to tip; centred at y
            // = 1 it spans -0.02 to 2.02, so it stands on the lane without a gap.
            Add(pin, white, Matrix4x4.CreateScale(1f, 3.4f, 1f) * Matrix4x4.CreateTranslation(x - 0.341f, 1f, z), 0.8f);
            Add(cube, dark, Box(x - 0.341f, 0.01f, z, 0.7f, 0.02f, 0.7f), 0.1f);
        }

        for (var i = 0; i < 7; i++)
        {
            // Seven marks on a slant, from x = -1.5, z = -2 to x = 1.5, z = -3.8.
            Add(cube, white, Box(-1.5f + (i * 0.5f), 0.02f, -2f - (i * 0.3f), 0.2f, 0.02f, 0.5f), 0f);
        }

        // Must stay the last part added: Draw takes the end of the list to be the ball.
        Add(ball, sign, Matrix4x4.CreateTranslation(0f, 0.567f, 5.9f), 0.9f);
        // The target lies 1 ahead and 0.268 down, a downward tilt of about 15 degrees.
        camera = new Camera3D(new Vector3(0f, 4.2f, 12.5f), new Vector3(0f, 4.2f - 0.268f, 11.5f), Vector3.UnitY, 50f, CameraProjection.Perspective);
    }

    public void Draw(float time, int width, int height)
    {
        // The list holds value tuples, so this is a copy and has to be written back after the
        // change.
        var ball = parts[^1];
        // Spins the ball about its own centre, then places it. The travel wraps every 48 units, or
        // 2.4 s: at time 3 it is 60 % 48 = 12, which gives z = -6.1.
        ball.World = Matrix4x4.CreateRotationX(-time * 8f) * Matrix4x4.CreateTranslation(0f, 0.567f, 5.9f - (time * 20f % 48f));
        parts[^1] = ball;
        shader.SetFrame(camera.Position);
        Raylib.BeginMode3D(camera);
        foreach (var (model, world, gloss) in parts)
        {
            shader.SetGloss(gloss);
            // System.Numerics keeps the translation in the last row and raylib expects it in the
            // last column, hence the transpose.
            Raylib.DrawMesh(model.Meshes[0], model.Materials[0], Matrix4x4.Transpose(world));
        }

        Raylib.EndMode3D();
    }

    /// <summary>
    /// Scale comes first; the other way round the position would be scaled too, and a part 0.4 wide
    /// at x = -4.6 would land at -1.84.
    /// </summary>
    private static Matrix4x4 Box(float x, float y, float z, float sx, float sy, float sz) =>
        Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(x, y, z);

    private Texture2D Texture(Image image)
    {
        // Takes over the image and frees it once uploaded, so callers must not use it again. The
        // mipmaps have to exist before the trilinear filter can blend between them.
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(texture);
        return texture;
    }

    private Mesh Mesh(Mesh mesh)
    {
        meshes.Add(mesh);
        return mesh;
    }

    /// <summary>
    /// Wraps the mesh in a model of its own for each part, because the texture is set on the
    /// model's material while the mesh data is shared.
    /// </summary>
    private void Add(Mesh mesh, Texture2D texture, Matrix4x4 world, float gloss)
    {
        var model = Raylib.LoadModelFromMesh(mesh);
        model.Materials[0].Shader = shader.Shader;
        model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        parts.Add((model, world, gloss));
    }

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }

        // Goes through the distinct meshes rather than the parts: many parts share one cube, and
        // it may be freed only once.
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        shader.Dispose();
    }
}
