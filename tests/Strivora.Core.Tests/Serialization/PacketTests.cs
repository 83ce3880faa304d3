/*
 * Tests the Packet class: its byte layout, its two cursors, the growth of its buffer and its
 * refusal of counts that the data cannot hold. Holds compares the typed, untyped and generic ways
 * with literal bytes, and From makes a packet out of hex; ObjectGraphTests uses both too.
 * PlainPacket is a simple model of the buffer, against which random runs of steps are checked.
 * Encode matters to many tests because it also trims the buffer to what was written.
 */
using CsCheck;
using Strivora.Core.Serialization;

namespace Strivora.Core.Tests.Serialization;

public class PacketTests
{
    /// <summary>
    /// Numbers go low byte first: 258 is 0x0102 and is written as 02 01.
    /// </summary>
    [Fact]
    public void Every_single_value_has_its_fixed_layout()
    {
        Holds(true, "01", (p, v) => p.Write(v), p => p.ReadBool());
        Holds('é', "E900", (p, v) => p.Write(v), p => p.ReadChar());
        Holds((sbyte)-2, "FE", (p, v) => p.Write(v), p => p.ReadSByte());
        Holds((byte)200, "C8", (p, v) => p.Write(v), p => p.ReadByte());
        Holds((short)-2, "FEFF", (p, v) => p.Write(v), p => p.ReadInt16());
        Holds((ushort)258, "0201", (p, v) => p.Write(v), p => p.ReadUInt16());
        Holds(1, "01000000", (p, v) => p.Write(v), p => p.ReadInt32());
        Holds(0x80000001, "01000080", (p, v) => p.Write(v), p => p.ReadUInt32());
        Holds(-2L, "FEFFFFFF FFFFFFFF", (p, v) => p.Write(v), p => p.ReadInt64());
        Holds(1UL << 56, "00000000 00000001", (p, v) => p.Write(v), p => p.ReadUInt64());
        Holds(-0f, "00000080", (p, v) => p.Write(v), p => p.ReadFloat());
        Holds(1d, "00000000 0000F03F", (p, v) => p.Write(v), p => p.ReadDouble());
        // The four parts go out as flags, high, low, middle, which is not the order of
        // decimal.GetBits. The flags hold the scale 4 in their third byte and the sign in the top
        // bit of their last.
        Holds(new decimal(1, 2, 3, isNegative: true, scale: 4), "00000480 03000000 01000000 02000000",
            (p, v) => p.Write(v), p => p.ReadDecimal());
        // Just the ticks travel; the kind is lost, as the next test shows.
        Holds(new DateTime(258, DateTimeKind.Utc), "02010000 00000000", (p, v) => p.Write(v), p => p.ReadDateTime());
        // The prefix counts UTF-8 bytes, not characters, so this one letter has length 2.
        Holds("é", "02000000 C3A9", (p, v) => p.Write(v), p => p.ReadString());
        Holds("Aé", "03000000 41C3A9", (p, v) => p.Write(v), p => p.ReadString());
        Holds(new Vector2(1, 2), "0000803F 00000040", (p, v) => p.Write(v), p => p.ReadVector2());
        Holds(new Vector3(1, 2, 3), "0000803F 00000040 00004040", (p, v) => p.Write(v), p => p.ReadVector3());
        Holds(Vector4.UnitW, "00000000 00000000 00000000 0000803F", (p, v) => p.Write(v), p => p.ReadVector4());
        Holds(Quaternion.Identity, "00000000 00000000 00000000 0000803F",
            (p, v) => p.Write(v), p => p.ReadQuaternion());
        Holds([7, 8], "02000000 0708", (p, v) => p.Write(v), p => p.ReadByteArray());
    }

    [Fact]
    public void Some_values_read_back_changed()
    {
        // An empty text is written with the mark for null and so returns as null, though a length
        // of 0 sent by someone else does read as an empty text.
        Assert.Equal(Hex.Bytes("FFFFFFFF"), new Packet().Write("").Encode());
        Assert.Null(From("FFFFFFFF").ReadString());
        Assert.Equal("", From("00000000").ReadString());
        // A byte that is not valid UTF-8 becomes the replacement character instead of an error.
        Assert.Equal("A\uFFFD", From("02000000 41FF").ReadString());
        // Just 01 counts as true; other values are false, not errors.
        Assert.False(From("02").ReadBool());
        Assert.False(From("02").Read<bool>());
        Assert.Equal(DateTimeKind.Unspecified, new Packet().Write(DateTime.UnixEpoch).ReadDateTime().Kind);
    }

    [Fact]
    public void Texts_of_every_length_come_back_equal_and_one_list_makes_each_repeated_text_once() =>
        Gen.String[Gen.Char["abZ09 ~\u007F\u0080é€中"], 0, 20].List[0, 12].Sample(texts =>
        {
            var read = new Packet().Write(texts).Read<List<string?>>()!;

            var expected = texts.ConvertAll(text => text == "" ? null : text);
            Assert.Equal(expected, read);
            Assert.Equal(expected, texts.ConvertAll(text => new Packet().Write(text).ReadString()));
            foreach (var text in read)
            {
                // IndexOf finds the first equal text, so this asks that later copies be the very
                // same object. It is asked only of ASCII texts of up to 16 characters.
                if (text is { Length: <= 16 } && text.All(char.IsAscii))
                    Assert.Same(read[read.IndexOf(text)], text);
            }
        });

    [Fact]
    public void A_nested_packet_comes_back_as_a_packet_of_its_own()
    {
        // The cast makes a packet that holds the two bytes of the number. Nested, it is written as
        // a byte count and its content, or as FFFFFFFF for null.
        var outer = new Packet().Write((Packet)(short)5).Write((Packet?)null);

        Assert.Equal(Hex.Bytes("02000000 0500 FFFFFFFF"), outer.Encode());
        Assert.Equal(Hex.Bytes("0500"), outer.ReadPacket()?.buffer);
        Assert.Null(outer.Read<Packet>());
    }

    [Fact]
    public void The_buffer_starts_at_64_bytes_grows_to_twice_the_need_and_is_trimmed_by_encoding()
    {
        var packet = new Packet();
        Assert.False(packet.Available);
        Assert.Empty(packet.Encode());

        // 60 bytes and an int fill the first 64 exactly. One more byte needs 65, so the buffer
        // becomes twice that, 130.
        Assert.Equal(64, packet.WriteRaw(new byte[60]).Write(1).buffer?.Length);
        Assert.Equal(130, packet.Write(true).buffer?.Length);

        packet.ReadRaw(packet.Lenght);
        // Available looks at the buffer's length, not at what was written: 65 of 130 bytes are
        // read, so spare room still counts. Encoding cuts the buffer to 65 and turns it false.
        Assert.True(packet.Available);
        Assert.Equal(65, packet.Encode().Length);
        Assert.False(packet.Available);
    }

    [Fact]
    public void A_long_write_grows_by_the_same_rule_and_reads_zero_past_what_was_written()
    {
        // The first round leaves its bytes behind in the storage that the second round is likely to be given again.
        foreach (var later in new[] { 2000, 0 })
        {
            // The second write needs 2060 bytes, so the buffer grows to 4120, and the third write,
            // of 2000 or none, fits without further growth.
            var packet = new Packet().WriteRaw(new byte[60]).WriteRaw(Filled(2000)).WriteRaw(Filled(later));
            packet.readOffset = packet.Lenght;
            // The eight bytes after the last written one lie inside the buffer, so they can be
            // read, and they must be zero.
            Assert.Equal(0L, packet.ReadInt64());

            // The duplicate shares the buffer instead of copying it. Encoding then trims the
            // packet to exactly what was written.
            var duplicate = packet.Dublicate();
            Assert.Equal(2 * 2060, packet.buffer?.Length);
            Assert.Same(packet.buffer, duplicate.buffer);
            Assert.Equal(Filled(2000), packet.Encode()[60..2060]);
            Assert.Equal(2060 + later, packet.buffer?.Length);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => new Packet().readOffset = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Packet().writeOffset = -1);

        static byte[] Filled(int count) => Enumerable.Repeat((byte)0xAB, count).ToArray();
    }

    [Fact]
    public void A_long_list_grows_its_packet_by_the_same_rule_and_reads_zero_past_it()
    {
        // The number and the count take 6 bytes, so 3000 elements need 3006 and the buffer grows
        // once, to 6012. Growing element by element would end at another size. The shorter second
        // round would show bytes left over from the first.
        foreach (var count in new[] { 3000, 1000 })
        {
            var list = Enumerable.Repeat((byte)0xAB, count).ToList();
            var packet = new Packet().Write((short)1).Write(list);
            packet.readOffset = packet.Lenght;
            Assert.Equal(0L, packet.ReadInt64());

            Assert.Equal(2 * (6 + count), packet.buffer?.Length);
            Assert.Equal([1, 0, .. BitConverter.GetBytes(count), .. list], packet.Encode());
        }
    }

    /// <summary>
    /// Each step is a kind of action, a size and a byte value, done to both the packet and the
    /// model. Kinds 0, 1 and 5 write, 2 moves the write cursor, 3 reads, 4 encodes, and 6 compares
    /// the whole buffers.
    /// </summary>
    [Fact]
    public void Any_run_of_writes_cursor_moves_reads_and_encodings_behaves_as_one_plain_growing_array() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 900], Gen.Byte).Array[1, 40].Sample(steps =>
        {
            var packet = new Packet();
            var model = new PlainPacket();
            foreach (var (kind, size, value) in steps)
            {
                switch (kind)
                {
                    case 0:
                        packet.WriteRaw(Enumerable.Repeat(value, size).ToArray());
                        model.Append(Enumerable.Repeat(value, size).ToArray());
                        break;
                    case 1:
                        // Packs both random numbers into one int, so that its bytes differ from
                        // each other.
                        packet.Write(value | (size << 8));
                        model.Append(BitConverter.GetBytes(value | (size << 8)));
                        break;
                    case 2:
                        // The remainder keeps the cursor between 0 and what is written, so it can
                        // move back but not beyond. Later writes then overwrite, and encoding cuts
                        // off what lies after the cursor.
                        packet.writeOffset = model.Written = size % (model.Written + 1);
                        break;
                    case 3:
                        packet.readOffset = size;
                        // The position may lie outside the buffer. Try then turns the packet's
                        // exception into null, which is also the model's answer.
                        Assert.Equal(model.ByteAt(size), Try(packet.ReadByte));
                        break;
                    case 4:
                        Assert.Equal(model.Encode(), packet.Encode());
                        break;
                    case 5:
                        // The model appends count and elements separately, so the packet must grow
                        // as if these were two writes.
                        packet.Write(Enumerable.Repeat(value, size).ToList());
                        model.Append(BitConverter.GetBytes(size));
                        model.Append(Enumerable.Repeat(value, size).ToArray());
                        break;
                    default:
                        Assert.Equal(model.Buffer, packet.buffer);
                        break;
                }

                // Compared after every step, so that a wrong growth shows at the step that caused
                // it. Both buffer lengths are null until something is written.
                Assert.Equal((model.Written, model.Buffer?.Length), (packet.Lenght, packet.buffer?.Length));
            }

            static int? Try(Func<byte> read)
            {
                try
                {
                    return read();
                }
                catch (IndexOutOfRangeException)
                {
                    return null;
                }
            }
        });

    /// <summary>
    /// Writes the same values through the packet itself and through the writer from BeginWrite. The
    /// long text is there to outgrow the buffer in a single value, while the empty one leaves the
    /// growth to the small values.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a text too long to be written in one pass, which makes room for itself as the packet does...")]
    public void A_writer_writes_the_same_bytes_and_grows_the_buffer_as_the_packet_does(string first)
    {
        var text = string.Concat(Enumerable.Repeat(first, 4));

        // Starting further in each time, the buffer must grow at every value in turn.
        for (var start = 0; start < 140; start++)
        {
            var own = new Packet().WriteRaw(new byte[start]);
            own.Write(text).Write(1).Write((byte)2).Write("Striker").Write((short)3).Write(true).Write(4L).Write(5f)
                .Write(6d).Write(new DateTime(7)).Write("é").Write((string?)null).Write(8);

            var lent = new Packet().WriteRaw(new byte[start]);
            var w = lent.BeginWrite();
            w.Write(text);
            w.Write(1);
            w.Write((byte)2);
            w.Write("Striker");
            w.Write((short)3);
            w.Write(true);
            w.Write(4L);
            w.Write(5f);
            w.Write(6d);
            w.Write(new DateTime(7));
            w.Write("é");
            w.Write(null);
            w.Write(8);
            // The packet is looked at only after End has closed the writer.
            w.End();

            Assert.Equal(own.buffer?.Length, lent.buffer?.Length);
            Assert.Equal(own.Encode(), lent.Encode());
        }
    }

    [Fact]
    public void Content_is_exchanged_by_range_duplicate_and_base64()
    {
        byte[] source = [0, 1, 2, 3, 4, 5];
        // Takes three bytes from index 2, so 2, 3 and 4. They are copied: changing the source
        // afterwards does not show in the Base64 text.
        var packet = new Packet().Decode(source, 2, 3);
        source[2] = 9;
        Assert.Equal("AgME", packet.ToBase64String());

        packet.ReadByte();
        // The duplicate has cursors of its own that start at 0, so it reads 2 again although the
        // original has moved on. Its length is 0 because nothing has been written through it.
        var duplicate = packet.Dublicate();
        Assert.Equal((0, 2), (duplicate.Lenght, duplicate.ReadByte()));

        // The failed decoding keeps both the content and the read cursor, so the next byte is 3.
        Assert.Throws<FormatException>(() => packet.FromBase64String("?"));
        Assert.Equal(3, packet.ReadByte());

        packet.Clear();
        Assert.Throws<IndexOutOfRangeException>(() => packet.ReadByte());
    }

    /// <summary>
    /// FFFFFF7F is the largest int and FEFFFFFF is -2; among negative counts just -1 means null.
    /// 00000020 asks for 536,870,912 longs, whose size in bytes would wrap round to 0 in 32 bits.
    /// Two decimals need 32 bytes where four remain. A list of sets is refused as well, although
    /// its elements take no bytes.
    /// </summary>
    [Theory]
    [InlineData("010203", typeof(int))]
    [InlineData("02000000 41", typeof(string))]
    [InlineData("FEFFFFFF 41", typeof(string))]
    [InlineData("FFFFFF7F", typeof(byte[]))]
    [InlineData("FFFFFF7F", typeof(Packet))]
    [InlineData("00000020 00", typeof(long[]))]
    [InlineData("02000000 00000000", typeof(decimal[]))]
    [InlineData("FFFFFF7F", typeof(Card[]))]
    [InlineData("FEFFFFFF", typeof(List<Card>))]
    [InlineData("FFFFFF7F", typeof(List<HashSet<int>>))]
    [InlineData("FFFFFF7F", typeof(Dictionary<int, Card>))]
    public void A_count_that_the_bytes_cannot_hold_fails_before_anything_is_allocated(string hex, Type type) =>
        Assert.Throws<IndexOutOfRangeException>(() => From(hex).Read<object>(type));

    /// <summary>The buffer as the format describes it: one array, 64 bytes at first, grown to twice the need.</summary>
    private sealed class PlainPacket
    {
        public byte[]? Buffer { get; private set; }

        /// <summary>
        /// Can be set from outside, since the random test moves the write cursor back.
        /// </summary>
        public int Written { get; set; }

        public void Append(byte[] bytes)
        {
            // Even an empty append creates the buffer, and the packet is held to the same.
            Buffer ??= new byte[64];
            if (Written + bytes.Length > Buffer.Length)
            {
                var buffer = Buffer;
                // Resize keeps the old bytes and fills the rest with zeros. After an encoding to
                // 10 bytes, one more byte gives 2 * 11 = 22.
                Array.Resize(ref buffer, 2 * (Written + bytes.Length));
                Buffer = buffer;
            }

            bytes.CopyTo(Buffer, Written);
            Written += bytes.Length;
        }

        /// <summary>
        /// The limit is the buffer's length, not Written, so the room after the written bytes reads
        /// as zero and only a position beyond it gives null.
        /// </summary>
        public int? ByteAt(int index) => index < (Buffer?.Length ?? 0) ? Buffer![index] : null;

        /// <summary>
        /// Keeps the trimmed array as the new buffer as well as returning it, so the next append
        /// has to grow. Before the first append it returns an empty array and leaves the buffer
        /// null.
        /// </summary>
        public byte[] Encode() => Buffer is null ? [] : Buffer = Buffer[..Written];
    }

    internal static Packet From(string hex) => new Packet().Decode(Hex.Bytes(hex));

    /// <summary>The typed, the untyped and the generic way must all agree with the literal bytes.</summary>
    internal static void Holds<T>(T value, string hex, Action<Packet, T> write, Func<Packet, T?>? read = null)
    {
        var packet = new Packet();
        write(packet, value);
        // Has to come before the reading below: without the trimming the spare room would keep
        // Available true. With it, Available turning false proves that the read took exactly the
        // bytes written.
        Assert.Equal(Hex.Bytes(hex), packet.Encode());
        Assert.Equal(Hex.Bytes(hex), new Packet().Write((object?)value).Encode());
        Assert.Equal(value, packet.Read<T>());
        Assert.False(packet.Available);
        // Reads from the literal bytes, so a writer and a reader that share one mistake cannot
        // hide it.
        if (read is not null)
            Assert.Equal(value, read(From(hex)));
    }
}
