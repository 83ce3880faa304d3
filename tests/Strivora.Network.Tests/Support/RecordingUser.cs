using System.Collections.Concurrent;

namespace Strivora.Network.Tests.Support;

/// <summary>A user that notes its hooks, and the payloads of the "Note" events on its "main" view.</summary>
internal sealed class RecordingUser : UserBase
{
    private int ticks;

    public ConcurrentQueue<string> Hooks { get; } = new();

    public ConcurrentQueue<Exception> Errors { get; } = new();

    public ConcurrentQueue<Packet?> Notes { get; } = new();

    /// <summary>The threads that its hooks and handlers ran on.</summary>
    public ConcurrentDictionary<int, bool> Threads { get; } = new();

    public Action<RecordingUser>? Connected { get; init; }

    public int Ticks => Volatile.Read(ref ticks);

    /// <summary>Off, a server ticks this user's connection only when it has work.</summary>
    public bool EveryTick { get; init; }

    public override bool UpdatesEveryTick => EveryTick;

    public UserView Main => GetView("main")!;

    protected override void OnConnect()
    {
        RequireView("main").OnMessage(Note);
        Main.OnMessage(Echo);
        Connected?.Invoke(this);
        Hooks.Enqueue("Connect");
    }

    protected override void OnReconnection(ConnectionResponseState state)
    {
        Threads[Environment.CurrentManagedThreadId] = true;
        Hooks.Enqueue(state.ToString());
    }

    protected override void OnDisconnect() => Hooks.Enqueue("Disconnect");

    protected override void OnError(Exception ex) => Errors.Enqueue(ex);

    protected override void OnUpdate() => Interlocked.Increment(ref ticks);

    private static void Echo(UserMessage message) => message.CallBack(reliable, message.packet);

    private void Note(UserMessage message)
    {
        Threads[Environment.CurrentManagedThreadId] = true;
        Notes.Enqueue(message.packet);
    }
}
