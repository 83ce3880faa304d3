using Strivora.Engine.Services;

namespace Strivora.Game.Session;

/// <summary>Hands notifications to the system when they fall due. Those still waiting end with the process.</summary>
internal sealed class NotificationScheduler : Component
{
    private readonly PriorityQueue<(string Title, string Text), DateTime> pending = new();

    /// <summary>What is due already is no news to a player who has just looked at the game, and is dropped.</summary>
    public void Schedule(string title, string text, TimeSpan delay)
    {
        if (delay > TimeSpan.Zero)
            pending.Enqueue((title, text), GameTime.UtcNow + delay);
    }

    public void CancelAll() => pending.Clear();

    protected override void OnFrame()
    {
        while (pending.TryPeek(out var notification, out var due) && due <= GameTime.UtcNow)
        {
            pending.Dequeue();
            Device.Shell.Notify(notification.Title, notification.Text);
        }
    }
}
