using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Model.Matches;

namespace Strivora.Model.Accounts;

/// <summary>A player's account: the state of the "main" view.</summary>
public sealed class Account : IPacketFormatter
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 15;

    /// <summary>How many avatars the game ships; their ids count from 0.</summary>
    public const int AvatarCount = 20;

    private const byte FirstRewardedAdverts = 4;

    public int id;
    public string name = "";

    /// <summary>The player's cups.</summary>
    public int score;
    public byte avatarID;
    public byte level;

    /// <summary>Experience gathered inside the current level.</summary>
    public int exp;

    public int gold
    {
        get;
        set
        {
            field = value;
            TreasureChanged?.Invoke();
        }
    }

    public int diamond
    {
        get;
        set
        {
            field = value;
            TreasureChanged?.Invoke();
        }
    }

    public byte changeNameCount;
    public string currentCharacterKey = "";

    // These three are kept on the device only.
    public string? selectedCharacterKey1;
    public string? selectedCharacterKey2;
    public string? selectedCharacterKey3;

    public DateTime createTime;
    public bool hasTutorial;
    public bool isPremium;

    /// <summary>When the characters' advert refills were last restored.</summary>
    public DateTime lastAdUpdate;

    /// <summary>The lobby's rewarded adverts that may still be watched.</summary>
    public byte remainingRewarded = FirstRewardedAdverts;
    public short saleIndex;
    public DateTime saleTime;
    public int seasonID;
    public int totalMatch;
    public int totalWin;
    public int totalGoal;
    public int totalAsist;

    /// <summary>Progress towards the next bonus cup, below <see cref="LeagueLadder.BonusCupNeed"/>.</summary>
    public int bonusCupScore;
    public bool hasSale;

    /// <summary>Raised after each change of <see cref="gold"/> or <see cref="diamond"/>, however it was made.</summary>
    public event Action? TreasureChanged;

    public bool CanBeRenamedTo(string? newName) =>
        !string.IsNullOrWhiteSpace(newName) && newName.Length is >= MinNameLength and <= MaxNameLength
        && newName != name && PlayerNames.IsReadable(newName);

    /// <summary>Adds a finished match to the totals.</summary>
    public void CountMatch(User own, MatchResult result)
    {
        totalMatch = Saturating.Add(totalMatch, 1);
        totalGoal = Saturating.Add(totalGoal, own.goalCount);
        totalAsist = Saturating.Add(totalAsist, own.assistCount);
        if (result == MatchResult.win)
            totalWin = Saturating.Add(totalWin, 1);
    }

    public void Read(Packet p)
    {
        id = p.ReadInt32();
        name = p.ReadText();
        score = p.ReadInt32();
        avatarID = p.ReadByte();
        level = p.ReadByte();
        exp = p.ReadInt32();
        gold = p.ReadInt32();
        diamond = p.ReadInt32();
        changeNameCount = p.ReadByte();
        currentCharacterKey = p.ReadText();
        createTime = p.ReadDateTime();
        hasTutorial = p.ReadBool();
        isPremium = p.ReadBool();
        lastAdUpdate = p.ReadDateTime();
        remainingRewarded = p.ReadByte();
        saleIndex = p.ReadInt16();
        saleTime = p.ReadDateTime();
        seasonID = p.ReadInt32();
        totalMatch = p.ReadInt32();
        totalWin = p.ReadInt32();
        totalGoal = p.ReadInt32();
        totalAsist = p.ReadInt32();
        bonusCupScore = p.ReadInt32();
        hasSale = p.ReadBool();
    }

    // Lists of accounts are the longest that the server writes, so their fields go through a writer that keeps its
    // cursor in a register; the bytes are the same.
    public void Write(Packet p)
    {
        var w = p.BeginWrite();
        w.Write(id);
        w.Write(name);
        w.Write(score);
        w.Write(avatarID);
        w.Write(level);
        w.Write(exp);
        w.Write(gold);
        w.Write(diamond);
        w.Write(changeNameCount);
        w.Write(currentCharacterKey);
        w.Write(createTime);
        w.Write(hasTutorial);
        w.Write(isPremium);
        w.Write(lastAdUpdate);
        w.Write(remainingRewarded);
        w.Write(saleIndex);
        w.Write(saleTime);
        w.Write(seasonID);
        w.Write(totalMatch);
        w.Write(totalWin);
        w.Write(totalGoal);
        w.Write(totalAsist);
        w.Write(bonusCupScore);
        w.Write(hasSale);
        w.End();
    }
}
