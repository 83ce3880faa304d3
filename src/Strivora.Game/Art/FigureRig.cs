/*
 * Holds one skeleton, built once and shared, with three clips that are picked by name. The
 * figure's legs and body hang from one bone, and the arms, back and head hang from the body, so
 * moving a parent takes its children along. Every track returns to its first value, which lets a
 * clip repeat or hand over to another. The details page relies on this after an upgrade, when it
 * plays Ready and queues a looping Idle.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Timing;

namespace Strivora.Game.Art;

/// <summary>The joints that all figures share, and their clips. Left and right are the viewer's.</summary>
internal static class FigureRig
{
    public const string Idle = "idle";
    public const string Ready = "ready";
    public const string Boring = "boring";

    private const string Shadow = "shadow";
    private const string Figure = "figure";
    private const string Body = "body";
    private const string Back = "back";
    private const string LeftLeg = "legL";
    private const string RightLeg = "legR";
    private const string LeftArm = "armL";
    private const string RightArm = "armR";
    private const string Head = "head";
    private const string Eyes = "eyes";
    private const string Mouth = "mouth";

    /// <summary>
    /// Pivot of the root, shadow and figure, so squashing the figure shortens it towards its feet.
    /// It must stay above the Rig property: static initialisers run from top to bottom, and Rig
    /// would otherwise read it before it is set.
    /// </summary>
    private static readonly Vector2 Ground = new(0, 113);

    /// <summary>The groups of a head. A mouth that cannot move, as under a moustache, has no group.</summary>
    public static string[] HeadGroups => [Head, Mouth, Eyes];

    // The shadow is no child of the figure, so it stays on the ground during a jump.
    public static Rig Rig { get; } = new Rig(Ground)
        .Bone(Shadow, Ground)
        .Bone(Figure, Ground)
        .Bone(LeftLeg, new(-16, 58), Figure)
        .Bone(RightLeg, new(16, 58), Figure)
        .Bone(Body, new(0, 58), Figure)
        .Bone(Back, new(0, 40), Body)
        .Bone(LeftArm, new(-30, 4), Body)
        .Bone(RightArm, new(30, 4), Body)
        .Bone(Head, new(0, 0), Body)
        .Bone(Eyes, new(0, -38), Head)
        .Bone(Mouth, new(0, -10), Head)
        .Clip(Idle, BobAndBlink())
        .Clip(Ready, JumpForJoy())
        .Clip(Boring, SlumpAndSigh());

    /// <summary>
    /// The body dips three times in a loop but sways only once to each side, and the head nods in
    /// step with the dips.
    /// </summary>
    private static SkeletonClip BobAndBlink() => new SkeletonClip(seconds: 3.2f) { PosesPerSecond = GameTime.GentleRate }
        .MoveY(Body, 0, 4, 0, 4, 0, 4, 0)
        .Rotate(Body, 0, 1.5f, 0, -1.5f, 0)
        .MoveY(Head, 0, 0, 2, 1, 0, 0, 2, 1, 0, 0, 2, 1, 0)
        .Rotate(Head, -2, 2.5f, -2)
        .Rotate(LeftArm, 0, 8, 0, 8, 0, 8, 0)
        .Rotate(RightArm, 4, 16, 4, 16, 4, 16, 4)
        .Rotate(Back, -2, 3, -2, 3, -2)
        .MoveX(Eyes, 0, 0, 2, 2, 0, -2, -2, 0, 0)
        .ScaleY(Eyes, Blink(keys: 33, shutAt: 20));

    /// <summary>
    /// The figure and shadow tracks have 13 keys each and must change together: at the peak of -36
    /// the shadow shrinks to 0.7, and at the second, lower hop of -13 to 0.88. ScaleX widens where
    /// ScaleY squashes, as in the crouch with 1.1 against 0.85.
    /// </summary>
    private static SkeletonClip JumpForJoy() => new SkeletonClip(seconds: 1.2f)
        .MoveY(Figure, 0, 0, 0, -26, -36, -26, 0, 0, -13, 0, 0, 0, 0)
        .ScaleY(Figure, 1, 0.92f, 0.85f, 1.08f, 1.02f, 1.03f, 0.97f, 0.88f, 1.04f, 0.94f, 1.01f, 1, 1)
        .ScaleX(Figure, 1, 1.05f, 1.1f, 0.94f, 0.99f, 0.98f, 1.02f, 1.08f, 0.97f, 1.04f, 1, 1, 1)
        .Scale(Shadow, 1, 1.04f, 1.08f, 0.8f, 0.7f, 0.8f, 1, 1.06f, 0.88f, 1.03f, 1, 1, 1)
        .Rotate(LeftLeg, 0, 0, 0, 14, 30, 18, 0, 0, 9, 0, 0, 0, 0)
        .Rotate(RightLeg, 0, 0, 0, -14, -30, -18, 0, 0, -9, 0, 0, 0, 0)
        .Rotate(LeftArm, 0, -6, -10, 70, 88, 80, 55, 45, 80, 50, 20, 5, 0)
        .Rotate(RightArm, 4, 30, 50, 0, -10, -6, 18, 34, -8, 24, 0, 4, 4)
        .Rotate(Head, -2, 0, -6, 4, -4, 0, -2)
        .ScaleX(Back, 1, 0.9f, 1.1f, 0.9f, 1.08f, 0.98f, 1)
        .Scale(Mouth, 1, 0.8f, 1.2f, 1.1f, 1.15f, 1, 1)
        .ScaleY(Eyes, 1, 0.3f, 1.12f, 1.1f, 1, 1, 1);

    /// <summary>
    /// A negative ScaleY turns the mouth upside down for the slump. Head and right arm start and
    /// end at -2 and 4, as in the other two clips.
    /// </summary>
    private static SkeletonClip SlumpAndSigh() => new SkeletonClip(seconds: 2.6f) { PosesPerSecond = GameTime.GentleRate }
        .MoveY(Body, 0, -3, 7, 7, 7, 7, 7, 6, 0)
        .ScaleY(Body, 1, 1.04f, 0.95f, 0.95f, 0.95f, 0.95f, 0.95f, 0.96f, 1)
        .MoveY(Head, 0, -2, 9, 10, 10, 10, 10, 8, 0)
        .Rotate(Head, -2, -5, 7, -6, 7, -5, 6, 5, -2)
        .Rotate(LeftArm, 0, 12, -10, -6, -10, -6, -10, -8, 0)
        .Rotate(RightArm, 4, 0, 78, 74, 80, 74, 80, 70, 4)
        .Rotate(RightLeg, 0, 0, 0, 0, 0, 0, 6, -20, 4, -16, 0, 0, 0)
        .ScaleY(Back, 1, 1.03f, 0.88f, 0.88f, 0.88f, 0.88f, 0.88f, 0.9f, 1)
        .ScaleY(Mouth, 1, -0.6f, -0.6f, -0.5f, -0.6f, -0.5f, -0.6f, -0.6f, 1)
        .MoveY(Eyes, 0, -2, 3, 3, 3, 3, 3, 3, 0)
        .ScaleY(Eyes, 1, 1, 0.45f, 0.45f, 0.2f, 0.45f, 0.45f, 0.5f, 1);

    /// <summary>
    /// Gives one scale per key, all 1 but a single 0.1. The index counts from zero, so shutAt 20
    /// closes the eyes at the 21st of 33 keys; an index outside the range gives no blink, and the
    /// first or last would break the even loop.
    /// </summary>
    private static float[] Blink(int keys, int shutAt) =>
        [.. Enumerable.Range(0, keys).Select(key => key == shutAt ? 0.1f : 1)];
}
