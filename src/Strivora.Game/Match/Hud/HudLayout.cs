/*
 * Builds the HUD's page and the node trees of the elements that follow something in the world.
 * Build hands NamePlate, BallPointer and PlayerPointer to the HUD as methods, so each call makes a
 * new tree; PlayerUIController asks for a plate or a player's arrow through HUD.CreateHudDisplay
 * and then calls its Init. Both arrows share Face, which returns the turning part and the tint
 * that the caller wires into its layer.
 */
using Strivora.Game.Match.QuickChat;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Hud;

/// <summary>The HUD and the looks of its elements.</summary>
internal static class HudLayout
{
    /// <summary>
    /// PlateSpacing keeps plates off an arrow with its own ArrowSize, also 88, so change the two
    /// together.
    /// </summary>
    private const float PointerSize = 88;
    private const float BadgeSize = 46;

    public static Page<Widget> Build(IReadOnlyList<Node> fixtures, IReadOnlyList<Node> banners, Label countDown) =>
        Stack().Named("hud").Fill().Untouchable().AsWidget("hud", new Widget { openOnStart = true }).With(new HUD
        {
            playerInfo = NamePlate,
            ballPointer = BallPointer,
            playerPointer = PlayerPointer,
            quickChatMessage = QuickChatLayout.Bubble,
            fixtures = fixtures,
            banners = banners,
            countDown = countDown,
        }).AsPage();

    private static Node NamePlate()
    {
        var name = Text(size: 17).Named("Name").Size(180, 26);
        var power = Progress(Palette.Legendary, height: 16).Width(92).At(Alignment.Center, 0, -24);
        var action = Text(size: Metrics.SmallestText).Size(180, 20).At(Alignment.Center, 0, -22);
        // Only the name and the action fade; the charge bar stays outside the group, so it still
        // shows when HudPlayerInfo sets the opacity to 0.
        var faded = Stack(name, action).Attach(new VisibilityGroup());
        return Stack(faded, power).Named("NamePlate").With(new HudPlayerInfo
        {
            textName = name,
            botAction = action,
            fixedCanvasGroup = faded,
            powerSlider = power,
            colors = [Palette.Gold, Palette.White],
        });
    }

    private static Node BallPointer()
    {
        var face = Face(Icon("ball", BadgeSize - 6), out var arrow, out var tint).Pulsing(1.1f);
        tint.SetColors(Palette.Gold);
        return Stack(face).Named("BallPointer").Size(PointerSize)
            .With(new HudPointerLayer { face = face, arrow = arrow });
    }

    private static Node PlayerPointer()
    {
        var icon = Picture().Size(BadgeSize - 10);
        // Settle keeps only the distance of 32 and picks the sign from the arrow's angle.
        var name = Text(size: Metrics.SmallestText).Named("Name").Size(PointerSize, 20).At(Alignment.Center, 0, 32);
        var face = Face(icon, out var arrow, out var tint).Add(name);
        return Stack(face).Named("PlayerPointer").Size(PointerSize).With(new HudPlayerPointer
        {
            face = face,
            arrow = arrow,
            imageIcon = icon,
            textName = name,
            smartColor = tint,
            colors = TeamColors.All,
        });
    }

    private static Node Face(Node picture, out Node arrow, out SmartColor tint)
    {
        // The centre lies 46 / 2 + 7 = 30 out, so the tip spans 20 to 40: its base tucks 3 under
        // the badge, whose radius is 23.
        var tip = Stack().Size(20, 28).On(new TipShape()).At(Alignment.Center, (BadgeSize / 2) + 7);
        var badge = Stack(picture).Size(BadgeSize).On(new PlateShape(Palette.White, PlateShape.Round, Metrics.Outline));
        // The wrapper shares the badge's centre, so turning it swings the tip around the badge.
        arrow = Stack(tip);
        tint = new SmartColor { objects = [tip, badge] };
        return Stack(arrow, badge).With(tint);
    }

    private sealed record TipShape : Shape
    {
        public override float Overhang => Metrics.Outline;

        public override void Paint(Painter painter, Area area)
        {
            // The point is at the middle of the right side, as HudPointerLayer takes 0 degrees to
            // be right.
            ReadOnlySpan<Vector2> corners = [new(0, 0), new(area.Width, area.Height / 2), new(0, area.Height)];
            painter.Polygon(corners, Palette.White);
            painter.Polygon(corners, Brush.Stroke(Palette.Ink, Metrics.Outline));
        }
    }
}
