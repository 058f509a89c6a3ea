using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>
/// The lane surface: 39 lacquered boards across, maple at the front (the heads) and on the pin
/// deck with warmer pine between, with the aiming marks inlaid. The picture spans the lane's
/// width and its length from the foul line (bottom row) to the pit (top row); marks sit where
/// they do on a regulation lane, as fractions of that length (see the V constants).
/// </summary>
public static partial class LaneTexture
{
    public const int Boards = 39;

    /// <summary>Feet of regulation lane the picture covers: 60 ft to the head pin, 34 in of deck behind it.</summary>
    public const float LengthFeet = 60f + 34.2f / 12f;

    /// <summary>Where the head pin stands (the foul line is at v = 1).</summary>
    public static float HeadPinV => FeetToV(60f);

    /// <summary>Where the tips of the aiming arrows lie, nearest (outer arrows) to furthest (middle arrow).</summary>
    public static float ArrowsNearV => FeetToV(ArrowFeet(5));

    public static float ArrowsFarV => FeetToV(ArrowFeet(20));

    private const float HeadsEndFeet = 16.5f;
    private const float DeckStartFeet = 57.2f;

    public static float FeetToV(float feet) => 1f - feet / LengthFeet;

    /// <param name="pixelsPerBoard">picture width is 39 times this</param>
    /// <param name="height">picture height in pixels</param>
    /// <param name="lengthPerWidth">how many times longer than wide the lane surface is in the scene,
    /// so that dots come out round and arrows in proportion</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData Picture(int pixelsPerBoard = 10, int height = 1024, float lengthPerWidth = 8f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelsPerBoard, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 64);
        var picture = new PictureData(Boards * pixelsPerBoard, height);
        PaintBoards(picture, pixelsPerBoard);
        var marks = new LaneMarks(picture, pixelsPerBoard, Boards * lengthPerWidth);
        marks.Paint();
        return picture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintBoards(PictureData picture, int pixelsPerBoard)
    {
        int height = picture.Height;
        Vector3 maple = ArtMath.Hex(0xEDCFA0), pine = ArtMath.Hex(0xE6BE8C);
        Vector3 mapleGrain = ArtMath.Hex(0xC89E68), pineGrain = ArtMath.Hex(0xB47A44);
        var boards = new Board[Boards];
        var warp = new float[Boards * height];
        var tone = new float[Boards * height];
        for (int b = 0; b < Boards; b++)
        {
            boards[b] = new Board(b, pixelsPerBoard, height);
            uint seed = boards[b].Seed;
            for (int y = 0; y < height; y++)
            {
                // The grain wanders slowly along the board, with a little quicker waver.
                warp[b * height + y] = Noise.Value(0.5f, y / 90f, seed) * 1.4f + Noise.Value(3.5f, y / 23f, seed) * 0.25f;
                tone[b * height + y] = 0.96f + 0.08f * Noise.Value(7.5f, y / 260f, seed);
            }
        }

        byte[] pixels = picture.Pixels;
        for (int y = 0; y < height; y++)
        {
            for (int b = 0; b < Boards; b++)
            {
                Board board = boards[b];
                bool isPine = y > board.DeckStart && y < board.HeadsEnd;
                Vector3 wood = (isPine ? pine : maple) * (board.Tint * tone[b * height + y]);
                Vector3 grain = isPine ? pineGrain : mapleGrain;
                float grainStrength = isPine ? 0.55f : 0.35f, shift = warp[b * height + y];
                bool joint = MathF.Abs(y - board.HeadsEnd) < 0.75f || MathF.Abs(y - board.DeckStart) < 0.75f;
                int first = y * picture.Width + b * pixelsPerBoard;
                uint fleckSeed = (uint)first * 0x9E3779B1u;
                for (int i = 0; i < pixelsPerBoard; i++)
                {
                    float stripe = Wave(board.Columns[i] + shift);
                    // A cheap per-pixel hash is plenty for the faint fleck of the wood.
                    uint h = (fleckSeed + (uint)i * 0x85EBCA77u) * 0xC2B2AE3Du;
                    float fleck = (h >> 24) * (1f / 255f) - 0.5f;
                    Vector3 c = Vector3.Lerp(wood, grain, grainStrength * stripe * stripe * stripe) * (1f + 0.04f * fleck);
                    // Seams between boards and the joints where boards meet end to end.
                    if (i == 0 || joint)
                    {
                        c *= 0.8f;
                    }

                    Write(pixels, first + i, c);
                }
            }
        }
    }

    /// <summary>One board's own look: grain spacing and phase, tint, and where its maple heads and deck end.</summary>
    private sealed class Board
    {
        public Board(int index, int pixelsPerBoard, int height)
        {
            Seed = (uint)index * 977u + 41u;
            float grainCount = 2.5f + 3f * Noise.Unit(index, 1, 0, Seed);
            float phase = Noise.Unit(index, 2, 0, Seed);
            Tint = 0.94f + 0.1f * Noise.Unit(index, 3, 0, Seed);
            // Each board's heads and deck end at their own length, so the joints are staggered.
            HeadsEnd = FeetToV(HeadsEndFeet + 1.6f * (Noise.Unit(index, 4, 0, Seed) - 0.5f)) * height;
            DeckStart = FeetToV(DeckStartFeet + 0.8f * (Noise.Unit(index, 5, 0, Seed) - 0.5f)) * height;
            Columns = new float[pixelsPerBoard];
            for (int i = 0; i < pixelsPerBoard; i++)
            {
                Columns[i] = (i + 0.5f) / pixelsPerBoard * grainCount + phase;
            }
        }

        public uint Seed { get; }

        public float Tint { get; }

        public float HeadsEnd { get; }

        public float DeckStart { get; }

        /// <summary>Grain phase across the board, per pixel column.</summary>
        public float[] Columns { get; }
    }

    /// <summary>A smooth 0..1 wave of period 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(float t)
    {
        float f = t - MathF.Floor(t);
        float s = MathF.Abs(f * 2f - 1f);
        return s * s * (3f - 2f * s);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write(byte[] pixels, int index, Vector3 c)
    {
        pixels[index * 4] = ArtMath.ToByte(c.X);
        pixels[index * 4 + 1] = ArtMath.ToByte(c.Y);
        pixels[index * 4 + 2] = ArtMath.ToByte(c.Z);
        pixels[index * 4 + 3] = 255;
    }

    /// <summary>Feet from the foul line of the tip of the arrow on a board (5, 10, ... 35).</summary>
    private static float ArrowFeet(int board) => 16f - MathF.Abs(board - 20) / 5f;
}
