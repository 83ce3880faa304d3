/*
 * Builds the message box, the mail field and the send button, and hands both inputs to a
 * FeedbackPage. Its ButtonSend checks the message, passes it to the feedback manager and goes back
 * in the page history.
 */
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Feedback;

/// <summary>The feedback dialog: a message above a mail address.</summary>
internal static class FeedbackLayout
{
    private const int LongestMessage = 1000;
    private const int LongestMail = 100;

    public static Page<FeedbackPage> Build()
    {
        var message = TextBox("feedbackHint", LongestMessage).Height(220);
        var mail = TextField("mailHint", LongestMail);
        var page = new FeedbackPage { dataInput = message, mailInput = mail, saveToHistory = true };
        // Starts in the colour for nothing to send, as the page empties the box when it opens.
        // ButtonSend refuses a blank message by the same test that colours the button.
        var send = MainButton("send", page.ButtonSend, Palette.Slate);

        // Nothing to send looks it; a click still says why.
        message.Changed += text => send.Color = string.IsNullOrWhiteSpace(text) ? Palette.Slate : Palette.Green;

        var content = Column(
            14,
            Paragraph("feedbackIntro").Tinted(Palette.Quiet),
            message,
            mail,
            Row(0, send).Align(Alignment.Center));
        return Dialog("feedback", Headline("feedback", 32), page, content, PageHistory.Back, width: 760).AsPage(page);
    }
}
