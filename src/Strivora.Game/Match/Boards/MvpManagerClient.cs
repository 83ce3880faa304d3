using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Boards;

/// <summary>Shows the MVP points of a match, which in a hosted one only the game server awards.</summary>
internal sealed class MvpManagerClient : MvpManager
{
    public MvpManagerClient(MatchBase match)
        : base(match)
    {
        if (match.OpenHostedView("MvpManager", _ => MvpController.instance?.Show()) is { } view)
            view.OnMessage(OnScoreChange);
        else
            MvpController.instance?.Show();
    }

    protected override void CatchScores()
    {
        if (!MatchController.IsHosted)
            base.CatchScores();
    }

    private void OnScoreChange(Packet packet)
    {
        var (id, key) = (packet.ReadInt32(), packet.ReadString() ?? "");
        SetScore(id, packet.ReadFloat(), key);
    }
}
