using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Strivora.Core.Serialization;

// Short plain-ASCII texts, which most texts on the wire are: keys, names, table cells. They are read a word at a time,
// and inside one list, array or dictionary a text that repeats is made once and shared.
public partial class Packet
{
    // The longest text that two overlapping 8-byte words hold whole.
    private const int ShortTextBytes = 16;

    private const int SharedTextSlots = 256;
    private const ulong AsciiBits = 0x8080_8080_8080_8080;

    [ThreadStatic]
    private static SharedText[]? sharedTexts;

    // The sequence read that the shared texts belong to; 0 outside any.
    [ThreadStatic]
    private static int sharingRound;

    [ThreadStatic]
    private static int lastSharingRound;

    /// <summary>
    /// Lets the texts read from here on share their strings with equal ones until the scope ends. Inside a sharing
    /// read this changes nothing.
    /// </summary>
    internal static TextSharing ShareTexts()
    {
        var outer = sharingRound;
        if (outer == 0)
        {
            // A round that wraps to 0 would mean no sharing; a stale one can only ever give an equal text.
            var round = lastSharingRound + 1;
            sharingRound = lastSharingRound = round == 0 ? 1 : round;
        }

        return new TextSharing(outer);
    }

    /// <summary>A read in which equal texts share their strings; its end restores the read around it.</summary>
    internal readonly ref struct TextSharing(int outer)
    {
        public void Dispose() => sharingRound = outer;
    }

    /// <summary>
    /// Reads a text of 1 to 16 bytes that are plain ASCII, or returns null and leaves the cursor where it was. The count
    /// was checked against the bytes left.
    /// </summary>
    private string? ReadShortAscii(int count)
    {
        ref var start = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(bytes!), read);
        ulong first, last;
        if (count >= sizeof(ulong))
        {
            first = Unsafe.ReadUnaligned<ulong>(ref start);
            last = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref start, count - sizeof(ulong)));
        }
        else if (count >= sizeof(uint))
        {
            first = Unsafe.ReadUnaligned<uint>(ref start);
            last = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref start, count - sizeof(uint)));
        }
        else
        {
            // One to three bytes: the first, the middle and the last are all of them.
            first = start | (uint)Unsafe.Add(ref start, count >> 1) << 8 | (uint)Unsafe.Add(ref start, count - 1) << 16;
            last = 0;
        }

        if (((first | last) & AsciiBits) != 0)
            return null;

        read += count;
        var round = sharingRound;
        if (round == 0)
            return Widen(count, first, last);

        // The two words and the count are the whole text, so an entry that matches them holds an equal one.
        var slots = sharedTexts ??= new SharedText[SharedTextSlots];
        ref var slot = ref slots[SlotOf(count, first, last)];
        if (slot.round == round && slot.first == first && slot.last == last && slot.count == count)
            return slot.text;

        var text = Widen(count, first, last);
        slot = new SharedText(first, last, count, round, text);
        return text;
    }

    private static int SlotOf(int count, ulong first, ulong last) =>
        (int)(((first ^ (last * 0x9E37_79B9_7F4A_7C15) ^ (uint)count) * 0xC2B2_AE3D_27D4_EB4F) >> 56);

    private static string Widen(int count, ulong first, ulong last) =>
        string.Create(count, (first, last), static (text, words) =>
        {
            var count = text.Length;
            ref var to = ref MemoryMarshal.GetReference(text);
            if (count >= sizeof(ulong))
            {
                WidenWord(ref to, words.first);
                WidenWord(ref Unsafe.Add(ref to, count - sizeof(ulong)), words.last);
            }
            else if (count >= sizeof(uint))
            {
                WidenHalf(ref to, words.first);
                WidenHalf(ref Unsafe.Add(ref to, count - sizeof(uint)), words.last);
            }
            else
            {
                to = (char)(byte)words.first;
                Unsafe.Add(ref to, count >> 1) = (char)(byte)(words.first >> 8);
                Unsafe.Add(ref to, count - 1) = (char)(byte)(words.first >> 16);
            }
        });

    /// <summary>Widens eight ASCII bytes into eight characters.</summary>
    private static void WidenWord(ref char to, ulong word) =>
        Unsafe.WriteUnaligned(
            ref Unsafe.As<char, byte>(ref to), Vector128.WidenLower(Vector128.CreateScalarUnsafe(word).AsByte()));

    /// <summary>Widens the four ASCII bytes of the lower half into four characters.</summary>
    private static void WidenHalf(ref char to, ulong half) =>
        Unsafe.WriteUnaligned(
            ref Unsafe.As<char, byte>(ref to),
            Vector128.WidenLower(Vector128.CreateScalarUnsafe(half).AsByte()).AsUInt64().ToScalar());

    private readonly struct SharedText(ulong first, ulong last, int count, int round, string text)
    {
        public readonly ulong first = first;
        public readonly ulong last = last;
        public readonly int count = count;
        public readonly int round = round;
        public readonly string text = text;
    }
}
