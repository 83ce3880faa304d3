using Strivora.Game.Characters;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Model.Wire;
using Strivora.Network;

namespace Strivora.Game.Energy;

/// <summary>Keeps energy in step with the server's clock: the current character's, unless one is given.</summary>
internal sealed class EnergyManager
{
    private const string ViewName = EnergyWire.View;

    public readonly UserView view;

    private readonly CharacterManager characterManager;
    private readonly MainUser user;

    public EnergyManager(CharacterManager characterManager, MainUser user)
    {
        this.characterManager = characterManager;
        this.user = user;

        // Every state of the account makes a new manager, and a view's name can be taken only once.
        view = user.GetView(ViewName) ?? user.RequireView(ViewName);
        UpdateAllCharacters();
        UpdateLeftAd();
    }

    public static EnergyFixedValues fixedValues => GameData.Tables.Energy;

    private CharacterInfo Current => characterManager.CurrentCharacter;

    /// <summary>Adds the refill steps that have come due, and tells whether there were any.</summary>
    public bool Update(CharacterInfo? character = null) => fixedValues.Refill(character ?? Current, user.Now);

    public void UpdateAllCharacters()
    {
        foreach (var character in characterManager.characters.Values)
            Update(character);
    }

    /// <summary>Restores the advert refills once their interval is over, and tells whether it was.</summary>
    public bool UpdateLeftAd() =>
        fixedValues.RestoreAdverts(user.account, characterManager.characters.Values, user.Now);

    /// <summary>Pays for one match.</summary>
    public bool Decrease() => fixedValues.TryPayMatch(user.account, Current, user.Now);

    public bool IsFull(CharacterInfo? character = null) => fixedValues.IsFull(character ?? Current);

    /// <summary>Whether the energy last counted pays for a match.</summary>
    public bool IsEnough(CharacterInfo? character = null) => fixedValues.IsEnough(character ?? Current);

    /// <summary>The price of filling up.</summary>
    public int RequireDiamond(CharacterInfo? character = null) => fixedValues.FillPrice(character ?? Current);

    public bool Fill() => fixedValues.TryFill(user.account, Current);

    public bool IncreaseByAd() => fixedValues.TryRefillByAdvert(Current, user.Now);

    /// <summary>Seconds until the next refill step.</summary>
    public double RemainingTime() => fixedValues.SecondsToRefill(Current, user.Now);

    /// <summary>Seconds until the advert refills are restored.</summary>
    public double RemainingAdTime() => fixedValues.SecondsToAdverts(user.account, user.Now);
}
