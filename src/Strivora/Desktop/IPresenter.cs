using Strivora.Engine.Drawing;

namespace Strivora.Desktop;

/// <summary>A way of getting frames onto a window.</summary>
internal interface IPresenter : IDisposable
{
    Surface Surface { get; }

    void Present();
}
