using Strivora.Engine.Audio;
using Strivora.Toolkit.Lifetime;

namespace Strivora.Toolkit.Sounds;

/// <summary>Plays sounds by key, across scenes, and fades them all out whenever the scene changes.</summary>
public sealed class SoundManager : Component
{
    private const float NoTimeLimit = -1;
    private const float FadeStep = 0.1f;
    private const float FadeStepSeconds = 0.1f;
    private const float SweepSeconds = 0.1f;

    /// <summary>The registry. A key that stands in several entries plays all of them.</summary>
    public List<Sound> sounds = [];

    public readonly List<SoundData> activeSounds = [];

    private float timer;

    public static SoundManager? m { get => field.OrNull(); private set; }

    /// <summary>
    /// Plays every sound of the key and returns the last. After a duration, all sounds of that key fade out.
    /// </summary>
    public static SoundData? Play(string key, float volume = 1, float pitch = 1, float duration = NoTimeLimit) =>
        m?.PlayEntries(key, volume, pitch, duration);

    /// <summary>Fades the sounds of a key out. Without the fade they are only muted, and run on to their end.</summary>
    public static void Stop(string name, bool useFade = true) => m?.Silence(m.ActiveUnder(name), useFade);

    public static void StopAll(bool useFade) => m?.Silence(m.activeSounds.Where(sound => sound.Exists()), useFade);

    public void ChangeVolume(string name, float volume)
    {
        foreach (var sound in ActiveUnder(name))
            sound.source.Volume = volume;
    }

    /// <summary>Switches the reverb of those sounds of a key that have one.</summary>
    public void SetEffectState(string name, bool isState)
    {
        foreach (var sound in ActiveUnder(name))
            sound.Node.Find<ReverbFilter>()?.Enabled = isState;
    }

    protected override void OnCreate()
    {
        Node.Attach(new DontDestroy());
        m = this;
        Stage.SceneChanged += OnSceneChanged;
    }

    protected override void OnFrame()
    {
        timer += GameTime.Delta;
        if (timer <= SweepSeconds)
            return;

        timer = 0;
        for (var i = activeSounds.Count - 1; i >= 0; i--)
        {
            if (activeSounds[i].source.IsPlaying)
                continue;

            activeSounds[i].Node.Destroy();
            activeSounds.RemoveAt(i);
        }
    }

    protected override void OnDestroyed() => Stage.SceneChanged -= OnSceneChanged;

    private static IEnumerator<Wait> FadeOut(SoundSource source)
    {
        while (source.Exists())
        {
            source.Volume -= FadeStep;
            if (source.Volume <= 0 || !source.IsPlaying)
            {
                source.Stop();
                yield break;
            }

            yield return Wait.Seconds(FadeStepSeconds);
        }
    }

    private void OnSceneChanged(string sceneName) => StopAll(useFade: true);

    private SoundData? PlayEntries(string key, float volume, float pitch, float duration)
    {
        SoundData? last = null;
        foreach (var entry in sounds)
        {
            if (entry.key != key)
                continue;

            last = Node.AddChild(entry.soundObject()).Get<SoundData>();
            last.SetDatas(key, volume, pitch);
            activeSounds.Add(last);
        }

        if (last is null)
            Log.Warning($"{key} is missing.");
        else if (duration != NoTimeLimit)
            StartRoutine(StopAfter(key, duration));
        return last;
    }

    private static IEnumerator<Wait> StopAfter(string key, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Stop(key);
    }

    private IEnumerable<SoundData> ActiveUnder(string key) =>
        activeSounds.Where(sound => sound.Exists() && sound.key == key);

    private void Silence(IEnumerable<SoundData> targets, bool useFade)
    {
        foreach (var sound in targets)
        {
            if (useFade)
                StartRoutine(FadeOut(sound.source));
            else
                sound.source.Volume = 0;
        }
    }

    /// <summary>An entry of the registry.</summary>
    public sealed class Sound
    {
        public required string key;

        /// <summary>Builds a node with a <see cref="SoundSource"/> and a <see cref="SoundData"/>.</summary>
        public required Func<Node> soundObject;

        /// <summary>The entry that simply plays a clip.</summary>
        public static Sound Of(string key, SoundClip clip) =>
            new() { key = key, soundObject = () => new Node(key).With(new SoundSource(clip), new SoundData()) };
    }
}
