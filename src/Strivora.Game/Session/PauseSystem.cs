namespace Strivora.Game.Session;

/// <summary>Restarts the game when it comes back from the background, where its connection has gone stale.</summary>
internal sealed class PauseSystem : Component
{
    private static readonly TimeSpan LongestStay = TimeSpan.FromSeconds(1);

    private DateTime? lastPauseTime;

    protected override void OnPauseChanged(bool isPaused)
    {
        Log.Error($"Pause : {isPaused}");

        // A resume is measured against its own pause only, and one under a freeze leaves nothing to measure against.
        var pausedAt = lastPauseTime;
        lastPauseTime = null;
        if (MainUser.SignedIn is not { FreezeConnectionTimeout: <= 0 })
            return;

        if (isPaused)
            lastPauseTime = GameTime.UtcNow;
        else if (GameTime.UtcNow - pausedAt > LongestStay)
            MainClientManager.RestartGame();
    }
}
