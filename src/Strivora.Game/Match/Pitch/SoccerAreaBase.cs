using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Flow;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Pitch;

/// <summary>
/// The pitch: its measures, its walls and goals, the goal test, and the block that holds the scoring team back until
/// the kick-off. Blue defends the goal at negative x. "Width" runs along x and "height" along z.
/// </summary>
internal abstract class SoccerAreaBase : Component, IPacketFormatter
{
    public const string FloorName = "Collider - Floor";
    public const string SidesName = "Colliders - Side";
    public const string GoalsName = "Colliders - GoalArea";
    public const string BlockName = "Colliders - TeamBlock";
    public const string AntiBlockName = "Collider - TeamAntiBlock";
    public const float GoalDepth = 2;

    private const float FloorThickness = 3;
    private const float WallHeight = 6;
    private const float WallThickness = 30;
    private const float NetThickness = 0.25f;
    private const float NetOffset = 0.05f;

    public readonly TimerPro blockTimer = new();

    public float soccerAreaWidth = 22;
    public float soccerAreaHeight = 15;
    public float middleRadius = 2.12f;

    /// <summary>The length outside the playing frame, half of it behind each goal line.</summary>
    public float sideSpaceWidth = 1;

    public float sideSpaceHeigth = 1;
    public float penaltyAreaWidth = 8;
    public float penaltyAreaHeight = 4;

    /// <summary>The mouth of the goal at negative x.</summary>
    public float goalAreaWidthLeft = 4;

    public float goalAreaWidthRight = 4;

    /// <summary>The most seconds that the kick-off block lasts.</summary>
    public short teamBlockDelay = 5;

    public TeamType blockTeam;
    public bool enableBlock;

    public MatchBase match { get => field.OrNotSet(); set; }

    /// <summary>Blue's grid and Red's.</summary>
    public List<SpawnGrid> spawnGrids => field ??= Node.FindAllInChildren<SpawnGrid>(includeInactive: true);

    /// <summary>The playing length, from goal line to goal line.</summary>
    public float FrameWidth => soccerAreaWidth - sideSpaceWidth;

    public float FrameHeigth => soccerAreaHeight - sideSpaceHeigth;

    private BoxCollider Block => field ??= Boxes(BlockName)[0];

    private BoxCollider AntiBlock => field ??= Boxes(AntiBlockName)[0];

    /// <summary>The middle of the goal line that a team defends.</summary>
    public Vector3 GoalCentre(TeamType team) => new((team == TeamType.Blue ? -FrameWidth : FrameWidth) / 2, 0, 0);

    /// <summary>The mouth's width of the goal in the half where an x lies.</summary>
    public float GoalWidthAt(float x) => x < 0 ? goalAreaWidthLeft : goalAreaWidthRight;

    public bool IsInLineWithGoal(Vector3 position) => MathF.Abs(position.Z) < GoalWidthAt(position.X) / 2;

    /// <summary>
    /// A place for a body's centre, brought back in front of a goal's back net when it lies in line with the pocket and
    /// past that net's inner face: a body put there would be pushed out through the back of the net.
    /// </summary>
    public Vector3 KeepBeforeBackNet(Vector3 centre, float radius)
    {
        var deepest = (FrameWidth / 2) + GoalDepth - NetThickness - radius;
        if (MathF.Abs(centre.X) <= deepest || MathF.Abs(centre.Z) >= (GoalWidthAt(centre.X) / 2) + NetOffset)
            return centre;
        return centre with { X = MathF.CopySign(deepest, centre.X) };
    }

    /// <summary>Tells whether a ball is wholly over a goal line and between the posts, and who scored.</summary>
    public bool IsGool(Vector3 pos, float diameter, out TeamType team)
    {
        var isGoal = MathF.Abs(pos.X) > (FrameWidth + diameter) / 2
            && MathF.Abs(pos.Z) < (GoalWidthAt(pos.X) - diameter) / 2;
        team = isGoal && pos.X < 0 ? TeamType.Red : TeamType.Blue;
        return isGoal;
    }

    public void CalculateSpawnGrids(int blueTeamCount, int redTeamCount)
    {
        spawnGrids[(int)TeamType.Blue].playerCount = blueTeamCount;
        spawnGrids[(int)TeamType.Red].playerCount = redTeamCount;
        spawnGrids.ForEach(grid => grid.Calculate());
    }

    /// <summary>Brings the measures into their limits and fits the colliders to them.</summary>
    public void Calculate()
    {
        sideSpaceWidth = MathF.Max(sideSpaceWidth, 0);
        sideSpaceHeigth = MathF.Max(sideSpaceHeigth, 0);
        soccerAreaWidth = MathF.Max(soccerAreaWidth, 2 * sideSpaceWidth);
        soccerAreaHeight = MathF.Max(soccerAreaHeight, sideSpaceHeigth);
        penaltyAreaWidth = MathF.Max(penaltyAreaWidth, 0);
        penaltyAreaHeight = MathF.Max(penaltyAreaHeight, 0);
        goalAreaWidthLeft = Math.Clamp(goalAreaWidthLeft, 0, penaltyAreaHeight);
        goalAreaWidthRight = Math.Clamp(goalAreaWidthRight, 0, penaltyAreaHeight);

        // The floor reaches under the walls: a grown player may stand beyond the grass, and every jump must land.
        var floor = Boxes(FloorName)[0];
        floor.Centre = new Vector3(0, -FloorThickness / 2, 0);
        floor.Size =
            new Vector3(soccerAreaWidth + 2 * WallThickness, FloorThickness, soccerAreaHeight + 2 * WallThickness);

        var sides = Boxes(SidesName);
        var sideCentre = (FrameHeigth + WallThickness) / 2;
        Place(sides[0], 0, sideCentre, FrameWidth + 2 * WallThickness, WallThickness);
        Place(sides[1], 0, -sideCentre, FrameWidth + 2 * WallThickness, WallThickness);

        var goals = Boxes(GoalsName);
        LayOutEnd(direction: -1, sides[4..], goals[..3]);
        LayOutEnd(direction: 1, sides[2..4], goals[3..]);
        SwitchBlocks(false);
    }

    /// <summary>Keeps a team behind the centre circle, and the other team out of that team's end.</summary>
    public virtual void EnableTeamBlock(TeamType team)
    {
        blockTeam = team;
        enableBlock = true;
        blockTimer.Set(TimeType.Second, teamBlockDelay).Start();

        var isBlue = team == TeamType.Blue;
        var forward = isBlue ? 1 : -1;
        var half = FrameWidth / 2;
        Block.Layer = isBlue ? PitchLayers.TeamBlockBlue : PitchLayers.TeamBlockRed;
        AntiBlock.Layer = isBlue ? PitchLayers.TeamBlockRed : PitchLayers.TeamBlockBlue;
        Place(Block, forward * (half - middleRadius) / 2, 0, half + middleRadius, soccerAreaHeight);
        Place(AntiBlock, -forward * (half + middleRadius) / 2, 0, half - middleRadius, soccerAreaHeight);
        SwitchBlocks(true);
    }

    public virtual void DisableTeamBlock()
    {
        blockTimer.Stop();
        enableBlock = false;
        SwitchBlocks(false);
    }

    public void Write(Packet p) =>
        p.Write(enableBlock).Write(teamBlockDelay).Write(blockTeam).Write(blockTimer.GetRemaining(TimeType.Milisecond));

    public void Read(Packet p)
    {
        enableBlock = p.ReadBool();
        teamBlockDelay = p.ReadInt16();
        blockTeam = p.Read<TeamType>();
        blockTimer.ReadRemaining(p, teamBlockDelay);
    }

    protected override void OnCreate() => Calculate();

    protected override void OnStart() => Node.LocalPosition = Vector3.Zero;

    protected void UpdateBlockTimer()
    {
        if (!enableBlock)
            return;

        if (blockTimer.Done(true))
            EndTeamBlockDelay();
        else if (blockTimer.Repeat(TimeType.Second, 1))
            OnChangedBlockTimerProgress(blockTimer.Progress);
    }

    /// <summary>Runs once a second while the block is on, with its progress from 0 to 1.</summary>
    protected virtual void OnChangedBlockTimerProgress(float progress) { }

    private static void Place(BoxCollider box, float x, float z, float length, float width)
    {
        box.Centre = new Vector3(x, WallHeight / 2, z);
        box.Size = new Vector3(length, WallHeight, width);
    }

    /// <summary>Lays out the two walls beside a goal's mouth and the three nets of the pocket behind it.</summary>
    private void LayOutEnd(int direction, List<BoxCollider> walls, List<BoxCollider> nets)
    {
        var mouth = GoalWidthAt(direction);
        var wallWidth = (FrameHeigth - mouth) / 2 + WallThickness;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1 : -1;
            Place(walls[i], Behind(WallThickness / 2), side * (mouth + wallWidth) / 2, WallThickness, wallWidth);
            Place(nets[i], Behind(GoalDepth / 2), side * (mouth / 2 + NetOffset), GoalDepth, NetThickness);
        }

        Place(nets[2], Behind(GoalDepth - NetThickness / 2), 0, NetThickness, mouth + NetThickness + 2 * NetOffset);

        float Behind(float depth) => direction * (FrameWidth / 2 + depth);
    }

    private void EndTeamBlockDelay()
    {
        match.StartHit();
        DisableTeamBlock();
    }

    private void SwitchBlocks(bool isOn) => Block.Node.Active = AntiBlock.Node.Active = isOn;

    private List<BoxCollider> Boxes(string childName) =>
        Node.FindChild(childName).OrNotSet(childName).FindAllInChildren<BoxCollider>();
}
