/*
 * Tests PlayerDataSaver both ways: RetrieveData turns the settings into JSON, and SaveData parses
 * such JSON and writes it back. The tests fill an in-memory store, call one or both, and read
 * single keys afterwards. SaveData has to parse the whole text before it writes, replaces the
 * three numbers whether or not they are present, and touches only skin keys that the array covers.
 */
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Tests.Skins;

/// <summary>The game save record's JSON form, as the host receives it and sends it back.</summary>
public sealed class PlayerDataSaverTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees keys left by another.
    /// </summary>
    private readonly MemorySettings settings = new();

    [Fact]
    public void AnEmptyStoreGivesZerosAndNineteenSkins()
        => Assert.Equal(
            "{\"level\":0,\"exp\":0,\"storeBallCount\":0,\"ownSkins\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}",
            PlayerDataSaver.RetrieveData(settings));

    [Fact]
    public void TheRecordListsItsMembersInOrderWithoutWhiteSpace()
    {
        settings.SetInt("Level", 2);
        settings.SetInt("NowExp", 340);
        settings.SetInt("StoreBallNum", 16);
        // Takes the first and last skin and one between, so a list shifted by one place would
        // show.
        foreach (var skin in new[] { 0, 3, 18 })
        {
            settings.SetInt("HaveSkin" + skin, 1);
        }

        Assert.Equal(
            "{\"level\":2,\"exp\":340,\"storeBallCount\":16,\"ownSkins\":[1,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1]}",
            PlayerDataSaver.RetrieveData(settings));
    }

    [Fact]
    public void SavingTheRecordJustReadChangesNothing()
    {
        settings.SetInt("Level", 4);
        settings.SetInt("HaveSkin7", 1);
        var json = PlayerDataSaver.RetrieveData(settings);
        PlayerDataSaver.SaveData(settings, json);
        Assert.Equal(json, PlayerDataSaver.RetrieveData(settings));
        // One save in all: reading does not save, and writing several keys saves once.
        Assert.Equal(1, settings.SaveCount);
    }

    [Fact]
    public void MissingMembersReadAsZeroAndWriteNoSkinKeys()
    {
        settings.SetInt("NowExp", 99);
        settings.SetString("UsedSkinList", "0_3");
        PlayerDataSaver.SaveData(settings, "{\"level\":3}");
        Assert.Equal(3, settings.GetInt("Level", -1));
        // The old 99 is overwritten, since an absent number counts as 0 and is written. An absent
        // ownSkins array writes no skin key at all.
        Assert.Equal(0, settings.GetInt("NowExp", -1));
        Assert.Equal(0, settings.GetInt("StoreBallNum", -1));
        Assert.False(settings.HasKey("HaveSkin0"));
        Assert.Equal("0_3", settings.GetString("UsedSkinList", ""));
    }

    /// <summary>
    /// Besides broken syntax, the rows cover a wrong root type, a number given as text, unpaired
    /// surrogates, a value one above the int range, a fraction, and a bad array element after a
    /// valid level.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":\"3\"}")]
    [InlineData("null")]
    [InlineData("{\"level\":3,\"exp\":\"\uD800\"}")]
    [InlineData("{\"level\":3}\uDC00")]
    [InlineData("{\"level\":2147483648}")]
    [InlineData("{\"level\":1.5}")]
    [InlineData("{\"level\":3,\"ownSkins\":[1,true]}")]
    public void TextThatIsNoRecordFailsBeforeWritingAnything(string json)
    {
        // Several rows carry a readable level of 3, so a level still at 2 shows that nothing was
        // written before the failure.
        settings.SetInt("Level", 2);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => PlayerDataSaver.SaveData(settings, json));
        Assert.Equal(2, settings.GetInt("Level", -1));
        Assert.Equal(0, settings.SaveCount);
    }

    [Fact]
    public void AShortArrayWritesItsOwnKeysOnlyAndValuesGoInAsTheyCome()
    {
        settings.SetInt("HaveSkin5", 1);
        settings.SetString("UsedSkinList", "0-18-5");
        settings.SetInt("UseSkin5", 1);
        settings.SetInt("NowSkin", 4);
        PlayerDataSaver.SaveData(settings, "{\"level\":2,\"ownSkins\":[1,2,-7]}");
        // Skin 5 lies beyond the three entries and keeps its 1, while 2 and -7 are stored
        // unchanged. The default of -99 would reveal a missing key.
        Assert.Equal([1, 2, -7, 1], new[] { 0, 1, 2, 5 }.Select(i => settings.GetInt("HaveSkin" + i, -99)));
        Assert.False(settings.HasKey("HaveSkin3"));
        Assert.Equal("0-18-5", settings.GetString("UsedSkinList", ""));
        Assert.Equal(1, settings.GetInt("UseSkin5", 0));
        Assert.Equal(4, settings.GetInt("NowSkin", 0));
    }

    [Fact]
    public void AnArrayLongerThanTheCatalogueWritesTheNineteenKeysThatExistAndSaysSo()
    {
        var log = new RecordingLog();
        var json = "{\"level\":1,\"ownSkins\":[" + string.Join(",", Enumerable.Repeat("1", 100_000)) + "]}";
        PlayerDataSaver.SaveData(settings, json, log);
        Assert.Equal(1, settings.GetInt("HaveSkin18", 0));
        Assert.False(settings.HasKey("HaveSkin19"));
        Assert.Contains(log.Lines, l => l.Contains("ownSkins has 100000 entries", StringComparison.Ordinal));
        // Three number keys and nineteen skin keys make 22, so the surplus entries left nothing
        // else in the store.
        Assert.Equal(3 + 19, settings.Count);
    }
}
