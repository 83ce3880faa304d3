/*
 * Drives the channels of a live server with hand-built containers and checks what is delivered,
 * acknowledged, resent, refused or dropped. A raw peer logs in for each test, so a test decides on
 * each container id, entry and chunk itself, and the recording user on the server side collects
 * notes and errors. Time is the rig's own and moves only when a test runs frames, and Until
 * returns the milliseconds that passed, which is why waits can be compared exactly.
 */
using Strivora.Network.Channels;
using static Strivora.Network.Tests.Support.Bytes;

namespace Strivora.Network.Tests.Channels;

public sealed class ChannelTests : IDisposable
{
    /// <summary>
    /// The raw peer stays silent for up to a minute at a stretch, so the long reconnection time
    /// keeps the server from ending the connection in the middle of a test.
    /// </summary>
    private readonly Rig rig = new(config => config.ReConnectionTimeOut = 600_000);
    private readonly RawPeer peer;
    private readonly RecordingUser user;

    public ChannelTests()
    {
        // Logging in makes the server accept a user, so the peer has to come before Accepted is
        // read.
        peer = RawPeer.LoggedIn(rig);
        user = rig.Accepted.Single();
    }

    /// <summary>
    /// A note is told apart by its first argument byte, the number given to Note(n).
    /// </summary>
    private IEnumerable<int> Notes => user.Notes.Select(note => (int)note!.Written[0]);

    [Fact]
    public void A_container_is_resent_at_doubling_intervals_until_it_is_acknowledged()
    {
        user.Main.Send(reliable, "Note");

        // ToList runs the four waits here. Left lazy, they would run only at the assertion, after
        // the acknowledgement.
        var gaps = Enumerable.Range(0, 4).Select(_ => rig.Until(() => peer.Receive().Count > 0)).ToList();
        peer.Send(Container(unreliable, 1, Ack(1)));
        // The next resend would come after 800 ms, so four seconds of silence show that the
        // acknowledgement stopped it.
        rig.Run(4000);

        // The first copy leaves with the next frame. The others follow after 100, 200 and 400 ms,
        // plus the one frame that a timer needs to be past its time.
        Assert.Equal([1, 101, 201, 401], gaps);
        Assert.Empty(peer.Receive());
        Assert.Equal(3, rig.Server.TrafficAnalysis.Total.reSendPacketCount);
    }

    [Fact]
    public void Every_copy_is_acknowledged_but_even_a_very_late_one_is_not_delivered_again()
    {
        // Id 3 is sent before id 1 and id 2 never comes. Delivery follows arrival, so reliable
        // does not mean ordered here.
        byte[][] containers = [Container(reliable, 3, Note(3)), Container(reliable, 1, Note(1))];
        for (var copy = 0; copy < 3; copy++)
        {
            peer.Send(containers);
            rig.Run(60_000, frame: 500);
            Assert.Equal([Ack(3), Ack(1)], peer.Receive().SelectMany(EntriesOf));
        }

        Assert.Equal([3, 1], Notes);
    }

    [Fact]
    public void Ids_behind_a_gap_take_bounded_room_and_the_gap_can_still_be_filled()
    {
        var ids = new ReceivedIds();
        // Starting at 1 leaves id 0 missing, so every id added in the loop has to be remembered
        // behind that gap. The limit of a million ends the loop if no bound does.
        var next = 1;
        while (ids.HasRoomFor(next) && next < 1_000_000)
            ids.Add(next++);

        Assert.InRange(next, 1000, 100_000);
        // An id that is already known needs no new room, and neither does the one that fills the
        // gap. Add(0) must come last, because closing the gap frees the room that the first two
        // checks are about.
        Assert.True(ids.HasRoomFor(5) && ids.HasRoomFor(0) && ids.Add(0));
        Assert.False(ids.Add(next - 1));
        Assert.True(ids.HasRoomFor(next + 1));
    }

    [Fact]
    public void A_failing_entry_is_reported_and_only_a_broken_length_ends_the_container()
    {
        user.Main.OnMessage("Throw", _ => throw new TimeoutException());
        byte[] unknownState = [9, 9];
        // The throwing handler, the empty entry and the unknown state all stand before Note(2),
        // which must still arrive.
        var container = Container(reliable, 1, Note(1), Normal(Event(null, "Throw")), [], unknownState, Note(2));

        // The appended length claims 255 bytes where only Note(3) follows, so that note is lost.
        // The second copy has the same id and is not handled again, which keeps the count of
        // TimeoutException at one.
        peer.Send([.. container, 0xFF, 0, 0, 0, .. Note(3)], container, [2, 0], [0], Container(reliable, 2, Note(4)));
        rig.Run();

        Assert.Equal([1, 2, 4], Notes);
        Assert.Single(user.Errors.OfType<TimeoutException>());
        Assert.Equal(4, user.Errors.OfType<InvalidDataException>().Count());
    }

    [Theory]
    [InlineData(new[] { 2, 0, 1 }, 1)]
    [InlineData(new[] { 0, 0, 0, 1, 1, 2 }, 1)]
    [InlineData(new[] { 0, 0, 2 }, 0)]
    public void A_split_packet_is_delivered_once_every_chunk_is_there(int[] chunks, int delivered)
    {
        // The event adds 14 bytes around its payload, which makes exactly three chunks of 1024.
        var payload = Noise(3072 - 14);
        var parts = Event(payload).Chunk(1024).ToList();

        // The chunks all travel in unreliable containers with the same id. Those are not filtered
        // by id, so repeated chunks really reach the code that joins them, and it must count
        // places filled and not arrivals: 0, 0, 2 is three arrivals but lacks chunk 1.
        foreach (var chunk in chunks)
            peer.Send(Container(unreliable, 1, Split(0, 3072, chunk * 1024, parts[chunk])));
        rig.Run();

        Assert.Equal(Enumerable.Repeat(payload, delivered), user.Notes.Select(note => note!.Encode()));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-5, 0, 10)]
    [InlineData(int.MaxValue, 0, 1024)]
    [InlineData((16 << 20) + 1, 0, 1024)]
    [InlineData(2000, -1024, 1024)]
    [InlineData(2000, 1024, 1024)]
    [InlineData(2048, 2048, 0)]
    [InlineData(2048, 512, 1024)]
    public void A_chunk_that_cannot_be_is_refused(int total, int offset, int length)
    {
        // The refused cases are a total that is zero, negative or above 16 MiB, a negative offset,
        // an end past the total (1024 + 1024 > 2000), an empty chunk at the end, and an offset
        // that is no multiple of 1024.
        peer.Send(Container(reliable, 1, Split(0, total, offset, new byte[length])));
        rig.Run();

        Assert.IsType<InvalidDataException>(Assert.Single(user.Errors));
    }

    [Fact]
    public void Unfinished_splits_are_bounded_and_unreliable_ones_give_their_room_back_in_time()
    {
        rig.Server.Config.MaxUnfinishedSplitBytes = 2048;
        var whole = Event(new byte[1100]);
        byte[] Head(int id) => Container(unreliable, id, Split(id, whole.Length, 0, whole[..1024]));

        // Bytes count as they arrive: two heads of 1024 fill the 2048 exactly and the third is
        // refused.
        peer.Send(Head(1), Head(2), Head(3));
        rig.Run(4900, frame: 100);
        Assert.Single(user.Errors);
        Assert.Empty(rig.Lines);

        rig.Run(6000, frame: 100);
        // Split 4 fits only because the two old heads were dropped by now, and its second chunk
        // completes it.
        peer.Send(Head(4), Container(unreliable, 5, Split(4, whole.Length, 1024, whole[1024..])));
        rig.Run();
        Assert.Equal(["Split paket silindi..", "Split paket silindi.."], rig.Lines);
        Assert.Single(user.Notes);
    }

    [Fact]
    public void Connections_share_one_budget_in_which_one_that_holds_nothing_takes_the_room_of_the_largest()
    {
        const int Chunk = 1024;
        rig.Server.Config.MaxAllUnfinishedSplitBytes = 4 * Chunk;
        using var second = RawPeer.LoggedIn(rig);
        var secondUser = rig.Accepted.Last();
        var whole = Event(new byte[2000]);
        byte[] Part(int container, int split, int part) => Container(
            reliable, container, Split(split, whole.Length, part * Chunk, whole.Skip(part * Chunk).Take(Chunk).ToArray()));
        long Held() => rig.Server.SplitBudget.Held;

        peer.Send([.. Enumerable.Range(1, 4).Select(i => Part(i, i, 0))]);
        rig.Run();
        Assert.Equal(4 * Chunk, Held());

        // The second connection holds nothing, so its first chunk pushes out what the first one
        // holds. Its split is then completed and released, which leaves the budget at zero.
        second.Send(Part(1, 0, 0), Part(2, 0, 1));
        rig.Run();
        Assert.Single(secondUser.Notes);
        Assert.Equal(0, Held());

        // With the budget full again, the first may not grow past an equal share.
        second.Send(Part(3, 1, 0));
        rig.Run();
        // Three of the four heads fit beside the one of the second connection. The fourth is
        // refused, as the first connection already holds more than half of the budget.
        peer.Send([.. Enumerable.Range(5, 4).Select(i => Part(i, i, 0))]);
        rig.Run();
        Assert.IsType<InvalidDataException>(Assert.Single(user.Errors));
        Assert.Equal(4 * Chunk, Held());

        // An ended connection gives its room back, and reliable splits whose chunks stop coming are given up.
        secondUser.Disconnect();
        Assert.Equal(3 * Chunk, Held());
        rig.Run(10_000, frame: 100);
        Assert.Equal(0, Held());
        // These are the three that timed out; the four pushed out earlier wrote no such line.
        Assert.Equal(3, rig.Lines.Count(line => line == "Split paket silindi.."));
        Assert.Empty(user.Notes);
    }

    [Fact]
    public void The_send_delay_gathers_what_is_sent_meanwhile_into_one_container()
    {
        rig.Server.Config.UnReliableChannel.SendDelay = 50;
        rig.Run(50);

        for (var i = 0; i < 101; i++)
        {
            user.Main.Send(unreliable, "Note");
            rig.Frame();
        }

        // The first note finds the delay already over and leaves alone. Each later window gathers
        // 50 notes, and as a container takes 44 of them, 6 go into a second one: 1 + 50 + 50 =
        // 101.
        Assert.Equal([1, 44, 6, 44, 6], peer.Receive().Select(container => EntriesOf(container).Count));
    }

    [Fact]
    public void The_simulator_delays_both_ways_and_loses_its_share()
    {
        var simulator = rig.Server.Config.SimilationConfig;
        (simulator.Enable, simulator.MinPing) = (true, 40);

        peer.Send(Container(unreliable, 1, Note(1)));
        Assert.InRange(rig.Until(() => !user.Notes.IsEmpty), 41, 43);
        user.Main.Send(unreliable, "Note");
        Assert.InRange(rig.Until(() => peer.Receive().Count > 0), 41, 43);

        (simulator.PacketLoss, simulator.MaxPing) = (30, 80);
        for (var i = 0; i < 1000; i++)
        {
            peer.Send(Container(unreliable, i, Note(1)));
            rig.Frame();
        }

        // Longer than MaxPing, so the last delayed containers are in before the count, which
        // should be near 700.
        rig.Run(100);
        Assert.InRange(user.Notes.Count, 650, 750);
    }

    public void Dispose()
    {
        peer.Dispose();
        rig.Dispose();
    }
}
