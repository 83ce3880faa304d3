using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Bots;

internal sealed partial class BotController
{
    public enum MovementOption
    {
        None,
        PressBall,
        GoForward,
        BeGoalKeeper,
        Acrobasi,
        RunForPass,
        GoMarkaj,
        LookingForPass,
        GoRandomDirection,
        GoBack,
    }

    /// <summary>How quick and how keen the bots of one level are.</summary>
    public sealed class BotConfigSchema
    {
        /// <summary>Milliseconds between two movement decisions.</summary>
        public float moveThinkDelay;

        /// <summary>Milliseconds between two skill decisions.</summary>
        public float skillThinkDelay;

        /// <summary>The bot presses a ball carrier when a draw from 0 to 99 is at most this.</summary>
        public int pressPossible;

        /// <summary>The bot considers marking when a draw from 0 to 99 is at most this.</summary>
        public int markajPossible;
    }

    public static class BotConfigs
    {
        public static BotConfigSchema GetConfig(byte level) =>
            MatchTables.Row("BotConfigs", level - 1).FillToSchema(new BotConfigSchema());
    }
}
