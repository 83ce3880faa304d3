/*
 * Builds two kinds of lobby card, each a stack of faces over one place: a vacancy, an invitation,
 * a suggestion or a player, and for the custom kind also a bot. Normal and Custom create the card
 * component with its faces first, then wire presses to the card's own methods and wrap the tree as
 * its widget. The helpers for players, invitations, suggestions and the bubble return components
 * already tied to their nodes, so that callers can put them straight into a stack.
 */
using Strivora.Game.Energy;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby.Cards;

/// <summary>The cards of the two kinds of lobby.</summary>
internal static class CardLayouts
{
    public static readonly Vector2 NormalSize = new(270, 476);
    public static readonly Vector2 CustomSize = new(168, 148);

    /// <summary>A character standing on the pitch under its name plate, or the outline of a place for one.</summary>
    public static Node Normal()
    {
        var place = Stack().Size(184, 248).At(Alignment.Center, 0, 40);
        // Made before the card because the player's layers need it; its button is attached
        // afterwards, once there is a card to call.
        var figure = Stack().Named("Figure").Size(200, 340).At(Alignment.Bottom, 0, 30);
        var card = new LobbyCard
        {
            actionPosition = Stack().Size(1).At(Alignment.Center, 0, 50),
            vacancy = Vacancy(plusSize: 72).Named("Invite"),
            invitation = Invitation(textSize: 24),
            suggestion = Suggestion(),
            player = StandingPlayer(figure),
        };

        figure.With(new TouchArea()).Attach(new Button(card.ButtonShowActions));
        // A press means something different by face: an empty place opens the invite panel, an
        // invitation shows its actions, and the suggestion gets no handler here.
        place.Add(
            card.vacancy.Clickable(card.ButtonOpenInvitePanel),
            card.invitation.Clickable(card.ButtonShowActions),
            card.suggestion);
        return Stack(place, card.player, card.actionPosition).Size(NormalSize.X, NormalSize.Y).AsWidget("card", card);
    }

    /// <summary>A tile with a player's or a bot's head.</summary>
    public static Node Custom()
    {
        var bot = new Widget();
        var botImage = Picture().Fill(8);
        var card = new CustomLobbyCard
        {
            // Just below the card, so that the popup's tail touches its edge and leaves the name readable.
            actionPosition = Stack().Size(1).At(Alignment.Bottom, 0, -8),
            vacancy = Vacancy(plusSize: 56),
            invitation = Invitation(textSize: 18),
            suggestion = Suggestion(),
            player = PlayerTile(),
            bot = bot,
            botImage = botImage,
        };

        var botTile = Tile(botImage, Text("bot", 18), out _, out _).AsWidget("bot", bot);
        // One handler covers the whole tile, so even a press on an empty place goes to
        // ButtonShowActions.
        var faces = Stack(card.vacancy, card.invitation, card.suggestion, card.player, botTile).Named("Faces").Fill()
            .Clickable(card.ButtonShowActions);
        return Stack(faces, card.actionPosition).AsWidget("card", card);
    }

    private static LobbyPlayerSlot StandingPlayer(Node touch)
    {
        var spineSlot = Stack().Size(296, 376).At(Alignment.Bottom, 0, 16).Untouchable();
        var ball = Icon("ball", 64).At(Alignment.Bottom, 102, 30);
        var bar = EnergyBarLayout.Build(24);
        var energy = Row(0, bar.Grow()).Named("Energy").Height(28).Clickable(LobbyPlayerSlot.OpenEnergyDetail);
        var level = Tag(Text(size: 16).As(out var levelText), Palette.White);
        // Three lines of 30, 20 and 28 with gaps of 1 and padding of 8 above and below make a
        // plate 96 high.
        var plate = Column(
                1,
                Row(6, Headline(size: 26).Align(Alignment.Left).Grow().As(out var characterName), level).Height(30),
                Row(4, Text(size: 15).Plain().Align(Alignment.Left).Grow().As(out var rarity), Icon("cup", 20),
                    Text(size: 17).As(out var score)).Height(20),
                energy)
            .Named("Plate").Pad(new Padding(16, 8, 14, 8)).OnPanel(Palette.DeepPanel).Width(250).At(Alignment.Top);

        var owner = new Widget();
        var name = Row(0, Text(size: 18).MaxWidth(210).As(out var playerName), OwnerMark(owner, 30, -18, -10))
            .Named("Name").Pad(16, 0).OnPill().Height(28).At(Alignment.Bottom);
        var bubble = Bubble();
        var slot = new LobbyPlayerSlot
        {
            playerNameText = playerName,
            owner = owner,
            characterNameText = characterName,
            characterLevelText = levelText,
            characterRarityText = rarity,
            characterScoreText = score,
            characterSmartColor = level.Recolorable(Palette.Common, rarity),
            spineSlot = spineSlot,
            lobbyPlayerSlotState = bubble,
            energyProgress = bar,
            ownParts = [energy, ball],
        };
        // Back to front. The touch layer lies over the ball but under the plate, so the energy row
        // keeps its own press.
        Stack(spineSlot, ball, touch, plate, name, bubble).Fill().AsWidget("player", slot);
        return slot;
    }

    private static CustomLobbyPlayerSlot PlayerTile()
    {
        var owner = new Widget();
        var head = Picture().Fill(4);
        var name = Text(size: 18);
        var tile = Tile(head, name, out var window, out var namePlate).Add(OwnerMark(owner, 38, -10, -14));
        var slot = new CustomLobbyPlayerSlot
        {
            playerNameText = name,
            owner = owner,
            characterIcon = head,
            rarerityImage = window,
            readyBackgroundImage = namePlate,
            readyColor = Palette.Green,
            unReadyColor = Palette.DeepPanel,
        };
        tile.AsWidget("player", slot);
        return slot;
    }

    private static Node Tile(Image art, Label name, out Graphic window, out ShapeGraphic namePlate)
    {
        // Negative insets let the name run 4 units past the plate on either side.
        var line = Stack(name.Fill(-4, 0, -4, 0)).Height(24).On(new PlateShape(Palette.White, 8), out namePlate);
        // The shape stays white and the graphic carries the colour, so the player's slot can
        // change it between ready and unready.
        namePlate.Color = Palette.DeepPanel;
        return Card(art, Palette.Slate, out window, line).Fill();
    }

    private static Node OwnerMark(Widget owner, float size, float x, float y) =>
        Icon("crown", size).At(Alignment.TopLeft, x, y).AsWidget("owner", owner);

    /// <summary>
    /// The plus keeps a margin of 0.16 of the circle: at 72 that is 11.52 a side, leaving 48.96.
    /// </summary>
    private static Node Vacancy(float plusSize) => Stack(
        Stack(Icon("plus").Tinted(Palette.White.SetAlpha(0.85f)).Fill(plusSize * 0.16f))
            .OnPill(Palette.White.SetAlpha(0.18f)).Size(plusSize).At(Alignment.Center))
        .Named("Vacancy").Fill()
        .On(new PlateShape(Palette.DeepPanel.SetAlpha(0.55f), Metrics.Corner)).On(new SlotShape());

    /// <summary>
    /// Icon and caption follow the text size: 24 gives an icon of 72 and a caption of 19.2.
    /// </summary>
    private static LobbyInvitingPlayer Invitation(float textSize)
    {
        var name = Text(size: textSize);
        var label = new LobbyInvitingPlayer { userNameText = name };
        Column(4, Icon("hourglass", textSize * 3).Pulsing(), name, Caption("invitePending", textSize * 0.8f))
            .Pad(6).Align(Alignment.Center).Fill().OnPanel(Palette.DeepPanel).AsWidget("invitation", label);
        return label;
    }

    private static LobbySuggestPlayer Suggestion()
    {
        var label = new LobbySuggestPlayer { userNameText = Text(size: 18) };
        // The label itself is the widget, a strip 26 high along the bottom, so the rest of the
        // card stays in view.
        label.userNameText.Along(Alignment.Bottom, 26, margin: 8).AsWidget("suggestion", label);
        return label;
    }

    private static LobbyPlayerSlotState Bubble()
    {
        var bubble = new LobbyPlayerSlotState { messageText = Text(size: 20).Plain(Palette.Ink) };
        // As high as its offset, 14, so it hangs just below the body's edge.
        var tail = Stack().Size(20, 14).On(new PointerShape(Palette.White)).At(Alignment.BottomLeft, 18, -14);
        var body = Row(0, bubble.messageText, tail).Pad(16, 0).Height(42).At(Alignment.BottomLeft)
            .On(new PlateShape(Palette.White, Metrics.SmallCorner, Metrics.Outline));
        // The anchor is one unit in size and the body grows from its bottom left corner, so a
        // longer message leaves the tail in place. Untouchable lets presses through to the figure.
        Stack(body).Size(1).At(Alignment.Top, 84, 166).Untouchable().AsWidget("state", bubble)
            .Entering(Entrance.Pop, body);
        return bubble;
    }
}
