using Strivora.Game.Art;
using Strivora.Game.Characters;
using Strivora.Game.Session;
using Strivora.Model.Store;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>What both the card and the page of a special offer show of it.</summary>
internal sealed class OfferView
{
    /// <summary>An offer that runs for longer than this has no end worth counting down to.</summary>
    private static readonly TimeSpan LongestCountdown = TimeSpan.FromDays(99);

    public required Node spineParent;
    public required Label characterName;
    public required Label rarity;
    public required Graphic rarityColor;
    public required Label cardCount;
    public required SmartText prize;
    public required Node countdown;
    public required SmartText remainingTime;

    /// <summary>Marks the price while the player's diamonds fall short of it.</summary>
    public PriceShortfall? shortfall;

    public void Show(SpecialCharacterOfferModel model)
    {
        var character = GameData.Tables.Characters[model.characterKey];
        characterName.Text = character.Name;
        rarity.Text = character.RarityName;
        rarityColor.Color = rarity.Color = character.RarityColor;
        cardCount.Text = $"x{model.cardCount}";
        prize.GetValue(0).Set(model.prizeAsDiamond);
        shortfall?.Follow(model.prizeAsDiamond, PriceShortfall.Diamonds);

        RemoveFigure();
        var figure = character.SpawnFigure(spineParent);
        figure.Play(FigureRig.Ready);
        figure.AddToQueue(FigureRig.Idle, isLoop: true);
    }

    public void ShowRemaining(TimeSpan remaining)
    {
        countdown.Active = remaining <= LongestCountdown;
        if (countdown.Active)
            remainingTime.GetValue(0).Set(remaining.TotalSeconds);
    }

    public void RemoveFigure() => spineParent.DestroyChildren();
}
