using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Characters;
using Strivora.Model.Store;
using Strivora.Model.Wire;
using Strivora.Network;

namespace Strivora.Game.Store.SpecialOffers;

/// <summary>The characters that are sold for diamonds until a date, and the daily popup of the first of them.</summary>
internal sealed class SpecialCharacterOffer
{
    public const string PopupDateKey = "specialCharacterPopupDate";

    private const string PopupDateFormat = "M/d/yyyy h:mm:ss tt";

    private static readonly TimeSpan PopupInterval = TimeSpan.FromDays(1);

    private readonly MainUser user;
    private readonly UserView view;
    private IReadOnlyList<SpecialCharacterOfferModel> models = [];
    private DateTime lastShowAsPopupDate;

    public SpecialCharacterOffer(MainUser user)
    {
        this.user = user;
        view = user.RequireView(SpecialOfferWire.View);
        view.OnMessage(SpecialOfferWire.Pushes.ReLoadOfferDatas, OnReLoadOfferDatas);
        Load();
    }

    /// <summary>The offers that have not ended, in table order.</summary>
    public List<SpecialCharacterOfferModel> GetModels() => [.. models.Where(model => !IsArrivedEndTime(model))];

    public bool IsArrivedEndTime(SpecialCharacterOfferModel model) => model.HasEnded(user.Now);

    public bool IsHasThatCharacter(SpecialCharacterOfferModel model) =>
        user.characterManager.characters.ContainsKey(model.characterKey);

    /// <summary>Whether the home page is due to show an offer.</summary>
    public bool IsShowLikePopUp() => user.Now - lastShowAsPopupDate >= PopupInterval && GetModels().Count > 0;

    public void UpdateLastPopupDate()
    {
        lastShowAsPopupDate = user.Now;
        Device.Storage.SetString(PopupDateKey, lastShowAsPopupDate.ToString(PopupDateFormat, CultureInfo.InvariantCulture));
    }

    public void Buy(string characterKey, Action callback)
    {
        var cardCount = GetModels().Find(model => model.characterKey == characterKey)?.cardCount ?? 0;
        view.AskOk(
            SpecialOfferWire.Requests.Buy,
            characterKey,
            reply =>
            {
                Apply(reply.ReadInt32(), reply.ReadRequired<CharacterInfo>(), cardCount);
                callback();
                Device.Analytics.LogEvent("BuyASpecialCharacter", ("key", characterKey));
            },
            onRefused: () => StoreScreens.Toast("sorryOnError"));
    }

    private void Apply(int diamondTotal, CharacterInfo character, int cardCount)
    {
        user.treasureManager.SetDiamond(diamondTotal);

        // The reply has no gold total: cards that a character at its highest level turns into gold are paid here.
        user.characterManager.AddCards(character.key, cardCount);
        user.characterManager.AddCharacter(character);
    }

    private void Load()
    {
        models = GameData.SpecialOffers;
        LoadPlayerPrefsData();
    }

    // Without a date that can be read, today counts as shown: a new player gets no popup on the first day.
    private void LoadPlayerPrefsData()
    {
        var stored = Device.Storage.GetString(PopupDateKey);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out lastShowAsPopupDate))
            UpdateLastPopupDate();
    }

    private void OnReLoadOfferDatas(UserMessage message)
    {
        Load();
        ShopPage.instance?.ReLoad();
    }
}
