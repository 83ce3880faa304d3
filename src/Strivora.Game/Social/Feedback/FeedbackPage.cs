using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Feedback;

/// <summary>Takes a message for the makers of the game, and a mail address if the player wants an answer.</summary>
internal sealed class FeedbackPage : Widget
{
    public required TextField dataInput;
    public required TextField mailInput;

    public override void Open()
    {
        base.Open();
        dataInput.Text = "";
        mailInput.Text = "";
    }

    public void ButtonSend()
    {
        if (string.IsNullOrWhiteSpace(dataInput.Text))
        {
            LineInfo.Open(Language.Translate("emptyError"));
            return;
        }

        MainUser.Instance.feedbackManager.Send(dataInput.Text, mailInput.Text);
        LineInfo.Open(Language.Translate("feedbackThanks"));
        PageHistory.Back();
    }
}
