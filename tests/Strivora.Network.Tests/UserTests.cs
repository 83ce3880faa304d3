using Strivora.Core.Tools;

namespace Strivora.Network.Tests;

public sealed class UserTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly RecordingUser local;
    private readonly RecordingUser remote;

    public UserTests() => (_, local, remote) = rig.Connect();

    [Fact]
    public void A_request_without_a_reply_times_out_once_and_a_late_reply_is_dropped()
    {
        UserMessage? kept = null;
        var results = new List<(CallbackResult, Packet?)>();
        remote.Main.OnMessage("Slow", message => kept = message);

        local.Main.Send(reliable, "Slow", reply => results.Add((reply.result, reply.packet)));
        Assert.InRange(rig.Until(() => results.Count > 0), 7000, 8002);
        kept!.Value.CallBack(reliable, 1);
        rig.Run(3000);

        Assert.Equal([(CallbackResult.TimeOut, null)], results);
    }

    [Fact]
    public void A_payload_is_sent_as_it_was_at_the_time_of_sending()
    {
        var payload = new Packet().Write(1);

        local.Main.Send(reliable, "Note", payload);
        local.Main.Send(reliable, "Note", payload.Write(2));
        local.Main.Send(reliable, "Note");
        rig.Run();

        Assert.Equal([4, 8, null], remote.Notes.Select(note => note?.Lenght));
    }

    [Fact]
    public void A_handler_is_replaced_and_removed_by_its_name_and_what_nobody_handles_is_dropped_and_told_once()
    {
        var replacements = 0;
        remote.Main.OnMessage("Note", _ => replacements++);
        local.Main.Send(reliable, "Note");
        rig.Run();

        Assert.True(remote.Main.OffMessage("Note"));
        Assert.False(remote.Main.OffMessage("Note"));
        var unknown = local.RequireView("unknown");
        for (var i = 0; i < 2; i++)
        {
            local.Main.Send(reliable, "Note", _ => { });
            unknown.Send(reliable, "Note");
            local.SendToPort(reliable, 9, 1);
            remote.Main.Send(reliable, "OnNothingHere");
        }

        rig.Run();

        Assert.Equal(1, replacements);
        Assert.Empty(remote.Notes);
        Assert.Empty(remote.Errors);
        Assert.Equal(
            [
                "No handler bears \"Note\" on the view \"main\": dropped.",
                "No handler bears \"OnNothingHere\" on the view \"main\": dropped.",
                "No view \"unknown\" takes messages here: dropped.",
            ],
            rig.Lines.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Mistakes_in_setting_up_are_told()
    {
        var unbound = new RecordingUser();
        Assert.Null(unbound.CreateView("main"));
        Assert.Single(unbound.Errors);

        Assert.Null(local.CreateView("main"));
        Assert.Equal("view name already exists Name = main", Assert.Single(local.Errors).Message);

        remote.Main.OnMessage(_ => { });
        Assert.IsType<ArgumentException>(Assert.Single(remote.Errors));

        local.OnPort(44, _ => { });
        var taken = Assert.Throws<InvalidOperationException>(() => local.OnPort(44, _ => { }));
        Assert.Equal("this port is already resting  Port = 44", taken.Message);
        Assert.True(local.OffPort(44));
    }

    [Fact]
    public void A_state_for_a_view_that_one_end_lacks_is_reported_there_and_the_connection_goes_on()
    {
        local.CreateView("clientOnly", _ => { });
        remote.RequireView("serverOnly", state => state.Write(1)).Resync();
        remote.Main.Send(reliable, "Note");
        rig.Run();

        Assert.StartsWith($"{"clientOnly".ToHashCode()} count:2", Assert.Single(rig.Lines));
        Assert.Single(local.Errors);
        Assert.Single(local.Notes);
    }

    [Fact]
    public void A_list_holds_one_user_for_an_id_and_tells_who_comes_and_goes()
    {
        var news = new List<string>();
        var list = new UserList<RecordingUser> { OnJoin = _ => news.Add("join"), OnLeave = _ => news.Add("leave") };

        Assert.Equal([true, false], new[] { list.Join(remote), list.Join(local) });
        Assert.Same(remote, list.Find(user => user.UserID == 1));
        Assert.Equal([true, false], new[] { list.Leave(remote), list.Leave(remote.UserID) });
        Assert.Equal(["join", "leave"], news);
    }

    [Fact]
    public void A_group_request_calls_back_once_for_each_user_that_it_was_sent_to()
    {
        var (deaf, skipped, viewless) = (rig.Connect(), rig.Connect(), rig.Connect());
        deaf.Local.Main.OffMessage("Echo");
        viewless.Remote.RemoveView("main");
        var list = new UserList<RecordingUser>();
        foreach (var user in rig.Accepted.Append(new RecordingUser()))
            list.Join(user);
        var results = new List<(int, CallbackResult)>();
        var ports = new List<string>();
        local.OnPort(5, payload => ports.Add($"first {payload.ReadInt32()}"));
        deaf.Local.OnPort(5, payload => ports.Add($"second {payload.ReadInt32()}"));

        list.Send(user => user != skipped.Remote, "main", reliable, "Echo", 1, Collect);
        list.Send("main", skipped.Remote.UserID, reliable, "Note");
        list.SendToPort(reliable, 5, 1);
        list.SendToPort(deaf.Remote.UserID, reliable, 5, 2);
        rig.Run(9000, frame: 20);

        Assert.Equal([(1, CallbackResult.Successfull), (2, CallbackResult.TimeOut)], results);
        Assert.Equal((0, 1), (local.Notes.Count, skipped.Local.Notes.Count));
        Assert.Equal(["first 1", "second 1", "second 2"], ports);

        void Collect(CallbackMessage reply) => results.Add((reply.User.UserID, reply.result));
    }

    public void Dispose() => rig.Dispose();
}
