/*
 * Checks the network layer's datagrams byte for byte, with a Rig running one end and a RawPeer
 * sending and reading raw bytes at the other. A container is a channel byte, a scrambling flag and
 * a four-byte number, followed by entries that each have a four-byte length in front. An ordinary
 * entry adds five bytes to its packet: a zero byte and the packet's length. The tests queue or
 * send something, let the rig run and then compare what the peer received, so a run has to come
 * between the two.
 */
using Strivora.Core.Scrambling;
using static Strivora.Network.Tests.Support.Bytes;

namespace Strivora.Network.Tests.Wire;

public sealed class WireFormatTests
{
    // The hashes of "main" and "BeginMatch".
    private const string Main = "104AE248";
    private const string BeginMatch = "74C7B6E9";

    /// <summary>
    /// The expected bytes are the same with and without batching, because batching datagrams must
    /// not change what any one of them holds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_server_answers_a_client_that_is_written_byte_by_byte(bool batched)
    {
        using var rig = new Rig(config => config.BatchDatagrams = batched);
        using var peer = new RawPeer(rig.Server.Port);
        rig.OnRequest = request =>
        {
            var user = new RecordingUser();
            rig.Accept(request, user, request.packet);
            // "main" is removed before it is required again, so that this test's state writer and
            // message handler are the ones that answer.
            user.RemoveView("main");
            user.RequireView("main", state => state.Write((byte)0x55))
                .OnMessage("BeginMatch", message => message.CallBack(reliable, message.packet));
            user.OnPort(44, payload => user.SendToPort(reliable, 44, payload));
        };
        // The reply carries the server's local time, and the expected value is two milliseconds
        // after the clock is read here, so this must be worked out before the request is sent.
        var acceptedAt = Convert.ToHexString(BitConverter.GetBytes(rig.Time.GetLocalNow().AddMilliseconds(2).Ticks));

        // The login packet is 00, a length of 1 and AB, six bytes in all. The entry's own five
        // bytes make it 11, which is the 0B in front of it.
        peer.Send(Hex("00 00 00000000 0B000000 00 06000000 00 01000000 AB"));
        rig.Run();
        Assert.Equal(
            [
                Hex("01 00 00000000 0B000000 00 06000000 04 00 00000000"),
                Hex($"00 00 00000000 17000000 00 12000000 00 01000000 {acceptedAt} 01000000 AB"),
            ],
            peer.Receive());

        // The eight bytes of time come back untouched, while 14000000 is the client's measured
        // ping of 20, which the server keeps for the assertion below.
        Exchange("01 0000000000408F40 14000000", unreliable, "02 0000000000408F40");
        Exchange($"03 01 {Main} {BeginMatch} 09000000 01000000 CD", reliable, $"03 02 {Main} 09000000 01000000 CD");
        // A length of FFFFFFFF is -1 and means no packet. The handler passes its null packet on,
        // so the callback carries -1 as well.
        Exchange($"03 01 {Main} {BeginMatch} 00000000 FFFFFFFF", reliable, $"03 02 {Main} 00000000 FFFFFFFF");
        Exchange($"05 {Main}", reliable, $"05 {Main} 01000000 55");
        Exchange("06 2C 01000000 EF", reliable, "06 2C 01000000 EF");
        Exchange("07 00000000004CED40", reliable, "07");
        Assert.Equal((20, 60_000), (rig.Accepted.Single().Ping, rig.Accepted.Single().FreezeConnectionTimeout));

        // This message asks for no callback, so the handler's call to CallBack must put nothing on
        // the wire. The single byte 8 lifts the freeze and takes the timeout from 60,000 back to
        // 0.
        peer.Send(Container(unreliable, 0, Normal(Hex($"03 00 {Main} {BeginMatch} FFFFFFFF")), Normal([8])));
        rig.Run();
        Assert.Empty(peer.Receive());
        Assert.Equal(0, rig.Accepted.Single().FreezeConnectionTimeout);

        // Expects exactly one datagram with one entry in return. The answer's container number is
        // not compared, so callers need not count what the server has sent.
        void Exchange(string sent, ChannelType channel, string expected)
        {
            peer.Send(Container(unreliable, 0, Normal(Hex(sent))));
            rig.Run();
            var answer = Assert.Single(peer.Receive());
            Assert.Equal((byte)channel, answer[0]);
            Assert.Equal([Normal(Hex(expected))], EntriesOf(answer));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_client_talks_to_a_server_that_is_written_byte_by_byte(bool batched)
    {
        using var rig = new Rig(config => config.BatchDatagrams = batched);
        using var peer = new RawPeer();
        var user = new RecordingUser();
        var client = rig.Dial(user, peer.Port, login: (byte)0xAB);
        rig.Run();
        Assert.Equal([Hex("00 00 00000000 0B000000 00 06000000 00 01000000 AB")], peer.Receive());

        // The stranger writes to the client's port from a port of its own. Its reply arrives
        // first, yet ID 666 must not be taken.
        using var stranger = new RawPeer(peer.OtherPort);
        stranger.Send(Container(reliable, 0, Reply(socketID: 666)));
        // Both replies are recorded as responses, but the first one decides: the user keeps ID 40
        // and 41 does not replace it.
        peer.Send(Container(reliable, 0, Reply(socketID: 40), Reply(socketID: 41)), Container(unreliable, 0, Ack(0)));
        rig.Run();
        Assert.Equal((40, new DateTime(2031, 5, 6)), (user.UserID, user.ServerTime.now.Date));
        Assert.Equal(2, rig.Responses.Count);
        Assert.Equal([Ack(0)], EntriesOf(peer.Receive().Single()));

        user.RemoveView("main");
        user.RequireView("main", _ => { }).Send(reliable, "BeginMatch");
        user.CreateView("stateless");
        client.FreezeConnection(60_000, null);
        client.UnfreezeConnection();
        rig.Run();
        // The entries share one container in the order of the calls. Requiring a view asks for its
        // state with 05, whereas CreateView("stateless") adds no entry.
        Assert.Equal(
            new[] { $"05 {Main}", $"03 00 {Main} {BeginMatch} FFFFFFFF", "07 00000000004CED40", "08" }
                .Select(packet => Normal(Hex(packet))),
            EntriesOf(peer.Receive().Single()));

        peer.Send(Container(unreliable, 1, Ack(1)));
        byte[]? ping = null;
        Assert.InRange(rig.Until(() => (ping = peer.Receive().SingleOrDefault()) is not null), 980, 1000);
        // Sixteen bytes are the ten up to the entry, the entry's own five and the packet's kind.
        // The time follows in bytes 16 to 23, and the last four hold the client's latest ping,
        // still 0.
        Assert.Equal(Hex("01 00 01000000 12000000 00 0D000000 01"), ping![..16]);
        Assert.Equal(Hex("00000000"), ping[24..]);
        rig.Run(99);
        // The answer must return the ping's eight time bytes unchanged, since the client measures
        // the round trip from them. Half of 101, in whole numbers, is 50.
        peer.Send(Container(unreliable, 2, Normal([2, .. ping[16..24]])));
        rig.Run();
        Assert.Equal(101 / 2, user.Ping);

        static byte[] Reply(int socketID) =>
            Normal(new Packet().Write((byte)0).Write(socketID).Write(new DateTime(2031, 5, 6)).Write(-1).Encode());
    }

    /// <summary>
    /// Only the reliable channel is set to scramble, so the first container is flagged 1 and the
    /// unreliable one 0.
    /// </summary>
    [Fact]
    public void Each_entry_is_scrambled_by_itself_and_the_senders_flag_says_so()
    {
        using var rig = new Rig(config => config.ReliableChannel.enableCrypto = true);
        using var peer = RawPeer.LoggedIn(rig);
        var user = rig.Accepted.Single();
        var scrambler = new Cyrpto(Rig.Key);

        user.Main.Send(reliable, "Note", (byte)1);
        user.Main.Send(reliable, "Note", (byte)2);
        user.Main.Send(unreliable, "Note", (byte)3);
        var scrambled = Container(unreliable, 1, scrambler.Convert(Note(4)));
        // Byte 1 is the flag. The unreliable channel does not scramble here, so note 4 is readable
        // only if the receiver goes by the sender's flag and not by its own settings.
        scrambled[1] = 1;
        peer.Send(scrambled);
        rig.Run();

        var sent = peer.Receive();
        Assert.Equal([1, 0], sent.Select(container => container[1]));
        Assert.Equal([Note(1), Note(2)], EntriesOf(sent[0]).Select(scrambler.Convert));
        Assert.Equal([Note(3)], EntriesOf(sent[1]));
        Assert.Equal(4, user.Notes.Single()!.ReadByte());
    }

    /// <summary>
    /// A container takes 6 bytes, plus 9 for each whole packet: 500 and 503 give 6 + 509 + 512 =
    /// 1027, while one byte more sends them apart. A chunk costs 21 instead of 9, so 1025 is cut
    /// into 1024 (6 + 21 + 1024 = 1051) and 1, and that last byte shares a container with the
    /// packet of 20 (6 + 22 + 29 = 57).
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50, 50, 50, 50, 50, 50, 50, 50, 50 }, new[] { 596 })]
    [InlineData(new[] { 600, 600 }, new[] { 615, 615 })]
    [InlineData(new[] { 500, 503 }, new[] { 1027 })]
    [InlineData(new[] { 500, 504 }, new[] { 515, 519 })]
    [InlineData(new[] { 1024 }, new[] { 1039 })]
    [InlineData(new[] { 1025, 20 }, new[] { 1051, 57 })]
    [InlineData(new[] { 3000 }, new[] { 1051, 1051, 979 })]
    public void Packets_are_batched_and_cut_at_1024_bytes(int[] packets, int[] containers)
    {
        using var rig = new Rig();
        using var peer = RawPeer.LoggedIn(rig);

        // The event around the payload takes 14 bytes, so the array is made that much shorter to
        // give a packet of exactly the listed size.
        foreach (var size in packets)
            rig.Accepted.Single().Main.Send(reliable, "Note", new Packet().Decode(new byte[size - 14]));
        rig.Run();

        Assert.Equal(containers, peer.Receive().Select(container => container.Length));
    }

    [Fact]
    public void Many_batches_of_datagrams_a_tick_go_and_come_whole_and_in_order()
    {
        using var rig = new Rig();
        using var peer = RawPeer.LoggedIn(rig);
        var user = rig.Accepted.Single();

        for (var i = 1; i <= 150; i++)
            user.Main.Send(reliable, "Note", new Packet().Decode(new byte[900]));
        rig.Run(1);
        var sent = peer.Receive();
        peer.Send([.. Enumerable.Range(0, 150).Select(i => Container(unreliable, i + 1, Note((byte)i)))]);
        rig.Run(2);

        // Numbers start at 1 because the login used 0. Each length is 900 + 14 for the event + 15
        // for container and entry = 929.
        Assert.Equal(Enumerable.Range(1, 150), sent.Select(container => BitConverter.ToInt32(container, 2)));
        Assert.All(sent, container => Assert.Equal(929, container.Length));
        Assert.Equal(Enumerable.Range(0, 150), user.Notes.Select(note => (int)note!.ReadByte()));
    }

    [Fact]
    public void Chunks_carry_their_split_id_the_total_and_their_offset()
    {
        using var rig = new Rig();
        using var peer = RawPeer.LoggedIn(rig);
        // 1011 bytes and the event's 14 make 1025, one more than fits, so the second chunk holds a
        // single byte at offset 1024.
        var payload = Noise(1011);
        var whole = Event(payload);

        rig.Accepted.Single().Main.Send(reliable, "Note", new Packet().Decode(payload));
        rig.Accepted.Single().Main.Send(reliable, "Note", new Packet().Decode(payload));
        rig.Run();

        Assert.Equal(
            [
                Container(reliable, 1, Split(0, 1025, 0, whole[..1024])),
                Container(reliable, 2, Split(0, 1025, 1024, whole[1024..])),
                Container(reliable, 3, Split(1, 1025, 0, whole[..1024])),
                Container(reliable, 4, Split(1, 1025, 1024, whole[1024..])),
            ],
            peer.Receive());
    }
}
