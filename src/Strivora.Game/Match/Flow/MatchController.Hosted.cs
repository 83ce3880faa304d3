/*
 * Lets a game server drive the match when OfflineMode is off. OnStart then calls OpenView, which
 * registers a handler for each message. Most handlers pass the server's decision to the MatchBase
 * methods that offline play uses too, so the same hooks raise the banners, sounds and score board.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Match.Boards;
using Strivora.Model.Matches;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Flow;

internal partial class MatchController
{
    private const float KickOffWhistleVolume = 0.5f;

    /// <summary>
    /// Stays null in offline play and until OpenView has run; a quick chat message sent to the
    /// server before that is dropped.
    /// </summary>
    private ClientView? view;

    public ClientObject clientObject => field ??= Node.Get<ClientObject>();

    private void OpenView()
    {
        view = clientObject.CreateView("main", OnSync);
        // PrepareMatch sets mvpManager as well, so whichever of the two runs last decides which
        // manager is used.
        mvpManager = new MvpManagerClient(this);
        view.OnMessage(OnChangeStateFromServer);
        view.OnMessage(OnGoalFromServer);
        view.OnMessage(OnStartHitFromServer);
        view.OnMessage(OnEndGoalDelayFromServer);
        view.OnMessage(OnEndFirstDelayFromServer);
        view.OnMessage(OnQuickChatMessageFromServer);
        view.OnMessage(OnMatchResultFromServer);
    }

    /// <summary>
    /// The match is read before its clock, and the sender must write them in that order. Reading
    /// sets the score fields directly, past ChangeTeamScore and its hook, so the board is updated
    /// by hand.
    /// </summary>
    private void OnSync(Packet packet)
    {
        packet.Read(this);
        packet.Read(matchTimer);
        ScoreBoard.UpdateScoreBoard(scoreBlueTeam, scoreRedTeam);
    }

    private void OnChangeStateFromServer(Packet packet) => ChangeState(packet.Read<State>());

    private void OnGoalFromServer(Packet packet)
    {
        // Goal adds the point itself, so the message carries no score. A packet without a goal is
        // ignored.
        if (packet.Read<GoalInfo>() is { } goalInfo)
            Goal(goalInfo);
    }

    private void OnStartHitFromServer(Packet packet) => StartHit();

    private void OnEndGoalDelayFromServer(Packet packet)
    {
        MatchSound.Play("start", KickOffWhistleVolume);
        EndGoalDelay();
    }

    private void OnEndFirstDelayFromServer(Packet packet) => EndFirstDelay();

    // The result comes from the main server, as for every match.
    private void OnMatchResultFromServer(Packet packet)
    {
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the reads follow the order in which
    /// SendQuickChatMessage writes: id, key, type.
    /// </summary>
    private void OnQuickChatMessageFromServer(Packet packet) =>
        OnTakeQuickChatMessage(packet.ReadInt32(), packet.ReadString() ?? "", packet.Read<QuickMessageType>());
}
