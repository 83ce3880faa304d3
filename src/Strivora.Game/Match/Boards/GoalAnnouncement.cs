using Strivora.Model.Matches;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>
/// Names the team, the scorer and the assister of a goal. It closes as soon as it has finished opening.
/// </summary>
internal sealed class GoalAnnouncement : Widget
{
    /// <summary>By team.</summary>
    public required IReadOnlyList<Color> teamColors;

    public required Label teamText;
    public required Label goalPlayerName;

    /// <summary>Its parent is the assist row.</summary>
    public required Label asistPlayerName;

    /// <summary>What else takes the scorers' colour.</summary>
    public required IReadOnlyList<Graphic> trimmings;

    public void Open(GoalInfo goalInfo)
    {
        teamText.Color = teamColors[(int)goalInfo.team];
        teamText.Text = Language.Translate(goalInfo.team == TeamType.Blue ? "blueTeam" : "redTeam");
        foreach (var trimming in trimmings)
            trimming.Color = teamText.Color;

        // A ball that is carried into the carrier's own goal has no scorer.
        ShowName(goalPlayerName, goalInfo.goallerUser);
        ShowName(asistPlayerName, goalInfo.goallerUser is null ? null : goalInfo.assisterUser);
        Open();
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndOpen)
            Close();
    }

    private static void ShowName(Label line, MatchUserInfo? user)
    {
        line.Text = user?.userName ?? "";
        line.Node.Parent?.Active = user is not null;
    }
}
