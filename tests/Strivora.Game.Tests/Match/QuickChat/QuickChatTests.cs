/*
 * Drives quick chat through a shown match, from the button, list and wheel to the bubbles over
 * players and the banners of the teams. Some tests click and drag as a user does, and so meet the
 * cooldown between messages; others call SendQuickChatMessage directly to choose the sender and
 * the type. Time passes only when the game is run or settled, so each check follows a wait that
 * lets the interface catch up. Throw leaves the pointer down, and the caller decides whether to
 * release it and so send the choice.
 */
using System.Numerics;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Ui;
using Strivora.Engine.World;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.QuickChat;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Match.QuickChat;

public sealed class QuickChatTests
{
    /// <summary>
    /// Long enough for the next message to be allowed and for the bubble and banner of the last one
    /// to close.
    /// </summary>
    private const double CooldownSeconds = 4.1;

    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    public void The_wheel_sends_what_the_drag_points_at_time_after_time(string language)
    {
        // Expected texts come from Translate, so the same throws serve both languages.
        using var game = ShownMatch.InPlay(setup: new GameSetup { Language = language });
        (float Degrees, string Key)[] throws =
            [(200, "saveGoalAreaMessage"), (25, "passMessage"), (35, "goForwardMessage"), (355, "passMessage")];
        // 25 and 35 lie on either side of the border between two choices, while 355 and 25 share
        // one choice across the zero direction.
        foreach (var (degrees, key) in throws)
        {
            var end = Throw(game, degrees);
            game.Run(0.3);
            if (degrees == 200)
                game.Screenshot($"match-chat-wheel-{language}");
            // Released at the point the drag reached, so that letting go does not change the
            // choice.
            game.Host.Send(InputEvent.PointerUp(end));
            game.Run(0.3);

            Assert.Equal(Language.Translate(key), game.TextOf("Bubble"));
            Assert.Equal([game.Account.name, Language.Translate(key)], game.TextsOf("ChatBanner"));
            game.Run(CooldownSeconds);
            Assert.False(game.IsShown("Bubble") || game.IsShown("ChatBanner"));
        }
    }

    [Fact]
    public void The_list_sends_twice_running_but_not_while_cooling_down_and_the_wheel_keeps_its_category()
    {
        using var game = ShownMatch.InPlay();
        game.Click("quickChatButton");
        game.Settle();
        game.Screenshot("match-chat-list");
        game.Click("quickChatList/sorryMessage");
        game.Run(0.3);
        Assert.Equal("Sorry!", game.TextOf("Bubble"));

        game.Click("quickChatButton");
        // Throw runs first, as the argument, so the release follows its press. Both this drag and
        // the click before it fall within the cooldown: the list stays shut and the old text
        // remains.
        game.Host.Send(InputEvent.PointerUp(Throw(game, 180)));
        game.Run(0.3);
        Assert.False(game.IsShown("quickChatList"));
        Assert.Equal("Sorry!", game.TextOf("Bubble"));

        game.Run(CooldownSeconds);
        game.Click("quickChatButton");
        game.Click("quickChatList/emoji");
        game.Settle();
        game.Screenshot("match-chat-list-emoji");
        game.Click("quickChatList/Cool");
        game.Run(0.3);
        Assert.True(game.IsShown("Bubble/emoji"));
        // An emoji shows in the bubble only; banners are for text.
        Assert.False(game.IsShown("ChatBanner"));

        game.Run(CooldownSeconds);
        Throw(game, 120);
        game.Run(0.3);
        // The pointer is still down, so the choice is read from the wheel itself. Finding an emoji
        // there shows that the category picked in the list carried over to the wheel.
        Assert.Equal("Cool", game.Find<QuickChatWheel>().TakeResult());
        game.Screenshot("match-chat-wheel-emoji");
    }

    [Fact]
    public void The_open_list_leaves_the_keys_working_and_closes_on_escape_or_a_click_beside_it()
    {
        using var game = ShownMatch.InPlay();
        Action[] ways = [() => game.Press(Key.Escape), () => game.Host.Click(new Vector2(640, 400))];
        foreach (var close in ways)
        {
            game.Click("quickChatButton");
            game.Hold(Key.S);
            game.Settle();
            Assert.True(game.IsShown("quickChatList"));
            // S is still held at this point, so the open list has not taken the movement key away
            // from the player.
            Assert.Equal(-Vector2.UnitY, game.Me.moveDirection.current);

            close();
            game.Release(Key.S);
            game.Settle();
            Assert.False(game.IsShown("quickChatList"));
        }
    }

    [Fact]
    public void Each_team_has_one_banner_and_a_message_that_the_game_lacks_is_dropped()
    {
        using var game = ShownMatch.InPlay();
        var (mate, opponents) = (game.Others(TeamType.Blue)[0], game.Others(TeamType.Red));
        mate.PlaceAt(-7, -2);
        opponents[0].PlaceAt(2, -2);
        (int Sender, string Key, QuickMessageType Type)[] messages =
        [
            (game.Account.id, "passMessage", QuickMessageType.text),
            (mate.userInfo.accountId, "getBackMessage", QuickMessageType.text),
            (opponents[1].userInfo.accountId, "saveGoalAreaMessage", QuickMessageType.text),
            (opponents[0].userInfo.accountId, "Laugh", QuickMessageType.emoji),
            (game.Account.id, "noSuchText", QuickMessageType.text),
            (game.Account.id, "../../Player", QuickMessageType.emoji),
            (game.Account.id, "passMessage", (QuickMessageType)7),
        ];
        // All seven go out before a frame runs. Blue's banner ends with the mate's text, which
        // replaces the user's own, and Red's keeps its text because the later message is an emoji.
        // The last three have an unknown key, a path for a name and an undefined type; each is
        // dropped, so the user's bubble still says "Pass it!".
        foreach (var (sender, key, type) in messages)
            game.Match.SendQuickChatMessage(sender, key, type);
        game.Run(0.5);

        Assert.Equal(["Get back!", "Guard the goal!"], game.FindAll("ChatBanner").Select(
            banner => banner.Get<QuickChatAnnounce>().messageText.Text));
        Assert.Equal("Pass it!", game.Me.uiController?.hudQuickChatMessage?.message.messageText.Text);
        game.Screenshot("match-chat-bubbles");
    }

    [Fact]
    public void A_next_message_shows_alone_in_the_senders_bubble_and_after_a_banner_has_closed_a_new_one_shows()
    {
        using var game = ShownMatch.InPlay();
        var mate = game.Others(TeamType.Blue)[0];
        var own = game.Me.uiController!;
        (string Key, QuickMessageType Type, bool IsText)[] messages =
            [("passMessage", QuickMessageType.text, true), ("Laugh", QuickMessageType.emoji, false),
             ("getBackMessage", QuickMessageType.text, true)];
        // Text, emoji, text covers the change in both directions. The messages are 0.5 s apart and
        // all appear, so the cooldown met at the button does not hold back direct calls.
        foreach (var (key, type, isText) in messages)
        {
            game.Match.SendQuickChatMessage(game.Account.id, key, type);
            game.Run(0.5);
            var bubble = own.hudQuickChatMessage!;
            Assert.Equal((isText, !isText), (bubble.message.Node.IsShown(), bubble.emoji.Node.IsShown()));
            // An emoji adds one child, which must be gone once a text follows, or old emojis would
            // pile up under the bubble.
            Assert.Equal(isText ? 0 : 1, bubble.emoji.spineParent.Children.Count);
        }

        Assert.Equal("Get back!", game.TextOf("Bubble"));
        game.Run(CooldownSeconds);
        Assert.False(game.IsShown("Bubble") || game.IsShown("ChatBanner"));

        game.Match.SendQuickChatMessage(mate.userInfo.accountId, "saveGoalAreaMessage", QuickMessageType.text);
        game.Match.SendQuickChatMessage(game.Others(TeamType.Red)[0].userInfo.accountId, "passMessage", QuickMessageType.text);
        game.Run(0.5);
        Assert.Equal(
            ["Guard the goal!", "Pass it!"],
            game.FindAll("ChatBanner").Select(banner => banner.Get<QuickChatAnnounce>().messageText.Text));
        // Two banners are open, and TextsOf gives the texts of the first, which is Blue's.
        Assert.Equal([mate.userInfo.userName, "Guard the goal!"], game.TextsOf("ChatBanner"));
    }

    [Theory]
    [InlineData(-2.5f, 1280, 720)]
    [InlineData(2.5f, 720, 540)]
    [InlineData(-1.5f, 2560, 1080)]
    [InlineData(1.5f, 960, 540)]
    public void A_banner_keeps_clear_of_the_controlled_player_and_his_plate_and_bubble(float x, int width, int height)
    {
        using var game = ShownMatch.InPlay(setup: new GameSetup { ScreenSize = new(width, height) });
        // Half the pitch height less 0.5 puts the player just inside one edge, with the ball just
        // inside the opposite one.
        var far = (game.Match.soccerArea.soccerAreaHeight / 2) - 0.5f;
        game.Me.PlaceAt(x, far);
        game.Ball.PlaceAt(x, -far);
        game.Run(2);
        var own = game.Me.uiController!;
        game.Match.SendQuickChatMessage(game.Others(TeamType.Red)[0].userInfo.accountId, "passMessage", QuickMessageType.text);
        // The user's own message is needed as well: it opens the bubble whose bounds are read
        // below.
        game.Match.SendQuickChatMessage(game.Account.id, "getBackMessage", QuickMessageType.text);
        game.Run(0.5);
        game.Screenshot($"match-chat-banner-clear-{width}");

        // The viewport position is a fraction of the screen, so multiplying by the size brings it
        // into the same units as the banner bounds.
        var seen = game.Find<Camera>().WorldToDrawnViewport(game.Me.Node.DrawnPosition).AsVector2() * Screen.Size;
        // The player has no bounds of his own to read here, so a box scaled to the screen stands
        // for him: a height of 720 gives 80.
        var token = Box.Around(seen, new Vector2(Screen.Height / 9f));
        Box[] mine = [token, own.hudInfo!.NameBounds, own.hudQuickChatMessage!.Bounds!.Value];
        foreach (var banner in game.FindAll("ChatBanner").Select(node => HUD.DrawnBounds(node)!.Value))
            Assert.All(mine, part => Assert.False(banner.Overlaps(part), $"A banner at {banner} covers {part}."));
    }

    /// <summary>Presses the button and drags in one step, clockwise from up.</summary>
    private static Vector2 Throw(GameDriver game, float degrees)
    {
        var from = game.Find<QuickChatButton>().center.Rect.WorldBounds.Center;
        // Sine goes to x and cosine to y, so 0 degrees drags 80 up and 90 degrees drags 80 to the
        // right.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var to = from + (new Vector2(sin, cos) * 80);
        game.Host.Send(InputEvent.PointerMoved(from), InputEvent.PointerDown(from));
        game.Host.Send(InputEvent.PointerMoved(to));
        return to;
    }
}
