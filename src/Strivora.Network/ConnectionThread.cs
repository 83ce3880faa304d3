namespace Strivora.Network;

/// <summary>Ticks one connection until it is disposed: once a millisecond, and at once when woken.</summary>
internal sealed class ConnectionThread(SocketBase connection)
{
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
        while (!connection.IsDisposed)
        {
            connection.Update(connection.Network.Now);
            lock (gate)
            {
                if (!woken)
                    Monitor.Wait(gate, NetworkBase.TickPeriod);
                woken = false;
            }
        }
    }
}
