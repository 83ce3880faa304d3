using Strivora.Engine.Animation;
using Strivora.Toolkit.Motions;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Rewards;

/// <summary>How rewards move.</summary>
internal static class RewardMotions
{
    /// <summary>The trigger of an <see cref="Entrance"/>.</summary>
    public const string Reveal = "reveal";

    private const float RevealSeconds = 0.9f;
    private const int SparkCount = 16;

    /// <summary>A short swell, for an icon at which something arrives.</summary>
    public static ScaleMotion Bump(Node icon) => icon.Attach(new ScaleMotion
    {
        startPoint = Vector3.One,
        targetPoint = new Vector3(1.3f),
        duration = 0.2f,
        globalCurve = Curve.Through(0, 1, 0),
    });

    /// <summary>A white flash over its whole node.</summary>
    public static AlphaMotion Flash() =>
        Stack().Named("Flash").Fill().With(new SolidGraphic { RenderAlpha = 0, TakesTouches = false })
            .Attach(new AlphaMotion { startAlpha = 0.6f, targetAlpha = 0, duration = 0.25f });

    /// <summary>A reward leaps out of a burst of sparks, and its words follow. The node holds the sparks.</summary>
    public static Animator Entrance(Node art, Node words)
    {
        var clip = new Clip(RevealSeconds)
            .Scale(art, Curve.Smooth((0, 0.2f), (0.22f, 1.14f), (0.4f, 0.97f), (0.55f, 1)))
            .Scale(words, Curve.Smooth((0.1f, 0), (0.32f, 1.08f), (0.48f, 1)));
        var sparks = Stack().Named("Sparks");
        for (var i = 0; i < SparkCount; i++)
        {
            var isLarge = i % 2 == 0;
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / SparkCount);
            var spark = Icon("spark", isLarge ? 58 : 36).Tinted(isLarge ? Palette.Gold : Palette.White);
            spark.RenderAlpha = 0;
            sparks.AddChild(spark);
            clip.Move(spark, Vector2.Zero, new Vector2(cos, sin) * (isLarge ? 360 : 270), Curve.EaseOut)
                .Fade(spark, Curve.Lines((0, 1), (0.55f, 1), (1, 0)));
        }

        return sparks.Attach(new Animator().On(Reveal, clip));
    }
}
