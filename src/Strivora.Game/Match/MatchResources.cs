using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Skills.Rushes;

namespace Strivora.Game.Match;

/// <summary>The packaged objects of a match.</summary>
internal static class MatchResources
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Add(nameof(JumpSkillConfig), () => new JumpSkillConfig());
        registry.AddObject(
            GameController.Key, () => new Node(GameController.Key).With(new GameController { OfflineMode = true }));

        // WIRE: dress the three bodies in their looks
        registry.AddObject(MatchBodies.PitchKey, MatchBodies.Pitch);
        registry.AddObject(MatchBodies.BallKey, MatchBodies.Ball);
        registry.AddObject(MatchBodies.PlayerKey, MatchBodies.Player);
    }
}
