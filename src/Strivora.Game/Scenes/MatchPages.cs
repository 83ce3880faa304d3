using Strivora.Game.Match.Boards;
using Strivora.Game.Results.Details;
using Strivora.Game.Results.Score;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The match's pages that others open or fill, by the paths that <see cref="MatchScene"/> gives them.</summary>
internal static class MatchPages
{
    public static readonly PageHandle<Widget> Hud = new("pages/game/gameUI/hud");
    public static readonly PageHandle<Widget> ScoreBoard = new("pages/game/gameUI/scoreBoard");
    public static readonly PageHandle<Widget> SkillButtons = new("pages/game/gameUI/skillButtons");
    public static readonly PageHandle<Widget> Joystick = new("pages/game/gameUI/joystick");
    public static readonly PageHandle<SkipTutorialButton> SkipTutorial = new("pages/game/gameUI/skipTutorial");
    public static readonly PageHandle<Widget> Announcements = new("pages/game/announcement");
    public static readonly PageHandle<CountDownAnnouncement> CountDown = new("pages/game/announcement/countDownStart");
    public static readonly PageHandle<ExtraTimeAnnouncement> ExtraTime = new("pages/game/announcement/extraTime");
    public static readonly PageHandle<Widget> Start = new("pages/game/announcement/start");
    public static readonly PageHandle<Widget> End = new("pages/game/announcement/end");
    public static readonly PageHandle<GoalAnnouncement> Goal = new("pages/game/announcement/goal");
    public static readonly PageHandle<Widget> GoldenGoal = new("pages/game/announcement/goldenGoal");
    public static readonly PageHandle<ResultDetailsPanel> ResultDetails = new("pages/resultDetails");
    public static readonly PageHandle<MatchResultController> Result = new("pages/resultDetails/matchResult");
    public static readonly PageHandle<PopupInfos> Tooltip = new("pages/infos");

    /// <summary>Every page above, for the test that finds each in the scene.</summary>
    public static IReadOnlyList<IPageHandle> All { get; } =
    [
        Hud, ScoreBoard, SkillButtons, Joystick, SkipTutorial, Announcements, CountDown, ExtraTime, Start, End, Goal,
        GoldenGoal, ResultDetails, Result, Tooltip,
    ];
}
