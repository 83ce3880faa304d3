using System.Numerics;
using Strivora.Engine.Animation;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Hud;

public sealed class HudTests
{
    [Fact]
    public void Who_is_out_of_sight_has_an_arrow_at_the_edge_in_place_of_his_plate()
    {
        using var game = ShownMatch.InPlay();
        var (mates, opponents) = (game.Others(TeamType.Blue), game.Others(TeamType.Red));
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(0, 9);
        mates[0].PlaceAt(-15, 9);
        mates[1].PlaceAt(-3, -9);
        opponents[0].PlaceAt(15, 0);
        game.Run(1.5);
        game.Screenshot("match-edge-arrows");

        var right = opponents[0].uiController?.hudPointer;
        Assert.Equal(Screen.Width, right?.Node.Rect.WorldBounds.Max.X ?? 0, 0.5f);
        Assert.Equal(0, right?.angle ?? 99, 1f);
        var ball = game.Find<BallUIController>().hudPointer;
        Assert.Equal(90, ball?.angle ?? 0, 1f);
        Assert.True(ball?.face.Position.Y < game.Find("scoreBoard").Rect.WorldBounds.Min.Y);

        opponents[0].PlaceAt(3, 0);
        game.Step(2);
        Assert.Equal((false, true), (right?.Node.Active, opponents[0].uiController?.hudInfo?.Node.Active));
    }

    [Fact]
    public void Arrows_of_players_bunched_out_of_sight_stand_apart_and_clear_of_the_balls()
    {
        using var game = ShownMatch.InPlay();
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(17, 1);
        foreach (var (opponent, index) in game.Others(TeamType.Red).Select((opponent, index) => (opponent, index)))
            opponent.PlaceAt(17 + (index * 0.6f), 1 + (index * 0.3f));
        game.Run(1);
        game.Screenshot("match-edge-arrows-bunched");

        var faces = game.Others(TeamType.Red).Select(opponent => opponent.uiController?.hudPointer?.face)
            .Append(game.Find<BallUIController>().hudPointer?.face)
            .Select(face => Badge(face?.Rect.WorldBounds ?? default)).ToList();
        Assert.All(faces, face => Assert.InRange(face.Max.X, Screen.Width - 60, Screen.Width));
        Assert.All(
            faces.SelectMany((face, index) => faces.Skip(index + 1), (face, other) => face.Overlaps(other)),
            Assert.False);
    }

    [Fact]
    public void Arrows_that_the_buttons_lift_out_of_a_corner_stand_apart()
    {
        using var game = ShownMatch.InPlay();
        game.Me.PlaceAt(-19.5f, 11.5f);
        game.Ball.PlaceAt(-18.5f, 11);
        game.Run(3);
        game.Screenshot("match-edge-arrows-cornered");

        var faces = game.Match.players.Select(player => ((Player)player).uiController?.hudPointer)
            .Where(pointer => pointer is { Node.Active: true }).Select(pointer => Badge(pointer!.face.Rect.WorldBounds)).ToList();
        Assert.InRange(faces.Count, 3, 5);
        Assert.All(
            faces.SelectMany((face, index) => faces.Skip(index + 1), (face, other) => face.Overlaps(other)),
            Assert.False);
    }

    [Fact]
    public void A_board_fades_while_the_controlled_player_is_behind_it()
    {
        using var game = ShownMatch.InPlay();
        var board = game.Find("mvpController").Get<SeeThrough>();
        game.Me.PlaceAt(-19, 6);
        game.Ball.PlaceAt(-4, -9);
        game.Run(1.5);
        game.Screenshot("match-board-over-player");
        Assert.Equal((true, SeeThrough.Faded), (board.Covers, board.group.Opacity));
        Assert.Equal(1, game.Find("scoreBoard").Get<SeeThrough>().group.Opacity);

        game.Me.PlaceAt(0, -9);
        game.Ball.PlaceAt(3, 8);
        game.Run(1.5);
        Assert.All(
            new[] { board, game.Find("scoreBoard").Get<SeeThrough>() },
            seeThrough => Assert.Equal((false, 1f), (seeThrough.Covers, seeThrough.group.Opacity)));
    }

    [Fact]
    public void A_plate_is_cut_to_twelve_letters_and_fades_while_a_body_is_behind_it()
    {
        using var game = ShownMatch.InPlay(setup: new GameSetup { Account = s => s.Account.name = "Thirteen12345" });
        var (name, mate) = (game.Me.uiController?.hudInfo?.textName, game.Others(TeamType.Blue)[0]);
        Assert.Equal("Thirteen1234..", name?.Text);

        mate.PlaceAt(game.Me.Position.X, game.Me.Position.Z + 1.2f);
        game.Run(0.3);
        Assert.False(name?.Node.IsShown());

        mate.PlaceAt(10, 9);
        game.Run(0.3);
        Assert.Equal(1, game.Me.uiController?.hudInfo?.fixedCanvasGroup.Opacity);
    }

    [Fact]
    public void A_target_marker_shows_only_in_frames_in_which_it_is_asked_for()
    {
        using var host = new HeadlessHost();
        var mark = new Node("Mark");
        var marker = Stage.Add(new Node("Marker").Add(mark).With(new Animator())).Attach(new TargetPointer());
        marker.Show();
        host.Step();
        Assert.True(mark.Active);
        host.Step();
        Assert.False(mark.Active);
    }

    [Fact]
    public void A_player_who_leaves_takes_his_elements_along()
    {
        using var game = ShownMatch.InPlay();
        foreach (var player in game.Match.players.ToList())
        {
            player.Node.FindInChildren<PlayerUIController>()?.ShowQuickChatMessage("Laugh", QuickMessageType.emoji);
            game.Match.RemovePlayer(player);
        }

        game.Step(2);
        Assert.Empty(game.Find("hud").Children);
    }

    /// <summary>The round badge that an arrow's face shows, whatever the size of the face's own box.</summary>
    private static Box Badge(Box face) => Box.Around(face.Center, new Vector2(46));
}
