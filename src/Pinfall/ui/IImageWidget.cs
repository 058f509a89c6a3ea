using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>What the game's logic needs of a picture on screen: which picture it shows.</summary>
public interface IImageWidget
{
    PictureHandle Picture { get; set; }
}
