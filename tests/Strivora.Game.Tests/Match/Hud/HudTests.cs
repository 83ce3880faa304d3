/*
 * Sets players and the ball at chosen places in a shown match, runs frames until the display
 * settles, and compares the screen rectangles of name plates, edge arrows, boards, buttons and
 * chat bubbles. Many tests first lock the camera, since a place in the world then falls on a fixed
 * spot of the screen. A player in view is marked by a plate, and one out of sight by an arrow at
 * the edge. AssertPlatesClear, AssertArrowsClearOf, Seen and Badge hold the shared measurements,
 * and guards beside many checks make sure that there was something to measure.
 */
using System.Numerics;
using Strivora.Engine.Animation;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Engine.World;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.QuickChat;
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
        // The fallbacks of 0 and 99 lie outside the tolerances, so a missing arrow fails the
        // checks instead of passing them. An angle of 0 points right.
        Assert.Equal(Screen.Width, right?.Node.Rect.WorldBounds.Max.X ?? 0, 0.5f);
        Assert.Equal(0, right?.angle ?? 99, 1f);
        var ball = game.Find<BallUIController>().hudPointer;

        // The score board stands where the ball's arrow would, so the arrow steps aside along the edge and points up.
        Assert.InRange(ball?.angle ?? 0, 20, 160);
        // Assert.False also fails on null, so the ball's arrow has to exist.
        Assert.False(ball?.face.Rect.WorldBounds.Overlaps(game.Find("scoreBoard").Rect.WorldBounds));

        opponents[0].PlaceAt(3, 0);
        game.Step(2);
        Assert.Equal((false, true), (right?.Node.Active, opponents[0].uiController?.hudInfo?.Node.Active));
    }

    [Fact]
    public void Another_player_leaving_the_view_shows_his_name_on_his_plate_or_on_his_arrow_never_on_both()
    {
        using var game = ShownMatch.InPlay();
        var other = game.Others(TeamType.Red)[0];
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        var (plates, arrows) = (0, 0);
        // Steps of 0.1 with a frame each take him slowly out of the view, so that the very frames
        // in which plate and arrow change places are checked.
        for (var z = 0f; z < 14; z += 0.1f)
        {
            other.PlaceAt(4, -z);
            game.Step(1);
            var (plate, arrow) = (other.uiController?.hudInfo?.Node.Active, other.uiController?.hudPointer?.Node.Active);
            Assert.False(plate == true && arrow == true, $"Both show at z = {-z}.");
            (plates, arrows) = (plates + (plate == true ? 1 : 0), arrows + (arrow == true ? 1 : 0));
        }

        // Without this the test would pass if neither sign ever showed.
        Assert.True(plates > 0 && arrows > 0);
    }

    [Fact]
    public void Arrows_of_players_bunched_out_of_sight_stand_apart_and_clear_of_the_balls()
    {
        using var game = ShownMatch.InPlay();
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(17, 1);
        // The opponents stand 0.6 further across and 0.3 further up for each index, the first on
        // the ball's own place: index 1 is at (17.6, 1.3). Their arrows would nearly coincide if
        // nothing kept them apart.
        foreach (var (opponent, index) in game.Others(TeamType.Red).Select((opponent, index) => (opponent, index)))
            opponent.PlaceAt(17 + (index * 0.6f), 1 + (index * 0.3f));
        game.Run(1);
        game.Screenshot("match-edge-arrows-bunched");

        var faces = game.Others(TeamType.Red).Select(opponent => opponent.uiController?.hudPointer?.face)
            .Append(game.Find<BallUIController>().hudPointer?.face)
            .Select(face => Badge(face?.Rect.WorldBounds ?? default)).ToList();
        // A missing arrow gives a box at the screen's origin, which this range at the right edge
        // rejects.
        Assert.All(faces, face => Assert.InRange(face.Max.X, Screen.Width - 60, Screen.Width));
        // Pairs each face with the ones after it, so every pair is tested once: three faces give
        // 0-1, 0-2 and 1-2.
        Assert.All(
            faces.SelectMany((face, index) => faces.Skip(index + 1), (face, other) => face.Overlaps(other)),
            Assert.False);
    }

    [Fact]
    public void Arrows_that_the_buttons_lift_out_of_a_corner_stand_apart()
    {
        using var game = ShownMatch.InPlay();
        // The camera is not locked here, so the corner is seen as it is in play.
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
    public void A_board_fades_while_anybody_or_his_plate_is_behind_it()
    {
        using var game = ShownMatch.InPlay();
        var (board, scores) = (game.Find("mvpController").Get<SeeThrough>(), game.Find("scoreBoard").Get<SeeThrough>());

        // The camera keeps the controlled player clear of the boards unless it is held in place.
        GameCamera.Lock(-10, 0);
        game.Me.PlaceAt(-17.5f, 4.2f);
        game.Ball.PlaceAt(-4, -9);
        game.Run(1.5);
        game.Screenshot("match-board-over-player");
        Assert.Equal((true, SeeThrough.Faded), (board.Covers, board.group.Opacity));
        // Each board fades by itself: only the one with somebody behind it does.
        Assert.Equal(1, scores.group.Opacity);

        // A mate under the board, then one below it whose bubble reaches into it.
        var mate = game.Others(TeamType.Blue)[0];
        // The user leaves the board first, so that the mate alone can be the reason for it to
        // fade.
        game.Me.PlaceAt(-10, 0);
        mate.PlaceAt(-17.5f, 4.2f);
        game.Run(1.5);
        Assert.Equal((true, SeeThrough.Faded), (board.Covers, board.group.Opacity));

        mate.PlaceAt(-17.5f, 1.6f);
        mate.uiController?.ShowQuickChatMessage("Laugh", QuickMessageType.emoji);
        game.Run(1);
        game.Screenshot("match-board-over-bubble");
        // The mate's cap must be clear of the board, which leaves his bubble as what it fades for.
        Assert.False(board.Node.Rect.WorldBounds.Overlaps(Seen(mate)));
        Assert.Equal((true, SeeThrough.Faded), (board.Covers, board.group.Opacity));

        // With the camera free and the six players in a row from x = -6 to 6.5, nothing is behind
        // either board and both must return to full opacity.
        GameCamera.isLock = false;
        foreach (var (player, index) in game.Match.players.Cast<Player>().Select((player, index) => (player, index)))
            player.PlaceAt((index * 2.5f) - 6, -4);
        game.Ball.PlaceAt(3, -6);
        game.Run(1.5);
        Assert.All(
            new[] { board, scores },
            seeThrough => Assert.Equal((false, 1f), (seeThrough.Covers, seeThrough.group.Opacity)));
    }

    /// <summary>
    /// Two sizes of 16:9 and one wider screen, as the room for plates depends on both the scale and
    /// the shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(960, 540)]
    public void Plates_of_players_who_stand_close_give_way_and_stay_whole_on_the_screen(int width, int height)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        var (mates, opponents) = (game.Others(TeamType.Blue), game.Others(TeamType.Red));
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        mates[0].PlaceAt(0.9f, 0.3f);
        opponents[0].PlaceAt(-0.5f, 1);
        opponents[1].PlaceAt(0.4f, -1.1f);
        game.Ball.PlaceAt(3, -3);
        game.Run(1);
        game.Screenshot($"match-plates-bunched-{width}x{height}");
        AssertPlatesClear(game);

        // So high in the view that the plate has no room above its player.
        var point = game.Me.uiController!.transformHudPoint;
        // The plate's point is measured with the player at z = 0 and one unit further up, which
        // gives its rise in the view per unit of z. The next line solves for the z that brings it
        // to 0.99 of the view's height: with a low of 0.6 and a high of 0.65 that is 0.39 / 0.05 =
        // 7.8.
        var (low, high) = (Camera.Main!.WorldToViewport(point.Position).Y, Camera.Main.WorldToViewport(point.Position + Vector3.UnitZ).Y);
        game.Me.PlaceAt(-6, (0.99f - low) / (high - low));
        game.Run(1);
        game.Screenshot($"match-plate-at-the-top-{width}x{height}");
        // He must keep his plate there; hiding it would pass the check that follows.
        Assert.True(game.Me.uiController?.hudInfo?.Node.Active);
        AssertPlatesClear(game);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(960, 540)]
    public void No_edge_arrow_stands_over_a_control(int width, int height)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(-8, 0);
        game.Me.PlaceAt(-8, 0);
        game.Ball.PlaceAt(17, -9);
        var others = game.Match.players.Cast<Player>().Where(player => player != game.Me).ToList();
        foreach (var (player, (x, z)) in others.Zip<Player, (float, float)>([(17, -7), (17, -4.5f), (17, 9), (-1.5f, -11), (-13.5f, -11)]))
            player.PlaceAt(x, z);
        game.Run(1.5);
        game.Screenshot($"match-edge-arrows-by-the-controls-{width}x{height}");

        Node[] controls = [game.Find("joystick/Base"), .. game.Find("skillButtons").Children, game.Find("quickChatButton")];
        // A control's children may reach beyond it, so their boxes are taken along with its own;
        // parts that are hidden or have no box do not count.
        var taken = controls.SelectMany(control => control.Children.Prepend(control))
            .Where(part => part.HasRect && part.IsShown()).Select(part => part.Rect.WorldBounds).ToList();
        var arrows = others.Select(player => player.uiController?.hudPointer).OfType<HudPointerLayer>()
            .Append(game.Find<BallUIController>().hudPointer!).Where(arrow => arrow.Node.Active).ToList();
        // The five others and the ball are all out of sight, so each must have its arrow; with
        // fewer, the next check could pass by leaving arrows out.
        Assert.Equal(6, arrows.Count);
        AssertArrowsClearOf(arrows, taken);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void No_edge_arrow_hides_under_the_open_list_of_chat_messages(int width, int height)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(2, -2);
        var others = game.Match.players.Cast<Player>().Where(player => player != game.Me).ToList();
        foreach (var (player, (x, z)) in others.Zip<Player, (float, float)>([(17, 2), (17, 4), (17, 6), (-3, -11), (3, -11)]))
            player.PlaceAt(x, z);
        // The list has to be open before the arrows are read, and the second after the click gives
        // them time to make way.
        game.Click("quickChatButton");
        game.Run(1);
        game.Screenshot($"match-edge-arrows-by-the-chat-list-{width}x{height}");

        var list = game.Find<QuickChatList>().panel;
        // Here the whole tree under the panel counts, not only the direct children as with the
        // buttons.
        var taken = list.SelfAndDescendants().Where(part => part.HasRect && part.IsShown()).Select(part => part.Rect.WorldBounds).ToList();
        var arrows = others.Select(player => player.uiController?.hudPointer).OfType<HudPointerLayer>().Where(arrow => arrow.Node.Active).ToList();
        Assert.NotEmpty(arrows);
        AssertArrowsClearOf(arrows, taken);
    }

    // The user first, then the others in their order of making; some stand out of sight by the edge that the crowd is near.
    [Theory]
    [InlineData(2560, 1080, new[] { 11.26f, -3.33f, 11.72f, -1.38f, 10.95f, -4.7f, 18.47f, -4.39f, 11.49f, -2.36f, 10.41f, -3.86f })]
    [InlineData(1280, 720, new[] { -9, 0.55f, -19, -1.54f, -9.98f, 0.33f, -8.52f, -0.33f, -8.76f, -1.3f, -7.58f, 1.13f })]
    public void No_plate_of_a_crowd_by_the_edge_shows_over_an_arrow(int width, int height, float[] places)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(0, 0);
        // False sorts before true, which puts the user first, and OrderBy is stable, so the others
        // keep their order. Player i takes the numbers at 2i and 2i + 1: in the first case player
        // 1 goes to (11.72, -1.38).
        var players = game.Match.players.Cast<Player>().OrderBy(player => player != game.Me).ToList();
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
            player.PlaceAt(places[2 * index], places[(2 * index) + 1]);
        game.Ball.PlaceAt(places[0] + 3, places[1] - 2);
        game.Run(1);
        game.Screenshot($"match-crowd-by-the-arrows-{width}x{height}-{places[1]}");

        var arrows = players.Select(player => player.uiController?.hudPointer).OfType<HudPlayerPointer>()
            .Where(arrow => arrow.Node.Active).Select(arrow => (Badge: Badge(arrow.face.Rect.WorldBounds), Name: arrow.textName.WorldTextBounds))
            .ToList();
        Assert.NotEmpty(arrows);
        // A plate faded to nothing cannot hide an arrow, so only active plates with some opacity
        // are compared.
        foreach (var plate in players.Select(player => player.uiController?.hudInfo).OfType<HudPlayerInfo>()
            .Where(plate => plate.Node.Active && plate.fixedCanvasGroup.Opacity > 0))
        {
            Assert.DoesNotContain(arrows, arrow => arrow.Badge.Overlaps(plate.NameBounds) || arrow.Name.Overlaps(plate.NameBounds));
        }
    }

    [Fact]
    public void The_ball_under_a_button_is_shown_by_its_arrow_though_it_is_on_the_screen()
    {
        using var game = ShownMatch.InPlay();
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(0, 2);
        game.Run(1);
        var (balls, camera) = (game.Find<BallUIController>(), game.Find<Camera>());
        // NotEqual to true lets the arrow be missing as well as switched off, for it may not have
        // been made yet.
        Assert.NotEqual(true, balls.hudPointer?.Node.Active);

        // The ground under the middle of the Shoot button.
        var shoot = camera.ViewportToWorld(new Vector3(game.Find("skillButtons/skill1").Rect.WorldBounds.Center / Screen.Size, 0));
        var down = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation);
        // Goes from the camera's point along its line of sight until the height is the ball's
        // radius. From a height of 10 with a radius of 0.5 and a down.Y of -0.95, the factor is
        // (0.5 - 10) / -0.95 = 10.
        var under = shoot + (down * ((game.Ball.Radius - shoot.Y) / down.Y));
        game.Ball.PlaceAt(under.X, under.Z);
        game.Step(2);
        // The camera does see the ball, so only the button over it can be the reason for the
        // arrow.
        Assert.True(GameCamera.IsVisible(game.Ball.Position));
        Assert.True(balls.hudPointer?.Node.Active);

        game.Ball.PlaceAt(0, 2);
        game.Step(2);
        Assert.False(balls.hudPointer?.Node.Active);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_plate_of_a_player_under_a_button_leaves_its_key_and_name_readable(int width, int height)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(0, 0);
        game.Me.PlaceAt(0, 0);
        game.Ball.PlaceAt(0, 3);
        var camera = game.Find<Camera>();
        var shoot = game.Find("skillButtons/skill1");
        var other = game.Others(TeamType.Red)[0];
        var down = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation);
        // The offsets are parts of the button's size from its middle, so -0.45 and 0.5 mean near
        // its left side, at the top edge.
        foreach (var (across, up) in new[] { (0f, 0f), (-0.45f, 0.5f), (0.4f, 0.55f) })
        {
            var bounds = shoot.Rect.WorldBounds;
            var at = camera.ViewportToWorld(new Vector3((bounds.Center + (new Vector2(across, up) * bounds.Size)) / Screen.Size, 0));
            var under = at + (down * ((other.Radius - at.Y) / down.Y));
            other.PlaceAt(under.X, under.Z);
            game.Run(1);

            var plate = other.uiController!.hudInfo!;
            var controls = game.Find("skillButtons").Children.SelectMany(button => button.Children.Prepend(button))
                .Where(part => part.HasRect && part.IsShown()).Select(part => part.Rect.WorldBounds);
            // The plate may hide, fade or move aside; what fails is a plate that can be seen with
            // its name on a button.
            Assert.False(
                plate.Node.Active && plate.fixedCanvasGroup.Opacity > 0 && controls.Any(plate.NameBounds.Overlaps),
                $"The plate at {plate.NameBounds} lies on a button, its player {across}, {up} from the Shoot button's middle.");
        }
    }

    // The user first, then the others in their order of making, packed closer than their plates have room for.
    [Theory]
    [InlineData(1280, 720, new[] { 0f, 0, 0.3f, 0.2f, -0.3f, 0.1f, 0.1f, -0.3f, 0.2f, 0.5f, -0.2f, -0.4f })]
    [InlineData(960, 540, new[] { 0f, 0, 0.3f, 0.2f, -0.3f, 0.1f, 0.1f, -0.3f, 0.2f, 0.5f, -0.2f, -0.4f })]
    [InlineData(1280, 720, new[] { 2f, 3.5f, 2.4f, 3.6f, 1.6f, 3.4f, 2.2f, 3.2f, 1.8f, 3.7f, 2.5f, 3.3f })]
    [InlineData(960, 540, new[] { -3f, 0, -2, 0, -1, 0, 0, 0, 1, 0, 2, 0 })]
    public void No_two_plates_of_a_crowd_show_over_each_other(int width, int height, float[] places)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(0, 0);
        var players = game.Match.players.Cast<Player>().OrderBy(player => player != game.Me).ToList();
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
            player.PlaceAt(places[2 * index], places[(2 * index) + 1]);
        game.Ball.PlaceAt(6, -6);
        game.Run(1);
        game.Screenshot($"match-crowd-plates-{width}x{height}-{places[1]}");

        var shown = players.Select(player => player.uiController?.hudInfo).OfType<HudPlayerInfo>()
            .Where(plate => plate.Node.Active && plate.fixedCanvasGroup.Opacity > 0).ToList();
        // Hiding plates is allowed for the others, but the user's own must stay, which also keeps
        // the list from being empty.
        Assert.Contains(shown, plate => plate.player == game.Me);
        foreach (var plate in shown)
        {
            var over = shown.Where(other => other != plate && other.NameBounds.Overlaps(plate.NameBounds)).Select(other => other.textName.Text);
            Assert.True(!over.Any(), $"{plate.textName.Text}'s plate lies on {string.Join(", ", over)}'s");
        }
    }

    [Fact]
    public void No_plate_shows_over_another_player_s_chat_bubble()
    {
        using var game = ShownMatch.InPlay();
        GameCamera.Lock(0, 0);
        game.Ball.PlaceAt(6, -6);
        var other = game.Others(TeamType.Red)[0];
        foreach (var (x, z) in new[] { (1.4f, 1.1f), (-1.5f, 1f), (1.2f, 0.9f), (-1.2f, 1.2f), (0.3f, 2f) })
        {
            game.Me.PlaceAt(0, 0);
            other.PlaceAt(x, z);
            // Each round sends a new message, so that a bubble is up when the boxes are read half
            // a second later.
            game.Match.SendQuickChatMessage(game.Account.id, "saveGoalAreaMessage", QuickMessageType.text);
            game.Run(0.5);

            // The values are taken without a check: no bubble or no bounds throws and fails the
            // test.
            var bubble = game.Me.uiController!.hudQuickChatMessage!.Bounds!.Value;
            var plate = other.uiController!.hudInfo!;
            Assert.False(
                plate.Node.Active && plate.fixedCanvasGroup.Opacity > 0 && plate.NameBounds.Overlaps(bubble),
                $"The plate at {plate.NameBounds} lies on the bubble at {bubble}, its player at {x}, {z}.");
            // The user's own plate may not give way to his own bubble.
            Assert.True(game.Me.uiController!.hudInfo is { Node.Active: true, fixedCanvasGroup.Opacity: > 0 });
        }

        game.Screenshot("match-plate-by-a-bubble");
    }

    [Fact]
    public void The_controlled_player_keeps_his_plate_by_another_player_s_chat_bubble()
    {
        using var game = ShownMatch.InPlay();
        GameCamera.Lock(0, 0);
        game.Ball.PlaceAt(6, -6);
        var (other, mate) = (game.Others(TeamType.Red)[0], game.Others(TeamType.Blue)[0]);

        // He stands where the other's bubble shows, with a mate close over him.
        foreach (var (x, z, mateX, mateZ) in new[] { (0f, 1.7f, 0.1f, 2.6f), (0.4f, 1.5f, 0.3f, 2.4f), (-0.5f, 1.6f, -0.2f, 2.5f), (1.4f, 1.1f, 5f, -5f) })
        {
            // In the first three cases the mate stands 0.9 above the user, so that he and the
            // bubble both compete with the plate for its place; in the fourth the mate is far off.
            other.PlaceAt(0, 0);
            game.Me.PlaceAt(x, z);
            mate.PlaceAt(mateX, mateZ);
            game.Match.SendQuickChatMessage(other.userInfo.accountId, "saveGoalAreaMessage", QuickMessageType.text);
            game.Run(0.5);

            var mine = game.Me.uiController!.hudInfo!;
            Assert.True(mine is { Node.Active: true, fixedCanvasGroup.Opacity: > 0 }, $"He stands at {x}, {z}: {mine.Node.Active} {mine.fixedCanvasGroup.Opacity} {game.Me.uiController!.hudPointer?.Node.Active}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_controlled_player_under_a_button_shows_his_name_on_his_arrow_or_on_his_plate_never_on_both(int width, int height)
    {
        using var game = ShownMatch.InPlay();
        game.Resize(width, height);
        GameCamera.Lock(0, 0);
        game.Ball.PlaceAt(0, 3);
        var (camera, shoot, me) = (game.Find<Camera>(), game.Find("skillButtons/skill1"), game.Me);
        var down = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation);
        var (arrows, plates) = (0, 0);
        // From the button's middle out to three times its size up and to the left, so that the
        // user is covered in some cases and free in others.
        foreach (var (across, up) in new[] { (0f, 0f), (-0.45f, 0.5f), (0.4f, 0.55f), (-1.5f, 1.5f), (-3f, 3f) })
        {
            var bounds = shoot.Rect.WorldBounds;
            var at = camera.ViewportToWorld(new Vector3((bounds.Center + (new Vector2(across, up) * bounds.Size)) / Screen.Size, 0));
            var under = at + (down * ((me.Radius - at.Y) / down.Y));
            me.PlaceAt(under.X, under.Z);
            game.Run(1);

            var (plate, arrow) = (me.uiController!.hudInfo!, me.uiController.hudPointer);
            // A plate shows only if it is active and has some opacity; an arrow that was never
            // made counts as not showing.
            var (plateShows, arrowShows) = (plate.Node.Active && plate.fixedCanvasGroup.Opacity > 0, arrow is { Node.Active: true });
            Assert.False(plateShows && arrowShows, $"Both show, {across}, {up} from the Shoot button's middle.");
            (arrows, plates) = (arrows + (arrowShows ? 1 : 0), plates + (plateShows ? 1 : 0));
        }

        // Both outcomes must have come up, or the check in the loop proved little.
        Assert.True(arrows > 0 && plates > 0, $"{arrows} arrows, {plates} plates");
    }

    [Fact]
    public void A_plate_is_cut_to_twelve_letters_and_steps_aside_from_a_body_behind_it()
    {
        using var game = ShownMatch.InPlay(setup: new GameSetup { Account = s => s.Account.name = "Thirteen12345" });
        var (plate, mate) = (game.Me.uiController?.hudInfo, game.Others(TeamType.Blue)[0]);
        // Thirteen letters are one too many: twelve stay and two dots follow.
        Assert.Equal("Thirteen1234..", plate?.textName.Text);

        mate.PlaceAt(game.Me.Position.X, game.Me.Position.Z + 1.2f);
        game.Run(0.5);
        // The count shows that the mate's body was noticed; the plate then leaves its own place
        // for another and keeps its full opacity, so it moves instead of fading.
        Assert.True(game.Me.uiController?.collisionCount > 0);
        Assert.NotEqual(HudPlayerInfo.OwnPlace, plate?.place);
        Assert.False(plate?.NameBounds.Overlaps(Seen(mate)));
        Assert.Equal(1, plate?.fixedCanvasGroup.Opacity);

        // Once the mate is gone the plate has to go back to its own place.
        mate.PlaceAt(10, 9);
        game.Run(0.5);
        Assert.Equal((HudPlayerInfo.OwnPlace, 1f), (plate?.place, plate?.fixedCanvasGroup.Opacity));
    }

    [Fact]
    public void A_target_marker_shows_only_in_frames_in_which_it_is_asked_for()
    {
        using var host = new HeadlessHost();
        var mark = new Node("Mark");
        var marker = Stage.Add(new Node("Marker").Add(mark).With(new Animator())).Attach(new TargetPointer());
        // One call holds for one frame: the first step shows the mark, and the second, before
        // which Show was not called, hides it. Whoever wants the marker must ask again each frame.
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
        // ToList makes a copy to loop over, because RemovePlayer changes the list of players.
        foreach (var player in game.Match.players.ToList())
        {
            // The bubble is opened first so that it too has to go with its player.
            player.Node.FindInChildren<PlayerUIController>()?.ShowQuickChatMessage("Laugh", QuickMessageType.emoji);
            game.Match.RemovePlayer(player);
        }

        game.Step(2);
        // The arrow of the ball is the one element that may remain.
        Assert.All(game.Find("hud").Children, element => Assert.Same(game.Find<BallUIController>().hudPointer?.Node, element));
    }

    [Fact]
    public void A_plate_under_the_count_down_fades_until_the_kick_off()
    {
        using var game = ShownMatch.AtCountDown();
        game.RunUntil(() => game.IsShown("countDownStart") && game.TextOf("countDownStart") == "2");
        game.Run(0.5);
        var number = game.Find("countDownStart/Number");
        var plates = game.Match.players.Cast<Player>().Select(player => player.uiController?.hudInfo)
            .OfType<HudPlayerInfo>().Where(plate => plate.Node.Active).ToList();
        // The plates are split by whether the number lies over them, and the same group is
        // followed from here to the kick-off.
        var under = plates.Where(plate => plate.NameBounds.Overlaps(number.Rect.WorldBounds)).ToList();
        Assert.NotEmpty(under);
        Assert.All(under, plate => Assert.Equal(0, plate.fixedCanvasGroup.Opacity));
        Assert.All(plates.Except(under), plate => Assert.Equal(1, plate.fixedCanvasGroup.Opacity));

        // Between one number and the next.
        game.RunUntil(() => !game.IsShown("countDownStart"));
        // The number is gone for a moment, but the plates stay hidden, so they do not flicker
        // between numbers.
        Assert.All(under, plate => Assert.Equal(0, plate.fixedCanvasGroup.Opacity));

        game.RunUntil(() => game.Match.IsPlayMatch);
        game.Run(0.8);
        Assert.All(under, plate => Assert.Equal(1, plate.fixedCanvasGroup.Opacity));
    }

    /// <summary>
    /// The names on the plates that show lie whole on the screen, clear of each other and of every other player's cap.
    /// </summary>
    private static void AssertPlatesClear(GameDriver game)
    {
        var players = game.Match.players.Cast<Player>().ToList();
        var names = players.Select(player => (player, plate: player.uiController?.hudInfo))
            .Where(shown => shown.plate is { Node.Active: true }).Select(shown => (shown.player, box: shown.plate!.NameBounds))
            .ToList();
        var screen = new Box(Vector2.Zero, Screen.Size);
        // Both corners inside the screen mean that the whole box is; the player's name goes along
        // as the message.
        Assert.All(names, name => Assert.True(screen.Contains(name.box.Min) && screen.Contains(name.box.Max), name.player.userInfo.userName));
        foreach (var (player, box) in names)
        {
            Assert.DoesNotContain(names, other => other.player != player && other.box.Overlaps(box));
            // A plate may lie over its own player's cap, so he is left out.
            Assert.DoesNotContain(players, other => other != player && Seen(other).Overlaps(box));
        }
    }

    /// <summary>A player's cap as it is seen, in screen pixels.</summary>
    private static Box Seen(Player player)
    {
        var camera = Camera.Main!;
        var centre = camera.WorldToDrawnViewport(player.Node.DrawnPosition).AsVector2() * Screen.Size;
        // Scales 1.1 times the radius from world units to pixels by the screen's height: a radius
        // of 0.5, a camera size of 9 and a height of 720 give 44 pixels.
        return Box.Around(centre, new Vector2(1.1f * player.Radius / camera.Size * Screen.Height));
    }

    /// <summary>The round badge that an arrow's face shows, whatever the size of the face's own box.</summary>
    private static void AssertArrowsClearOf(IEnumerable<HudPointerLayer> arrows, List<Box> taken)
    {
        // Fails if a drawn part of an arrow overlaps a taken box. The face's first child is left
        // out, and the first child of the arrow's own node is added.
        foreach (var arrow in arrows)
        {
            // The tip, the badge and the name.
            var drawn = arrow.face.Children.Skip(1).Append(arrow.arrow.Children[0]).Select(part => part.Rect.WorldBounds);
            Assert.DoesNotContain(drawn, part => taken.Any(part.Overlaps));
        }
    }

    /// <summary>
    /// A fixed 46 pixels about the face's centre, which the tests of arrows standing apart compare
    /// in place of the face's own box.
    /// </summary>
    private static Box Badge(Box face) => Box.Around(face.Center, new Vector2(46));
}
