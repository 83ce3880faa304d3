using Strivora.Core.Serialization;

namespace Strivora.Model.Characters;

/// <summary>A character that a player owns.</summary>
public sealed class CharacterInfo : IPacketFormatter
{
    /// <summary>The key of the character that every account starts with.</summary>
    public const string DefaultKey = "Default";

    public int id;

    /// <summary>Names the character's row of "Characters".</summary>
    public string key = "";
    public byte level;

    /// <summary>The cards held towards the next level.</summary>
    public short cards;

    /// <summary>The character's cups.</summary>
    public int score;
    public byte energy;
    public byte leftAdForEnergy;

    /// <summary>When the running refill interval began.</summary>
    public DateTime lastEnergyUpdate;

    public CharacterInfo()
    {
    }

    public CharacterInfo(int id, string characterKey, byte level, short cards, int score)
    {
        this.id = id;
        key = characterKey;
        this.level = level;
        this.cards = cards;
        this.score = score;
    }

    /// <summary>The first of the characters with the most cups.</summary>
    public static CharacterInfo Best(IEnumerable<CharacterInfo> owned) =>
        owned.MaxBy(character => character.score)
        ?? throw new InvalidOperationException("An account owns at least one character.");

    public void Read(Packet p)
    {
        id = p.ReadInt32();
        key = p.ReadText();
        level = p.ReadByte();
        cards = p.ReadInt16();
        score = p.ReadInt32();
        energy = p.ReadByte();
        leftAdForEnergy = p.ReadByte();
        lastEnergyUpdate = p.ReadDateTime();
    }

    public void Write(Packet p) => p
        .Write(id).Write(key).Write(level).Write(cards).Write(score)
        .Write(energy).Write(leftAdForEnergy).Write(lastEnergyUpdate);
}
