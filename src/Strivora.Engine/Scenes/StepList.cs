using System.Collections.Concurrent;
using System.Reflection;

namespace Strivora.Engine.Scenes;

/// <summary>
/// The running components that override one per-step hook, in their order. They may enable, disable, create and
/// destroy one another while the list runs: newcomers wait for the next run, and leavers are skipped and swept out.
/// </summary>
internal sealed class StepList(Hook hook, string methodName)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Overriders = new();

    private readonly List<Component> members = [];
    private readonly List<Component> newcomers = [];
    private readonly int bit = 1 << (int)hook;

    public void Enlist(Component component)
    {
        if ((component.Listings & bit) != 0 || !Overriders.GetOrAdd((component.GetType(), methodName), Overrides))
            return;

        component.Listings |= bit;
        newcomers.Add(component);
    }

    public void Run()
    {
        if (newcomers.Count > 0)
        {
            members.AddRange(newcomers);
            newcomers.Clear();
            members.Sort(static (a, b) => (a.StepOrder, a.Serial).CompareTo((b.StepOrder, b.Serial)));
        }

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~bit;
                continue;
            }

            members[kept++] = component;
            component.Invoke(hook);
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    private static bool Overrides((Type Type, string Method) key) =>
        key.Type.GetMethod(key.Method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
