/*
 * Fills the registry with what is made from the embedded drawings. Register first adds each
 * drawing under its own path, then walks four folders and adds what their kind needs: head icons,
 * skills in two colours, closed chests, emoji icons and moving objects. Entries are given as
 * functions over a lazily read sprite, so an SVG is read when such a function first needs it.
 */
using Strivora.Engine.Animation;

namespace Strivora.Game.Art;

/// <summary>Packages every drawing under its own key, and the sprites and moving objects made from it.</summary>
internal static class ArtResources
{
    private const string BlueAccent = "#2F8BFF";
    private const string RedAccent = "#FF4D5E";

    /// <summary>The square that holds any figure's head, horns and hats included.</summary>
    private static readonly Area HeadBox = new(-84, -142, 168, 168);

    /// <summary>A closer cut, in which a face still reads at the size of a player on the pitch.</summary>
    private static readonly Area FaceBox = new(-68, -122, 136, 136);

    public static void Register(ResourceRegistry registry)
    {
        foreach (var key in Drawings.Keys)
            registry.Add(key, () => Drawings.Get(key));

        // In strips the folder, so "Characters/Guide" arrives here as "Guide" and gives
        // "UI/Character/Icons/Guide".
        foreach (var (character, drawing) in Drawings.In("Characters/"))
            AddCharacter(registry, character, drawing);

        foreach (var (skill, drawing) in Drawings.In("Skills/"))
            AddSkill(registry, skill, drawing);

        foreach (var (chest, drawing) in Drawings.In("Chests/"))
            AddChest(registry, chest, drawing);

        foreach (var (emoji, drawing) in Drawings.In("QuickChat/Emoji/"))
            AddEmoji(registry, emoji, drawing);
    }

    private static void AddCharacter(ResourceRegistry registry, string key, Lazy<Sprite> drawing)
    {
        // Asks only for the head groups that this drawing has, so a character may lack some of
        // them.
        Sprite Head(Area box) => drawing.Value.Part(box, [.. FigureRig.HeadGroups.Where(drawing.Value.HasPart)]);

        registry.Add($"UI/Character/Icons/{key}", () => Head(HeadBox));
        registry.Add($"UI/Character/InGameIcons/{key}", () => Head(FaceBox).Rounded());
        AddAnimated(registry, $"UI/Character/SpineObjects/{key}", drawing, FigureRig.Rig, AnimatedObjects.Figure);
    }

    private static void AddSkill(ResourceRegistry registry, string key, Lazy<Sprite> drawing)
    {
        registry.Add($"Skills/Blue/{key}", () => drawing.Value);
        // The drawing serves as the blue version unchanged; the red one swaps its accent colour.
        registry.Add($"Skills/Red/{key}", () => drawing.Value.Recolored((BlueAccent, RedAccent)));
    }

    private static void AddChest(ResourceRegistry registry, string key, Lazy<Sprite> drawing)
    {
        Sprite Closed() => drawing.Value.Part(ChestRig.ClosedGroups);

        registry.Add($"Chests/Icons/{key}", Closed);
        registry.Add($"UI/Shop/Chests/{key}", Closed);
        AddAnimated(registry, $"Chests/Models/{key}", drawing, ChestRig.Rig, AnimatedObjects.Chest);
    }

    private static void AddEmoji(ResourceRegistry registry, string key, Lazy<Sprite> drawing)
    {
        // Only the icon's key is lower-cased: "Smile" gives "EmojiIcons/smile" but
        // "SpineEmoji/Smile".
        registry.Add($"QuickChat/EmojiIcons/{key.ToLowerInvariant()}", () => drawing.Value);
        AddAnimated(registry, $"QuickChat/SpineEmoji/{key}", drawing, EmojiRigs.For(key), AnimatedObjects.Emoji);
    }

    private static void AddAnimated(
        ResourceRegistry registry, string key, Lazy<Sprite> drawing, Rig rig, Func<Skeleton, Node> build)
    {
        // One key serves two lookups, the skeleton alone and a node built on one. Each call makes
        // a new skeleton, while the sprite beneath is shared.
        registry.Add(key, () => new Skeleton(drawing.Value, rig));
        registry.AddObject(key, () => build(new Skeleton(drawing.Value, rig)));
    }
}
