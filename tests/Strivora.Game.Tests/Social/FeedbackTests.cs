/*
 * Sends feedback through the settings page and reads it back from the server, then opens the form
 * once more to see that it was emptied.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Social.Feedback;
using Strivora.Game.Theme;
using Strivora.Game.Theme.Parts;

namespace Strivora.Game.Tests.Social;

public sealed class FeedbackTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("fan@example.com", "fan@example.com")]
    public void A_message_is_stored_once_it_says_something(string mail, string? storedMail)
    {
        using var game = GameDriver.AtHome();
        game.Click("home/Settings");
        game.Click("sendFeedback");
        game.Settle();

        var send = game.Find("send").Get<KitButton>();
        // Blanks alone count as no text. The button turns grey but still takes the click, so that
        // it can answer with the error.
        game.Type("feedbackHint", "   ");
        Assert.Equal(Palette.Slate, send.Color);
        game.Click("send");
        game.WaitForText("emptyError");

        game.Type("feedbackHint", "More goals, please!");
        Assert.Equal(Palette.Green, send.Color);
        game.Type("mailHint", mail);
        game.Click("send");
        game.Settle();

        // A single stored entry shows that the refused first click sent nothing. A mail left empty
        // is stored as null.
        var stored = Assert.Single(game.Server.Running?.ReadFeedback() ?? []);
        Assert.Equal(("More goals, please!", storedMail), (stored.Message, stored.Mail));
        Assert.True(game.Says("feedbackThanks"));
        Assert.Equal((true, false), (game.IsOpen(MenuPages.Settings), game.IsOpen(MenuPages.Feedback)));

        game.Click("sendFeedback");
        var page = game.Find<FeedbackPage>();
        Assert.Equal(("", "", Palette.Slate), (page.dataInput.Text, page.mailInput.Text, send.Color));
    }
}
