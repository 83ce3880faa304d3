/*
 * Sends a player through a packet and back to check that a missing character survives the trip as
 * null.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Characters;
using Strivora.Model.Matches;

namespace Strivora.Model.Tests.Matches;

public sealed class MatchUserInfoTests
{
    [Fact]
    public void A_player_written_with_no_character_reads_back_with_none_and_plays_the_default_one_at_his_level()
    {
        var written = new MatchUserInfo { accountId = 12, userName = "Ivo", characterInfo = null, level = 4 };

        var read = new Packet().Decode(new Packet().Write(written).Encode()).Read<MatchUserInfo>();

        Assert.NotNull(read);
        Assert.Equal(("Ivo", 4), (read.userName, (int)read.level));
        Assert.Null(read.characterInfo);
        // Character never gives null here: it falls back to the default key at the player's own
        // level, while characterInfo stays empty.
        Assert.Equal((CharacterInfo.DefaultKey, 4), (read.Character.key, (int)read.Character.level));
    }
}
