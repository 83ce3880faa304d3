using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Boards;

/// <summary>Shows the MVP points of a match, which in a hosted one only the game server awards.</summary>
internal sealed class MvpManagerClient : MvpManager
{
    private bool isShown;

    public MvpManagerClient(MatchBase match)
        : base(match)
    {
        if (match.OpenHostedView("MvpManager", _ => Show()) is { } view)
            view.OnMessage(OnScoreChange);
        else
            Show();
    }

    /// <summary>
    /// Gives a newly built player his row, if the board is up. A server builds its players in its own time, and may
    /// well do so after it has had the board shown.
    /// </summary>
    public void OnPlayerBuilt()
    {
        if (isShown)
            MvpController.instance?.Show();
    }

    protected override void CatchScores()
    {
        if (!MatchController.IsHosted)
            base.CatchScores();
    }

    private void Show()
    {
        isShown = true;
        MvpController.instance?.Show();
    }

    private void OnScoreChange(Packet packet)
    {
        var (id, key) = (packet.ReadInt32(), packet.ReadString() ?? "");
        SetScore(id, packet.ReadFloat(), key);
    }
}
