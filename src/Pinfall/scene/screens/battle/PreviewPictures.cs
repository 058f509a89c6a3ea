using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>The preview stage's backdrop and sample faces (the game's own come from the menu).</summary>
internal static class PreviewPictures
{
    private static readonly uint[] FaceColors = [0xFFFF3DA8, 0xFF35E0FF, 0xFFFFC83D, 0xFF46D046, 0xFF8A4DF0];

    /// <summary>A lane at night seen from the foul line: dark walls, a lit strip of wood.</summary>
    public static PictureData Alley()
    {
        var p = new BattlePainter(216, 384);
        p.Fill((_, _) => -1f, p.Vertical(BattleColors.Night, 0xFF1A1446));
        (float, float)[] lane = [(92, 60), (124, 60), (200, 384), (16, 384)];
        p.Fill((x, y) => Sdf.Polygon(x, y, lane), p.Vertical(0xFF6B4A2E, 0xFFD8A86A));
        return p.ToPicture();
    }

    public static PictureHandle[] RegisterFaces(AssetCatalog assets)
    {
        var faces = new PictureHandle[FaceColors.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            var color = FaceColors[i];
            faces[i] = assets.AddPicture("preview/face" + i, () => Face(color));
        }

        return faces;
    }

    private static PictureData Face(uint color)
    {
        var p = new BattlePainter(256, 256);
        p.Fill((x, y) => Sdf.Circle(x, y, 128, 128, 120), p.Vertical(BattlePainter.Mix(color, 0xFFFFFFFF, 0.3f), BattlePainter.Mix(color, 0xFF000000, 0.35f)));
        p.Fill((x, y) => Sdf.Subtract(Sdf.Union(Sdf.Circle(x, y, 128, 106, 46), Sdf.RoundRect(x, y, 128, 222, 82, 64, 58)), -Sdf.Circle(x, y, 128, 128, 118)), 0xFFF6E0C8);
        return p.ToPicture();
    }
}
