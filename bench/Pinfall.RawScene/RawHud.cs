using System.Numerics;
using Raylib_cs;

namespace Pinfall.RawScene;

/// <summary>
/// The interface of a play screen the plain way: about 150 textured quads (panels, icons, a
/// score board, stars) and 160 glyphs of a TrueType face at 64 pixels, laid out on a 1080x1920 design
/// scaled to the window.
/// </summary>
internal sealed class RawHud : IDisposable
{
    private static readonly string[] Lines = ["FRAME 3   SCORE 57", "STRIKE!", "1  2  3  4  5  6  7  8  9  10", "X  9/  7-  X  X  8/  9-  X  X  X", "Player 1   Lv 12", "Gems 1250   HP 5", "Tap and drag to roll"];

    private readonly Texture2D panel;
    private readonly Texture2D icon;
    private readonly Font font;
    private readonly bool ownFont;

    public RawHud(string? fontPath)
    {
        var image = Raylib.GenImageGradientRadial(256, 256, 0.6f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        icon = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        image = Raylib.GenImageGradientLinear(256, 128, 0, new Color(40, 90, 200, 230), new Color(20, 40, 110, 230));
        panel = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        ownFont = fontPath != null && File.Exists(fontPath);
        font = ownFont ? Raylib.LoadFontEx(fontPath!, 64, null, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public void Draw(int width, int height, float time)
    {
        var scale = Math.Min(width / 1080f, height / 1920f);
        var origin = new Vector2((width - (1080f * scale)) / 2f, (height - (1920f * scale)) / 2f);
        Rectangle At(float x, float y, float w, float h) => new(origin.X + (x * scale), origin.Y + (y * scale), w * scale, h * scale);

        // The score board: two rows of ten cells, each a panel and an icon.
        for (var i = 0; i < 10; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                Raylib.DrawTexturePro(panel, new Rectangle(0, 0, 256, 128), At(40 + (i * 100), 180 + (row * 110), 96, 100), Vector2.Zero, 0f, Color.White);
                Raylib.DrawTexturePro(icon, new Rectangle(0, 0, 256, 256), At(60 + (i * 100), 200 + (row * 110), 56, 56), Vector2.Zero, 0f, new Color(255, 220, 120, 255));
            }
        }

        // Top bar, counters and buttons.
        for (var i = 0; i < 40; i++)
        {
            var x = 30 + (i % 10 * 104);
            var y = 30 + (i / 10 * 36);
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, 256, 256), At(x, y, 40, 40), Vector2.Zero, 0f, Color.White);
        }

        for (var i = 0; i < 30; i++)
        {
            var pulse = 1f + (0.05f * MathF.Sin(time * 3f + i));
            Raylib.DrawTexturePro(panel, new Rectangle(0, 0, 256, 128), At(60 + (i % 6 * 170), 1500 + (i / 6 * 80), 150 * pulse, 70), Vector2.Zero, 0f, Color.White);
        }

        // Stars of the frames shown.
        for (var i = 0; i < 40; i++)
        {
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, 256, 256), At(40 + (i % 20 * 50), 420 + (i / 20 * 50), 44, 44), Vector2.Zero, 0f, new Color(255, 240, 160, 255));
        }

        // Each line with its drop shadow: about 160 glyphs.
        var y0 = 560f;
        foreach (var line in Lines)
        {
            var at = new Vector2(origin.X + (60 * scale), origin.Y + (y0 * scale));
            Raylib.DrawTextEx(font, line, at + new Vector2(3f * scale, 3f * scale), 56 * scale, 0f, new Color(0, 0, 0, 160));
            Raylib.DrawTextEx(font, line, at, 56 * scale, 0f, Color.White);
            y0 += 90f;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(panel);
        Raylib.UnloadTexture(icon);
        if (ownFont)
        {
            Raylib.UnloadFont(font);
        }
    }
}
