using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Chests;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hosted;
using Strivora.Game.Results.Details;
using Strivora.Game.Results.Score;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby;

// The way from the play button into a match, and from its result back to the menu.
internal sealed partial class LobbyManager
{
    private const float ScorePageDelaySeconds = 3;

    /// <summary>What the score page leaves between the last banner of the match and itself.</summary>
    private const float ScorePageGapSeconds = 0.3f;

    /// <summary>The server's id of the match being played.</summary>
    public int matchID;

    /// <summary>The last match's rewards, until the home page has shown them.</summary>
    public MatchFinishRewards? matchFinishRewards;

    /// <summary>A match has been finished since the login.</summary>
    public bool isReturnFromGame;

    /// <summary>The mode whose entry fee was taken at Play and has been neither spent nor given back.</summary>
    private ModeSchema? paidMode;

    /// <summary>Stands for the request for a match that awaits its reply.</summary>
    private object? pendingBegin;

    private bool isLoadingMatch;

    public bool HasMatchFinishRewards => matchFinishRewards is not null;

    public void StartFindMatch()
    {
        if (!MayPlay())
            return;

        PayModeEntryPrize(isPayback: false);
        lobbyInfo.state = LobbyState.finding;
        LobbyController?.StartFindMatch();
    }

    /// <summary>Whether the mode's entry fee can be paid; tells the player when not.</summary>
    public bool CheckModeEntryPay()
    {
        if (mode.CanPay(user.account))
            return true;

        MessageBox.Open(Language.Translate("messageBoxNotEnoughGoldForJoinGame"));
        return false;
    }

    /// <summary>Stops the search, unless it is too late: the server may have begun the match already.</summary>
    public void CancelFind()
    {
        if (pendingBegin is not null)
            return;

        EndFinding();
        UnreadyQuietly();
    }

    public void CancelFindMatch() => CancelFind();

    /// <summary>Asks the server for a match. After a time-out the search goes on until the player cancels it.</summary>
    public void BeginMatch()
    {
        var request = pendingBegin = new object();
        var chargedMode = paidMode;
        user.mainView.Send(ChannelType.reliable, MainWire.Requests.BeginMatch, null, reply =>
        {
            if (pendingBegin == request)
                pendingBegin = null;
            if (reply.result == CallbackResult.Successfull)
                OnMatchBegun(reply.Packet.ReadInt32(), chargedMode);
        });
    }

    /// <summary>Loads the match scene, for a match that has just begun or one that the device has saved.</summary>
    public void GoMatch(int matchID)
    {
        if (isLoadingMatch)
            return;

        isLoadingMatch = true;
        this.matchID = matchID;
        WaitingNormal.Instance.Open();
        UnreadyQuietly();
        SceneLoadingPage.m.LoadLevel(GameScene.Game.Index, () =>
        {
            isLoadingMatch = false;
            WaitingNormal.Instance.Close();
            Resources.Spawn(GameController.Key);
        });
    }

    /// <summary>Moves the cups of every member's character by a match's result.</summary>
    public void MatchReward(MatchResult matchResult)
    {
        foreach (var character in lobbyInfo.users.Select(member => member.selectedCharacter))
            character.score = GameData.Tables.Ladder.FixedValues.CupsAfter(character.score, matchResult);
    }

    /// <summary>Returns to the menu.</summary>
    public void EndMatch()
    {
        lobbyInfo.state = LobbyState.waiting;
        SceneLoadingPage.m.LoadLevel(GameScene.Menu.Index);
        user.leagueManager.ResetScoreboard();
        Send(LobbyWire.Requests.ReturnMenu);
    }

    private static List<MatchHistoryInfo.User> FillUsers(TeamType team, List<User> users) =>
        users.ConvertAll(line => new MatchHistoryInfo.User(line, team));

    private bool MayPlay()
    {
        if (!user.maintenanceManager.isMaintenance)
            return CheckModeEntryPay();

        Toast("maintenancePlayInfo");
        return false;
    }

    /// <summary>Takes the mode's entry fee from the device's account, or gives back what was taken, once.</summary>
    private void PayModeEntryPrize(bool isPayback)
    {
        if (isPayback && paidMode is null)
            return;

        paidMode?.Refund(user.account);
        paidMode = !isPayback && mode.TryCharge(user.account) ? mode : null;
    }

    private void EndFinding()
    {
        lobbyInfo.state = LobbyState.waiting;
        PayModeEntryPrize(isPayback: true);
    }

    /// <summary>Clears every ready flag, and has the widget redraw once for all of them.</summary>
    private void UnreadyQuietly()
    {
        lobbyInfo.users.ForEach(member => member.isReadyForFind = false);
        LobbyController?.CancelFindMatch();
    }

    private void OnMatchBegun(int id, ModeSchema? chargedMode)
    {
        // A push may have ended the search, and given the fee back, while the server was taking it. When the device
        // can no longer pay, its totals are no longer the server's and are asked for again.
        if (paidMode is null && chargedMode?.TryCharge(user.account) == false)
            user.mainView.Resync();
        paidMode = null;

        Device.Analytics.LogEvent("BeginMatch");
        user.energyManager.Decrease();
        GoMatch(id);
    }

    /// <summary>This is also how the server refuses a request for a match.</summary>
    private void OnFindingCanceled()
    {
        pendingBegin = null;
        CancelFind();
    }

    private void OnBrokedMatch()
    {
        EndFinding();
        GameClientManager.m?.DestroyGame();
        UnreadyQuietly();
    }

    private void OnMyMatchResult(Packet p)
    {
        try
        {
            if (p.ReadBool())
                throw new InvalidDataException("Error match result");

            Device.Analytics.LogEvent("EndMatch");
            TakeRewards(p.ReadRequired<MatchFinishRewards>());
        }
        catch (Exception error)
        {
            // Only a new login can tell what the server has made of the match.
            MainClientManager.RestartGame();
            Log.Exception(error);
        }

        GameController.ClearMatch();
    }

    /// <summary>Whether the tables have a chest of this kind; the rest of the rewards are taken all the same.</summary>
    private static bool IsKnownChest(string key)
    {
        if (GameData.Tables.Chests.Timer.Find(key) is not null)
            return true;

        Log.Warning($"A match won a chest of the unknown kind \"{key}\", which is left out.");
        return false;
    }

    private void TakeRewards(MatchFinishRewards rewards)
    {
        matchFinishRewards = rewards;
        isReturnFromGame = true;
        var chests = GameData.Tables.Chests.Timer;
        if (rewards is { hasChest: true, rewardTimerChest: { } chest } && IsKnownChest(chest.key))
            user.chestManager.SetNewTimerChest(new TimerChestClient(chest));
        else if (rewards is { hasChest: true, rewardChestKey: { } key } && IsKnownChest(key))
            user.chestManager.SetBonusRewardChest(chests.Find(key));

        var scorePage = MatchPages.Result.Find();
        if (scorePage?.matchResultInfo is not { } result)
            throw new InvalidDataException("Rewards have come for no finished match.");

        MatchPages.ResultDetails.Find()?.SetMatchFinishRewards(rewards);
        scorePage.Open(MathF.Max(ScorePageDelaySeconds, (MatchController.current?.EndBannersSecondsLeft ?? 0) + ScorePageGapSeconds));
        user.matchHistoryManager.AddHistory(new MatchHistoryInfo
        {
            matchId = matchID,
            matchDate = user.Now,
            blueTeamScore = result.blueTeamScore,
            redTeamScore = result.redTeamScore,
            blueTeam = FillUsers(TeamType.Blue, result.blueTeamUsers),
            redTeam = FillUsers(TeamType.Red, result.redTeamUsers),
        });
    }
}
