using Strivora.Engine.Drawing;

namespace Strivora.Desktop;

/// <summary>A way of getting frames onto a window.</summary>
internal interface IPresenter : IDisposable
{
    Surface Surface { get; }

    /// <summary>Readies the surface for a frame of the window's size; false when the window has nowhere to show it.</summary>
    bool Prepare(int width, int height);

    /// <summary>Shows the surface's pixels that a frame changed.</summary>
    void Present(ChangedArea changes);
}
