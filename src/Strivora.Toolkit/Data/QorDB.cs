using Strivora.Core.Database;
using Strivora.Engine.Services;

namespace Strivora.Toolkit.Data;

/// <summary>Owns one named database, loads it from a packaged text or a URL, and makes it reachable by name.</summary>
public class QorDB : Component
{
    private static readonly Global<Dictionary<string, QorDB>> databases = new(() => []);

    /// <summary>Empty until a load succeeds, and refilled in place by every later one.</summary>
    public readonly DataBase dataBase = new();

    public required string DatabaseName;
    public TextAsset? textAsset;

    /// <summary>Sends the time in place of <see cref="version"/>, so that no cache can answer a download.</summary>
    public bool alwaysReload;

    public bool loadOnAwake = true;
    public int version = 1;
    public LoadType loadType = LoadType.textAsset;
    public string url = "";

    public delegate void EventFailed(string error);

    public event Action? EventOnLoad;
    public event EventFailed? EventOnFailed;

    public enum LoadType
    {
        textAsset = 0,
        url = 1,
    }

    /// <summary>The component of that name; without one, an error line and null.</summary>
    public static QorDB? GetDB(string name) => Get<QorDB>(name);

    /// <inheritdoc cref="GetDB"/>
    public static T? Get<T>(string name)
        where T : QorDB
    {
        if (!databases.Value.TryGetValue(name, out var component))
            Log.Error("this database not found, Database Name = " + name);

        return (T?)component;
    }

    /// <summary>The database of that name, for readers that cannot go on without it.</summary>
    public static DataBase Require(string name) =>
        GetDB(name)?.dataBase ?? throw new InvalidOperationException($"There is no database \"{name}\".");

    /// <summary>Switches to downloading from the address, without loading.</summary>
    public virtual void SetUrl(string url)
    {
        this.url = url;
        loadType = LoadType.url;
    }

    /// <summary>Loads again; the address counts only for a component that already downloads.</summary>
    public virtual void LoadFromCustomUrl(string customUrl)
    {
        if (loadType == LoadType.url)
            url = customUrl;

        Load();
    }

    /// <summary>Parses the packaged text at once, or starts a download. An event tells the outcome.</summary>
    public virtual void Load()
    {
        switch (loadType)
        {
            case LoadType.url:
                StartRoutine(LoadUrl());
                break;
            case LoadType.textAsset when textAsset is null:
                Fail($"No text is packaged for the database \"{DatabaseName}\".");
                break;
            case LoadType.textAsset:
                Load(textAsset.Text);
                break;
        }
    }

    /// <summary>Parses a file text. A handler of <see cref="EventOnLoad"/> that throws fails the load too.</summary>
    public void Load(string value)
    {
        try
        {
            dataBase.Parse(value);
            EventOnLoad?.Invoke();
            OnLoad();
        }
        catch (Exception error)
        {
            Fail(error.ToString());
        }
    }

    protected override void OnCreate()
    {
        if (!databases.Value.TryAdd(DatabaseName, this))
        {
            Log.Error("this database already available, name = " + DatabaseName);
            Node.Destroy();
        }
        else if (loadOnAwake)
        {
            Load();
        }
    }

    /// <summary>Runs after every successful load.</summary>
    protected virtual void OnLoad()
    {
    }

    protected override void OnDestroyed()
    {
        if (databases.Value.GetValueOrDefault(DatabaseName) == this)
            databases.Value.Remove(DatabaseName);
    }

    private IEnumerator<Wait> LoadUrl()
    {
        var download = Device.Web.GetText($"{url}?p={(alwaysReload ? GameTime.LocalNow.Ticks : version)}");
        yield return Wait.For(download);

        if (download.IsCompletedSuccessfully)
            Load(download.Result);
        else
            Fail(download.Exception?.InnerException?.Message ?? "The download was cancelled.");
    }

    private void Fail(string error)
    {
        EventOnFailed?.Invoke(error);
        Log.Error(error);
    }
}
