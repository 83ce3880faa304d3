/*
 * Serves as a user at either end of a bench connection. Connect dials loopback, OnResponse binds
 * this user once the connection succeeds, and OnConnect registers the handlers and then publishes
 * the view, which callers poll to learn that it is ready.
 */
using Strivora.Network;

namespace Strivora.Bench.Networking;

/// <summary>A user that counts the events on its view and answers its requests.</summary>
internal sealed class BenchUser : UserBase
{
    private volatile UserView? view;
    private int delivered;

    public UserView? View => view;

    public int Delivered => Volatile.Read(ref delivered);

    public override bool UpdatesEveryTick => false;

    public static void Fail(Exception error) => throw new InvalidOperationException("The network failed.", error);

    public void Connect(Client client, int port) => client.Connect("127.0.0.1", port, OnResponse, Fail, null);

    protected override void OnConnect()
    {
        var main = RequireView("main");
        main.OnMessage("Count", _ => Interlocked.Increment(ref delivered));
        main.OnMessage("Echo", message => message.CallBack(ChannelType.reliable, message.packet));
        // Set last, so whoever sees a view that is not null, on whatever thread, knows that both
        // handlers are registered.
        view = main;
    }

    protected override void OnError(Exception ex) => Fail(ex);

    protected override void OnReconnection(ConnectionResponseState state) { }

    protected override void OnDisconnect() { }

    protected override void OnUpdate() { }

    private void OnResponse(ConnectionResponseInfo response)
    {
        if (response.state == ConnectionResponseState.Successfull)
            response.Bind(this);
    }
}
