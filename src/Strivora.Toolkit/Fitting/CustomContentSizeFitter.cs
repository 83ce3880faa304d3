namespace Strivora.Toolkit.Fitting;

/// <summary>
/// A size fitter that can be asked for one more layout, a few frames later and even while it is hidden.
/// </summary>
public sealed class CustomContentSizeFitter : SizeFitter
{
    private const int DelayFrames = 5;

    private int? reBuildFrame;

    /// <summary>Asks for the layout; asking again before it is due puts it off.</summary>
    public void SetRebuildMark() => reBuildFrame = GameTime.Frame + DelayFrames;

    protected override void OnFrame()
    {
        if (GameTime.Frame == reBuildFrame)
            Layout.RebuildNow(Node);
    }
}
