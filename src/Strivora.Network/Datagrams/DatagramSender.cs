using System.Collections.Concurrent;

namespace Strivora.Network.Datagrams;

/// <summary>
/// Hands batches of datagrams to the system from a thread of its own, in the order they were given, so that the tick
/// that filled them goes on meanwhile. Its batches come back to it once sent.
/// </summary>
internal sealed class DatagramSender : IDisposable
{
    // A tick that fills batches faster than they leave waits for room, as it would have waited for the system.
    private const int MostWaiting = 32;

    private readonly nint socket;
    private readonly ConcurrentQueue<DatagramBatch> free = new();
    private readonly BlockingCollection<DatagramBatch> waiting = new(MostWaiting);
    private readonly Thread thread;

    public DatagramSender(nint socket)
    {
        this.socket = socket;
        thread = new Thread(Run) { IsBackground = true, Name = "Network sends" };
        thread.Start();
    }

    /// <summary>An empty batch to fill.</summary>
    public DatagramBatch Take() => free.TryDequeue(out var batch) ? batch : DatagramBatch.ForSending();

    /// <summary>Whether no batch waits for the sender, which may still be sending the last one.</summary>
    public bool IsIdle => waiting.Count == 0;

    /// <summary>Sends a batch from the sender's thread, and gives an empty one to fill next.</summary>
    public DatagramBatch Send(DatagramBatch full)
    {
        waiting.Add(full);
        return Take();
    }

    /// <summary>Sends a batch from the sender's thread.</summary>
    public void Hand(DatagramBatch batch) => waiting.Add(batch);

    /// <summary>Takes back a batch that holds nothing worth sending.</summary>
    public void Return(DatagramBatch batch)
    {
        batch.Discard();
        free.Enqueue(batch);
    }

    /// <summary>Sends what waits and ends the thread, so that the socket can be closed under no send.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
        waiting.Dispose();
    }

    private void Run()
    {
        foreach (var batch in waiting.GetConsumingEnumerable())
        {
            batch.Send(socket);
            free.Enqueue(batch);
        }
    }
}
