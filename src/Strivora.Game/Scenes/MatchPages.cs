/*
 * Holds a static handle for each match page, so that other code can reach a page without knowing
 * the scene's node tree. The handles outlive a scene, while MatchScene.Build puts a new page into
 * each through Take. A handle added here needs its own Take there.
 */
using Strivora.Game.Match.Boards;
using Strivora.Game.Results.Details;
using Strivora.Game.Results.Score;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>
/// The match's pages that others open or fill. Each build of <see cref="MatchScene"/> gives them the pages that its
/// layouts hand back.
/// </summary>
internal static class MatchPages
{
    public static readonly PageHandle<Widget> Hud = new();
    public static readonly PageHandle<Widget> ScoreBoard = new();
    public static readonly PageHandle<Widget> SkillButtons = new();
    public static readonly PageHandle<Widget> Joystick = new();
    public static readonly PageHandle<SkipTutorialButton> SkipTutorial = new();
    public static readonly PageHandle<Widget> Announcements = new();
    public static readonly PageHandle<CountDownAnnouncement> CountDown = new();
    public static readonly PageHandle<ExtraTimeAnnouncement> ExtraTime = new();
    public static readonly PageHandle<Widget> Start = new();
    public static readonly PageHandle<Widget> End = new();
    public static readonly PageHandle<GoalAnnouncement> Goal = new();
    public static readonly PageHandle<Widget> GoldenGoal = new();
    /// <summary>
    /// The details page and the score below come from one layout call, which returns the page and
    /// hands out the score.
    /// </summary>
    public static readonly PageHandle<ResultDetailsPanel> ResultDetails = new();
    public static readonly PageHandle<MatchResultController> Result = new();
    /// <summary>
    /// Separate from the menu's tooltip, as each scene builds its own.
    /// </summary>
    public static readonly PageHandle<PopupInfos> Tooltip = new();
}
