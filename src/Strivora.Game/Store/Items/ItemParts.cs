namespace Strivora.Game.Store.Items;

/// <summary>What the card of every store item has.</summary>
/// <param name="Card">The whole of it.</param>
/// <param name="Window">The lit place that the goods stand in.</param>
/// <param name="Icon">The picture of the goods.</param>
/// <param name="Name">Their name or amount.</param>
/// <param name="PriceFace">The ground of the price.</param>
/// <param name="PriceIcon">The currency.</param>
/// <param name="Price">The price, or the word that stands for it.</param>
internal sealed record ItemParts(
    Node Card, Graphic Window, Image Icon, Label Name, ShapeGraphic PriceFace, Image PriceIcon, Label Price);
