using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Profiles;

/// <summary>The page for a personal note. The server has no place for one, so nothing typed here is kept.</summary>
internal sealed class EditQuotePage : Widget
{
    public required TextField quoteInput;

    public override void Open()
    {
        base.Open();
        quoteInput.Text = "";
    }
}
