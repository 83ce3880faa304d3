using Strivora.Game.Match.Flow;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Match.QuickChat;

/// <summary>One text or emoji on the wheel.</summary>
internal sealed class OptionObject : Component
{
    public const string Key = "QuickChat/OptionObject";

    public required Label infoText;
    public required Image image;

    /// <summary>Greys the option while it is not pointed at.</summary>
    public required VisibilityGroup uIEffect;

    public string key { get; private set; } = "";

    /// <summary>The still picture of an emoji; none for any other key.</summary>
    public static Sprite? IconOf(string messageKey) =>
        Resources.Find<Sprite>("QuickChat/EmojiIcons/" + messageKey.ToLowerInvariant());

    public void Show(QuickMessageType type, string messageKey)
    {
        key = messageKey;
        infoText.Node.Active = type == QuickMessageType.text;
        image.Node.Active = !infoText.Node.Active;
        if (type == QuickMessageType.text)
            infoText.Text = Language.Translate(key);
        else
            image.Sprite = IconOf(key);
    }
}
