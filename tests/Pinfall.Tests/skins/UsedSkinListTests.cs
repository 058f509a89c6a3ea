using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>A stored list of skins in use that the game did not write: an edited or damaged settings file.</summary>
public sealed class UsedSkinListTests
{
    [Theory]
    [InlineData("0-x-18", new[] { 0, 18 }, 1)]
    [InlineData("3--4-", new[] { 3, 4 }, 2)]
    [InlineData("19-3-99-2147483648", new[] { 3 }, 3)]
    [InlineData("+3- 4-4 -\u0663-\uFF15-5", new[] { 5 }, 5)]
    [InlineData("3-\uD800-4", new[] { 3, 4 }, 1)]
    [InlineData("03-007", new[] { 3, 7 }, 0)]
    [InlineData("", new[] { 0, 18 }, 1)]
    [InlineData("-", new[] { 0, 18 }, 2)]
    [InlineData("x-\uDFFF\uD800-19", new[] { 0, 18 }, 3)]
    public void Pieces_that_name_no_skin_are_skipped_with_one_line_and_an_empty_list_reads_as_the_default(string stored, int[] expected, int skipped)
    {
        using var f = new StoreHarness(0, ("UsedSkinList", stored));
        Assert.Equal(expected, f.Store.HasUsedSkinList);
        var lines = f.M.Log.Lines.Where(l => l.Contains("UsedSkinList: skipped", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal(stored, f.UsedSkinList);
        if (skipped == 0)
        {
            Assert.Empty(lines);
            return;
        }

        var line = Assert.Single(lines);
        Assert.Contains($"skipped {skipped} piece", line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, c => char.IsSurrogate(c) || char.IsControl(c));

        // The skins kept are marked in use, so their cells take them out of use rather than adding
        // them again; the stored text stays until the next change.
        Assert.All(expected, skin => Assert.Equal(1, f.Stored("UseSkin" + skin)));
    }

    [Fact]
    public void A_huge_list_logs_one_line_per_load_and_the_first_change_stores_a_clean_one()
    {
        var stored = string.Concat(Enumerable.Repeat("x-", 50_000)) + "3";
        using var f = new StoreHarness(0, ("UsedSkinList", stored), ("HaveSkin3", 1));
        var line = Assert.Single(f.M.Log.Lines.Where(l => l.Contains("UsedSkinList: skipped", StringComparison.Ordinal)).Distinct());
        Assert.True(line.Length < 200, line);

        f.OpenStorage();
        f.Click("StoreItem18");
        Assert.Equal("3-18", f.UsedSkinList);
    }

    [Fact]
    public void A_list_whose_pieces_all_miss_plays_on_the_free_skins()
    {
        using var f = new StoreHarness(0, ("UsedSkinList", "Default-Glamour"));
        f.M.PressPlay();
        f.M.PressStart();
        Assert.Contains(f.M.Game.GetBallSkinIdx(), new[] { 0, 18 });
        Assert.Equal(0, f.M.Scene.FaultCount);
    }
}
