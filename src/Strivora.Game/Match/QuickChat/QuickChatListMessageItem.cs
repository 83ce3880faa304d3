/*
 * Shows one message as text with an optional icon, and hands its key back on a tap through the
 * callback given to FillData.
 */
using Strivora.Toolkit.Data;

namespace Strivora.Game.Match.QuickChat;

/// <summary>One line of the list of messages.</summary>
internal sealed class QuickChatListMessageItem : Component
{
    public const string Key = "QuickChat/Message";

    public required Label infoText;
    public required Image emojiImage;

    private Action<string>? onSelected;
    private string key = "";

    public void FillData(string messageKey, Action<string> selected)
    {
        (key, onSelected) = (messageKey, selected);
        Node.Name = key;
        // A key that the language lacks is shown as it stands.
        infoText.Text = Language.Has(key) ? Language.Translate(key) : key;
        emojiImage.Sprite = OptionObject.IconOf(key);
        emojiImage.Node.Active = emojiImage.Sprite is not null;
    }

    public void OnButtonClick() => onSelected?.Invoke(key);
}
