/*
 * Opens the player's own profile and those of others, and changes the name and the avatar through
 * the page as a player would. Tests compare three places: the texts on the page, the account in
 * the game and the account stored on the server. game.Sent tells whether a request left the game
 * at all, which separates a refusal by the game from one by the server. AtOwnProfile, Rename and
 * AddRival prepare the common situations.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Ui;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Social;
using Strivora.Game.Social.Profiles;
using Strivora.Model.Accounts;
using Strivora.Model.Social;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Social;

public sealed class ProfileTests
{
    private const int NamePrice = 30;
    private const string Editor = "pages/profile/settings";

    /// <summary>
    /// The numbers follow from the tables: level 2 needs 100 + 2 × 50 = 200 experience, so 150
    /// reads "150/200" and fills 0.75 of the bar.
    /// </summary>
    [Fact]
    public void The_own_profile_shows_the_account_without_asking_the_server()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = t => t.Set("ExperianceFixedValues", "firstExpNeed", 100)
                .Set("ExperianceFixedValues", "expNeedIncrementPerLevel", 50),
            Account = s => (s.Account.level, s.Account.exp, s.Account.totalGoal, s.Account.totalAsist) = (2, 150, 7, 3),
        });
        Assert.Equal("150/200", game.TextOf("home/Profile/Experience"));

        OpenOwn(game);

        Assert.Equal($"ID: #{game.Account.id}", game.TextOf("profile/Id"));
        Assert.Equal(0.75f, game.Find<ProfilePage>().expScroolBar.HandleSize);
        Assert.Equal(
            ["CUPS", "0", "RANK", "-", "MATCHES", "0", "WINS", "0", "GOALS", "7", "ASSISTS", "3"],
            game.TextsOf("profile/Statistics"));
        Assert.DoesNotContain("OnGetProfileUser", game.Sent);
        Assert.Equal("Next league at 5 cups", game.TextOf("profile/CupsCaption"));

        game.Click("profileLookCharacter");
        game.WaitFor(MenuPages.CharacterDetails);
        game.Settle();
        // Escape leads from the character details to the home page, not back to the profile they
        // were opened from.
        game.Press(Key.Escape);
        game.WaitFor(MenuPages.Home);
    }

    [Fact]
    public void The_first_new_name_is_free_the_second_is_paid_and_the_third_is_too_dear()
    {
        // The 35 diamonds stay untouched by the first change, fall to 5 with the second and cannot
        // pay 30 for the third.
        using var game = AtOwnProfile(diamonds: NamePrice + 5);

        Rename(game, "Çağrı İşöğü");
        Assert.Equal(("Çağrı İşöğü", NamePrice + 5), (game.TextOf("profile/Name"), game.Account.diamond));
        Assert.False(game.IsOpen(Editor));

        // Fifteen characters are the most a name may have, so this one sits right on the limit.
        Rename(game, "Fifteen letters");
        Assert.Equal(("Fifteen letters", "5"), (game.TextOf("profile/Name"), game.TextOf("treasures/Diamonds")));

        Rename(game, "Pauper");
        Assert.True(game.Says("messageBoxHaveNotEnoughDiamondDescription"));
        // The third name was stopped in the game: only the first two reached the server.
        Assert.Equal(2, game.Sent.Count(name => name == "OnEditNickname"));

        game.Click("settings/Close");
        game.Click("profile/Back");
        Assert.Equal("Fifteen letters", game.TextOf("home/Profile/Name"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The limits are 3 and 15 characters. "Player1010" is refused as the current name, and the
    /// last two rows have three characters each, so their length alone would let them pass.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Al")]
    [InlineData("     ")]
    [InlineData("Player1010")]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u4E2D\u6587\u540D")]
    public void A_name_that_is_short_blank_unchanged_or_undrawable_is_not_sent(string name)
    {
        using var game = AtOwnProfile();

        Rename(game, name);

        Assert.True(game.Shows(Language.Format("lineInfoNotValidNickName", 3, 15)));
        Assert.DoesNotContain("OnEditNickname", game.Sent);
    }

    [Fact]
    public void What_no_font_can_draw_is_refused_as_it_is_typed_and_Turkish_letters_stay()
    {
        using var game = AtOwnProfile();
        game.Click("EditName");
        game.Settle();

        // Enter is not pressed, so both the removal and the notice have to come from typing alone.
        // The letters around the removed character stay in place.
        game.Type("nicknameHint", "Şükrü \U0001F600ığ");

        Assert.Equal("Şükrü ığ", game.Find("nicknameHint").Get<TextField>().Text);
        Assert.True(game.Shows(Language.Format("lineInfoNotValidNickName", 3, 15)));
    }

    [Fact]
    public void A_chosen_avatar_is_marked_shown_and_kept()
    {
        using var game = AtOwnProfile();
        game.Click("EditAvatar");
        game.Settle();
        Assert.Equal(Account.AvatarCount, game.FindAll("AvatarChoice").Count);
        // Avatars are numbered from 0, so the count itself is the first number without a picture.
        Assert.Null(SocialManager.GetAvatar(Account.AvatarCount));

        // The second click picks the avatar that is already chosen. It must leave one mark and
        // send no second request.
        for (var clicks = 0; clicks < 2; clicks++)
        {
            game.Click("AvatarChoice", 17);
            game.Settle();
        }

        // The mark is a child of the chosen avatar, so its parent tells the number; a missing
        // parent gives -1 and fails the comparison.
        Assert.Equal(17, Assert.Single(game.FindAll("Selected")).Parent?.Get<AvatarDisplay>().avatarID ?? -1);
        Assert.Same(SocialManager.GetAvatar(17), game.Find<ProfilePage>().profileImage.Sprite);
        Assert.Single(game.Sent, "OnUpdateAvatarIcon");
        Assert.Equal(17, game.Stored.Account.avatarID);
    }

    /// <summary>
    /// A null in the last column means that no message is required; the general error must then be
    /// absent, as it belongs to the time-outs.
    /// </summary>
    [Theory]
    [InlineData("OnEditNickname", false, null)]
    [InlineData("OnEditNickname", true, "sorryOnError")]
    [InlineData("OnUpdateAvatarIcon", false, null)]
    [InlineData("OnUpdateAvatarIcon", true, "sorryOnError")]
    [InlineData("OnGetProfileUser", false, "profileUnavailable")]
    [InlineData("OnGetProfileUser", true, "sorryOnError")]
    public void A_refusal_or_a_time_out_changes_nothing(string request, bool timesOut, string? says)
    {
        using var game = AtOwnProfile();
        // Copied before the request, so that any change applied too early and not taken back shows
        // up as a difference.
        var before = (game.Account.name, game.Account.avatarID, game.Account.changeNameCount);
        if (timesOut)
            game.LoseRequest(request);
        else
            game.Refuse(request);

        if (request == "OnEditNickname")
        {
            Rename(game, "Striker");
        }
        else if (request == "OnUpdateAvatarIcon")
        {
            game.Click("EditAvatar");
            game.Settle();
            // The next number, wrapped at the end, differs from the current avatar and still
            // exists. Choosing the same one would send nothing.
            game.Click("AvatarChoice", (before.avatarID + 1) % Account.AvatarCount);
        }
        else
        {
            MainUser.Instance.socialManager.ShowProfile(AddRival(game));
        }

        game.Settle();
        Assert.Equal(before, (game.Account.name, game.Account.avatarID, game.Account.changeNameCount));
        Assert.Equal(before.name, game.TextOf("profile/Name"));
        Assert.Equal(says == "sorryOnError", game.Says("sorryOnError"));
        Assert.True(says is null || game.Says(says), says);
        Assert.False(WaitingNormal.Instance.IsOpen);
    }

    /// <summary>
    /// The reply comes when the menu page that asked for it has given way to the match. It may
    /// change the account but must not fail on the page.
    /// </summary>
    [Theory]
    [InlineData("OnGetProfileUser")]
    [InlineData("OnUpdateAvatarIcon")]
    [InlineData("OnEditNickname")]
    public void A_reply_that_lands_once_a_match_has_begun_changes_the_account_alone(string request)
    {
        // Slow enough that the menu takes clicks while the match is being set up.
        var slow = new SimilationConfig { Enable = true, MinPing = 1500, MaxPing = 1500 };
        using var game = GameDriver.AtHome(new GameSetup
        {
            Account = s => s.Account.diamond = NamePrice,
            Options = options => options with { Simulation = slow },
        });
        var rival = AddRival(game);
        game.Click("Play");
        // The match is already being set up when the request is made, so the reply to it is still
        // on its way when the scene changes.
        game.RunUntil(() => game.Sent.Contains("BeginMatch"), seconds: 20);

        if (request == "OnGetProfileUser")
        {
            MainUser.Instance.socialManager.ShowProfile(rival);
        }
        else
        {
            game.Click("home/Profile");
            game.Click(request == "OnEditNickname" ? "EditName" : "EditAvatar");
            if (request == "OnEditNickname")
            {
                game.Type("nicknameHint", "Striker");
                game.Press(Key.Enter);
            }
            else
            {
                game.Click("AvatarChoice", 5);
            }
        }

        game.RunUntil(() => GameScene.Game.IsActive, seconds: 20);
        game.RunUntil(() => game.Sent.Contains(request));
        // The reply is slow, so the match runs on long enough for it to arrive there.
        game.Run(4);

        // Each request may change its own field only: a new name leaves the avatar at 0, a new
        // avatar leaves the name, and looking at a profile changes neither.
        Assert.Equal(
            request switch { "OnEditNickname" => ("Striker", 0), "OnUpdateAvatarIcon" => ("Player1010", 5), _ => ("Player1010", 0) },
            (game.Account.name, (int)game.Account.avatarID));
        Assert.Equal(game.Stored.Account.name, game.Account.name);
    }

    [Fact]
    public void Another_player_is_fetched_and_cannot_be_edited()
    {
        using var game = GameDriver.AtHome();

        MainUser.Instance.socialManager.ShowProfile(AddRival(game));
        game.WaitFor("pages/profile");
        // The button is hidden on another player's profile, so its handler is called directly: it
        // has to refuse by itself.
        game.Find<ProfilePage>().ButtonEditNickname();
        game.Settle();

        Assert.Equal(("Rival", "Unranked"), (game.TextOf("profile/Name"), game.TextOf("profile/League")));
        Assert.Equal("Play a ranked match to join this season's league.", game.TextOf("profile/CupsCaption"));
        Assert.False(game.IsShown("EditName") || game.IsShown("EditAvatar") || game.IsOpen(Editor));
        game.Screenshot("profile-other");
    }

    [Fact]
    public void A_profile_from_a_newer_version_leaves_out_what_is_unknown()
    {
        using var game = AtOwnProfile();

        // The data goes straight to the page, as no request is needed to show values that the
        // game's tables do not have. Unknown entries are left out or read as unranked instead of
        // stopping the page.
        game.Find<ProfilePage>().Open(new ProfileUserInfo { characterKey = "Future", leagueID = 999, avatarID = 200 });
        game.Settle();

        Assert.False(game.IsShown("BestCharacter"));
        Assert.Equal("Unranked", game.TextOf("profile/League"));
    }

    /// <summary>
    /// Fixes the price of a name in the tables, so the sums in the tests do not hang on the shipped
    /// value. The caller has to dispose of the driver it gets.
    /// </summary>
    private static GameDriver AtOwnProfile(int diamonds = 0)
    {
        var game = GameDriver.AtHome(new GameSetup
        {
            Tables = t => t.Set("GameFixedValues", "changeNamePrice", NamePrice),
            Account = s => s.Account.diamond = diamonds,
        });
        OpenOwn(game);
        return game;
    }

    private static void OpenOwn(GameDriver game)
    {
        game.Click("home/Profile");
        game.Settle();
    }

    /// <summary>
    /// Returns once the game has settled, whether the name was taken or not; callers check the
    /// outcome. After a refusal the editor can still be open.
    /// </summary>
    private static void Rename(GameDriver game, string name)
    {
        game.Click("EditName");
        game.Settle();
        game.Type("nicknameHint", name);
        game.Press(Key.Enter);
        game.Settle();
    }

    /// <summary>
    /// Names the account "Rival" and carries its id out of the callback in one assignment. With no
    /// server running the callback is skipped and the id stays 0.
    /// </summary>
    private static int AddRival(GameDriver game)
    {
        var id = 0;
        game.Server.Running?.EditAccount("rival", s => (s.Account.name, id) = ("Rival", s.Account.id));
        return id;
    }
}
