/*
 * Builds the node tree of the character details page and hands its changeable parts to a
 * CharacterDetails, which fills them each time it opens. The parts are made first, then the page
 * object that refers to them, and last the three columns, which take the stats, skills and upgrade
 * panels back from the page. The side columns have fixed widths of 370 and 410, and the stage
 * between them grows into what is left.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Characters;

/// <summary>The figure in the middle, name and skills on the left, stats and upgrade on the right.</summary>
internal static class CharacterDetailsLayout
{
    private const float TagHeight = 36;
    private const float HeadHeight = 50;

    public static Page<CharacterDetails> Build()
    {
        var name = Headline(size: 50).Named("Name").Height(60);
        var rarity = Tag(Text(size: 19).As(out var rarityText), Palette.White, TagHeight).Named("Rarity");
        var level = Tag(Text(size: 19).As(out var levelText), Palette.Button, TagHeight).Named("Level");
        var cups = Amount(Icon("cup", 28), Text(size: 19).As(out var cupsText)).Named("Cups")
            .Pad(Metrics.Gap, 0).Height(TagHeight).OnPill();
        var stage = Stage(out var glow, out var figure);
        var selectText = Headline("select", 32);
        var inUseTick = Icon("tick", 36).Inactive();
        // Made without a handler, because the page needs the button and the handler needs the
        // page. The click is joined on once both exist.
        var select = Button(Palette.Gold, clicked: null, inUseTick, selectText).Named("select").Height(74).MinWidth(240);

        // The figure slot starts empty; the page spawns the animated figure into it and destroys
        // the previous one. The rarity colour reaches both the tag and the glow behind the figure.
        var page = new CharacterDetails
        {
            statsController = StatsLayout.Build(),
            skillsController = SkillsLayout.List(),
            upgradeDisplay = UpgradeLayout.Build(),
            selectButton = select,
            selectText = selectText,
            inUseTick = inUseTick,
            spineSlot = figure,
            characterNameText = name,
            characterRarityText = rarityText,
            characterLevelText = levelText,
            characterScoreText = cupsText,
            rarityColor = rarity.Recolorable(Palette.Common, glow),
            scoreTag = cups,
            lockedNote = LockedNote(),
        };
        select.Clicked += page.ButtonSelectCharacter;

        var left = Side(
            370,
            Column(6, name, Row(8, rarity, level, cups).Align(Alignment.Center).Height(TagHeight))
                .Pad(new Padding(12, 10, 12, 18)).OnPanel(Palette.DeepPanel),
            Section(Headline("skills", 26), Palette.Purple, page.skillsController, HeadHeight),
            select);
        // The upgrade panel and the locked note share this column because they exclude each other:
        // the page closes the first when there is no owned record, and shows the second only for
        // the user's own view. Another player's character gets neither.
        var right = Side(
            410,
            Section(Headline("stats", 26), Palette.Blue, page.statsController, HeadHeight),
            page.upgradeDisplay,
            page.lockedNote);

        var content = Row(0, left, stage.Grow(), right);
        return Page("characterDetails", Headline("characters"), page, content, BackdropShape.Violet).AsPage(page);
    }

    private static Node Side(float width, params IEnumerable<Node> panels) =>
        Column(12, panels).Width(width).Align(Alignment.Center);

    /// <summary>
    /// The order in the stack puts the figure in front of the podium. Its foot lies at -12 + 490 /
    /// 2 = 233 below the centre, within the podium's top face, which runs from 212 - 48 = 164 to
    /// 242.
    /// </summary>
    private static Node Stage(out Node glow, out Node figure)
    {
        glow = Icon("glow", 560).At(Alignment.Center, 0, -10);
        figure = Stack().Named("Figure").Size(385, 490).At(Alignment.Center, 0, -12);
        var podium = Stack().Size(330, 96).On(new PodiumShape()).At(Alignment.Center, 0, 212);
        return Stack(glow, podium, figure).Untouchable();
    }

    private static Node LockedNote() => Row(
        14,
        Picture("Chests/Icons/magicChest").Size(120),
        Column(
            4,
            Row(6, Icon("lock", 30), Headline("characterLocked", 26).Tinted(Palette.Gold)).Height(36),
            Paragraph("characterLockedInfo", 19).Align(Alignment.Left)).Align(Alignment.Left).Grow())
        .Named("Locked").Pad(16, 0).Height(160).OnPanel(Palette.DeepPanel);

    /// <summary>The round plinth that the figure stands on.</summary>
    private sealed record PodiumShape : Shape
    {
        /// <summary>
        /// Height of the visible side. Of an area 96 high, the top face takes 0 to 78 and the lower
        /// oval 18 to 96, so both stay within it.
        /// </summary>
        private const float Thickness = 18;

        public override float Overhang => Metrics.Outline;

        /// <summary>
        /// Paints from back to front: the top face must follow the lower oval to hide all but its
        /// front edge, and its outline comes last so that no fill covers it.
        /// </summary>
        public override void Paint(Painter painter, Area area)
        {
            var top = area.Inset(0, 0, 0, Thickness);
            var outline = Brush.Stroke(Palette.Ink, Metrics.Outline);
            painter.Oval(top.Offset(0, Thickness), Palette.Grass.Shade());
            painter.Oval(top.Offset(0, Thickness), outline);
            painter.Oval(top, Palette.LightGrass);
            painter.Oval(top.Inset(26, 9, 26, 9), Brush.Stroke(Palette.White.SetAlpha(0.55f), Metrics.Outline));
            painter.Oval(top, outline);
        }
    }
}
