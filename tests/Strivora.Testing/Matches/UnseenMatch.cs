using Strivora.Game.Match.Flow;
using Strivora.Model.Matches;

namespace Strivora.Testing.Matches;

/// <summary>A match by the shipped rules that has no pages and reports to nobody.</summary>
internal sealed class UnseenMatch : MatchController
{
    /// <summary>Every result that the match has produced.</summary>
    public List<MatchResultInfo> Results { get; } = [];

    /// <summary>What the count-down and the match clock have shown, in order.</summary>
    public List<int> SecondsShown { get; } = [];

    public List<(int Sender, string Key)> Chat { get; } = [];

    protected override bool IsShown => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        OfflineMode = true;
        clientControl = true;
        ReadRules();
    }

    protected override void MatchResult() => Results.Add(MatchReport.ResultOf(this));

    protected override void OnChangedFirstDelay(short leftTime) => SecondsShown.Add(leftTime);

    protected override void OnChangedMatchTime(short leftTime) => SecondsShown.Add(leftTime);

    protected override void OnTakeQuickChatMessage(int clientID, string messageKey, QuickMessageType type) =>
        Chat.Add((clientID, messageKey));
}
