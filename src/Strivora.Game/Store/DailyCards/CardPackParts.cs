using Strivora.Game.Characters;

namespace Strivora.Game.Store.DailyCards;

/// <summary>What the card of a card pack has besides that of any item.</summary>
internal sealed record CardPackParts(Label CharacterName, ExpScrollBar CardBar, Node Lock);
