using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// A number drawn as a row of digit pictures: image k shows digit k of the text. The row grows by
/// cloning its first image beside it and never shrinks; images past the last digit are hidden,
/// and a <see cref="UiRow"/> on the row's object lines the shown ones up.
/// </summary>
public static class RouletteDigits
{
    /// <param name="list">The row's images so far; starts with <paramref name="template"/>.</param>
    /// <param name="template">The first image, cloned under its own parent to lengthen the row.</param>
    /// <param name="text">The number; characters other than '0' to '9' are skipped.</param>
    /// <param name="sprites">Ten pictures, index = digit value.</param>
    public static void CreateDigitImages(List<UiImage> list, UiImage template, string text, IReadOnlyList<PictureHandle> sprites)
    {
        var count = 0;
        foreach (var ch in text)
        {
            if (ch is >= '0' and <= '9')
            {
                count++;
            }
        }

        var scene = template.Scene;
        while (list.Count < count)
        {
            list.Add(scene.Instantiate(template.Object, template.Object.Parent).Require<UiImage>());
        }

        var k = 0;
        foreach (var ch in text)
        {
            if (ch is >= '0' and <= '9')
            {
                var digit = ch - '0';
                list[k].Picture = digit < sprites.Count ? sprites[digit] : PictureHandle.None;
                k++;
            }
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].Object.SetActive(i < count);
        }

        template.Object.Parent?.GetComponent<UiRow>()?.Arrange();
    }
}
