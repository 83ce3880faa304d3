using Strivora.Engine.World;

namespace Strivora.Game.Match.Flow;

/// <summary>Hangs packaged effects on players and the ball. A match that runs without its looks has none.</summary>
internal static class MatchEffects
{
    public static Node? Attach(string key, Node carrier) =>
        Resources.HasObject(key) ? Resources.Spawn(key, carrier) : null;

    /// <summary>Stops an effect from emitting, and removes it once what it has emitted has had time to fade.</summary>
    public static void Release(Node? effect, float fadeSeconds)
    {
        effect?.FindAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        effect?.FindAllInChildren<Trail>().ForEach(trail => trail.IsEmitting = false);
        effect?.DestroyAfter(fadeSeconds);
    }
}
