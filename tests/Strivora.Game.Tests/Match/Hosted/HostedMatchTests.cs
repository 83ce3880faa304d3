/*
 * Plays hosted matches against a scripted game server on the loopback address and checks that the
 * client shows what the server sends. Each test dials through Connect, which spawns the client
 * manager, and then runs the game's frames. Where the server answers, the test waits for the join
 * request before HostedRoom seats the room, and for the player before it goes on. The packets that
 * the tests send are addressed by object, view and message name. The last tests cover leaving, a
 * lost connection and a port at which nobody listens.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Content;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hosted;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.TimedEffects;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Testing;
using Strivora.Testing.Scripted;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Tests.Match.Hosted;

public sealed class HostedMatchTests
{
    private const int MatchID = 77;

    /// <summary>
    /// One session from the join request to the closed connection. The steps build on each other:
    /// the goal scored early on is the score of 1 that the second state of the views must keep, so
    /// moving a step changes what later ones find.
    /// </summary>
    [Fact]
    public void A_game_server_seats_the_client_which_shows_its_match_and_sends_the_users_inputs()
    {
        using var game = GameDriver.AtHome();
        using var server = new ScriptedGameServer(game);
        var room = new HostedRoom(server);
        var manager = Connect(game, server.Port);
        Assert.True(WaitingNormal.Instance.IsOpen);

        game.RunUntil(() => server.HasJoinRequest, what: "the request to join the room");
        Assert.Equal([(game.Account.id, MatchID)], server.Logins);
        Assert.Equal((GameScene.Game.Name, false), (Stage.SceneName, WaitingNormal.Instance.IsOpen));

        room.Seat();
        // The ball counts as ready only once its match is set, so its mere presence does not end
        // the wait.
        game.RunUntil(() => Player.current is not null && Ball.current is { match: not null });
        game.Settle();
        var match = game.Find<MatchController>();
        var me = Player.current!;
        Assert.Equal((false, false, 6), (match.OfflineMode, match.clientControl, match.players.Count));
        Assert.Equal(HostedRoom.Mine, me.Node.Get<ClientObject>().ObjectID);
        Assert.True(me.graphics?.direction?.Node.Active);
        Assert.Equal(["Player 3", "0", "Player 4", "0", "Player 5", "0"], game.TextsOf("mvpController"));
        game.Screenshot("hosted-seated");

        // The user's stick and buttons go to the server, and use nothing on the device.
        game.Hold(Key.D);
        game.Run(0.3);
        game.Release(Key.D);
        game.Press(Key.J);
        game.Run(0.2);
        // One hold gives two messages, the direction on pressing and zero on release, though the
        // key was down for 0.3 seconds: the stick is sent when it changes, not in each frame.
        Assert.Equal([Vector2.UnitX, Vector2.Zero], Heard(server, "OnJoysticInput").Select(DirectionOf));
        Assert.Equal([GameButtonType.Skill1], Heard(server, "OnButtonDown").Select(ButtonOf));
        Assert.Equal([GameButtonType.Skill1], Heard(server, "OnButtonUp").Select(ButtonOf));
        Assert.All(server.Events, heard => Assert.Equal(HostedRoom.Mine, heard.ObjectID));
        // The button was pressed, yet no cool-down runs, for the client waits for the server's
        // OnSkillUsed, which is sent for Dash further down.
        Assert.All(me.skillController.skills, skill => Assert.False(skill.coolDownTimer.IsPlay));

        room.Goal(HostedRoom.Mine, assister: 4);
        game.Run(0.6);
        Assert.Equal(
            ["GOAL!", Language.Translate("blueTeam"), "Player 3", "Player 4"], game.TextsOf("announcement/goal"));
        Assert.Equal(("1", "0"), (ScoreText(game, TeamType.Blue), ScoreText(game, TeamType.Red)));
        // The packet holds the account, the reason and the points, in the order in which the
        // client reads them. Player 4 had 0 points and the second row; with 15 he must move to the
        // first, whose name and points are the two texts taken below.
        var award = new Packet().Write(HostedRoom.AccountOf(4)).Write("onAssist").Write(15f);
        server.Send(HostedRoom.Match, "MvpManager", "OnScoreChange", award);
        game.Run(0.6);
        Assert.Equal(["Player 4", "15"], game.TextsOf("mvpController").Take(2));
        game.Screenshot("hosted-goal");

        server.Send(HostedRoom.Mine, "Dash", "OnSkillUsed");
        // The aura gets the id 5 and its type by name. The id then serves as the name of its view,
        // which is how the count-down below finds it.
        server.Send(6, "auras", "OnAddAura", new Packet().Write(5).Write(nameof(PlayerStunAura)));
        game.Step(3);
        var rival = match.players.Single(player => player.userInfo.accountId == HostedRoom.AccountOf(6));
        Assert.True(me.skillController.skills.Single(skill => skill.skillName == "Dash").coolDownTimer.IsPlay);
        Assert.Equal(5, rival.Node.Find<PlayerStunAura>()?.auraID);
        server.Send(6, "5", "OnStartCountDown");
        game.Run(0.2);
        game.Screenshot("hosted-skill-and-aura");
        // No packet takes the stun away: the count-down started above must run out by itself
        // within 5 seconds.
        game.RunUntil(() => rival.Node.Find<PlayerStunAura>() is null, seconds: 5, what: "the stun to end");

        // The others move, grow and take the ball as the server says.
        var target = new Vector3(2, 0.5f, 3);
        server.Send(6, "move", "OnTransformSync", new Packet().Write(target).Write(Vector3.Zero).Write(0));
        server.Send(6, "scaleSync", "OnChangedTargetScale", new Packet().Write(new Vector3(1.5f)));
        server.Send(HostedRoom.Ball, "main", "OnAddOwner", new Packet().Write(6).Write(Quaternion.Identity));
        game.Run(1);
        Assert.Equal(target.X, rival.Position.X, 0.05f);
        Assert.Equal(1.5f, rival.Node.LocalScale.X, 0.05f);
        Assert.Same(rival, Ball.current!.owner);
        server.Send(HostedRoom.Ball, "main", "OnRemoveOwner");
        game.Step(3);
        Assert.Null(Ball.current.owner);

        // A chat message shows once the server has passed it round.
        match.SendQuickChatMessage(me.userInfo.accountId, "sorryMessage", QuickMessageType.text);
        game.Step(3);
        var said = Assert.Single(server.HeardOf(HostedRoom.Match, "main", "OnSendQuickChatMessage"));
        Assert.Equal((me.userInfo.accountId, "sorryMessage"), (said.ReadInt32(), said.ReadString()));
        Assert.Null(me.uiController?.hudQuickChatMessage);
        var echo = new Packet().Write(me.userInfo.accountId).Write("sorryMessage").Write(QuickMessageType.text);
        server.Send(HostedRoom.Match, "main", "OnQuickChatMessageFromServer", echo);
        game.Step(3);
        Assert.NotNull(me.uiController?.hudQuickChatMessage);
        game.Run(0.3);
        game.Screenshot("hosted-chat-and-moves");

        // A second state of each view brings the objects up to date and builds nothing twice.
        room.Resync();
        game.Run(0.5);
        Assert.Equal(6, match.players.Count);
        Assert.Equal([Ball.current!], match.balls);
        // Three skills each, as after the first state; building them again would double the count
        // to six.
        Assert.All(match.players, player => Assert.Equal(3, player.skillController.skills.Count));
        Assert.Equal(6, Stage.FindAll<HudPlayerInfo>(includeInactive: true).Count);
        Assert.Equal((me, "1"), (Player.current, ScoreText(game, TeamType.Blue)));

        // Only the server ends the match, even with a golden goal.
        room.ChangeState(MatchBase.State.ExtraTime);
        room.Goal(6);
        game.Run(0.3);
        Assert.Equal(MatchBase.State.ExtraTime, match.state);
        room.ChangeState(MatchBase.State.Ended);
        game.Run(0.3);
        Assert.Equal(MatchBase.State.Ended, match.state);

        // The full time follows the goal's banner.
        game.RunUntil(() => game.IsOpen(MatchPages.End), seconds: 3);
        // The list belongs to the game's other server, not to the scripted one: in a hosted match
        // the client must not report the end to it.
        Assert.DoesNotContain(game.Server.Received, message => message.Contains("EndMatch", StringComparison.Ordinal));

        // Once the match is over, the server may close the connection as it likes.
        manager.client.Config.ConnectionTimeOut = 1000;
        server.Dispose();
        // With the limit on silence lowered to 1000 milliseconds, the client should drop the
        // connection well inside the 30 seconds; GameUser.m is null from then on.
        game.RunUntil(() => GameUser.m is null, seconds: 30, what: "the connection to end");
        game.Run(1);
        // The scene stays, whereas the same loss before the end of the match leads back to the
        // start scene.
        Assert.Equal(GameScene.Game.Name, Stage.SceneName);
        Assert.Empty(server.Errors);
    }

    [Fact]
    public void A_charge_that_the_server_starts_and_cancels_fills_and_hides_the_power_bar_and_puts_out_the_ball()
    {
        // The client takes its third skill from the Characters table and the server from the names
        // given to HostedRoom, so RocketShoot is put in both.
        using var game = GameDriver.AtHome(
            new GameSetup { Tables = tables => tables.Set("Characters", 0, "skill3", "RocketShoot") });
        using var server = new ScriptedGameServer(game);
        Connect(game, server.Port);
        game.RunUntil(() => server.HasJoinRequest, what: "the request to join the room");
        new HostedRoom(server, "Shoot", "Dash", "RocketShoot").Seat();
        game.RunUntil(() => Player.current is not null && Ball.current is { match: not null });
        var (me, ball) = (Player.current!, Ball.current!);
        var bar = me.uiController!.hudInfo!.powerSlider;

        server.Send(HostedRoom.Mine, "RocketShoot", "OnFillingStarded");
        server.Send(HostedRoom.Ball, "auras", "OnAddAura", new Packet().Write(8).Write(nameof(BallRocketShootAura)));
        game.Run(0.5);
        Assert.True(bar.Node.Active);
        Assert.InRange(bar.Value, 0.01f, 1);
        Assert.Equal("quake", me.animator?.Current);
        Assert.NotNull(ball.Node.Find<BallRocketShootAura>());
        game.Screenshot("hosted-charge");

        server.Send(HostedRoom.Mine, "RocketShoot", "OnFillingEnded", new Packet().Write(true));
        server.Send(HostedRoom.Ball, "8", "OnCancel");
        game.Run(0.5);
        Assert.False(bar.Node.Active);
        Assert.Equal("iddle", me.animator?.Current);
        Assert.Null(ball.Node.Find<BallRocketShootAura>());
        // A cancelled charge costs nothing: no skill is put on cool-down.
        Assert.All(me.skillController.skills, skill => Assert.False(skill.coolDownTimer.IsPlay));
    }

    [Fact]
    public void Leaving_a_broken_match_returns_to_the_menu_without_a_restart()
    {
        using var game = GameDriver.AtHome();
        using var server = new ScriptedGameServer(game);
        var manager = Connect(game, server.Port);
        game.RunUntil(() => server.HasJoinRequest, what: "the request to join the room");
        new HostedRoom(server).Seat();
        game.RunUntil(() => Player.current is not null);
        // Kept to show afterwards that the very same user is still signed in; a restart would lead
        // to the log-in page instead.
        var signedIn = MainUser.Instance;

        manager.DestroyGame();
        game.RunUntil(() => game.IsOpen(MenuPages.Home), seconds: 10, what: "the home page");
        game.Run(3);
        Assert.Equal((GameScene.Menu.Name, signedIn), (Stage.SceneName, MainUser.SignedIn));
        Assert.Null(GameClientManager.m);
        Assert.Contains("OnReturnMenu", game.Server.Received);
    }

    [Fact]
    public void Losing_the_game_server_before_the_end_starts_the_game_again()
    {
        using var game = GameDriver.AtHome();
        // Not a using declaration, because the test itself disposes the server halfway to break
        // the connection.
        var server = new ScriptedGameServer(game);
        var manager = Connect(game, server.Port, silenceAfterMilliseconds: 1000);
        game.RunUntil(() => server.HasJoinRequest, what: "the request to join the room");
        new HostedRoom(server).Seat();
        game.RunUntil(() => Player.current is not null);

        server.Dispose();
        game.RunUntil(() => Stage.SceneName == GameScene.Start.Name, seconds: 10, what: "the restart");
        game.WaitFor(StartPages.Login);
        Assert.Null(GameClientManager.m);
        Assert.False(manager.Exists());
    }

    [Fact]
    public void A_game_server_that_does_not_answer_closes_the_spinner_and_tells_the_user()
    {
        using var game = GameDriver.AtHome();
        // Opened only to be given a free port and closed again, so that the address is real but
        // nobody answers there.
        var nobody = new ScriptedGameServer(game);
        var port = nobody.Port;
        nobody.Dispose();

        Connect(game, port, silenceAfterMilliseconds: 1000);
        game.RunUntil(() => !WaitingNormal.Instance.IsOpen, seconds: 5, what: "the spinner to close");
        // The spinner may close a frame before the message is up, so one more frame is run.
        game.Step();
        Assert.True(game.Says("onError"));
        Assert.Null(GameUser.m);
        Assert.Equal(GameScene.Menu.Name, Stage.SceneName);
    }

    /// <summary>
    /// Both time-outs are set before connecting, so that they hold for the first attempt as well.
    /// The tests of a lost or silent server pass 1000 milliseconds instead of 5000, to see the
    /// failure within their waits.
    /// </summary>
    private static GameClientManager Connect(GameDriver game, int port, int silenceAfterMilliseconds = 5000)
    {
        var manager = Resources.Spawn(GameClientManager.Key).Get<GameClientManager>();
        manager.client.Config.ConnectionTimeOut = silenceAfterMilliseconds;
        manager.client.Config.ReConnectionTimeOut = silenceAfterMilliseconds;
        manager.ConnectToGameServer("127.0.0.1", port, MatchID);
        return manager;
    }

    /// <summary>
    /// Gives the packets that the inputs view of the user's own object has received under one
    /// message name, in order of arrival, on which the check of the stick's two directions relies.
    /// </summary>
    private static Packet[] Heard(ScriptedGameServer server, string input) =>
        server.HeardOf(HostedRoom.Mine, "inputs", input);

    private static GameButtonType ButtonOf(Packet input) => input.Read<GameButtonType>();

    private static Vector2 DirectionOf(Packet input) => input.ReadVector2();

    /// <summary>
    /// The team's number is its index in the score board's texts.
    /// </summary>
    private static string ScoreText(GameDriver game, TeamType team) =>
        game.Find<ScoreBoard>().scoreTexts[(int)team].Text;
}
