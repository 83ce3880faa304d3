/*
 * Tests how Packet writes and reads enums, records, collections and dictionaries, and what it does
 * with types that it cannot carry. The layouts are checked through Holds and From, borrowed from
 * PacketTests. Side, Card and Deck at the end are the sample types: a one-byte enum, a record with
 * a single byte, and an object that nests the others.
 */
using System.Collections;
using CsCheck;
using Strivora.Core.Serialization;
using static Strivora.Core.Tests.Serialization.PacketTests;

namespace Strivora.Core.Tests.Serialization;

public class ObjectGraphTests
{
    private static readonly Card Seven = new() { level = 7 };

    /// <summary>
    /// A record is led by 00, or is a lone 01 for null; a collection is led by its count, or is
    /// FFFFFFFF for null. Enums take the size of their underlying type: one byte for Side, four for
    /// DayOfWeek. So a list of Seven, null, Seven is the count 3, then 0007, 01 and 0007.
    /// </summary>
    [Fact]
    public void Every_composite_value_has_its_fixed_layout()
    {
        Holds(Seven, "00 07", (p, v) => p.Write(v));
        Holds(Side.Red, "01", (p, v) => p.Write(v));
        Holds(DayOfWeek.Monday, "01000000", (p, v) => p.Write((Enum)v));
        Holds<int[]>([1, 2], "02000000 01000000 02000000", (p, v) => p.Write(v));
        Holds<List<int>>([1, 2], "02000000 01000000 02000000", (p, v) => p.Write(v));
        Holds<bool[]>([true, false], "02000000 01 00", (p, v) => p.Write(v));
        Holds<Side[]>([Side.Red], "01000000 01", (p, v) => p.Write(v));
        Holds<Vector2[]>([Vector2.UnitX], "01000000 0000803F 00000000", (p, v) => p.Write(v));
        Holds<DateTime[]>([new(3, DateTimeKind.Utc)], "01000000 03000000 00000000", (p, v) => p.Write(v));
        Holds<string?[]>(["a", null], "02000000 01000000 61 FFFFFFFF", (p, v) => p.Write(v));
        Holds<Card?[]>([null, Seven], "02000000 01 0007", (p, v) => p.Write(v));
        Holds<List<Card?>>([Seven, null, Seven], "03000000 0007 01 0007", (p, v) => p.Write(v));
        Holds<List<List<byte>?>>([[], null], "02000000 00000000 FFFFFFFF", (p, v) => p.Write(v));
        Holds<List<Card>?>(null, "FFFFFFFF", (p, v) => p.Write(v));
        Holds(new Dictionary<string, Card?> { ["a"] = null, ["b"] = Seven },
            "02000000 01000000 61 01 01000000 62 0007", (p, v) => p.Write(v));
    }

    /// <summary>
    /// Without a declared element type a null cannot be known to be a record, so it is written as
    /// FFFFFFFF and not as 01.
    /// </summary>
    [Fact]
    public void Collections_without_declared_types_go_by_their_elements() =>
        Assert.Equal(
            Hex.Bytes("02000000 0007 FFFFFFFF 01000000 01 0200"),
            new Packet().Write(new ArrayList { Seven, null }).Write(new Hashtable { [true] = (short)2 }).Encode());

    /// <summary>
    /// Serialize leaves the flag out, and so returns null for null; ToPacket keeps it, which makes
    /// null the single byte 1.
    /// </summary>
    [Fact]
    public void Only_whole_records_as_bytes_go_without_a_null_flag()
    {
        Assert.Equal([7], Packet.Serialize(Seven));
        Assert.Null(Packet.Serialize(null));
        Assert.Equal(Seven, Packet.Deserialize<Card>([7]));
        Assert.Equal([0, 7], Seven.ToPacket().Encode());
        Assert.Equal([1], PacketManager.ToPacket(null).Encode());
    }

    [Fact]
    public void Reading_in_place_leaves_an_object_alone_where_null_was_written()
    {
        Card[] cards = [new() { level = 1 }, new() { level = 2 }];

        // The first element is null on the wire, so cards[0] keeps its 1; the second is read into
        // the existing object. A null array then changes neither.
        From("02000000 01 0009").Read(cards);
        From("FFFFFFFF").Read(cards);

        Assert.Equal([1, 9], cards.Select(card => (int)card.level));
        // Three elements do not fit into an array of two.
        Assert.Throws<IndexOutOfRangeException>(() => From("03000000 01 01 01").Read(cards));
    }

    [Fact]
    public void Kinds_without_a_wire_form_take_no_bytes()
    {
        // The set adds nothing, so the single byte is the bool. Reading such types gives null and
        // leaves the cursor where it was.
        var packet = new Packet().Write(new HashSet<int> { 1 }).Write(true);

        Assert.Null(packet.Read<HashSet<int>>());
        Assert.Null(packet.Read<int[][]>());
        Assert.Equal((1, 0), (packet.Lenght, packet.readOffset));
    }

    public static TheoryData<object> ArraysThatCouldNeverBeRead() =>
    [
        new int[][] { [1] },
        new[] { new List<int> { 1 } },
        new[] { new Dictionary<int, int> { [1] = 2 } },
        new object[] { new Card() },
        new IPacketFormatter[] { new Card() },
    ];

    /// <summary>
    /// The refusal comes before the count is written, so the packet stays empty. Lists do allow
    /// nested collections, as the layout test above shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArraysThatCouldNeverBeRead))]
    public void An_array_whose_elements_could_never_be_read_back_is_refused_when_written(object array)
    {
        var packet = new Packet();

        var error = Assert.Throws<NotSupportedException>(() => packet.Write(array));

        Assert.Equal("Unsupported type can not be written : " + array.GetType().Name, error.Message);
        Assert.Equal(0, packet.Lenght);
    }

    [Fact]
    public void Failures_say_what_could_not_travel()
    {
        const string Read = "Unsupported type can not be read";
        Fails("Unsupported type can not be written : Version", () => new Packet().Write(new Version()));
        Fails("Unsupported type can not be written : Version[]", () => new Packet().Write(new Version[] { new() }));
        Fails($"{Read} : Version is not a record.", () => From("00").Read<Version>());
        // The first 00 says that the deck is present, the second that its top card is; the card's
        // byte is then missing. Card and Deck each put the prefix before the message, so it
        // appears twice.
        Fails($"{Read} : {Read} : The read passes the end of the packet.", () => From("00 00").Read<Deck>());
        Fails(Read, () => From("01000000 00").Read<Card[]>());
        Fails("Formatters cannot null", () => From("00000000").Read((IPacketFormatter[]?)null));
        Fails("A dictionary key is null or empty.",
            () => From("01000000 FFFFFFFF 00").Read<Dictionary<string, byte>>());

        static void Fails(string message, Action action) =>
            Assert.Equal(message, Assert.ThrowsAny<Exception>(action).Message);
    }

    [Fact]
    public void Typed_writes_box_nothing()
    {
        List<Side> sides = [.. Enumerable.Repeat(Side.Red, 100)];
        // The buffer is made big enough for both rounds, 105 bytes each, so that growth cannot
        // allocate. This first round also takes the one-time costs before the measurement starts.
        var packet = new Packet { buffer = new byte[1024] }.Write(sides).Write(Side.Red);
        packet.Read<Side>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        packet.Write(sides).Write(Side.Red).Read<Side>();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Damaged_bytes_end_in_an_ordinary_error_and_little_memory()
    {
        // The deck mixes a record, a dictionary of arrays, a null element, an empty array and a
        // list, so that a changed byte can strike many kinds of flag and count.
        var deck = new Deck { top = Seven, piles = new() { ["main"] = [Seven, null], ["side"] = [] }, marks = [1, 2] };
        var bytes = Packet.Serialize(deck);
        // Run once outside the measurement, so that one-time set-up is not counted.
        Packet.Deserialize<Deck>(bytes);

        Gen.OneOf(Gen.Byte.Array[0, 64], Damage.Of(bytes))
            .Sample(damaged => Damage.IsSurvived(() => Packet.Deserialize<Deck>(damaged)), iter: 2000);
    }
}

internal enum Side : byte
{
    Blue,
    Red,
}

/// <summary>
/// A record type, because the tests compare what was read with what was written by value. The null
/// flag is the packet's business and is not written here.
/// </summary>
internal sealed record Card : IPacketFormatter
{
    public byte level;

    public void Read(Packet p) => level = p.ReadByte();

    public void Write(Packet p) => p.Write(level);
}

internal sealed class Deck : IPacketFormatter
{
    public Card? top;
    public Dictionary<string, Card?[]>? piles;
    public List<long>? marks;

    /// <summary>
    /// Must read in the order in which Write writes, as nothing on the wire names the fields. The
    /// tuple's parts are evaluated from left to right.
    /// </summary>
    public void Read(Packet p) =>
        (top, piles, marks) = (p.Read<Card>(), p.Read<Dictionary<string, Card?[]>>(), p.Read<List<long>>());

    public void Write(Packet p) => p.Write(top).Write(piles).Write(marks);
}
