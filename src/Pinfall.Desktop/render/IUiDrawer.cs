using Pinfall.Platform;

namespace Pinfall.Desktop;

/// <summary>Draws the scene's interface over the 3D picture, in screen pixels.</summary>
internal interface IUiDrawer : IDisposable
{
    void Draw(Scene scene);
}
