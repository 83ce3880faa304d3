/*
 * Fills the given registry with keyed factories that build match objects in code, then passes the
 * same registry on to MatchLooks and HostedResources.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hosted;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Match.Visuals.Stadium;
using Strivora.Game.Match.Visuals.Tokens;

namespace Strivora.Game.Match;

/// <summary>The packaged objects of a match.</summary>
internal static class MatchResources
{
    public static void Register(ResourceRegistry registry)
    {
        // The key is taken from the class name, so renaming the class changes it.
        registry.Add(nameof(JumpSkillConfig), () => new JumpSkillConfig());
        registry.AddObject(
            GameController.Key, () => new Node(GameController.Key).With(new GameController { OfflineMode = true }));

        // The body is built first, and what Dress returns for it is the factory's result.
        registry.AddObject(MatchBodies.PitchKey, () => PitchLook.Dress(MatchBodies.Pitch()));
        registry.AddObject(MatchBodies.BallKey, () => BallLook.Dress(MatchBodies.Ball()));
        registry.AddObject(MatchBodies.PlayerKey, () => PlayerLook.Dress(MatchBodies.Player()));
        MatchLooks.Register(registry);
        HostedResources.Register(registry);
    }
}
