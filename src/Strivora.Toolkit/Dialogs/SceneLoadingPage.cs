using Strivora.Engine.Audio;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Dialogs;

/// <summary>
/// Covers the screen while scenes change. It belongs on a root node with a canvas of its own: the first one made
/// serves every scene, and later ones destroy themselves.
/// </summary>
public sealed class SceneLoadingPage : Widget
{
    private static readonly Global<SceneLoadingPage?> first = new(() => null);

    public required Label stateInfo;
    public required Label versionInfo;
    public required Slider progressBar;

    private int loadsUnderWay;

    public static SceneLoadingPage m =>
        first.Value.OrNull() ?? throw new InvalidOperationException("No scene has made the loading page.");

    /// <summary>Opens, loads the scene with all sound paused, runs the callback and closes.</summary>
    public void LoadLevel(int levelIndex, Action? callback = null)
    {
        CancelCalls();
        Open();
        StartRoutine(Load(levelIndex, callback));
    }

    public void SetStateInfo(string languageKey) => stateInfo.Text = Language.Translate(languageKey);

    public void SetVersionInfo(string applicationVersion, int buildVersion) =>
        versionInfo.Text = $"v{applicationVersion}-{buildVersion}";

    protected override void OnCreate()
    {
        if (first.Value.Exists())
        {
            Node.Destroy();
            return;
        }

        base.OnCreate();
        first.Value = this;
        Node.SurvivesSceneLoads = true;

        // Every change of scene starts with it, the first match's too.
        canvasGroup.KeepsReady = true;
    }

    private IEnumerator<Wait> Load(int levelIndex, Action? callback)
    {
        SetStateInfo("loadingInfoSceneLoading");
        var load = Stage.LoadScene(levelIndex);
        Listener.Paused = true;
        loadsUnderWay++;
        while (!load.IsDone)
        {
            progressBar.Value = load.Progress;
            yield return Wait.EndOfFrame;
        }

        progressBar.Value = 1;
        if (callback is not null)
            Log.Guard(callback, this);

        // The callback, or anybody meanwhile, may have asked for yet another scene.
        if (--loadsUnderWay > 0)
            yield break;

        Listener.Paused = false;
        Close();
    }
}
