/*
 * Adds the store's layouts to the resource registry and spawns them again by the same keys. A key
 * is a prefix for the kind (stack, item or video item) followed by the category, and Register and
 * the Spawn methods build it from the same constants. Register therefore has to run before a spawn
 * can find these entries. Each Spawn method puts the result under the given parent and returns one
 * component of it.
 */
using Strivora.Game.Store.Items;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Game.Store.Stacks;

namespace Strivora.Game.Store;

/// <summary>The store's packaged stacks and items, found by the key of their category.</summary>
internal static class StoreResources
{
    public const string Chest = "Chest";
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string CharacterCard = "CharacterCard";
    public const string Character = "Character";

    private const string Stacks = "Store/Stacks/";
    private const string Items = "Store/StackItems/";
    /// <summary>
    /// Nests under Items: for "Gold", SpawnVideoItem asks for "Store/StackItems/Advertisement/Gold"
    /// and SpawnItem for "Store/StackItems/Gold".
    /// </summary>
    private const string VideoItems = Items + "Advertisement/";

    public static void Register(ResourceRegistry resources)
    {
        resources.AddObject(Stacks + Chest, StackLayout.Chests);
        resources.AddObject(Stacks + Gold, StackLayout.Gold);
        resources.AddObject(Stacks + Diamond, StackLayout.Diamonds);
        resources.AddObject(Stacks + CharacterCard, StackLayout.DailyCards);
        resources.AddObject(Stacks + Character, SpecialOfferLayout.OfferStack);

        resources.AddObject(Items + Chest, ItemLayout.Chest);
        resources.AddObject(Items + Gold, ItemLayout.Gold);
        resources.AddObject(Items + CharacterCard, ItemLayout.CardPack);
        resources.AddObject(Items + Character, SpecialOfferLayout.Item);

        resources.AddObject(VideoItems + Chest, ItemLayout.ChestVideo);
        resources.AddObject(VideoItems + Gold, ItemLayout.GoldVideo);
        resources.AddObject(VideoItems + Diamond, ItemLayout.DiamondVideo);
        resources.AddObject(VideoItems + CharacterCard, ItemLayout.CardPackVideo);
    }

    /// <summary>
    /// The caller must name a T that the category's layout carries, as only the call pairs the two.
    /// </summary>
    public static T SpawnStack<T>(string category, Node parent) where T : Component =>
        Resources.Spawn(Stacks + category, parent).Get<T>();

    public static ShopItemDisplay SpawnItem(string category, Node parent) =>
        Resources.Spawn(Items + category, parent).Get<ShopItemDisplay>();

    public static ShopItemDisplay SpawnVideoItem(string category, Node parent) =>
        Resources.Spawn(VideoItems + category, parent).Get<ShopItemDisplay>();

    /// <summary>
    /// Uses the key that SpawnItem would build for Character, but fetches the component by the
    /// offer's interface.
    /// </summary>
    public static ISpecialCharacterOfferItem SpawnSpecialOffer(Node parent) =>
        Resources.Spawn(Items + Character, parent).Get<ISpecialCharacterOfferItem>();
}
