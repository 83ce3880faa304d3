using MemoryPack;
using Strivora.Core.Serialization;
using Strivora.Model.Accounts;

namespace Strivora.Bench;

/// <summary>A list of accounts through a packet, against a serializer that generates its code.</summary>
internal sealed partial class PacketBenchmark : IBenchmark
{
    private const int Accounts = 100;
    private const double MostTimesThePeer = 3;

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
        yield return new Figure($"write and read {Accounts} accounts", $"{times[0]:F1} µs");
        yield return new Figure("the same with MemoryPack", $"{times[1]:F1} µs");
        yield return new Figure("ratio", $"{ratio:F2}", $"at most {MostTimesThePeer}", ratio <= MostTimesThePeer);

        var roomy = new Packet { buffer = new byte[ushort.MaxValue] };
        var before = GC.GetAllocatedBytesForCurrentThread();
        roomy.Write(accounts);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return new Figure("allocated by writing them into a buffer", $"{allocated} B", "0", allocated == 0);
    }

    /// <summary>As many fields of each type as an account sends.</summary>
    [MemoryPackable]
    internal sealed partial class PeerAccount
    {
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
