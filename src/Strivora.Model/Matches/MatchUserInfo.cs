using Strivora.Core.Serialization;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;

namespace Strivora.Model.Matches;

/// <summary>A player's identity in a match.</summary>
public sealed class MatchUserInfo : UserInfoBase
{
    public CharacterInfo characterInfo = new();
    public byte level;

    /// <summary>Not sent.</summary>
    public bool isBot;

    public override void Read(Packet p)
    {
        base.Read(p);
        characterInfo = p.ReadRequired<CharacterInfo>();
        level = p.ReadByte();
    }

    public override void Write(Packet p)
    {
        base.Write(p);
        p.Write(characterInfo).Write(level);
    }
}
