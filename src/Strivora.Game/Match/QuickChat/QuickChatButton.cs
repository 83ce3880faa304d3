/*
 * Turns pointer gestures on the chat button into quick messages, with chatStyle recording whether
 * the wheel, the list or neither is in use. OnDrag opens and steers the wheel, OnDragEnd sends its
 * result, and OnRelease opens the list. Sending goes through SendQuickMessage, which closes both
 * and starts a cooldown; until OnCooldownEnd, nothing can be opened or sent.
 */
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Session;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>Sends canned messages: a drag opens the wheel and sends on release, a tap opens the list.</summary>
internal sealed class QuickChatButton : Joystick
{
    public required QuickChatWheel chatWheel;
    public required QuickChatList chatList;
    public required CooldownWidget cooldownRing;

    /// <summary>How far from the knob, in pixels, the pointer opens the wheel.</summary>
    public float wheelLimit;

    private List<string> textMessageKeys = [];
    private List<string> emojiMessageKeys = [];
    private int wheelMemberCount;
    private float cooldownTime;

    public enum Style
    {
        none,
        wheel,
        list,
    }

    public Style chatStyle { get; private set; }

    public bool isCooldown { get; private set; }

    public IReadOnlyList<string> KeysOf(QuickMessageType type) =>
        type == QuickMessageType.emoji ? emojiMessageKeys : textMessageKeys;

    public void SendQuickMessage(string messageKey, QuickMessageType type)
    {
        if (isCooldown)
            return;

        // Closing comes before the player check, so without a current player the wheel or list
        // still goes away, but no cooldown starts.
        Close();
        if (Player.current is not { } sender)
            return;

        MatchController.current?.SendQuickChatMessage(sender.userInfo.accountId, messageKey, type);
        cooldownRing.StartCooldown(cooldownTime);
        isCooldown = true;
    }

    public void Close()
    {
        chatStyle = Style.none;
        chatList.Close();
        chatWheel.Node.Get<Widget>().Close();
    }

    public void OnCooldownEnd() => isCooldown = false;

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        var distance = Vector2.Distance(center.Position.AsVector2(), pointer.Position);
        // With a wheelLimit of 36, a pointer 35 pixels away leaves the wheel shut and one at 36
        // opens it. OpenWheel changes chatStyle, so the next check already steers the wheel in the
        // same event.
        if (chatStyle == Style.none && !isCooldown && distance >= wheelLimit)
            OpenWheel();
        if (chatStyle == Style.wheel)
            chatWheel.SetDirection(direction);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        if (chatStyle == Style.wheel)
            SendQuickMessage(chatWheel.TakeResult(), chatList.lastMessageType);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        // If this runs before OnDragEnd, chatStyle is still wheel; if it runs after, the cooldown
        // of the message just sent keeps the list shut.
        if (isCooldown || chatStyle != Style.none)
            return;

        chatStyle = Style.list;
        chatList.OnSelectedACategory(KeysOf(chatList.lastMessageType), chatList.lastMessageType);
        chatList.Open();
    }

    protected override void OnCreate()
    {
        textMessageKeys = ReadKeys("QuickChatTextKeys", QuickMessageType.text);
        emojiMessageKeys = ReadKeys("QuickChatEmojiKeys", QuickMessageType.emoji);
        var settings = MatchTables.Row("QuickChatConfigurations");
        wheelMemberCount = settings.GetValue("wheelMemberCount");
        cooldownTime = settings.GetValue("cooldownTime");
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without a signed-in user the pattern does not match, and the button stays.
        if (MainUser.SignedIn is { account.hasTutorial: true })
            Node.Get<Widget>().Close();
    }

    // Downloaded tables may list messages that this version of the game cannot show.
    private static List<string> ReadKeys(string table, QuickMessageType type) =>
        MatchTables.Table(table).rows.ConvertAll(row => row.GetValue<string>("key") ?? "")
            .FindAll(key => HudQuickMessage.CanShow(type, key));

    private void OpenWheel()
    {
        var type = chatList.lastMessageType;
        // Leaving here keeps chatStyle at none, so a release can still open the list.
        if (KeysOf(type).Count == 0)
            return;

        chatWheel.Node.Get<Widget>().Open();
        // At least one option is taken even if the table says 0, since Draw divides 360 by their
        // number. With 8 keys and a wheelMemberCount of 6, the wheel gets 6 options of 60 degrees.
        chatWheel.optionSystem.Draw(type, [.. KeysOf(type).Take(Math.Max(1, wheelMemberCount))]);
        chatStyle = Style.wheel;
    }
}
