/*
 * Checks the generated interface pictures by registering them in an asset catalog and asking it
 * for their pixels. One lazily filled dictionary holds a picture per name and is shared by the
 * size, repeatability and slice tests, which only read it. The remaining tests compare the three
 * places that must agree on the names: the constants and name builders, the art list, and the
 * catalog. Adding a picture to only one of them makes the name test fail.
 */
using System.Reflection;
using Pinfall.Art.Ui;
using Pinfall.Platform;

namespace Pinfall.Tests.Art.Ui;

public class UiArtTests
{
    // Every picture is generated once for the whole class: generation is the slow part.
    private static readonly Lazy<Dictionary<string, PictureData>> generated = new(() =>
    {
        var catalog = new AssetCatalog();
        UiArt.Register(catalog);
        // ToDictionary throws on a duplicate name, so a repeated entry breaks the tests that read
        // this dictionary, not just the uniqueness check.
        return UiArt.Names.ToDictionary(n => n, n => catalog.GeneratePicture(new PictureHandle(n))!);
    });

    public static TheoryData<string> Names => new(UiArt.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_is_drawn_at_a_sane_size_and_shows_something(string name)
    {
        var picture = generated.Value[name];
        Assert.InRange(picture.Width, 8, 1024);
        Assert.InRange(picture.Height, 8, 1024);
        Assert.Equal(picture.Width * picture.Height * 4, picture.Pixels.Length);

        // A picture that is (nearly) all clear would draw nothing on screen.
        var visible = 0;
        for (var i = 3; i < picture.Pixels.Length; i += 4)
        {
            // Alpha of 32 or less counts as clear, so a very faint haze does not pass for a
            // drawing.
            if (picture.Pixels[i] > 32)
            {
                visible++;
            }
        }

        // More than a twentieth of the pixels must show: a 64 by 64 picture has 4096, and 4096 /
        // 20 is 204, so it needs at least 205.
        Assert.True(visible > picture.Width * picture.Height / 20, $"{name} shows only {visible} pixels");
    }

    [Fact]
    public void Handles_are_unique_registered_and_all_named_in_UiArtNames()
    {
        Assert.Equal(UiArt.Names.Count, UiArt.Names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(UiArt.Names, n => Assert.StartsWith("ui/", n, StringComparison.Ordinal));

        // Reflection collects the public string constants, so a new constant is checked without
        // editing this test. Numbered names are not constants and are added by running their
        // builders over the valid indexes.
        var named = typeof(UiArtNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, UiArtNames.AvatarCount).Select(UiArtNames.Avatar))
            .Concat(Enumerable.Range(0, UiArtNames.RouletteSectorCount).Select(UiArtNames.RouletteSector))
            .Concat(Enum.GetValues<RouletteDigitSet>().SelectMany(UiArtNames.RouletteDigits))
            .ToHashSet(StringComparer.Ordinal);
        // Both sides are sorted, so declaration order does not matter, but a name missing from
        // either side fails.
        Assert.Equal(named.Order(StringComparer.Ordinal), UiArt.Names.Order(StringComparer.Ordinal));

        var catalog = new AssetCatalog();
        UiArt.Register(catalog);
        Assert.Equal(UiArt.Names, catalog.PictureNames);
        // Valid indexes start at 0, so the count itself is the first one past the end; likewise 10
        // follows the last digit, 9.
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArtNames.Avatar(UiArtNames.AvatarCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArtNames.RouletteDigit(RouletteDigitSet.Golden, 10));
    }

    [Fact]
    public void Generating_again_gives_the_same_pixels()
    {
        // A second catalog makes these pictures afresh, to be compared byte by byte with those of
        // the shared one.
        var catalog = new AssetCatalog();
        UiArt.Register(catalog);
        foreach (var (name, first) in generated.Value)
        {
            var again = catalog.GeneratePicture(new PictureHandle(name))!;
            Assert.True(first.Pixels.AsSpan().SequenceEqual(again.Pixels), $"{name} differs between two generations");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Slice_borders_leave_a_middle_to_stretch(string name)
    {
        // No border means the picture is not sliced, so there is nothing to check and the case
        // passes.
        if (UiArt.SliceBorder(name) is not { } slice)
        {
            return;
        }

        var picture = generated.Value[name];
        Assert.True(slice.Left >= 0 && slice.Right >= 0 && slice.Top >= 0 && slice.Bottom >= 0);
        // The comparison is strict: borders of 16 and 16 on a picture 32 wide would leave no
        // column to stretch.
        Assert.True(slice.Left + slice.Right < picture.Width, $"{name}: no middle column");
        Assert.True(slice.Top + slice.Bottom < picture.Height, $"{name}: no middle row");
    }

    [Fact]
    public void Stretchable_pictures_declare_borders_and_others_none()
    {
        Assert.NotNull(UiArt.SliceBorder(UiArtNames.PanelWhite));
        Assert.NotNull(UiArt.SliceBorder(UiArtNames.ButtonGreen));
        Assert.NotNull(UiArt.SliceBorder(UiArtNames.ExpBarFill));
        Assert.Null(UiArt.SliceBorder(UiArtNames.IconGem));
        // An unknown name gives null like an unsliced picture, not an exception.
        Assert.Null(UiArt.SliceBorder("ui/no_such_picture"));
    }
}
