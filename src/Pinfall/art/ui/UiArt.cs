using Pinfall.Platform;

namespace Pinfall.Art.Ui;

/// <summary>
/// Every interface picture of the game, drawn in code in one style and sized for the 1080x1920
/// portrait layout. Pictures carry no text; captions and numbers are drawn over them at run time.
/// </summary>
public static class UiArt
{
    private static readonly UiArtTable table = Build();
    private static readonly Dictionary<string, UiSlice> slices = table.Entries
        .Where(e => e.Slice.HasValue)
        .ToDictionary(e => e.Name, e => e.Slice!.Value, StringComparer.Ordinal);

    /// <summary>Every handle, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } = table.Entries.Select(e => e.Name).ToArray();

    /// <summary>Adds every interface picture to the catalogue; each is drawn the first time it is used.</summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var entry in table.Entries)
        {
            catalog.AddPicture(entry.Name, entry.Generate);
        }
    }

    /// <summary>The nine-slice border of a stretchable picture; null for pictures drawn at their own size.</summary>
    public static UiSlice? SliceBorder(string name) => slices.TryGetValue(name, out var slice) ? slice : null;

    private static UiArtTable Build()
    {
        var t = new UiArtTable();
        ButtonPictures.AddTo(t);
        IconPictures.AddTo(t);
        PanelPictures.AddTo(t);
        BackgroundPictures.AddTo(t);
        LogoPictures.AddTo(t);
        HudPictures.AddTo(t);
        ResultPictures.AddTo(t);
        ComboPictures.AddTo(t);
        BoardPictures.AddTo(t);
        BattlePictures.AddTo(t);
        ProgressPictures.AddTo(t);
        FinishPictures.AddTo(t);
        SlotPictures.AddTo(t);
        MenuPictures.AddTo(t);
        AvatarPictures.AddTo(t);
        StorePictures.AddTo(t);
        RoulettePictures.AddTo(t);
        RouletteDigitPictures.AddTo(t);
        PopupPictures.AddTo(t);
        RandomBallPictures.AddTo(t);
        ControlPictures.AddTo(t);
        return t;
    }
}
