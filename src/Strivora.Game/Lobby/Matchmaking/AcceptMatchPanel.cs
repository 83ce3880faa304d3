/*
 * Fills a dialog with one avatar per player of both teams, runs a countdown in it and sends the
 * user's own acceptance. Open starts a round: it notes the server time, rebuilds both profile
 * lists and writes the first number, after which OnFrame keeps the countdown going. ButtonAccept
 * hides the button and reports to the lobby manager; a profile gets its mark when AcceptedUser is
 * called with that player's ID.
 */
using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Matchmaking;

/// <summary>Shows the two teams of a match that a server has found, and who of them has accepted it.</summary>
internal sealed class AcceptMatchPanel : Widget
{
    public required Label textStateInfo;
    public required Label textCountDown;
    public required Node buttonAccept;
    public required Node aceeptProfilePrefab;
    public required Node teamASide;
    public required Node teamBSide;

    private readonly List<AcceptProfile> teamA = [];
    private readonly List<AcceptProfile> teamB = [];

    /// <summary>In the server's seconds.</summary>
    private double openTime;
    /// <summary>
    /// The number on the label, null until one is written, so that even a first 0 counts as a
    /// change.
    /// </summary>
    private int? shownSeconds;

    public static AcceptMatchPanel? m { get => field.OrNull(); private set; }

    private static double Now => MainClientManager.client.ServerTime.totalSeconds;

    public void Open(List<LobbyUserInfo> teamAUserInfos, List<LobbyUserInfo> teamBUserInfos)
    {
        Open();
        textStateInfo.Text = "MATCH FINDED";
        // Must be set before CountDown, which would otherwise measure from the previous match.
        openTime = Now;
        buttonAccept.Active = true;
        CreateUsers(teamAUserInfos, teamBUserInfos);
        CountDown();
        if (Device.Services.Platform == PlatformKind.Editor)
            ButtonAccept();
    }

    public void ButtonAccept()
    {
        buttonAccept.Active = false;
        MainUser.Instance.lobbyManager.AcceptFindMatch();
    }

    public void AcceptedUser(int userID)
    {
        var profile = teamA.Find(IsTheUser);
        if (profile is null)
            Log.Info($"Maçı kabul eden oyuncu ID : {userID}");
        (profile ?? teamB.Find(IsTheUser))?.OpenSelectedPointer();

        bool IsTheUser(AcceptProfile other) => other.userInfo?.accountId == userID;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m = this;
    }

    protected override void OnFrame() => CountDown();

    private void CountDown()
    {
        // The cast drops the fraction: with a waiting time of 10 and 3.2 seconds gone, 6.8 shows
        // as 6. From -1 down, the label keeps its last number.
        var left = (int)(GameData.Tables.FixedValues.acceptWaitingTime - (Now - openTime));
        if (left >= 0 && left != shownSeconds)
            (shownSeconds, textCountDown.Text) = (left, left.ToString(CultureInfo.InvariantCulture));
    }

    private void CreateUsers(List<LobbyUserInfo> teamAUserInfos, List<LobbyUserInfo> teamBUserInfos)
    {
        ClearUsers();
        CreateTeam(teamAUserInfos, teamA, teamASide);
        CreateTeam(teamBUserInfos, teamB, teamBSide);
    }

    private void ClearUsers()
    {
        // Runs while the lists still hold the old avatars; clearing them first would leave those
        // nodes standing beside the new ones.
        foreach (var profile in teamA.Concat(teamB))
            profile.Node.DestroyNow();
        teamA.Clear();
        teamB.Clear();
    }

    private void CreateTeam(List<LobbyUserInfo> infos, List<AcceptProfile> profiles, Node parent)
    {
        foreach (var info in infos)
        {
            var profile = aceeptProfilePrefab.Copy(parent).Get<AcceptProfile>();
            profile.SetData(info);
            profiles.Add(profile);
        }
    }
}
