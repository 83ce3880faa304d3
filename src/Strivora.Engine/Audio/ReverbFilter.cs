using Strivora.Engine.Scenes;

namespace Strivora.Engine.Audio;

/// <summary>While enabled, gives the sound source on its node the echo of a large room.</summary>
public sealed class ReverbFilter : Component
{
    protected override void OnEnabled() => Node.Find<SoundSource>()?.SetReverb(true);

    protected override void OnDisabled() => Node.Find<SoundSource>()?.SetReverb(false);
}
