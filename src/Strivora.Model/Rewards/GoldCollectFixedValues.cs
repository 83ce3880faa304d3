namespace Strivora.Model.Rewards;

/// <summary>The row of "GoldCollectFixedValues": the gold that a mode's card advertises for a win.</summary>
public sealed class GoldCollectFixedValues
{
    public int winReward;
}
