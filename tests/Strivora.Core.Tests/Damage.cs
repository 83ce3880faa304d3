using CsCheck;

namespace Strivora.Core.Tests;

/// <summary>Hostile input for the readers.</summary>
internal static class Damage
{
    // Generous, since a first exception loads its stack trace's symbols; a forged count asks for far more.
    private const int MostBytesAllocated = 256 * 1024;

    /// <summary>The bytes with one of them changed, and cut short by any amount.</summary>
    public static Gen<byte[]> Of(byte[] bytes) =>
        Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Byte, Gen.Int[0, bytes.Length], (index, value, length) =>
        {
            byte[] damaged = [.. bytes];
            damaged[index] = value;
            return damaged[..length];
        });

    public static bool IsSurvived(Action read)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(read)?.GetBaseException();
        return GC.GetAllocatedBytesForCurrentThread() - before < MostBytesAllocated
            && error is null or IndexOutOfRangeException or InvalidDataException or FormatException
                or ArgumentException;
    }
}
