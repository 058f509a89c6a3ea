namespace Pinfall.Ui;

/// <summary>
/// What the game's logic needs of a text on screen: its text and its font. Screens hold their texts
/// through this so their rules run without the widget library; a text widget implements it.
/// </summary>
public interface ITextWidget
{
    string Text { get; set; }

    /// <summary>The font's name; empty for the scene's default font.</summary>
    string Font { get; set; }
}
