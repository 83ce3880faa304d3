/*
 * Builds a small skeleton for a quick-chat emoji and gives it one looping clip, picked by the
 * emoji's name. For makes a new rig on every call, with bones for eyes, mouth and extra, and
 * Movement supplies the tracks that move them. A name without a case in the switch throws before a
 * rig is returned, so a new emoji needs its case here first.
 */
using Strivora.Engine.Animation;

namespace Strivora.Game.Art;

/// <summary>The looping movement of each quick-chat emoji.</summary>
internal static class EmojiRigs
{
    public const string Loop = "loop";

    /// <summary>
    /// The face is the root bone itself, so its tracks carry the eyes, mouth and extra along.
    /// </summary>
    private const string Face = Rig.Root;
    private const string Eyes = "eyes";
    private const string Mouth = "mouth";
    private const string Extra = "extra";

    /// <exception cref="ArgumentException">No movement has been written for the emoji.</exception>
    public static Rig For(string emoji) => new Rig(rootPivot: new(0, 20))
        .Bone(Eyes, new(0, -4))
        .Bone(Mouth, new(0, 12))
        .Bone(Extra, Vector2.Zero)
        .Clip(Loop, Movement(emoji));

    /// <summary>
    /// Each track ends on the value it starts with, so the loop restarts without a jump: in Laugh
    /// the face turns -9, 9, -9. Names match by exact case, so "laugh" would throw.
    /// </summary>
    private static SkeletonClip Movement(string emoji) => emoji switch
    {
        "Laugh" => new SkeletonClip(seconds: 1)
            .Rotate(Face, -9, 9, -9)
            .MoveY(Face, 0, -4, 0, -4, 0, -4, 0, -4, 0)
            .ScaleY(Mouth, 0.75f, 1.05f, 0.75f, 1.05f, 0.75f, 1.05f, 0.75f, 1.05f, 0.75f)
            .Scale(Extra, 0.92f, 1.08f, 0.92f, 1.08f, 0.92f),
        "Cong" => new SkeletonClip(seconds: 1)
            .MoveY(Face, 2, -7, 2, -7, 2)
            .ScaleY(Face, 0.92f, 1.04f, 0.92f, 1.04f, 0.92f)
            .Rotate(Face, 0, -8, 0, 8, 0)
            .Scale(Extra, 0.95f, 1.08f, 0.95f, 1.08f, 0.95f),
        "Cry" => new SkeletonClip(seconds: 1.2f)
            .ScaleY(Face, 1, 1.05f, 0.95f, 0.99f, 0.95f, 0.99f, 1)
            .Scale(Mouth, 0.8f, 1.15f, 1, 1.15f, 1, 1.15f, 0.8f)
            .ScaleY(Extra, 0.7f, 1.05f, 0.92f, 1.05f, 0.92f, 1.05f, 0.7f),
        "Angry" => new SkeletonClip(seconds: 0.9f)
            .MoveX(Face, 0, -2, 2, -3, 3, -3, 3, -2, 2, 0, 0, 0, 0)
            .Scale(Face, 0.96f, 1.08f, 1.08f, 0.96f)
            .MoveY(Eyes, 0, 3, 3, 0)
            .Scale(Extra, 0.9f, 1.05f, 0.9f, 1.05f, 0.9f),
        "Cool" => new SkeletonClip(seconds: 1.4f)
            .Rotate(Face, -7, 6, -7)
            .MoveY(Face, 0, 3, 0, 3, 0)
            .MoveY(Eyes, 0, 0, -5, 0, -5, 0, 0)
            .Fade(Extra, 0, 0, 1, 1, 1, 0, 0),
        "Wow" => new SkeletonClip(seconds: 1.1f)
            .ScaleY(Face, 0.92f, 1.1f, 1.03f, 1.05f, 0.92f)
            .Scale(Eyes, 0.85f, 1.2f, 1.08f, 1.12f, 0.85f)
            .Scale(Mouth, 0.5f, 1.15f, 1, 1.05f, 0.5f)
            .Fade(Extra, 0, 1, 1, 1, 0),
        _ => throw new ArgumentException($"The emoji \"{emoji}\" has no movement.", nameof(emoji)),
    };
}
