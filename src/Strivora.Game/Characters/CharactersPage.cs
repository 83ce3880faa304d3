using Strivora.Game.Session;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>The collection: a card for each character, the owned ones first, each group by rarity.</summary>
internal sealed class CharactersPage : Widget
{
    private const float DealSeconds = 0.03f;

    /// <summary>The cards by character key. They exist only while the page is open.</summary>
    public readonly Dictionary<string, CharacterCardDisplay> displays = [];

    public required Func<CharacterCardDisplay> refDisplay;
    public required Node activeCardArea;
    public required Node deactiveCardArea;

    /// <summary>The locked cards with their heading.</summary>
    public required Node deactiveGroup;
    public required Node groups;
    public required Label characterCountText;

    public override void Open()
    {
        base.Open();
        MainUser.Instance.energyManager.UpdateAllCharacters();
        if (displays.Count == 0)
            DealCards();
    }

    public override void Close()
    {
        base.Close();
        UpdateCharactersInfos();
    }

    /// <summary>Drops the cards, once the characters have changed. A page that is on show gets new ones.</summary>
    public void UpdateCharactersInfos()
    {
        foreach (var display in displays.Values)
            display.Node.DestroyNow();
        displays.Clear();
        if (IsOpen)
            DealCards();
    }

    private void DealCards()
    {
        var owned = MainUser.Instance.characterManager.characters;
        var all = GameData.Tables.Characters.Schemas;
        characterCountText.Text = $"{owned.Count} / {all.Count}";
        deactiveGroup.Active = owned.Count < all.Count;

        var ordered = all.OrderByDescending(schema => owned.ContainsKey(schema.key)).ThenBy(schema => schema.rarity);
        foreach (var schema in ordered)
        {
            var record = owned.GetValueOrDefault(schema.key);
            var card = refDisplay().Named(schema.key);
            (record is null ? deactiveCardArea : activeCardArea).AddChild(card);
            card.Popping(displays.Count * DealSeconds).Init(schema.key, record);
            displays.Add(schema.key, card);
        }

        Layout.RebuildNow(groups);
    }
}
