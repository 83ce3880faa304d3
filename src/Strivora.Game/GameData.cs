using Strivora.Core.Database;
using Strivora.Model.Characters;
using Strivora.Model.Content;
using Strivora.Model.DailyLogin;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;

namespace Strivora.Game;

/// <summary>The downloaded databases as typed rows and rules. Each is read at its first use after a start.</summary>
internal static class GameData
{
    private static readonly Global<EconomyTables> tables = new(() => new(QorDB.Require(DatabaseNames.GameData)));
    private static readonly Global<StoreTables> store = new(() => new(QorDB.Require(DatabaseNames.Store)));

    private static readonly Global<IReadOnlyList<DailyReward>> calendar =
        new(() => DailyLoginCalendar.Read(QorDB.Require(DatabaseNames.DailyLogin)));

    private static readonly Global<IReadOnlyList<SpecialCharacterOfferModel>> specialOffers =
        new(() => SpecialCharacterOfferModel.ReadAll(QorDB.Require(DatabaseNames.SpecialCharacterOffer)));

    public static EconomyTables Tables => tables.Value;

    public static StoreTables Store => store.Value;

    /// <summary>The daily login rewards, day 1 first.</summary>
    public static IReadOnlyList<DailyReward> Calendar => calendar.Value;

    public static IReadOnlyList<SpecialCharacterOfferModel> SpecialOffers => specialOffers.Value;

    /// <summary>The row that holds the server's address, the versions, the store links and the advert units.</summary>
    public static Row Config => QorDB.Require(DatabaseNames.GameConfig).RequireTable("Config").SelectRow(0);

    extension(CharacterInfo character)
    {
        /// <summary>The character's row of "Characters".</summary>
        public CharacterSchema schema => Tables.Characters[character.key];
    }
}
