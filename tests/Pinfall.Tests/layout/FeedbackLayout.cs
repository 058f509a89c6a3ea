using System.Numerics;
using Pinfall.Art.Pins;
using Pinfall.Economy;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Layout;

/// <summary>
/// What the feedback tests measure: the interface's own rectangles on screen, the standing pins as
/// the game camera shows them, and the overlap of two of them.
/// </summary>
internal static class FeedbackLayout
{
    /// <summary>The window shapes the desktop allows, as in <see cref="WindowShapeTests"/>.</summary>
    public static TheoryData<int, int> Sizes() => WindowShapeTests.Sizes();

    /// <summary>The smaller side of the overlap of two rectangles, 0 when they do not meet.</summary>
    public static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w <= 0 || h <= 0 ? 0 : MathF.Min(w, h);
    }

    /// <summary>The named element's rectangle on screen, in pixels; fails when it is hidden.</summary>
    public static (string Name, Rect Rect) Shown(Scene scene, string name)
    {
        var obj = scene.Find(name);
        Assert.True(obj != null && obj.ActiveInHierarchy, $"'{name}' is not shown");
        return (name, obj.Require<UiRect>().ScreenRect);
    }

    /// <summary>The "+N" labels on screen now (the hidden templates left out).</summary>
    public static List<(string Name, Rect Rect)> GemLabels(Scene scene) =>
        [.. scene.FindAll<CoinGetBehavior>()
            .Where(l => l.Object.ActiveInHierarchy && l.status != CoinGetBehavior.STATUS_DEFAULT)
            .Select(l => ("gem label " + l.numCoin, l.Object.Require<UiRect>().ScreenRect))];

    /// <summary>Each standing pin's box on screen, from its base to its crown, as the game camera projects it.</summary>
    public static List<(string Name, Rect Rect)> StandingPins(MatchHarness m)
    {
        var view = m.Ball.mCamera.View(m.Scene.Screen);
        var pins = new List<(string, Rect)>();
        for (var i = 0; i < m.Pins.Length; i++)
        {
            if (!m.Game.PinStand[i])
            {
                continue;
            }

            var foot = m.Pins[i].Object.Position - new Vector3(0f, PinProfile.BaseOffset, 0f);
            var r = PinProfile.MaxRadius;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var up in new[] { 0f, PinProfile.Height })
            {
                foreach (var side in new[] { new Vector3(r, 0f, 0f), new Vector3(-r, 0f, 0f), new Vector3(0f, 0f, r), new Vector3(0f, 0f, -r) })
                {
                    var p = view.WorldToScreen(foot + new Vector3(0f, up, 0f) + side);
                    Assert.True(p.Z > 0f, $"pin {i} is behind the camera");
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
            }

            pins.Add(("pin " + i, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
        }

        return pins;
    }

    /// <summary>No two of <paramref name="elements"/> overlap by 2 px or more, nor any of them a standing pin.</summary>
    public static void AssertApart(string where, ScreenInfo screen, IReadOnlyList<(string Name, Rect Rect)> elements, IReadOnlyList<(string Name, Rect Rect)>? pins = null)
    {
        var at = $"{where} at {screen.Width}x{screen.Height}";
        for (var i = 0; i < elements.Count; i++)
        {
            for (var j = i + 1; j < elements.Count; j++)
            {
                var overlap = Overlap(elements[i].Rect, elements[j].Rect);
                Assert.True(overlap < 2f, $"{at}: '{elements[i].Name}' {elements[i].Rect} overlaps '{elements[j].Name}' {elements[j].Rect} by {overlap:0.#} px");
            }

            foreach (var pin in pins ?? [])
            {
                var overlap = Overlap(elements[i].Rect, pin.Rect);
                Assert.True(overlap < 2f, $"{at}: '{elements[i].Name}' {elements[i].Rect} covers standing {pin.Name} {pin.Rect} by {overlap:0.#} px");
            }
        }
    }
}
