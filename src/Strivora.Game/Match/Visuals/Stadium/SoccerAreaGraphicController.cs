/*
 * Fits the graphics that PitchLook builds to the measures of the SoccerAreaBase found above this
 * node. Calculate does the whole layout and runs on creation; it has to run again after a change
 * of those measures, of lineAlpha or of lineThick. Parts are found by node name among the
 * descendants, so they must exist before a member that uses them is called. The team block line is
 * handled apart, through its own enable, update and disable methods, and Celebrate passes a goal
 * on to the net and the stands.
 */
using Strivora.Engine.World;
using Strivora.Game.Match.Pitch;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>
/// Sizes the floor, the lines and the goals from the pitch's measures. Its node's x-y plane is the ground.
/// </summary>
internal sealed class SoccerAreaGraphicController : Component
{
    private const float FullAlpha = 100;
    private const float BlockLineAlpha = 0.25f;

    /// <summary>The opacity of the lines, in percent.</summary>
    public float lineAlpha = FullAlpha;

    /// <summary>
    /// Used for layout only: it does not change how thick the lines are painted, so it must equal
    /// the thickness they were built with.
    /// </summary>
    public float lineThick = 0.068f;

    /// <summary>
    /// A pitch once found is kept, but a failed search is repeated at the next call, so the node
    /// may join its pitch later.
    /// </summary>
    public SoccerAreaBase? Controller => field ??= Node.FindInParents<SoccerAreaBase>();

    public WorldSprite floor => field ??= Element<WorldSprite>("Floor");

    public FlatGraphic frame => field ??= Element<FlatGraphic>("Frame");

    public FlatGraphic middleLine => field ??= Element<FlatGraphic>("Middle Line");

    public FlatGraphic teamBlockLine => field ??= Element<FlatGraphic>("TeamBlockLine");

    public GoalArea leftGoalArea => field ??= Element<GoalArea>("GoalArea - Left");

    public GoalArea rightGoalArea => field ??= Element<GoalArea>("GoalArea - Right");

    private Stands stands => field ??= Element<Stands>("Stands");

    /// <summary>
    /// This and the lookups below search the tree at each use, unlike the cached ones above.
    /// </summary>
    private FlatGraphic middleCircle => Element<FlatGraphic>("Middle Circle");

    private FlatGraphic penaltyAreaLeft => Element<FlatGraphic>("PenaltyArea - Left");

    private FlatGraphic leftPenaltyAreaHalfCircle => Element<FlatGraphic>("HalfCircle - Left");

    private FlatGraphic leftPenaltyAreaMark => Element<FlatGraphic>("PenaltyMark - Left");

    private FlatGraphic penaltyAreaRight => Element<FlatGraphic>("PenaltyArea - Right");

    private FlatGraphic rightPenaltyAreaHalfCircle => Element<FlatGraphic>("HalfCircle - Right");

    private FlatGraphic rightPenaltyAreaMark => Element<FlatGraphic>("PenaltyMark - Right");

    /// <summary>Lays one of the packaged grasses; a number that names none changes nothing.</summary>
    public void ChangeFloor(int index) =>
        floor.Sprite = Resources.Find<Sprite>($"Textures/Grass{index}") ?? floor.Sprite;

    public void Calculate()
    {
        if (Controller is not { } pitch)
            return;

        Node.LocalPosition = Vector3.Zero;
        lineAlpha = Math.Clamp(lineAlpha, 0, FullAlpha);
        floor.Size = new Vector2(pitch.soccerAreaWidth, pitch.soccerAreaHeight);
        stands.Size = frame.Size = new Vector2(pitch.FrameWidth, pitch.FrameHeigth);
        // The line stops short of the frame's own two lines, because translucent chalk would show
        // brighter where they overlap. A frame 10 high with lines of 0.09 leaves 9.82.
        middleLine.Size = middleLine.Size with { Y = frame.Size.Y - (2 * lineThick) };
        SetAlpha(frame, middleLine, middleCircle);

        // The boxes start at the inner edge of the goal line, which serves as their missing side.
        // A frame 20 wide with lines of 0.09 gives -9.91, and 9.91 for the right.
        var leftX = lineThick - (frame.Size.X / 2);
        LayOutEnd(pitch, leftX, penaltyAreaLeft, leftPenaltyAreaHalfCircle, leftPenaltyAreaMark);
        LayOutEnd(pitch, -leftX, penaltyAreaRight, rightPenaltyAreaHalfCircle, rightPenaltyAreaMark);
        leftGoalArea.Calculate(pitch.goalAreaWidthLeft);
        rightGoalArea.Calculate(pitch.goalAreaWidthRight);
    }

    public void EnableTeamBlockLine()
    {
        SetAlphaTeamBlock(BlockLineAlpha);
        teamBlockLine.Node.Active = true;
    }

    public void DisableTeamBlockLine()
    {
        SetAlphaTeamBlock(0);
        teamBlockLine.Node.Active = false;
    }

    /// <summary>Shows where a team is held back, ever fainter as the block runs down.</summary>
    public void UpdateTeamBlockLine(TeamType team, float progress)
    {
        if (Controller is not { } pitch)
            return;

        teamBlockLine.Size = teamBlockLine.Size with { Y = pitch.soccerAreaHeight };
        // Red's line stands on the positive side and blue's on the negative, each one middle
        // radius from the centre.
        teamBlockLine.Node.LocalPosition = Vector3.UnitX * pitch.middleRadius * (team == TeamType.Red ? 1 : -1);
        // Progress is expected to run from 0 to 1: the alpha is 0.25 at the start, 0.125 halfway
        // and 0 at the end.
        SetAlphaTeamBlock((1 - progress) * BlockLineAlpha);
    }

    /// <summary>The net that was hit billows, and the scorers' fans leap up.</summary>
    public void Celebrate(TeamType scorers)
    {
        (scorers == TeamType.Blue ? rightGoalArea : leftGoalArea).Celebrate();
        stands.Cheer(scorers);
    }

    protected override void OnCreate() => Calculate();

    /// <summary>
    /// First throws if no node has the name, so a misspelt or missing part fails at its first use.
    /// </summary>
    private T Element<T>(string name) where T : class =>
        Node.SelfAndDescendants().First(node => node.Name == name).Get<T>();

    /// <summary>The half circle and the mark hang under the box, and the right box is the left turned about.</summary>
    private void LayOutEnd(SoccerAreaBase pitch, float x, FlatGraphic box, FlatGraphic halfCircle, FlatGraphic mark)
    {
        box.Size = new Vector2(pitch.penaltyAreaWidth, pitch.penaltyAreaHeight);
        box.Node.LocalPosition = new Vector3(x, 0, 0);
        // These places are in the box's own space, where x runs into the field, so the same
        // positive values serve both ends.
        halfCircle.Node.LocalPosition = new Vector3(pitch.penaltyAreaWidth, 0, 0);
        mark.Node.LocalPosition = new Vector3(pitch.penaltyAreaWidth / 2, 0, 0);
        SetAlpha(box, halfCircle, mark);
    }

    private void SetAlpha(params ReadOnlySpan<FlatGraphic> lines)
    {
        foreach (var line in lines)
            line.Alpha = lineAlpha / FullAlpha;
    }

    private void SetAlphaTeamBlock(float alpha) => teamBlockLine.Alpha = alpha;
}
