using Strivora.Game.Match.Flow;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>All the messages of one category, each sent by a tap.</summary>
internal sealed class QuickChatList : Widget
{
    private const float ChosenCategoryAlpha = 0.3f;

    /// <summary>The backgrounds of the category buttons, in the order of <see cref="QuickMessageType"/>.</summary>
    public readonly List<Graphic> categoryImages = [];

    public required Node content;

    /// <summary>None until a category has been shown.</summary>
    private List<QuickChatListMessageItem>? messageItems;

    private QuickMessageType messageType;

    public QuickChatButton chatButton { get => field.OrNotSet(); set; }

    /// <summary>The panel of messages, without the area around it that closes the list on a click.</summary>
    public Node panel { get => field.OrNotSet(); set; }

    /// <summary>The kind of the last message sent from here, which the wheel and the next list show.</summary>
    public QuickMessageType lastMessageType { get; private set; }

    private bool isCreate => messageItems is not null;

    public void OnSelectedACategory(IReadOnlyList<string> messages, QuickMessageType type)
    {
        if (isCreate && messageType == type)
            return;

        messageType = type;
        for (var i = 0; i < categoryImages.Count; i++)
            categoryImages[i].Color = categoryImages[i].Color.SetAlpha(i == (int)type ? ChosenCategoryAlpha : 0);

        messageItems?.ForEach(item => item.Node.Destroy());
        messageItems = [.. messages.Select(AddItem)];
    }

    public void CategoryButton(int category)
    {
        var type = (QuickMessageType)category;
        if (Enum.IsDefined(type))
            OnSelectedACategory(chatButton.KeysOf(type), type);
    }

    public void OnSelectedAMessage(string messageKey)
    {
        lastMessageType = messageType;
        chatButton.SendQuickMessage(messageKey, messageType);
    }

    private QuickChatListMessageItem AddItem(string key)
    {
        var item = Resources.Spawn(QuickChatListMessageItem.Key, content).Get<QuickChatListMessageItem>();
        item.FillData(key, OnSelectedAMessage);
        return item;
    }
}
