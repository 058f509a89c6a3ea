using Pinfall.Platform;

namespace Pinfall.Art.Ui;

/// <summary>One interface picture: its handle, the code that draws it and its nine-slice border if any.</summary>
internal sealed record UiArtEntry(string Name, Func<PictureData> Generate, UiSlice? Slice);

/// <summary>The list the picture groups add themselves to, in a stable order.</summary>
internal sealed class UiArtTable
{
    private readonly List<UiArtEntry> entries = [];

    public IReadOnlyList<UiArtEntry> Entries => entries;

    public void Add(string name, Func<PictureData> generate, UiSlice? slice = null) =>
        entries.Add(new UiArtEntry(name, generate, slice));
}
