using System.Numerics;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Textured pieces of an interface rectangle in rlgl's batch. A rectangle is given by its screen
/// corners (raylib pixels, y down); pieces are addressed in fractions of it, y up from its bottom
/// edge, and take the same fractions of the picture, so a part of a rectangle shows the same part of
/// its picture.
/// </summary>
internal ref struct UiQuads
{
    private readonly Vector2 origin;
    private readonly Vector2 alongWidth;
    private readonly Vector2 alongHeight;
    private readonly Color color;
    private readonly uint texture;

    /// <param name="bottomLeft">Bottom-left corner, raylib pixels.</param>
    /// <param name="topLeft">Top-left corner.</param>
    /// <param name="bottomRight">Bottom-right corner.</param>
    /// <param name="texture">The picture, bound for the pieces that follow.</param>
    /// <param name="color">Tint of every piece.</param>
    public UiQuads(Vector2 bottomLeft, Vector2 topLeft, Vector2 bottomRight, Texture2D texture, Color color)
    {
        origin = bottomLeft;
        alongWidth = bottomRight - bottomLeft;
        alongHeight = topLeft - bottomLeft;
        this.color = color;
        this.texture = texture.Id;
    }

    public readonly Vector2 At(float fx, float fy) => origin + (alongWidth * fx) + (alongHeight * fy);

    /// <summary>The part (x0..x1, y0..y1) of the rectangle with the picture part (u0..u1, v0..v1), v up.</summary>
    public readonly void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(x0, y1, u0, v1);
        Vertex(x0, y0, u0, v0);
        Vertex(x1, y0, u1, v0);
        Vertex(x1, y1, u1, v1);
        Rlgl.End();
    }

    public readonly void Quad(float x0, float y0, float x1, float y1) => Quad(x0, y0, x1, y1, x0, y0, x1, y1);

    /// <summary>A triangle of rectangle fractions, each with the same picture fraction.</summary>
    public readonly void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a.X, a.Y, a.X, a.Y);
        Vertex(b.X, b.Y, b.X, b.Y);
        Vertex(c.X, c.Y, c.X, c.Y);
        Rlgl.End();
    }

    public readonly void End() => Rlgl.SetTexture(0);

    /// <summary>Starts a piece. The texture is set after the mode: rlgl resets it when the mode changes.</summary>
    private readonly void Begin(DrawMode mode)
    {
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private readonly void Vertex(float fx, float fy, float u, float v)
    {
        var p = At(fx, fy);
        // Pictures are stored top row first: texture v runs down.
        Rlgl.TexCoord2f(u, 1f - v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
