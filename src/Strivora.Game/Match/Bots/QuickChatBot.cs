using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Bots;

/// <summary>Lets a bot speak at most once in a random interval, and drops whatever it asks to say in between.</summary>
internal sealed class QuickChatBot : Component
{
    private float minInterval;
    private float maxInterval;
    private float nextUsageTime;

    private PlayerBase player => field ??= Node.Get<PlayerBase>();

    public void Send(string messageKey, QuickMessageType type)
    {
        if (GameTime.Now < nextUsageTime)
            return;

        player.match.SendQuickChatMessage(player.userInfo.accountId, messageKey, type);
        KeepQuiet();
    }

    protected override void OnCreate()
    {
        var row = MatchTables.Row("QuickChatConfigurations");
        minInterval = row.GetValue("botMessageIntervalMin");
        maxInterval = row.GetValue("botMessageIntervalMax");
        KeepQuiet();
    }

    private void KeepQuiet() => nextUsageTime = GameTime.Now + Chance.Range(minInterval, maxInterval);
}
