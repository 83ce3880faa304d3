using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Particles;

/// <summary>Sends groups of icons flying to the counters that they add to, one group after another.</summary>
public sealed class ParticleController : Component
{
    /// <inheritdoc cref="ParticleGroup.particlePrefab"/>
    public required Func<Particle> particlePrefab;

    /// <summary>Played at every arrival.</summary>
    public required AudioObject sound;

    /// <summary>Played when a group sets out.</summary>
    public required AudioObject soundStart;

    /// <summary>The page over which the icons fly, and under whose widget they are made.</summary>
    public required IPageHandle parentPage;

    private readonly Queue<(ParticleGroup Group, bool IsSpread)> particleGroupQueue = new();

    public static ParticleController? m { get => field.OrNull(); private set; }

    /// <summary>Queues a group without playing it. Despite its name, the callback runs at every arrival.</summary>
    public void AddParticleGroupToQueue(
        Sprite sprite, int count, bool isSpread, Node targetTransform, Action? OnFirstHit)
    {
        var group = new ParticleGroup
        {
            particlePrefab = particlePrefab,
            objectSprite = sprite,
            objectCount = count,
            targetTransform = targetTransform,
            OnHit = OnFirstHit,
            OnFinish = OnParticleGroupFinished,
            parent = parentPage.Widget?.Node,
        };
        particleGroupQueue.Enqueue((group, isSpread));
    }

    /// <summary>Plays the oldest group; the others follow by themselves.</summary>
    public void Play()
    {
        if (particleGroupQueue.TryDequeue(out var next))
            next.Group.Play(next.IsSpread);
    }

    public void OnParticleGroupFinished() => Play();

    public void PlayHitSound() => sound.Play();

    public void PlayStartSound() => soundStart.Play();

    protected override void OnCreate() => m = this;
}
