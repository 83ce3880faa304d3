/*
 * Pins the binary layout of the model's records. Layouts holds the expected bytes in hex under a
 * type name, Samples builds a filled record for each of those types, and the theory joins the two
 * by that name, so a new record needs an entry in both. Numbers in the hex are little-endian and
 * strings carry a four-byte length in front. A field that moves or changes its width alters the
 * hex and fails the test, since peers that still use the old layout could no longer read the
 * record.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Model.Social;
using Strivora.Model.Store;

namespace Strivora.Model.Tests;

public sealed class WireTests
{
    /// <summary>
    /// Stands before a nested object that is present. A null is written as 01 with nothing after
    /// it, as the first player slot of CustomLobbyInfo shows.
    /// </summary>
    private const string Flag = "00";
    /// <summary>
    /// These are the values that Named sets: accountId 10, userName "A" as length 1 and byte 41,
    /// avatarID 2 in a single byte, then score 3 and rank 4.
    /// </summary>
    private const string UserBase = "0A000000" + "0100000041" + "02" + "03000000" + "04000000";
    /// <summary>
    /// The constructor arguments 1, "K", 2, 3 and 4 take four, five, one, two and four bytes. The
    /// two energy counts take one byte each, and lastEnergyUpdate takes eight bytes of ticks.
    /// </summary>
    private const string Character =
        "01000000" + "010000004B" + "02" + "0300" + "04000000" + "05" + "06" + "0700000000000000";

    /// <summary>
    /// Widths belong to the record and not to the member's name: level is one byte in Account but
    /// four in ProfileUserInfo.
    /// </summary>
    public static TheoryData<string, string> Layouts => new()
    {
        { nameof(CharacterInfo), Character },
        { nameof(MatchUserInfo), UserBase + Flag + Character + "09" },
        { nameof(User), UserBase + "01" + "02" + "03" + "01" + "0000F040" },
        { nameof(GoalInfo), "25000000" + "01" + "01" + "01" + "00" },
        { nameof(LobbyUserInfo), UserBase + "01" + "02000000" + Flag + Character },
        {
            nameof(CustomLobbyInfo),
            "00000000" + "00000000" + "01000000" + "02000000" + "03000000" + "01000000"
            + "02000000" + "01" + Flag + "0A000000" + "02000000"
        },
        { nameof(SocialUserInfo), UserBase + "04000000" + "05000000" + "06000000" },
        {
            nameof(ProfileUserInfo),
            UserBase + "05000000" + "06000000" + "03000000" + "07000000" + "010000004B" + "08" + "09000000"
            + "0B000000" + "0C000000" + "0D000000" + "0E000000" + "04000000"
        },
        {
            nameof(MatchFinishRewards),
            "01000000" + "02" + "03000000" + "04000000" + "05000000" + "01"
            + Flag + "06000000" + "010000004B" + "0700000000000000" + "01"
            + "FFFFFFFF" + "08000000" + "09000000" + "0A000000" + "02000000"
        },
        { nameof(CollectChestInfo), "01000000" + "010000004B" + "02000000" + Flag + "03000000" + "0400000000000000" },
        {
            nameof(ChestResult),
            "01000000" + "02000000" + "01000000" + "010000004B" + "0300" + "01000000" + Flag + Character
        },
        {
            nameof(DailyCharacterOfferModel),
            "01000000" + "0200000000000000" + "01000000" + Flag + "010000004B" + "0300" + "04000000" + "01" + "01"
        },
        {
            nameof(Account),
            "0A000000" + "0100000041" + "01000000" + "02" + "03" + "04000000" + "05000000" + "06000000" + "07"
            + "010000004B" + "0800000000000000" + "01" + "00" + "0900000000000000" + "04" + "0B00"
            + "0C00000000000000" + "0D000000" + "0E000000" + "0F000000" + "10000000" + "11000000" + "12000000" + "01"
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_record_has_its_fixed_layout_and_reads_back(string name, string hex)
    {
        // Single fails on a type with no sample and on one with two, so the order of the samples
        // is free.
        var record = Samples().Single(sample => sample.GetType().Name == name);
        Assert.Equal(hex, Convert.ToHexString(Packet.Serialize(record)));

        // Reading back fills an existing object, so a type needs a parameterless constructor even
        // if its sample is built with arguments.
        var copy = (IPacketFormatter)Activator.CreateInstance(record.GetType())!;
        Packet.Deserialize(copy, Convert.FromHexString(hex));
        // Comparing bytes and not members means that only what is written has to survive the trip.
        Assert.Equal(hex, Convert.ToHexString(Packet.Serialize(copy)));
    }

    private static IEnumerable<IPacketFormatter> Samples()
    {
        var character = new CharacterInfo(1, "K", 2, 3, 4) { energy = 5, leftAdForEnergy = 6 };
        character.lastEnergyUpdate = At(7);
        yield return character;
        // The layout ends with level 09, so isBot is not written although it is set here.
        yield return Named(new MatchUserInfo { characterInfo = character, level = 9, isBot = true });
        // 7.5f has the bits 40F00000, which gives 0000F040 in the layout.
        yield return Named(new User { assistCount = 1, goalCount = 2, likeCount = 3, isMvp = true, matchScore = 7.5f });
        yield return new GoalInfo(TeamType.Red, 37);
        yield return Named(
            new LobbyUserInfo { isReadyForFind = true, state = UserState.InLobby, selectedCharacter = character });
        yield return new CustomLobbyInfo
        {
            ownerID = 1,
            modeID = 2,
            lobbyID = 3,
            state = LobbyState.finding,
            playerSlots = [null, new CustomLobbySlot { userID = 10, state = CustomLobbySlot.State.player }],
        };
        // The layout holds both 3 and 6 as scores. Named assigns through the base type and so
        // reaches the base's score, while the 6 set here stays in the record's own.
        yield return Named(new SocialUserInfo { state = UserState.InGame, leagueID = 5, score = 6 });
        yield return Named(new ProfileUserInfo
        {
            level = 5,
            exp = 6,
            leagueID = 7,
            characterKey = "K",
            characterLevel = 8,
            characterScore = 9,
            totalMatch = 11,
            totalWin = 12,
            totalGoal = 13,
            totalAssist = 14,
        });
        // Nothing here is set to -1, so the FFFFFFFF before starChestCount comes from the record
        // itself.
        yield return new MatchFinishRewards
        {
            exp = 1,
            level = 2,
            rank = 3,
            score = 4,
            leagueID = 5,
            hasChest = true,
            rewardTimerChest = new TimerChestInfo { id = 6, key = "K", finishTime = At(7), isActiveTimer = true },
            starChestCount = 8,
            mvpChestCount = 9,
            bonusCupScore = 10,
            matchResult = MatchResult.draw,
        };
        yield return new CollectChestInfo
        {
            id = 1,
            key = "K",
            count = 2,
            takeableValue = new TakeableValue { Value = 3, lastTakeTime = At(4) },
        };
        // convertedGold would show up as 63 in the hex; it does not, so it stays off the wire.
        yield return new ChestResult
        {
            goldCount = 1,
            diamondCount = 2,
            characterKeys = { ["K"] = 3 },
            newCharacters = [character],
            convertedGold = 99,
        };
        yield return new DailyCharacterOfferModel(1, At(2), [new CharacterCardOfferModel("K", 3, 4)], null);
        // The text "local" is absent from the layout: selectedCharacterKey1 is not sent, unlike
        // currentCharacterKey.
        yield return new Account
        {
            id = 10,
            name = "A",
            score = 1,
            avatarID = 2,
            level = 3,
            exp = 4,
            gold = 5,
            diamond = 6,
            changeNameCount = 7,
            currentCharacterKey = "K",
            selectedCharacterKey1 = "local",
            createTime = At(8),
            hasTutorial = true,
            lastAdUpdate = At(9),
            saleIndex = 11,
            saleTime = At(12),
            seasonID = 13,
            totalMatch = 14,
            totalWin = 15,
            totalGoal = 16,
            totalAsist = 17,
            bonusCupScore = 18,
            hasSale = true,
        };
    }

    /// <summary>
    /// Tiny tick counts keep a time readable in the hex: At(7) becomes 0700000000000000.
    /// </summary>
    private static DateTime At(long ticks) => new(ticks);

    private static UserInfoBase Named(UserInfoBase user)
    {
        (user.accountId, user.userName, user.avatarID, user.score, user.rank) = (10, "A", 2, 3, 4);
        return user;
    }
}
