using Strivora.Engine.Animation;

namespace Strivora.Game.Art;

/// <summary>How every chest opens: it rattles, crouches, throws its lid back and tosses its prizes up.</summary>
internal static class ChestRig
{
    public const string Open = "Open";
    public const float OpeningSeconds = 1.6f;

    /// <summary>When the lid bursts, as a share of the opening.</summary>
    public const float BurstTime = 0.5f;

    private const string Shadow = "shadow";
    private const string Chest = "chest";
    private const string Base = "base";
    private const string Lid = "lid";
    private const string OpenLid = "lidOpen";
    private const string Inside = "inside";
    private const string Lock = "lock";
    private const string Coin = "coin";
    private const string Gem = "gem";
    private const string Card = "card";

    /// <summary>How far above the front edge the hinge is drawn.</summary>
    private const float HingeY = -14;

    private static readonly Vector2 Floor = new(0, 50);

    /// <summary>The groups that show while the chest is closed.</summary>
    public static string[] ClosedGroups => [Shadow, Base, Lid, Lock];

    public static Rig Rig { get; } = new Rig(Floor)
        .Bone(Shadow, Floor)
        .Bone(Chest, Floor)
        .Bone(Base, Floor, Chest)
        .Bone(Lid, Vector2.Zero, Chest)
        .Bone(OpenLid, Vector2.Zero, Chest)
        .Bone(Inside, Vector2.Zero, Chest)
        .Bone(Lock, new(0, 4), Chest)
        .Bone(Coin, new(-19, 24), Chest)
        .Bone(Gem, new(19, 24), Chest)
        .Bone(Card, new(0, 23), Chest)
        .Clip(Open, Opening());

    private static SkeletonClip Opening() => new SkeletonClip(OpeningSeconds)
        .Rotate(Chest, 0, -3, 3, -5, 6, -8, 8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
        .ScaleY(Chest, 1, 1, 1, 1, 1, 1, 0.96f, 0.86f, 0.8f, 1.14f, 1.05f, 0.93f, 1.02f, 1, 1, 1, 1)
        .ScaleX(Chest, 1, 1, 1, 1, 1, 1, 1.03f, 1.1f, 1.14f, 0.92f, 0.97f, 1.05f, 0.99f, 1, 1, 1, 1)
        .MoveY(Chest, AfterCrouch(0, -10, -12, 0))
        .Scale(Shadow, AfterCrouch(1, 0.86f, 0.82f, 1))
        .ScaleY(Lid, AfterCrouch(1, 0.02f))
        .MoveY(Lid, AfterCrouch(0, HingeY))
        .Fade(Lid, AfterCrouch(1, 0))
        .ScaleY(OpenLid, AfterCrouch(0.3f, 0.6f, 1.15f, 0.92f, 1.03f, 1))
        .MoveY(OpenLid, AfterCrouch(0, HingeY))
        .MoveX(Lock, AfterCrouch(0, 12, 28, 44, 58))
        .MoveY(Lock, AfterCrouch(0, -16, -18, 0, 30))
        .Rotate(Lock, AfterCrouch(0, 40, 85, 130, 170))
        .Fade(Lock, AfterCrouch(1, 1, 1, 0.6f, 0))
        .MoveY(Card, AfterCrouch(0, -20, -64, -84, -80, -72, -74))
        .Rotate(Card, AfterCrouch(0, 0, -12, 9, -5, 2, 0))
        .MoveX(Coin, AfterCrouch(0, 0, -4, -14, -20, -22))
        .MoveY(Coin, AfterCrouch(0, 0, -36, -68, -74, -66, -62, -64))
        .Rotate(Coin, AfterCrouch(0, 0, -10, -30, -18))
        .MoveX(Gem, AfterCrouch(0, 0, 0, 6, 16, 22))
        .MoveY(Gem, AfterCrouch(0, 0, -14, -50, -72, -73, -62, -64))
        .Rotate(Gem, AfterCrouch(0, 0, 0, 14, 30, 18));

    /// <summary>A track that holds its first value until the lid bursts, and its last one to the clip's end.</summary>
    private static float[] AfterCrouch(params float[] values)
    {
        const int Keys = 17;
        const int BurstKey = (int)(BurstTime * (Keys - 1));
        return [.. Enumerable.Range(-BurstKey, Keys).Select(key => values[Math.Clamp(key, 0, values.Length - 1)])];
    }
}
