using Strivora.Core.Serialization;
using Strivora.Model.Characters;

namespace Strivora.Model.Chests;

/// <summary>What an opened chest gave.</summary>
public sealed class ChestResult : IPacketFormatter
{
    public int goldCount;
    public int diamondCount;

    /// <summary>The cards for each character, new ones included.</summary>
    public Dictionary<string, short> characterKeys = [];
    public List<CharacterInfo> newCharacters = [];

    /// <summary>The gold paid in place of cards. Not sent: each end works it out when it grants the chest.</summary>
    public int convertedGold;

    public void Read(Packet p)
    {
        goldCount = p.ReadInt32();
        diamondCount = p.ReadInt32();
        characterKeys = p.Read<Dictionary<string, short>>() ?? [];
        newCharacters = p.ReadRecords<CharacterInfo>();
    }

    public void Write(Packet p) => p.Write(goldCount).Write(diamondCount).Write(characterKeys).Write(newCharacters);
}
