using Strivora.Engine.Timing;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Model.Matches;

namespace Strivora.Testing.Matches;

/// <summary>A whole match of six bots, played out and watched for anything that must never happen.</summary>
internal sealed class BotMatch
{
    /// <summary>A ball that stays this near to one spot is stuck.</summary>
    private const float StuckRadius = 1.5f;

    /// <summary>The furthest that the fastest body gets beyond its box before the next step puts it back.</summary>
    private const float Overshoot = 1;

    private const double LongestMatchSeconds = 400;

    private Vector3 restingSpot;
    private float restingSince;

    private BotMatch()
    {
    }

    public List<MatchResultInfo> Results { get; private set; } = [];

    public List<GoalInfo> Goals { get; private set; } = [];

    /// <summary>How often each skill that a player had was used.</summary>
    public SortedDictionary<string, int> SkillUses { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Faults { get; } = [];

    public List<(string Character, TeamType Team)> LineUp { get; } = [];

    public float SecondsPlayed { get; private set; }

    public float LongestStuckSeconds { get; private set; }

    /// <summary>A hash of the ball's path, equal for two runs only if they went the same way.</summary>
    public int Fingerprint { get; private set; }

    /// <summary>None for a draw.</summary>
    public TeamType? Winner => (Results[0].blueTeamScore - Results[0].redTeamScore) switch
    {
        > 0 => TeamType.Blue,
        < 0 => TeamType.Red,
        _ => null,
    };

    public static BotMatch Play(int seed, byte blueLevel, byte redLevel)
    {
        using var bare = new BareMatch(seed);
        bare.AddBots(blueLevel, redLevel);
        var played = new BotMatch { Results = bare.Match.Results, Goals = bare.Match.goalInfos };
        played.PlayOut(bare);
        return played;
    }

    private static Vector4 StatsOf(PlayerBase player) =>
        new(player.maxSpeed, player.maneuverForce, player.ballControll, player.shootPower);

    private static bool IsAtBase(PlayerBase player, Vector4 stats) =>
        player is { Stuns: 0, Immunity: 0, move: { MoveBlock: 0, CanJump: false, moveSlowdownPercentage: 0 } }
        && Vector4.Distance(StatsOf(player), stats) < 0.01f
        && MathF.Abs(player.Radius - 0.5f) < 0.01f
        && !player.skillController.skills.Exists(skill => skill.IsBlock);

    private void PlayOut(BareMatch bare)
    {
        var match = bare.Match;
        var baseStats = match.players.ConvertAll(StatsOf);
        foreach (var player in match.players)
        {
            LineUp.Add((player.CharacterKey, player.team));
            foreach (var skill in player.skillController.skills.Cast<PlayerSkillView>())
            {
                if (skill.GetBotOption() is not null)
                    SkillUses.TryAdd(skill.skillName, 0);
                skill.onUsedSkill += used => SkillUses[used.skillName]++;
            }
        }

        match.PrepareMatch();
        bare.Host.RunUntil(() => Watch(bare), LongestMatchSeconds, "the end of the match");
        SecondsPlayed = GameTime.Now;

        // Long enough for the last aura to end.
        bare.Host.Run(8);
        match.players.ForEach(player => player.IsBot = false);
        bare.Ball.RemoveOwner();
        if (!match.players.Zip(baseStats).All(pair => IsAtBase(pair.First, pair.Second))
            || bare.Ball.Auras.auras.Count > 0)
            Faults.Add("an effect outlived the match");
        if (Results.Count != 1)
            Faults.Add($"{Results.Count} results");
    }

    /// <summary>Looks at one frame, and tells whether the match is over.</summary>
    private bool Watch(BareMatch bare)
    {
        var (match, ball) = (bare.Match, bare.Ball);
        foreach (var player in match.players)
            CheckInside(player, bare.Pitch);
        CheckInside(ball, bare.Pitch);

        if (ball.DistanceTo(restingSpot) > StuckRadius || match.delayTimer.state != MatchBase.MatchTimer.State.None)
            (restingSpot, restingSince) = (ball.Position, GameTime.Now);
        LongestStuckSeconds = MathF.Max(LongestStuckSeconds, GameTime.Now - restingSince);
        Fingerprint = HashCode.Combine(Fingerprint, ball.Position);
        return match.state == MatchBase.State.Ended;
    }

    private void CheckInside(MatchObject body, SoccerAreaBase pitch)
    {
        // Written so that a position that is not a number fails too.
        var at = body.Position;
        var isInside =
            MathF.Abs(at.X) <= MathF.Max(pitch.soccerAreaWidth / 2, pitch.FrameWidth / 2 + 3 * body.Radius) + Overshoot
            && MathF.Abs(at.Z) <= pitch.FrameHeigth / 2 + 3 * body.Radius + Overshoot
            && at.Y is >= 0 and < 10;
        if (!isInside)
            Faults.Add($"{body.Node.Name} left the pitch");
    }
}
