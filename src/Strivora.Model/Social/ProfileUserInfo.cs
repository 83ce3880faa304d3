/*
 * Gathers an account's progress, its best character and its match totals into one record for
 * display. The constructor copies the values, so later changes to the account's numbers do not
 * show here. Rank, leagueID and the best character are worked out by the caller and passed in.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;

namespace Strivora.Model.Social;

/// <summary>What a profile page shows of a user.</summary>
public sealed class ProfileUserInfo : UserInfoBase
{
    /// <summary>The <see cref="leagueID"/> of a user who is in no league.</summary>
    public const int Unranked = -1;

    public int level;
    public int leagueID;
    public int exp;

    /// <summary>The user's best character.</summary>
    public string characterKey = "";
    public byte characterLevel;
    public int characterScore;
    public int totalMatch;
    public int totalWin;
    public int totalGoal;
    public int totalAssist;

    public ProfileUserInfo()
    {
    }

    /// <summary>
    /// The caller passes Unranked as leagueID for a user without a league; nothing here checks or
    /// replaces it.
    /// </summary>
    public ProfileUserInfo(Account account, int rank, int leagueID, CharacterInfo bestCharacter)
        : base(account, rank)
    {
        score = account.score;
        level = account.level;
        exp = account.exp;
        this.leagueID = leagueID;
        characterKey = bestCharacter.key;
        characterLevel = bestCharacter.level;
        characterScore = bestCharacter.score;
        totalMatch = account.totalMatch;
        totalWin = account.totalWin;
        totalGoal = account.totalGoal;
        totalAssist = account.totalAsist;
    }

    // The wire carries score and rank twice; the later values hold.
    public override void Read(Packet p)
    {
        // The base record's fields come first in the packet, so this call must stay ahead of the
        // other reads.
        base.Read(p);
        level = p.ReadInt32();
        exp = p.ReadInt32();
        score = p.ReadInt32();
        leagueID = p.ReadInt32();
        // ReadText turns an absent key into an empty one, so characterKey is not null after a
        // read.
        characterKey = p.ReadText();
        characterLevel = p.ReadByte();
        characterScore = p.ReadInt32();
        totalMatch = p.ReadInt32();
        totalWin = p.ReadInt32();
        totalGoal = p.ReadInt32();
        totalAssist = p.ReadInt32();
        rank = p.ReadInt32();
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        // The order differs from that of the field declarations: exp and score go before leagueID.
        // Read follows this order, so change both together.
        p.Write(level).Write(exp).Write(score).Write(leagueID);
        p.Write(characterKey).Write(characterLevel).Write(characterScore);
        p.Write(totalMatch).Write(totalWin).Write(totalGoal).Write(totalAssist).Write(rank);
    }
}
