/*
 * Gives each test a fresh headless engine and the helpers that the test classes share. The
 * constructor starts the host, places the canvas, fills a text table, initialises the language
 * from it and runs one frame, so a test begins with a stage already in use. Tests then add
 * components through Add, advance time through Host, and collect what their listeners report in
 * Heard.
 */
using Strivora.Engine.Content;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Tests;

/// <summary>A running engine with a canvas, the toolkit's own texts, and two empty scenes to load.</summary>
public abstract class StageFixture : IDisposable
{
    /// <summary>
    /// The length of one host step in seconds, so 60 steps make one simulated second.
    /// </summary>
    protected const float Frame = 1f / 60;

    protected static readonly Vector2 Middle = new(640, 360);

    protected StageFixture()
    {
        // Registry is declared further down, but property initialisers run before the
        // constructor's body. The host holds this registry, and derived classes add their objects
        // to it afterwards.
        Host = new HeadlessHost(new RuntimeOptions
        {
            Resources = Registry,
            Scenes = [new SceneDefinition("First", () => []), new SceneDefinition("Second", () => [])],
        });
        Root = Stage.Add(new Node("Canvas").With(new Canvas()));

        // The table is filled by hand below, so the database must not load anything when it wakes.
        var texts = new QorDB { DatabaseName = "TextDB", loadOnAwake = false };
        var table = texts.dataBase.CreateTable("Language", "key", "English")!;
        // A key's text is its upper-case form, so "min" reads "MIN" and a test can tell a
        // translated text from a bare key.
        foreach (var key in (string[])["d", "h", "min", "sec", "messageBoxDefaultHeader", "loadingInfoSceneLoading"])
            table.InsertRow(key, key.ToUpperInvariant());
        table.InsertRow("level", "Level {0}");
        Stage.Add(new Node("Texts").With(texts));
        // Refers to the database and table by name, so both have to be in place first.
        Language.Init(DeviceLanguage.English, DeviceLanguage.English, "TextDB", "Language");
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected ResourceRegistry Registry { get; } = new();

    /// <summary>The canvas's node.</summary>
    protected Node Root { get; }

    /// <summary>What the listeners of a test have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The query is evaluated anew on each use, so it includes errors logged after it was obtained.
    /// </summary>
    protected IEnumerable<string> Errors => Host.LogLines.Where(line => line.IsError).Select(line => line.Message);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Node Rectangle(float width, float height, params Component[] components)
    {
        // The components are put on the node first and the size is set last, so the given size is
        // the one that stands before the node joins the stage.
        var node = new Node("Rectangle").With(components);
        node.Rect.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    /// <summary>Puts a component on a live node of its own, by default on the canvas.</summary>
    protected T Add<T>(T component, Component? parent = null) where T : Component
    {
        (parent?.Node ?? Root).Add(Rectangle(100, 100, component));
        return component;
    }

    protected Widget AddWidget(string name, Widget? parent = null) => Add(new Widget { widgetName = name }, parent);

    /// <summary>
    /// Nothing is recorded until the returned action is invoked; the list therefore shows when and
    /// how often a listener was called.
    /// </summary>
    protected Action Hear(string what) => () => Heard.Add(what);

    protected void Click(Node node) => Host.Click(node.Rect.WorldBounds.Center);
}
