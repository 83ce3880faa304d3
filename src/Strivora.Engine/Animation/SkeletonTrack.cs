using Strivora.Engine.Drawing;

namespace Strivora.Engine.Animation;

/// <summary>Plays a skeleton's clips one after another, blending each into the next, and paints the pose.</summary>
public sealed class SkeletonTrack(Skeleton skeleton)
{
    private const float BlendSeconds = 0.15f;

    // A time that the clock counts as a whole number of poses may fall a hair short of it.
    private const float PoseTolerance = 1e-3f;

    private readonly Queue<Entry> queue = new();
    private readonly BonePose[] poses = new BonePose[skeleton.Rig.Bones.Count];
    private readonly BonePose[] posesLeft = new BonePose[skeleton.Rig.Bones.Count];
    private Entry? current;
    private float time;
    private float shownTime;
    private int completions;
    private float? handOverTime;
    private bool blends;
    private Entry? posedEntry;
    private float posedTime = float.NaN;
    private PoseKey? posedKey;
    private PoseKey? leftKey;
    private KeptPoses? images;

    public Skeleton Skeleton { get; } = skeleton;

    /// <summary>The name of the clip that plays, or that played last and holds its final pose.</summary>
    public string? Current => current?.Name;

    /// <summary>How often the present clip takes a new pose; none for every frame.</summary>
    public float? PosesPerSecond => current?.Clip.PosesPerSecond;

    private bool HasEnded => current is null || !current.Loops && completions > 0;

    /// <summary>Plays a clip now and forgets the queue. The callback runs each time the clip reaches its end.</summary>
    public void Set(string clip, bool loop = false, Action? completed = null)
    {
        var entry = new Entry(clip, Skeleton.Rig.ClipNamed(clip), loop, 0, completed);
        queue.Clear();
        Begin(entry, 0);
    }

    /// <summary>Plays a clip <paramref name="delay"/> seconds after the one before it next reaches its end.</summary>
    public void Queue(string clip, bool loop = false, float delay = 0, Action? completed = null)
    {
        queue.Enqueue(new Entry(clip, Skeleton.Rig.ClipNamed(clip), loop, MathF.Max(0, delay), completed));
        if (HasEnded)
            handOverTime ??= time + queue.Peek().Delay;

        HandOverIfDue();
    }

    /// <summary>
    /// Runs the clips on; without <paramref name="posesAnew"/> the drawing holds the pose it showed, as between the
    /// beats of a clip that takes only so many poses a second.
    /// </summary>
    public void Advance(float seconds, bool posesAnew = true)
    {
        var playing = current;
        time += seconds;
        while (current is { } entry && !HasEnded && time >= (completions + 1) * entry.Clip.Length)
        {
            completions++;
            entry.Completed?.Invoke();
            if (ReferenceEquals(entry, current) && queue.TryPeek(out var next))
                handOverTime ??= completions * entry.Clip.Length + next.Delay;

            HandOverIfDue();
        }

        HandOverIfDue();
        if (posesAnew || !ReferenceEquals(playing, current))
            shownTime = time;
    }

    /// <summary>Stretches the posed drawing over an area.</summary>
    public void Paint(Painter painter, Area area)
    {
        Pose();
        if (posedKey is not null)
            images ??= new KeptPoses();

        Skeleton.Paint(painter, area, poses, images, posedKey);
    }

    private void HandOverIfDue()
    {
        if (handOverTime is { } due && time >= due)
            Begin(queue.Dequeue(), time - due);
    }

    private void Begin(Entry entry, float startTime)
    {
        Pose();
        poses.CopyTo(posesLeft, 0);
        leftKey = posedKey is { FromClip: null } shown ? shown : null;
        blends = current is not null;
        (current, time, shownTime, completions, handOverTime) = (entry, startTime, startTime, 0, null);
    }

    private void Pose()
    {
        // A figure is sketched in every frame, but between its beats it shows the pose it showed.
        if (ReferenceEquals(posedEntry, current) && posedTime == shownTime)
            return;

        (posedEntry, posedTime, posedKey) = (current, shownTime, null);
        Array.Fill(poses, BonePose.Rest);
        if (current is null)
            return;

        var clip = current.Clip;
        var progress = shownTime / clip.Length;
        var blended = shownTime;
        if (clip.PosesPerSecond is { } rate)
        {
            // Each pose is taken on the clip's own count, so that a pose of the same number always looks the same.
            var count = (int)MathF.Ceiling((clip.Length * rate) - PoseTolerance);
            var within = current.Loops ? shownTime % clip.Length : shownTime;
            var number = Math.Min((int)MathF.Floor((within * rate) + PoseTolerance), count);
            number = current.Loops ? number % count : number;
            progress = MathF.Min(number / rate / clip.Length, 1);
            blended = number / rate;
            posedKey = !blends || shownTime >= BlendSeconds ? new PoseKey(clip, number)
                : leftKey is { } left ? new PoseKey(clip, number, left.Clip, left.Number)
                : null;
        }

        clip.Sample(current.Loops ? progress % 1 : progress, Skeleton.Rig, poses);
        if (!blends || shownTime >= BlendSeconds)
            return;

        for (var i = 0; i < poses.Length; i++)
            poses[i] = BonePose.Lerp(posesLeft[i], poses[i], blended / BlendSeconds);
    }

    private sealed record Entry(string Name, SkeletonClip Clip, bool Loops, float Delay, Action? Completed);
}
