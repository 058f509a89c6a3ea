using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Turns generated <see cref="MeshData"/> into a raylib mesh on the GPU.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>
    /// Uploads positions, normals, uvs, colours and indices. raylib indexes with 16 bits, so a
    /// bigger mesh is unrolled into plain triangles. The CPU copies are freed after upload:
    /// drawing only needs the GPU buffers, except that raylib tells indexed meshes by their index
    /// pointer, so the indices stay (raylib frees them with the mesh).
    /// </summary>
    public static Mesh Upload(MeshData data)
    {
        var indexed = data.Positions.Length <= ushort.MaxValue;
        var vertexCount = indexed ? data.Positions.Length : data.Indices.Length;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = data.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Colors = data.Colors == null ? null : (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
            Indices = indexed ? (ushort*)Raylib.MemAlloc((uint)(data.Indices.Length * sizeof(ushort))) : null,
        };

        for (var v = 0; v < vertexCount; v++)
        {
            var source = indexed ? v : data.Indices[v];
            var p = data.Positions[source];
            var n = source < data.Normals.Length ? data.Normals[source] : System.Numerics.Vector3.UnitY;
            var uv = source < data.Uvs.Length ? data.Uvs[source] : System.Numerics.Vector2.Zero;
            mesh.Vertices[(v * 3) + 0] = p.X;
            mesh.Vertices[(v * 3) + 1] = p.Y;
            mesh.Vertices[(v * 3) + 2] = p.Z;
            mesh.Normals[(v * 3) + 0] = n.X;
            mesh.Normals[(v * 3) + 1] = n.Y;
            mesh.Normals[(v * 3) + 2] = n.Z;
            mesh.TexCoords[(v * 2) + 0] = uv.X;
            mesh.TexCoords[(v * 2) + 1] = uv.Y;
            if (data.Colors != null)
            {
                // 0xAABBGGRR read little-endian is R, G, B, A: raylib's byte order.
                ((uint*)mesh.Colors)[v] = source < data.Colors.Length ? data.Colors[source] : 0xFFFFFFFF;
            }
        }

        if (indexed)
        {
            for (var i = 0; i < data.Indices.Length; i++)
            {
                mesh.Indices[i] = (ushort)data.Indices[i];
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopies(ref mesh);
        return mesh;
    }

    private static void FreeCpuCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }
}
