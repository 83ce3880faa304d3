namespace Strivora.Engine.Audio;

/// <summary>
/// The echo of a large room: eight delay lines that feed one another and lose their treble as they go.
/// </summary>
internal sealed class Reverb
{
    private const float TrebleKept = 0.45f;
    private const float OutputLevel = 0.3f;

    // A tiny constant input keeps the dying echo out of the denormal range, where arithmetic is slow.
    private const float Floor = 1e-15f;

    // Primes, so that the echoes never fall together.
    private static readonly int[] LineLengths = [1153, 1427, 1693, 1997, 2311, 2671, 3049, 3467];

    private readonly Line[] lines;

    /// <param name="decaySeconds">The time in which the echo falls by 60 decibels.</param>
    public Reverb(float decaySeconds) =>
        lines = [.. LineLengths.Select(length => new Line(length, decaySeconds))];

    /// <summary>Takes one frame in and gives the echo alone.</summary>
    public Vector2 Next(Vector2 input)
    {
        var sum = 0f;
        foreach (var line in lines)
            sum += line.Read();

        // Taking twice the mean from every line scatters each over all the others and loses no energy.
        var scatter = 2 * sum / lines.Length;
        var output = Vector2.Zero;
        for (var i = 0; i < lines.Length; i += 2)
        {
            var sign = i % 4 == 0 ? 1 : -1;
            var (left, right) = (lines[i], lines[i + 1]);
            output += new Vector2(left.Output, right.Output);
            left.Write(left.Output - scatter + sign * input.X + Floor);
            right.Write(right.Output - scatter + sign * input.Y + Floor);
        }

        return output * OutputLevel;
    }

    private sealed class Line(int length, float decaySeconds)
    {
        private readonly float[] samples = new float[length];
        private readonly float feedback = MathF.Pow(0.001f, length / (decaySeconds * Mixer.SampleRate));
        private int cursor;

        public float Output { get; private set; }

        public float Read() => Output += (samples[cursor] * feedback - Output) * TrebleKept;

        public void Write(float sample)
        {
            samples[cursor] = sample;
            cursor = cursor + 1 == samples.Length ? 0 : cursor + 1;
        }
    }
}
