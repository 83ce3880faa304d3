using Strivora.Engine.Diagnostics;

namespace Strivora.Engine.Scenes;

/// <summary>Carries out the requested changes of scene, one after another, each over two frames.</summary>
internal sealed class SceneLoader(IReadOnlyList<SceneDefinition> scenes, SceneTree tree)
{
    private const float Underway = 0.5f;

    private readonly Queue<SceneLoad> requests = new();

    public event Action<string>? Changed;

    public int Index { get; private set; } = -1;

    public string Name => Index < 0 ? "" : scenes[Index].Name;

    public SceneLoad Request(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, scenes.Count);
        var load = new SceneLoad(index);
        requests.Enqueue(load);
        Log.Info($"Asked for scene {scenes[index].Name}");
        return load;
    }

    public void DropRequests() => requests.Clear();

    public void Advance()
    {
        if (requests.TryPeek(out var load))
            Advance(load);
    }

    private void Advance(SceneLoad load)
    {
        // The first frame only lets whatever covers the change be drawn.
        if (load.Progress < Underway)
        {
            load.Progress = Underway;
            return;
        }

        requests.Dequeue();
        Log.Guard(() => Replace(load.Index));
        load.Progress = 1;
        load.IsDone = true;
    }

    public void Replace(int index)
    {
        tree.DestroyRoots(survivorsToo: false);
        Index = index;
        Node.Enter(scenes[index].Build(), tree.Roots);
        Changed?.Invoke(Name);

        // A new scene is thousands of objects that live on. The collection that moves them to the old generation
        // is long, and is better spent in this frame, already long, than in the first frame of a page.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
