namespace Strivora.Model.Chests;

/// <summary>A row of "ShopChests": a chest that the store sells or gives.</summary>
public sealed class ShopChestSchema : ChestSchema;
