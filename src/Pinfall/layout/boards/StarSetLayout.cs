using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// A row of three stars: each has a dim place in the row (its home) and the lit star over it,
/// which the board sends flying at the end.
/// </summary>
internal static class StarSetLayout
{
    public static StarSet Build(Scene scene, SceneObject parent, string name, Vector2 position, float starSize)
    {
        var spacing = starSize * 1.1f;
        var row = UiKit.Node(parent, name, Anchors.Centre, position, new Vector2(spacing * 3f, starSize));
        var set = row.Object.AddComponent<StarSet>();
        var stars = new Star[3];
        for (var k = 0; k < 3; k++)
        {
            var home = UiKit.Picture(row.Object, "Home" + k, Anchors.Centre, new Vector2((k - 1) * spacing, 0), new Vector2(starSize, starSize), UiArtNames.StarSmallUnlit, blocks: false);
            var lit = UiKit.Picture(home.Object, "Star", Anchors.Centre, Vector2.Zero, new Vector2(starSize * 1.15f, starSize * 1.15f), UiArtNames.StarSmallLit, blocks: false);
            var star = lit.Object.AddComponent(new Star { DefalultParent = home.Object, DesLocalPos = Vector3.Zero });
            lit.Object.SetActive(false);
            stars[k] = star;
        }

        set.StarArr = stars;
        return set;
    }
}
