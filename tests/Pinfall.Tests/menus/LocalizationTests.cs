/*
 * Drives the language service with the host's setCountry message and reads the results from
 * captions, pictures and fonts. "JP" selects the Japanese table, while "US" and "TW" give the
 * English one. Until a country arrives, strings read empty and self-filling texts wait. Captions
 * follow each later change of country, but a self-filling text keeps the language it was first
 * given.
 */
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

/// <summary>The language service: loading on the host's country, caption slots, fonts and self-filling texts.</summary>
public sealed class LocalizationTests : IDisposable
{
    private readonly HostHarness h = new(new HostOptions { Host = HostConnection.Stdio });

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts from a fresh harness that has run
    /// one tick and heard no country.
    /// </summary>
    public LocalizationTests() => h.Tick();

    public void Dispose() => h.Dispose();

    [Fact]
    public void NothingIsLoadedBeforeTheCountryArrives()
    {
        Assert.False(h.Localization.isInitDone);
        Assert.Equal("", h.Localization.GetLocalizedString(0));
        Assert.All(h.Captions, c => Assert.Equal("", c.Text));
    }

    [Fact]
    public void CaptionSlotsGetTheirStringsAndTheSkippedSlotsStayEmpty()
    {
        h.Host("setCountry", "US");
        var english = LocalizationTables.Strings(0);
        foreach (var (slot, index) in LocalizationTables.CaptionSlots)
        {
            Assert.Equal(english[index], h.Captions[slot].Text);
        }

        // The loop above follows CaptionSlots and would accept a wrong entry in it; these two
        // fixed pairs, slot 0 with string 8 and slot 23 with string 27, would not.
        Assert.Equal(english[8], h.Captions[0].Text);
        Assert.Equal(english[27], h.Captions[23].Text);
        Assert.All(new[] { 3, 10, 15, 19, 22 }, slot => Assert.Equal("", h.Captions[slot].Text));
        Assert.Equal(
            ["loc/en/ask_rewarded_video", "loc/en/flag", "loc/en/flag", "loc/en/flag"],
            h.Pictures.Select(p => p.Picture.Name));
    }

    [Fact]
    public void JapaneseSwitchesEveryCaptionsFontAndEnglishDoesNotSwitchBack()
    {
        h.Host("setCountry", "US");
        Assert.All(h.Captions, c => Assert.Equal(FontRole.Latin, c.Font));

        h.Host("setCountry", "JP");
        Assert.All(h.Captions, c => Assert.Equal(FontRole.Japanese, c.Font));
        Assert.Equal(LocalizationTables.Strings(1)[8], h.Captions[0].Text);
        Assert.Equal("loc/jp/flag", h.Pictures[3].Picture.Name);

        // The strings return to English but the font stays Japanese: the font switch goes one way
        // only.
        h.Host("setCountry", "TW");
        Assert.Equal(LocalizationTables.Strings(0)[8], h.Captions[0].Text);
        Assert.All(h.Captions, c => Assert.Equal(FontRole.Japanese, c.Font));
    }

    [Fact]
    public void StringsPastTheTableReadEmpty()
    {
        h.Host("setCountry", "JP");
        Assert.Equal(LocalizationTables.Strings(1)[60], h.Localization.GetLocalizedString(60));
        // The table has 61 strings, so 60 is the last valid index and 61 the first past the end,
        // which reads empty and does not throw.
        Assert.Equal("", h.Localization.GetLocalizedString(61));
    }

    [Fact]
    public void ApplyingALanguageLetsTheGemLoopAndTheMarqueeRereadTheirStrings()
    {
        h.Host("setCountry", "JP");
        Assert.Equal(LocalizationTables.Strings(1)[2], h.StartCaption.Text);
        Assert.Equal(LocalizationTables.Strings(1)[1], Pinfall.Economy.MarqueeManager.Instance!.strBonusNotification);
    }

    [Fact]
    public void ASelfFillingTextWaitsForTheLanguageAndFillsWithinTwoHundredthsOfASecond()
    {
        var holder = h.Scene.CreateObject("Banner");
        var text = holder.AddComponent<UiText>();
        holder.AddComponent(new TextToBeLocalized { indexMapping = LocalizationStringIndexMapping.NoHpLeft });
        var picture = holder.AddComponent<UiImage>();
        holder.AddComponent(new SpriteToBeLocalized { indexMapping = LocalizationSpriteIndexMapping.DemoFlag });
        // A full second without a country shows that the components keep waiting and neither give
        // up nor fill in a default language.
        h.Run(1);
        Assert.Equal("", text.Text);

        h.Host("setCountry", "JP");
        h.Run(0.02);
        // Allows one more frame after the 0.02 s for the fill to happen.
        h.Tick();

        Assert.Equal(LocalizationTables.Strings(1)[0], text.Text);
        Assert.Equal("loc/jp/flag", picture.Picture.Name);
        Assert.Contains("ddd " + LocalizationTables.Strings(1)[0], h.Log.Lines);

        // Finished texts keep their language.
        h.Host("setCountry", "US");
        h.Run(0.1);
        Assert.Equal(LocalizationTables.Strings(1)[0], text.Text);
    }

    [Fact]
    public void ASecondServiceRemovesItself()
    {
        var second = h.Scene.CreateObject("Localization2");
        second.AddComponent<Localization>();
        h.Tick();
        // The duplicate takes its whole object with it, not just the component, and the first
        // service stays the static instance.
        Assert.True(second.IsDestroyed);
        Assert.Same(h.Localization, Localization.instance);
    }
}
