namespace Strivora.Game.Match.Bots;

/// <summary>Lets a bot speak at most once in a random interval, and drops whatever it asks to say in between.</summary>
internal sealed class QuickChatBot : Component
{
    private float minInterval;
    private float maxInterval;
    private double nextUsageTime;

    private PlayerBase player => field ??= Node.Require<PlayerBase>();

    public void Send(string messageKey, QuickMessageType type)
    {
        if (Time.Now < nextUsageTime)
            return;

        player.match.SendQuickChatMessage(player.userInfo.accountId, messageKey, type);
        KeepQuiet();
    }

    protected override void OnCreate()
    {
        var row = MatchTables.Row("QuickChatConfigurations");
        minInterval = row.Get<float>("botMessageIntervalMin");
        maxInterval = row.Get<float>("botMessageIntervalMax");
        KeepQuiet();
    }

    private void KeepQuiet() => nextUsageTime = Time.Now + Chance.Range(minInterval, maxInterval);
}
