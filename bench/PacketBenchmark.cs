using MemoryPack;
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;

namespace Strivora.Bench;

/// <summary>A list of accounts through a packet, against a serializer that generates its code.</summary>
internal sealed partial class PacketBenchmark : IBenchmark
{
    private const int Accounts = 100;
    private const double MostTimesThePeer = 1.3;
    private const double GoalTimesThePeer = 1.1;

    public string Name => "packets";

    public IEnumerable<Figure> Run()
    {
        var accounts = Enumerable.Range(1, Accounts)
            .Select(id => new Account { id = id, name = $"Player {id}", currentCharacterKey = "Striker" })
            .ToList();
        var peers = accounts.ConvertAll(a => new PeerAccount { Id = a.id, Name = a.name, Key = a.currentCharacterKey });

        var times = Race.Run(
            callsPerTurn: 50,
            () => new Packet().Decode(new Packet().Write(accounts).Encode()).Read<List<Account>>(),
            () => MemoryPackSerializer.Deserialize<List<PeerAccount>>(MemoryPackSerializer.Serialize(peers)));
        var ratio = times[0] / times[1];
        yield return new Figure(
            $"write and read {Accounts} accounts",
            $"{times[0]:F1} µs = {ratio:F2}x",
            $"MemoryPack {times[1]:F1} µs; {MostTimesThePeer:F1}x, goal {GoalTimesThePeer:F1}x",
            ratio <= MostTimesThePeer);

        var ownBytes = new Packet().Write(accounts).Encode();
        var peerBytes = MemoryPackSerializer.Serialize(peers);
        var halves = Race.Run(
            callsPerTurn: 50,
            () => new Packet().Write(accounts).Encode(),
            () => MemoryPackSerializer.Serialize(peers),
            () => new Packet().Decode(ownBytes).Read<List<Account>>(),
            () => MemoryPackSerializer.Deserialize<List<PeerAccount>>(peerBytes));
        yield return new Figure(
            "  writing alone", $"{halves[0]:F1} µs = {halves[0] / halves[1]:F2}x", $"MemoryPack {halves[1]:F1} µs");
        yield return new Figure(
            "  reading alone", $"{halves[2]:F1} µs = {halves[2] / halves[3]:F2}x", $"MemoryPack {halves[3]:F1} µs");

        var written = Allocated(() => new Packet().Write(accounts).Encode());
        var serialized = Allocated(() => MemoryPackSerializer.Serialize(peers));
        yield return new Figure(
            "  bytes allocated by writing them as the game does",
            $"{written / 1024.0:F1} KB",
            $"MemoryPack {serialized / 1024.0:F1} KB",
            written <= serialized);

        var read = Allocated(() => new Packet().Decode(ownBytes).Read<List<Account>>());
        var deserialized = Allocated(() => MemoryPackSerializer.Deserialize<List<PeerAccount>>(peerBytes));
        yield return new Figure(
            "  bytes allocated by reading them",
            $"{read / 1024.0:F1} KB",
            $"MemoryPack {deserialized / 1024.0:F1} KB",
            read <= deserialized);
    }

    /// <summary>The bytes that one call allocates on this thread, after a first call that warms it up.</summary>
    private static long Allocated(Func<object?> operation)
    {
        GC.KeepAlive(operation());
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(operation());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// As many fields of each type as an account sends, and those that it keeps on the device, so that both make
    /// objects of the same size and the bytes allocated compare the serializers alone.
    /// </summary>
    [MemoryPackable]
    internal sealed partial class PeerAccount
    {
        [MemoryPackIgnore]
        public string? Selected1 { get; set; }

        [MemoryPackIgnore]
        public string? Selected2 { get; set; }

        [MemoryPackIgnore]
        public string? Selected3 { get; set; }

        [MemoryPackIgnore]
        public Action? TreasureChanged { get; set; }

        public string? Name { get; set; }
        public string? Key { get; set; }
        public int Id { get; set; }
        public int Score { get; set; }
        public int Exp { get; set; }
        public int Gold { get; set; }
        public int Diamond { get; set; }
        public int Season { get; set; }
        public int Matches { get; set; }
        public int Wins { get; set; }
        public int Goals { get; set; }
        public int Assists { get; set; }
        public int BonusCups { get; set; }
        public byte Avatar { get; set; }
        public byte Level { get; set; }
        public byte Renames { get; set; }
        public byte Adverts { get; set; }
        public short Sale { get; set; }
        public bool HasTutorial { get; set; }
        public bool IsPremium { get; set; }
        public bool HasSale { get; set; }
        public DateTime Created { get; set; }
        public DateTime AdvertTime { get; set; }
        public DateTime SaleTime { get; set; }
    }
}
