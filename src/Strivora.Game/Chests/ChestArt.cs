namespace Strivora.Game.Chests;

/// <summary>The pictures of a chest, by its key.</summary>
internal static class ChestArt
{
    public static Sprite Closed(string key) => Resources.Load<Sprite>("Chests/Icons/" + key);

    /// <summary>What a collect chest fills with; a gift for one that has no such item.</summary>
    public static Sprite CollectedItem(string key) =>
        Resources.Find<Sprite>("UI/Icon/" + key) ?? Resources.Load<Sprite>("Icons/gift");
}
