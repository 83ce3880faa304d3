namespace Strivora.Game.Leagues;

/// <summary>Lets a pattern that is larger than this node drift from corner to corner and back.</summary>
internal sealed class BackgroundPatternController : Component
{
    public required LayoutRect patternTransform;

    /// <summary>Units per second.</summary>
    public required float speed;

    private bool isReturning;

    public BackgroundPatternController() => Enabled = false;

    public void Run() => Enabled = true;

    public void Stop() => Enabled = false;

    protected override void OnFrame()
    {
        var target = isReturning ? Vector2.Zero : patternTransform.Size - Node.Rect.Size;
        var (way, step) = (target - patternTransform.AnchoredPosition, speed * GameTime.Delta);
        patternTransform.AnchoredPosition += way.Limited(step);
        if (way.Length() <= step)
            isReturning = !isReturning;
    }
}
