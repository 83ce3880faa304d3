using System.Net;
using System.Net.Sockets;
using static Strivora.Network.Tests.Support.Bytes;

namespace Strivora.Network.Tests.Wire;

public sealed class FrameStreamTests : IDisposable
{
    private readonly Rig rig = new(config => config.ProtocolType = NetworkProtocolType.TCP);
    private readonly Socket peer = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
        ReceiveTimeout = 10_000,
    };

    public FrameStreamTests() => peer.Connect(IPAddress.Loopback, rig.Server.Port);

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(20_000)]
    public void Frames_may_arrive_in_pieces_and_joined(int piece)
    {
        var largest = Frame(Container(reliable, 2, Normal(Event(new byte[8159]))));
        Assert.Equal(8192, largest.Length);
        byte[] stream = [.. Frame(Login()), .. Frame(Container(reliable, 1, Note(1))), .. largest];

        foreach (var part in stream.Chunk(piece))
        {
            peer.Send(part);
            rig.Server.Update();
        }

        rig.Run();
        Assert.Equal([1, 8159], rig.Accepted.Single().Notes.Select(note => note!.Lenght));
    }

    [Fact]
    public void A_frame_counts_its_own_length_field()
    {
        peer.Send(Frame(Login()));
        rig.Run();

        var answer = new byte[25];
        peer.Receive(answer);
        Assert.Equal(Hex("19000000 01 00 00000000 0B000000 00 06000000 04 00 00000000"), answer);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8193)]
    [InlineData(-1)]
    public void A_frame_of_an_impossible_length_ends_reception(int length)
    {
        peer.Send(BitConverter.GetBytes(length));
        rig.Run();
        peer.Send(Frame(Login()));
        rig.Run();

        Assert.IsType<InvalidDataException>(Assert.Single(rig.Errors));
        Assert.Empty(rig.Accepted);
    }

    [Fact]
    public void A_stream_that_never_logs_in_is_closed()
    {
        rig.Run(5200, frame: 100);

        Assert.Equal(0, peer.Receive(new byte[1]));
    }

    [Fact]
    public void A_packet_larger_than_all_buffers_on_the_way_arrives_whole()
    {
        var (_, local, remote) = rig.Connect();
        var large = Noise(3_000_000);

        remote.Main.Send(reliable, "Note", new Packet().Decode(large));
        rig.Until(() => !local.Notes.IsEmpty);

        Assert.True(large.SequenceEqual(local.Notes.Single()!.Encode()));
    }

    public void Dispose()
    {
        peer.Dispose();
        rig.Dispose();
    }
}
