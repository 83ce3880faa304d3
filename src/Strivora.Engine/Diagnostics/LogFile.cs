/*
 * Queues formatted log lines in a bounded channel, from which one background task writes them to
 * the file. Write only enqueues, so its caller does not wait for the disk. Dispose closes the
 * queue, then blocks until the task has finished.
 */
using System.Globalization;
using System.Threading.Channels;

namespace Strivora.Engine.Diagnostics;

/// <summary>Writes log lines to a file, off the frame's path. The previous run's file is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    // An exception that repeats every frame must fill neither the memory nor the disk.
    private const int LongestQueue = 4096;
    private const long LargestFile = 16 * 1024 * 1024;

    private readonly Channel<string> lines = Channel.CreateBounded<string>(LongestQueue);
    private readonly TimeProvider clock;
    private readonly Task writing;

    public LogFile(string path, TimeProvider clock)
    {
        this.clock = clock;
        // For example, game.log becomes game.previous.log, replacing an older one.
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        var writer = new StreamWriter(path);
        writing = Task.Run(() => Drain(writer));
    }

    /// <summary>
    /// When the queue is full, TryWrite returns false and the line is dropped; the time is taken
    /// here, not when the line reaches the file.
    /// </summary>
    public void Write(LogEntry entry) =>
        lines.Writer.TryWrite(string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():HH:mm:ss.fff} {entry}"));

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writing.Wait();
    }

    private async Task Drain(StreamWriter writer)
    {
        try
        {
            await using (writer)
            {
                // The length is checked only between batches, after the flush has brought it up to
                // date, so the last batch may pass the limit.
                while (writer.BaseStream.Length < LargestFile && await lines.Reader.WaitToReadAsync())
                {
                    while (lines.Reader.TryRead(out var line))
                        await writer.WriteLineAsync(line);
                    await writer.FlushAsync();
                }
            }
        }
        catch (IOException exception)
        {
            await Console.Error.WriteLineAsync($"The log cannot be written: {exception.Message}");
        }
    }
}
