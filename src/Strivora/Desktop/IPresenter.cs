using Strivora.Engine.Drawing;

namespace Strivora.Desktop;

/// <summary>A way of getting frames onto a window.</summary>
internal interface IPresenter : IDisposable
{
    Surface Surface { get; }

    /// <summary>Shows the surface's pixels that a frame changed.</summary>
    void Present(ChangedArea changes);
}
