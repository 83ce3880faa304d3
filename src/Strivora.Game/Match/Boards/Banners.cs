using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>The layer of the match's banners and each banner in it, as their layout hands them back.</summary>
/// <param name="Number">The count-down's number, which the name plates keep clear of.</param>
internal sealed record Banners(
    Page<Widget> Layer,
    Page<CountDownAnnouncement> CountDown,
    Page<Widget> Start,
    Page<GoalAnnouncement> Goal,
    Page<ExtraTimeAnnouncement> ExtraTime,
    Page<Widget> GoldenGoal,
    Page<Widget> End,
    Label Number);
