namespace Strivora.Network;

/// <summary>Ticks one connection until it is disposed: once a millisecond, and at once when woken.</summary>
internal sealed class ConnectionThread(SocketBase connection)
{
    private const int YieldsBeforeSleep = 100;

    private readonly object gate = new();
    private volatile bool woken;

    public void Start() => new Thread(Run) { IsBackground = true, Name = "Network connection" }.Start();

    public void Wake()
    {
        if (woken)
            return;

        lock (gate)
        {
            woken = true;
            Monitor.Pulse(gate);
        }
    }

    private void Run()
    {
        var busy = false;
        while (!connection.IsDisposed)
        {
            connection.Update(connection.Network.Now);

            // Traffic comes in runs, and waking a sleeping thread takes longer than an answer from close by.
            for (var yields = 0; busy && !woken && yields < YieldsBeforeSleep; yields++)
                Thread.Yield();

            busy = Rest();
        }
    }

    /// <summary>Sleeps until the next tick is due, and tells whether the thread was woken for it.</summary>
    private bool Rest()
    {
        lock (gate)
        {
            if (!woken)
                Monitor.Wait(gate, NetworkBase.TickPeriod);
            return Interlocked.Exchange(ref woken, false);
        }
    }
}
