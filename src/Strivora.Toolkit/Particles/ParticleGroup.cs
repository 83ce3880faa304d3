using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Particles;

/// <summary>A number of equal icons that fly over the home page to one target.</summary>
public sealed class ParticleGroup
{
    /// <summary>
    /// Builds an icon; the position that it is given there is the point in the world where it starts.
    /// </summary>
    public required Func<Particle> particlePrefab;

    public List<Particle> particles = [];
    public required int objectCount;
    public required Node targetTransform;
    public required Sprite objectSprite;

    /// <summary>Called after the last arrival.</summary>
    public Action? OnFinish;

    /// <summary>Called at every arrival.</summary>
    public Action? OnHit;

    /// <summary>Where the icons are made: the widget of the page over which they fly, as it was when the group was made.</summary>
    public required Node? parent;

    private int doneParticleCount;

    public void Play(bool isSpread)
    {
        doneParticleCount = 0;
        particles = [];
        if (objectCount <= 0)
        {
            OnFinish?.Invoke();
            return;
        }

        ParticleController.m?.PlayStartSound();
        for (var i = 0; i < objectCount; i++)
        {
            var particle = particlePrefab();
            particle.Node.SetParent(parent, keepWorldPosition: true);
            particle.FillData(objectSprite, targetTransform, OnHitCallback, isSpread);
            particles.Add(particle);
        }
    }

    public void OnHitCallback()
    {
        doneParticleCount++;
        OnHit?.Invoke();
        ParticleController.m?.PlayHitSound();
        if (doneParticleCount == objectCount)
            OnFinish?.Invoke();
    }
}
