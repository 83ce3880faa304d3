/*
 * Registers a builder for each effect under the key by which it is asked for, such as those that
 * the auras pass to MatchEffects.Attach. A builder puts a new node together from trails, particle
 * emitters and ground rings. Effects with a fixed course go through Play, which gives them a clip
 * to run. The bounce, rocket and maximum performance effects have no clip and last until their
 * aura lets go of them.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.World;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Skills.Fields;
using static Strivora.Game.Match.Visuals.Scenery;

namespace Strivora.Game.Match.Visuals.Effects;

/// <summary>What skills and auras show. Each has a colour and a motion of its own.</summary>
internal static class SkillEffects
{
    private const string Playing = "play";

    private static readonly Color Flame = Color.Hex(0xFF7A1F);
    private static readonly Color Pink = Color.Hex(0xFF6FD8);
    /// <summary>
    /// Rises to 1 in the first fifth, holds until 0.7 and falls back to 0, so at 0.85 it gives 0.5.
    /// It serves both as opacity over a clip and as scale over a particle's life, and hides the
    /// start and the end of either.
    /// </summary>
    private static readonly Curve Swell = Curve.Lines((0, 0), (0.2f, 1), (0.7f, 1), (1, 0));

    public static void Register(ResourceRegistry registry)
    {
        // These keys are plain strings repeated by the callers, so a key must be changed in both
        // places.
        registry.AddObject("Effect/Trail - SpeedEffect", Speed);
        registry.AddObject("Effect/ResetTimeEffect", ResetTime);
        registry.AddObject("Effect/MagnetPullEffect", MagnetPull);
        registry.AddObject("Effect/PushPulseEffect", PushPulse);
        registry.AddObject("Effect/BallBounceEffect", BallBounce);
        registry.AddObject("Effect/RocketShootFire", RocketFire);
        registry.AddObject("Effect/MaximumPerformanceEffect", MaximumPerformance);
    }

    /// <summary>A white wake with puffs of dust, which removes itself.</summary>
    private static Node Speed()
    {
        var dust = new ParticleStyle
        {
            Burst = 7,
            Rate = 25,
            Radius = (0.3f, 0.5f),
            Speed = (0.5f, 2.2f),
            Drag = 3,
            Lifetime = (0.25f, 0.45f),
            Size = (0.18f, 0.4f),
            Colors = [Palette.White.SetAlpha(0.75f)],
        };
        var effect = new Node("SpeedEffect")
            .With(Wake(Palette.White.SetAlpha(0.7f), width: 1, seconds: 0.35f), Below(dust));
        // Clip positions are fractions, so 1 is the end, 0.45 seconds in. The fade of 0.5 seconds
        // is longer than the wake's 0.35 and the longest puff's 0.45.
        return Play(effect, new Clip(0.45f).At(1, () => MatchEffects.Release(effect, fadeSeconds: 0.5f)));
    }

    /// <summary>A dial that winds back around the player, a clock over him and a shower of stars.</summary>
    private static Node ResetTime()
    {
        var dial = GroundRing(Palette.Cyan, thickness: 0.16f);
        // Size is a diameter, so the dial has a radius of one unit.
        dial.Size = new Vector2(2);
        var clock = Flat("Clock").Attach(new WorldSprite(Resources.Load<Sprite>("Icons/clock")));
        clock.SortingOrder = DrawOrder.Sparks;
        var stars = new ParticleStyle
        {
            Burst = 22,
            Radius = (0.7f, 1),
            Speed = (1, 3),
            Drag = 2,
            Lifetime = (0.7f, 1.3f),
            Size = (0.35f, 0.6f),
            Spin = (90, 240),
            FollowsNode = true,
            Figure = Figures.Spark,
            Colors = [Palette.Cyan, Palette.White],
            Scale = Swell,
        };
        // The sweep goes from 0 to -360, so the rim draws itself against the clock and is full at
        // 0.6 of the clip, 0.78 seconds in. Meanwhile the clock slides from 0.6 to 1.9 along z,
        // and both share one opacity.
        return Play(new Node("ResetTimeEffect").With(Above(stars)).Add(dial, clock), new Clip(1.3f)
            .Track(Curve.Smooth((0, 0), (0.6f, -360)), degrees => dial.Sweep = degrees)
            .Track(Swell, alpha => dial.Alpha = clock.Alpha = alpha)
            .Track(Curve.EaseOut, t => clock.Node.LocalPosition = new Vector3(0, 0, 0.6f + (1.3f * t))));
    }

    /// <summary>Violet rings and streaks that close in from the edge of the field.</summary>
    private static Node MagnetPull()
    {
        const float flight = 0.45f;
        // Read anew for each effect, so the picture follows the radius that the skill is tuned to
        // at that moment.
        var reach = MagnetSkillInfo.Tuning.Current.magnetRadius;
        // Negative speeds pull the streaks inwards, and dividing by the flight time ties them to
        // the reach: over a full flight one covers 0.55 to 0.75 of it. With a reach of 10, streaks
        // start 6 to 10 units out and move at about 12 to 17 units a second.
        var streaks = new ParticleStyle
        {
            Burst = 32,
            Radius = (reach * 0.6f, reach),
            Speed = (-reach * 0.55f / flight, -reach * 0.75f / flight),
            Lifetime = (flight * 0.8f, flight),
            Size = (1.2f, 2),
            FollowsNode = true,
            Figure = Figures.Streak,
            Colors = [Palette.White, Palette.Purple.Lighten(0.4f)],
            Scale = Swell,
        };
        var effect = new Node("MagnetPullEffect").With(Above(streaks));
        // The rings shrink, and the ease-in makes them gather speed towards the player.
        return Waves(effect, Palette.Purple, from: reach, to: 0.5f, Curve.EaseIn);
    }

    /// <summary>A golden shock wave that throws chevrons out to the edge of the field.</summary>
    private static Node PushPulse()
    {
        var reach = PushPulseSkillInfo.Tuning.Current.pulseRadius;
        // Speeds grow with the reach, so a wider field throws its chevrons harder: a reach of 5
        // gives 13 to 19 units a second, which drag then slows.
        var chevrons = new ParticleStyle
        {
            Burst = 26,
            Radius = (0.6f, 1),
            Speed = (reach * 2.6f, reach * 3.8f),
            Drag = 4,
            Lifetime = (0.45f, 0.6f),
            Size = (0.45f, 0.7f),
            FollowsNode = true,
            Figure = Figures.Chevron,
            Colors = [Palette.White, Palette.Gold],
            Scale = Swell,
        };
        var effect = new Node("PushPulseEffect").With(Above(chevrons));
        return Waves(effect, Palette.Legendary, from: 0.5f, to: reach, Curve.EaseOut);
    }

    /// <summary>A long pink ribbon that draws every rebound, with sparks along it.</summary>
    private static Node BallBounce() => new Node("BallBounceEffect").With(
        Wake(Pink, width: 0.5f, seconds: 0.5f),
        Above(new ParticleStyle
        {
            Rate = 40,
            Radius = (0.1f, 0.35f),
            Speed = (0.2f, 1),
            Lifetime = (0.35f, 0.7f),
            Size = (0.3f, 0.55f),
            Spin = (-300, 300),
            Figure = Figures.Spark,
            Colors = [Palette.White, Pink.Lighten(0.4f), Palette.Cyan],
        }));

    /// <summary>A tail of fire that cools into smoke.</summary>
    private static Node RocketFire() => new Node("RocketShootFire").With(
        Wake(Flame, width: 0.7f, seconds: 0.3f),
        Below(new ParticleStyle
        {
            Rate = 130,
            Radius = (0, 0.16f),
            Speed = (0.3f, 1.6f),
            Lifetime = (0.3f, 0.55f),
            Size = (0.5f, 0.85f),
            Tint = new Gradient(
                (0, Palette.Gold.Lighten(0.6f)),
                (0.18f, Palette.Gold),
                (0.42f, Flame),
                (0.65f, Palette.Red),
                (1, Palette.Slate)),
            Scale = Curve.Lines((0, 0.8f), (0.15f, 1), (1, 0.1f)),
        }));

    /// <summary>A golden wake, and lightning that crackles all around the player.</summary>
    private static Node MaximumPerformance() => new Node("MaximumPerformanceEffect").With(
        Wake(Palette.Gold.SetAlpha(0.85f), width: 1, seconds: 0.4f),
        Below(new ParticleStyle
        {
            Burst = 10,
            Rate = 34,
            Radius = (0.6f, 0.7f),
            Speed = (0.8f, 1.5f),
            Lifetime = (0.25f, 0.4f),
            Size = (0.5f, 0.75f),
            FollowsNode = true,
            Figure = Figures.Bolt,
            Colors = [Palette.Gold, Palette.Gold.Lighten(0.6f)],
            Scale = Swell,
        }));

    /// <summary>Three rings, one after another, between two radii.</summary>
    private static Node Waves(Node effect, Color color, float from, float to, Curve pace)
    {
        const float lag = 0.14f;
        // What the two delays leave for each ring, 0.72 of the clip. The rings run from 0 to 0.72,
        // 0.14 to 0.86 and 0.28 to 1, so the last one ends exactly with the clip.
        const float share = 1 - (2 * lag);
        var clip = new Clip(0.65f);
        for (var i = 0; i < 3; i++)
        {
            // Later rings are thinner, 0.26, 0.13 and about 0.09, and only the first is filled.
            // The variable is declared inside the loop so that each callback below keeps its own
            // ring.
            var ring = GroundRing(color, thickness: 0.26f / (i + 1), fill: i == 0 ? 0.22f : 0);
            effect.Add(ring);
            clip.Track(Curve.Lines((i * lag, 0), ((i * lag) + share, 1)), t =>
            {
                // The radii are doubled because Size is a diameter: halfway from 0.5 to 5 the
                // radius is 2.75 and the size 5.5.
                ring.Size = new Vector2(2 * float.Lerp(from, to, pace.Evaluate(t)));
                ring.Alpha = Swell.Evaluate(t);
            });
        }

        return Play(effect, clip);
    }

    /// <summary>
    /// The clip is the animator's default, so the effect needs no call to start it.
    /// </summary>
    private static Node Play(Node effect, Clip clip) =>
        effect.With(new Animator { Default = Playing }.On(Playing, clip));

    private static Ring GroundRing(Color color, float thickness, float fill = 0) =>
        Flat("Ring").Attach(
            new Ring { Color = color, Thickness = thickness, Fill = fill, SortingOrder = DrawOrder.Trails });

    /// <summary>
    /// Order 5 lies under players and ball.
    /// </summary>
    private static ParticleEmitter Below(ParticleStyle style) => new(style) { SortingOrder = DrawOrder.Trails };

    /// <summary>
    /// Order 40 lies over players, ball and goals.
    /// </summary>
    private static ParticleEmitter Above(ParticleStyle style) => new(style) { SortingOrder = DrawOrder.Sparks };
}
