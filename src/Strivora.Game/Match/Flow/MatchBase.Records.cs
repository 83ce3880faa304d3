using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

internal abstract partial class MatchBase : IPacketFormatter
{
    public void Write(Packet p) => p
        .Write(config)
        .Write(state)
        .Write(scoreBlueTeam)
        .Write(scoreRedTeam)
        .Write(matchTimer.GetRemaining(TimeType.Milisecond))
        .Write(delayTimer.state)
        .Write(delayTimer.GetRemaining(TimeType.Milisecond));

    /// <summary>Takes a server's state as it is: no hook runs.</summary>
    public void Read(Packet p)
    {
        config = p.Read<MatchControllerConfig>() ?? new MatchControllerConfig();
        state = p.Read<State>();
        scoreBlueTeam = p.ReadByte();
        scoreRedTeam = p.ReadByte();
        matchTimer.ReadRemaining(p, state == State.ExtraTime ? config.extraTime : config.matchTime);
        delayTimer.state = p.Read<MatchTimer.State>();
        delayTimer.ReadRemaining(
            p, delayTimer.state == MatchTimer.State.FirstDelay ? config.firstDelay : config.goalDelay);
    }

    /// <summary>The settings of a match. Times are in seconds.</summary>
    public sealed class MatchControllerConfig : IPacketFormatter
    {
        public short firstDelay = 5;
        public short goalDelay = MatchLimits.GoalDelaySeconds;
        public short matchTime;

        /// <summary>0 for none.</summary>
        public short extraTime;

        /// <summary>Whether a goal in extra time ends the match.</summary>
        public bool goldenGoal;

        /// <summary>The score that ends the period; 0 for none. It does not travel: a server applies its own.</summary>
        public int targetGoal;

        public void Write(Packet p) =>
            p.Write(firstDelay).Write(goalDelay).Write(matchTime).Write(extraTime).Write(goldenGoal);

        public void Read(Packet p)
        {
            firstDelay = p.ReadInt16();
            goalDelay = p.ReadInt16();
            matchTime = p.ReadInt16();
            extraTime = p.ReadInt16();
            goldenGoal = p.ReadBool();
        }
    }

    /// <summary>A timer that knows which delay it is timing.</summary>
    public sealed class MatchTimer : TimerPro
    {
        public State state;

        public enum State
        {
            None,
            FirstDelay,
            GoalDelay,
        }

        public void Start(State state, double delaySec)
        {
            this.state = state;
            Set(TimeType.Second, delaySec).Start();
        }

        public override void Stop()
        {
            state = State.None;
            base.Stop();
        }
    }
}
