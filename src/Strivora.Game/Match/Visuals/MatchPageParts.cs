using Strivora.Game.Match.Boards;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Visuals;

/// <summary>The pages on the match page that others open or fill, as its layout hands them back.</summary>
internal sealed record MatchPageParts(
    Page<Widget> Hud,
    Page<Widget> ScoreBoard,
    Page<Widget> SkillButtons,
    Page<Widget> Joystick,
    Page<SkipTutorialButton> SkipTutorial,
    Banners Banners);
