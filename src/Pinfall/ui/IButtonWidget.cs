namespace Pinfall.Ui;

/// <summary>What the game's logic needs of a button: whether it responds, and its click.</summary>
public interface IButtonWidget
{
    bool Interactable { get; set; }

    event Action? Clicked;
}
