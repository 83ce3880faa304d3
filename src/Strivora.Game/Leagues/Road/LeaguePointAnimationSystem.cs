/*
 * Moves images upwards in a loop: Run sizes and stacks them and turns on the frame step, and Stop
 * turns it off again.
 */
namespace Strivora.Game.Leagues.Road;

/// <summary>A stack of images, each as high as this node, that flows upwards without end.</summary>
internal sealed class LeaguePointAnimationSystem : Component
{
    public required Image[] images;

    /// <summary>Units per second.</summary>
    public required float speed;

    /// <summary>
    /// Idle until Run has placed the images.
    /// </summary>
    public LeaguePointAnimationSystem() => Enabled = false;

    public void Run()
    {
        var height = Node.Rect.Height;
        foreach (var (index, image) in images.Index())
        {
            image.Node.Rect.Height = height;
            image.Node.Rect.AnchoredPosition = new Vector2(0, -index * height);
        }

        Enabled = true;
    }

    public void Stop() => Enabled = false;

    protected override void OnFrame()
    {
        var height = Node.Rect.Height;
        foreach (var image in images)
        {
            var y = image.Node.Rect.AnchoredPosition.Y + (speed * GameTime.Delta);
            // An image that has risen a full height goes back to one height below. With two images
            // of height 100, one reaches 100 and restarts at -100 as the other reaches 0.
            image.Node.Rect.AnchoredPosition = new Vector2(0, y >= height ? -height : y);
        }
    }
}
