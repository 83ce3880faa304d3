/*
 * Checks in which order nodes and components are created, enabled, started, run and destroyed, and
 * what scene loads and resets leave behind. Probe components write each hook call into the one
 * list named calls. A test changes the stage, steps the host and compares the text from Taken,
 * which also empties the list. The expected strings therefore hold only the calls since the last
 * look, in their exact order.
 */
using Strivora.Core.Timing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The probes of a test share this list, which is what makes the order between different nodes
    /// visible.
    /// </summary>
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_is_created_whole_when_it_joins_the_stage_and_starts_in_the_next_frame()
    {
        var tree = Probed("a").Add(Probed("b"));
        Assert.Empty(calls);

        Stage.Add(tree);
        // The whole tree is created before any part of it is enabled, so an OnEnabled hook can
        // rely on its children having been created.
        Assert.Equal("create a, create b, enable a, enable b", Taken());

        host.Step();
        Assert.Equal("start a, start b, frame a, frame b", Taken());
    }

    [Fact]
    public void An_inactive_node_waits_for_its_creation_and_a_disabled_component_for_its_start()
    {
        var sleeper = Probed("sleeper");
        sleeper.Active = false;
        var disabled = new Probe("disabled", calls) { Enabled = false };
        // A disabled component on an active node is created but neither enabled nor started. A
        // component on an inactive node gets no call at all.
        Stage.Add(new Node("root").With(disabled).Add(sleeper));
        host.Step();
        Assert.Equal("create disabled", Taken());

        sleeper.Active = true;
        disabled.Enabled = true;
        host.Step();
        // The starts follow the order in which the two were switched on, while the frame calls do
        // not.
        Assert.Equal(
            "create sleeper, enable sleeper, enable disabled, start sleeper, start disabled, frame disabled, frame sleeper",
            Taken());
    }

    [Fact]
    public void Components_may_create_and_destroy_one_another_in_the_middle_of_a_frame()
    {
        var first = Stage.Add(Probed("first"));
        var second = Stage.Add(Probed("second"));
        Stage.Add(Probed("third"));
        host.Step();
        Taken();

        // This runs inside the first probe's OnFrame, while the host is still going through the
        // components.
        first.Get<Probe>().onFrame = () =>
        {
            // Second is gone before its turn and gets no frame. The new probe is started in this
            // step but has no frame yet, and the two Destroy calls on first lead to a single
            // destruction at the end.
            second.DestroyNow();
            Stage.Add(Probed("new"));
            first.Destroy();
            first.Destroy();
        };
        host.Step();

        Assert.Equal(
            "frame first, destroy second, create new, enable new, frame third, start new, destroy first", Taken());
        Assert.False(first.Exists());
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_get_their_frame()
    {
        host.ExpectError("on purpose");
        Stage.Add(Probed("a")).Get<Probe>().onFrame = () => throw new InvalidOperationException("on purpose");
        Stage.Add(Probed("b"));

        host.Step();

        Assert.Contains("frame b", calls);
        // The log names both the component's type and its node.
        Assert.Contains(host.LogLines, line => line.IsError && line.Message.Contains("Probe on a"));
    }

    [Fact]
    public void A_scene_load_is_done_only_after_the_old_nodes_are_gone_and_the_new_ones_announced()
    {
        SceneDefinition[] scenes = [new("One", () => [Probed("old"), Probed("kept")]), new("Two", () => [Probed("new")])];
        // This second host takes over the static Stage, so the calls below act on its scenes.
        using var game = new HeadlessHost(new RuntimeOptions { Scenes = scenes });
        // Roots stand in the order the scene's factory returned them, so index 1 is "kept".
        Stage.Roots[1].SurvivesSceneLoads = true;
        var load = Stage.LoadScene(1);
        // Reading IsDone inside the event shows that the load still counts as running while the
        // new scene is announced.
        Stage.SceneChanged += name => calls.Add($"{name} done={load.IsDone}");
        game.Step();
        Taken();

        game.RunUntil(() => load.IsDone);

        // Only the beginning is compared, as start and frame calls may follow before the load is
        // done.
        Assert.StartsWith("destroy old, create new, enable new, Two done=False", Taken());
        Assert.Equal(["kept", "new"], Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_copy_of_a_template_is_wired_to_its_own_parts()
    {
        var template = Stage.Add(Node.Template(() => new Node("row").Add(new Node("label"))));

        // This copies a copy and places it under the template, so both the second generation and
        // the new parent are covered.
        var copy = template.Copy().Copy(template);

        Assert.Same(template, copy.Parent);
        Assert.NotSame(template.FindChild("label"), copy.FindChild("label"));
    }

    [Fact]
    public void Static_state_does_not_outlive_a_reset()
    {
        var counts = new Global<List<int>>(() => []);
        counts.Value.Add(1);

        Globals.Reset();

        // Value has to be read again after the reset. A reference to the old list would still hold
        // the 1.
        Assert.Empty(counts.Value);
    }

    [Fact]
    public void A_reset_puts_the_shared_clock_back_on_the_systems_time_and_a_restart_on_the_games()
    {
        var scenes = new RuntimeOptions { Scenes = [new SceneDefinition("Only", () => [])] };
        using (var host = new HeadlessHost(scenes))
        {
            Assert.Same(host.Clock, SharedClock.Current.Time);
            Stage.Restart();
            // The restart is carried out while stepping, so the clock is looked at only
            // afterwards.
            host.Step(2);
            Assert.Same(host.Clock, SharedClock.Current.Time);
        }

        // Disposing the inner host is what puts the system's time back, so this has to stand
        // outside the using block.
        Assert.Same(TimeProvider.System, SharedClock.Current.Time);
    }

    [Fact]
    public void A_hook_may_switch_another_node_while_a_switch_is_under_way_and_switching_allocates_nothing()
    {
        var (switcher, other) = (Probed("switcher").Add(Probed("child")), Probed("other").Add(Probed("its child")));
        Stage.Add(new Node("root").Add(switcher, other));
        host.Step();
        switcher.Active = false;
        Taken();

        // The hook fires while switcher's tree is still being walked. The nested switch must not
        // disturb that walk, which has yet to enable the child.
        switcher.Get<Probe>().onEnabled = () => other.Active = false;
        other.Get<Probe>().onEnabled = () => switcher.Get<Probe>().onEnabled = null;
        switcher.Active = true;
        other.Active = true;
        Assert.Equal("enable switcher, enable child, enable other, enable its child", Taken());
        Assert.True(switcher.IsActiveInTree && other.IsActiveInTree);

        // Quiet has no hooks, so a probe's strings don't spoil the measurement.
        var quiet = Stage.Add(new Node("quiet").With(new Quiet()).Add(new Node("inner").With(new Quiet())));
        // These switches let one-time allocations happen before the counting. Their number is
        // even, which leaves the node active again.
        for (var i = 0; i < 4; i++)
            quiet.Active = !quiet.Active;

        var before = GC.GetAllocatedBytesForCurrentThread();
        quiet.Active = false;
        quiet.Active = true;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Node Probed(string name) => new Node(name).With(new Probe(name, calls));

    /// <summary>
    /// Returns the calls since the last look and empties the list, so it also serves to drop calls
    /// a test doesn't care about.
    /// </summary>
    private string Taken()
    {
        var text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    private sealed class Quiet : Component;

    private sealed class Probe(string name, List<string> calls) : Component
    {
        /// <summary>
        /// Tests set these two to act from within a hook, and null does nothing.
        /// </summary>
        public Action? onFrame;
        public Action? onEnabled;

        protected override void OnCreate() => calls.Add($"create {name}");

        protected override void OnEnabled()
        {
            calls.Add($"enable {name}");
            onEnabled?.Invoke();
        }

        protected override void OnStart() => calls.Add($"start {name}");

        protected override void OnFrame()
        {
            calls.Add($"frame {name}");
            onFrame?.Invoke();
        }

        protected override void OnDestroyed() => calls.Add($"destroy {name}");
    }
}
