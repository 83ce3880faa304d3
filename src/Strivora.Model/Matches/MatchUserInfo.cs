using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;

namespace Strivora.Model.Matches;

/// <summary>A player's identity in a match.</summary>
public sealed class MatchUserInfo : UserInfoBase
{
    /// <summary>None in a record that a peer wrote without one.</summary>
    public CharacterInfo? characterInfo = new();

    public byte level;

    /// <summary>Not sent.</summary>
    public bool isBot;

    /// <summary>The character played: the default one at the record's level when the record names none.</summary>
    public CharacterInfo Character =>
        characterInfo ?? new CharacterInfo(0, CharacterInfo.DefaultKey, Math.Max((byte)1, level), 0, 0);

    public override void Read(Packet p)
    {
        base.Read(p);
        characterInfo = p.Read<CharacterInfo>();
        level = p.ReadByte();
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(characterInfo).Write(level);
    }
}
