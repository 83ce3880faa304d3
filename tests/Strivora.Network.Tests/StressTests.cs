namespace Strivora.Network.Tests;

public sealed class StressTests
{
    [Fact]
    public void Ten_thousand_reliable_messages_each_arrive_once_over_a_line_that_loses_repeats_and_reorders()
    {
        const int Count = 10_000;
        using var rig = new Rig(config =>
        {
            config.ConnectionTimeOut = 3_600_000;
            config.ReliableChannel.enableCrypto = true;
        });
        using var line = new BadLine(rig.Server.Port, new Random(7));
        rig.EachFrame = line.Pump;
        var (_, local, remote) = rig.Connect(line.Port);

        for (var i = 0; i < Count; i++)
        {
            local.Main.Send(reliable, "Note", Message(i));
            remote.Main.Send(reliable, "Note", Message(i));
            if (i % 5 == 0)
                rig.Frame(10);
        }

        rig.Until(() => local.Notes.Count >= Count && remote.Notes.Count >= Count, frame: 20);
        rig.Run(120_000, frame: 50);

        foreach (var user in new[] { local, remote })
        {
            var arrived = user.Notes.Select(note => (Index: note!.ReadInt32(), Bytes: note.Encode())).ToList();
            Assert.Equal(Enumerable.Range(0, Count), arrived.Select(note => note.Index).Order());
            Assert.All(arrived, note => Assert.True(note.Bytes.SequenceEqual(Message(note.Index).Encode())));
            Assert.Equal(["Connect"], user.Hooks);
            Assert.Empty(user.Errors);
        }

        static Packet Message(int i) => new Packet().Write(i).Write(Bytes.Noise(i % 20 == 0 ? i : i % 1100, seed: i));
    }

    [Fact]
    public void A_hundred_thousand_bad_datagrams_neither_stop_nor_swell_the_server()
    {
        const int Rounds = 2000;
        const int DatagramsPerRound = 50;
        using var rig = new Rig(config => config.ReceiveBufferSize = 1 << 20);
        var (_, local, _) = rig.Connect();
        var attackers = Enumerable.Range(0, 64)
            .Select(i => i % 2 == 0 ? RawPeer.LoggedIn(rig) : new RawPeer(rig.Server.Port))
            .ToList();
        var random = new Random(3);
        var answers = 0;
        var heapAtStart = GC.GetTotalMemory(forceFullCollection: true);

        for (var round = 1; round <= Rounds; round++)
        {
            for (var i = 0; i < DatagramsPerRound; i++)
                attackers[random.Next(attackers.Count)].Send(BadDatagram(random));

            local.Main.Send(reliable, "Echo", reply => answers += reply.result == CallbackResult.Successfull ? 1 : 0);
            rig.Frame(10);
            Assert.InRange(round - answers, 0, 30);
            ForgetWhatWasReported();
            if (round % 500 == 0)
                Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - heapAtStart, long.MinValue, 8 << 20);
        }

        rig.Run(320_000, frame: 100);
        attackers.ForEach(attacker => attacker.Dispose());
        Assert.Equal(Rounds, answers);
        Assert.Equal(["Connect"], local.Hooks);
        Assert.Equal(1, rig.Server.ConnectionAnalysis.Current);

        void ForgetWhatWasReported()
        {
            foreach (var errors in rig.Accepted.Select(user => user.Errors).Append(rig.Errors))
            {
                while (errors.TryDequeue(out var error))
                    Assert.IsType<InvalidDataException>(error);
            }

            rig.Lines.Clear();
        }
    }

    private static byte[] BadDatagram(Random random)
    {
        if (random.Next(10) == 0)
            return random.Next(2) == 0 ? [] : Bytes.Noise(random.Next(2000), random.Next());

        var entry = random.Next(8) switch
        {
            0 => Bytes.Normal(Bytes.Hex("00 02000000 ABCD")),
            1 => Bytes.Normal(Bytes.Hex("01 0000000000408F40 14000000")),
            2 => Bytes.Normal(Bytes.Hex("05 01020304")),
            3 => Bytes.Normal(Bytes.Hex("07 00000000004CED40")),
            4 => Bytes.Ack(random.Next(4)),
            5 => Bytes.Split(random.Next(), (8 << 20) + 1, 8 << 20, [1]),
            6 => Bytes.Normal(Bytes.Noise(random.Next(30), random.Next())),
            _ => Bytes.Normal(Bytes.Event([1, 2, 3], "Echo")),
        };
        var datagram = Bytes.Container((ChannelType)random.Next(2), random.Next(), entry, entry);
        for (var mutations = random.Next(4); mutations > 0; mutations--)
            datagram[random.Next(datagram.Length)] = random.GetItems<byte>([0, 1, 0x7F, 0x80, 0xFF, 9], 1)[0];
        return random.Next(5) == 0 ? datagram[..random.Next(datagram.Length)] : datagram;
    }

    /// <summary>A relay that, each way, loses a quarter of the datagrams, doubles a quarter and delays all.</summary>
    private sealed class BadLine(int serverPort, Random random) : IDisposable
    {
        private readonly RawPeer toClient = new();
        private readonly RawPeer toServer = new(serverPort);
        private readonly PriorityQueue<(RawPeer Exit, byte[] Datagram), int> underWay = new();
        private int frame;

        public int Port => toClient.Port;

        public void Pump()
        {
            frame++;
            Take(toClient, toServer);
            Take(toServer, toClient);
            while (underWay.TryPeek(out _, out var due) && due <= frame)
            {
                var (exit, datagram) = underWay.Dequeue();
                exit.Send(datagram);
            }
        }

        public void Dispose()
        {
            toClient.Dispose();
            toServer.Dispose();
        }

        private void Take(RawPeer entrance, RawPeer exit)
        {
            foreach (var datagram in entrance.Receive())
            {
                for (var copies = random.Next(4) switch { 0 => 0, 1 => 2, _ => 1 }; copies > 0; copies--)
                    underWay.Enqueue((exit, datagram), frame + random.Next(15));
            }
        }
    }
}
