using Strivora.Engine.World;
using Strivora.Game.Match.Pitch;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Visuals.Stadium;

/// <summary>Sizes the floor, the lines and the goals from the pitch's measures. Its node's x-y plane is the ground.</summary>
internal sealed class SoccerAreaGraphicController : Component
{
    private const float FullAlpha = 100;
    private const float BlockLineAlpha = 0.25f;

    public required WorldSprite floor;
    public required FlatGraphic frame;
    public required FlatGraphic middleLine;
    public required FlatGraphic middleCircle;
    public required FlatGraphic teamBlockLine;
    public required Stands stands;

    /// <summary>The right end is the left one turned about.</summary>
    public required End left, right;

    /// <summary>The opacity of the lines, in percent.</summary>
    public float lineAlpha = FullAlpha;

    public float lineThick = 0.068f;

    public SoccerAreaBase? Controller => field ??= Node.FindInParents<SoccerAreaBase>();

    /// <summary>Lays one of the packaged grasses; a number that names none changes nothing.</summary>
    public void ChangeFloor(int index) => floor.Sprite = Resources.Find<Sprite>($"Textures/Grass{index}") ?? floor.Sprite;

    public void Calculate()
    {
        if (Controller is not { } pitch)
            return;

        Node.LocalPosition = Vector3.Zero;
        lineAlpha = Math.Clamp(lineAlpha, 0, FullAlpha);
        floor.Size = new Vector2(pitch.soccerAreaWidth, pitch.soccerAreaHeight);
        stands.Size = frame.Size = new Vector2(pitch.FrameWidth, pitch.FrameHeigth);
        middleLine.Size = middleLine.Size with { Y = frame.Size.Y - (2 * lineThick) };
        SetAlpha(frame, middleLine, middleCircle);

        var leftX = lineThick - (frame.Size.X / 2);
        LayOut(left, pitch, leftX, pitch.goalAreaWidthLeft);
        LayOut(right, pitch, -leftX, pitch.goalAreaWidthRight);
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
        teamBlockLine.Node.LocalPosition = new Vector3(team == TeamType.Red ? pitch.middleRadius : -pitch.middleRadius, 0, 0);
        SetAlphaTeamBlock((1 - progress) * BlockLineAlpha);
    }

    /// <summary>The net that was hit billows, and the scorers' fans leap up.</summary>
    public void Celebrate(TeamType scorers)
    {
        (scorers == TeamType.Blue ? right : left).Goal.Celebrate();
        stands.Cheer(scorers);
    }

    protected override void OnCreate() => Calculate();

    private void LayOut(End end, SoccerAreaBase pitch, float x, float goalWidth)
    {
        end.PenaltyArea.Size = new Vector2(pitch.penaltyAreaWidth, pitch.penaltyAreaHeight);
        end.PenaltyArea.Node.LocalPosition = new Vector3(x, 0, 0);
        end.HalfCircle.Node.LocalPosition = new Vector3(pitch.penaltyAreaWidth, 0, 0);
        end.Mark.Node.LocalPosition = new Vector3(pitch.penaltyAreaWidth / 2, 0, 0);
        SetAlpha(end.PenaltyArea, end.HalfCircle, end.Mark);
        end.Goal.Calculate(goalWidth);
    }

    private void SetAlpha(params ReadOnlySpan<FlatGraphic> lines)
    {
        foreach (var line in lines)
            line.Alpha = lineAlpha / FullAlpha;
    }

    private void SetAlphaTeamBlock(float alpha) => teamBlockLine.Alpha = alpha;

    /// <summary>The markings and the goal at one end of the pitch; all hang under the penalty area.</summary>
    public sealed record End(FlatGraphic PenaltyArea, FlatGraphic HalfCircle, FlatGraphic Mark, GoalArea Goal);
}
