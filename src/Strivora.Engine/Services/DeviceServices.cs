namespace Strivora.Engine.Services;

/// <summary>The facts and services of the device. The defaults are a desktop's that is cut off from everything.</summary>
public sealed record DeviceServices
{
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>The English name of the system's language, such as "Turkish".</summary>
    public string Language { get; init; } = "English";

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>The id that a phone logs in with; a desktop's player types one.</summary>
    public string UniqueId { get; init; } = "";

    public KeyValueStore Storage { get; init; } = new();

    public IWebClient Web { get; init; } = new OfflineWebClient();

    public IShell Shell { get; init; } = new RecordingShell();

    public IAnalytics Analytics { get; init; } = new LocalAnalytics();

    public IGameServices GameServices { get; init; } = new NoGameServices();

    public ISocialNetwork SocialNetwork { get; init; } = new NoSocialNetwork();

    /// <summary>None on a desktop.</summary>
    public IAdvertisingIdSource? AdvertisingId { get; init; }

    /// <summary>None on a desktop, where the game shows a card of its own in place of each advert.</summary>
    public IAdvertProvider? Adverts { get; init; }

    private sealed class NoGameServices : IGameServices
    {
        public string? LocalUserId => null;

        public void Authenticate(Action<bool> done) => done(false);
    }

    private sealed class NoSocialNetwork : ISocialNetwork
    {
        private const string NotAvailable = "not available";

        public bool IsInitialised => true;

        public string? UserId => null;

        public void Initialise(Action ended, Action<bool> gameShown) => ended();

        public void ReportActivation()
        {
            // There is nobody to tell.
        }

        public void LogIn(IReadOnlyList<string> permissions, Action<string?> ended) => ended(NotAvailable);

        public void Read(string path, Action<GraphReply> answered) => answered(new GraphReply { Error = NotAvailable });
    }

    private sealed class OfflineWebClient : IWebClient
    {
        public Task<byte[]> GetBytes(string address, CancellationToken cancellation) => Fail<byte[]>();

        public Task<string> GetText(string address, CancellationToken cancellation) => Fail<string>();

        public Task PostForm(string address, string field, string value, CancellationToken cancellation) => Fail<bool>();

        private static Task<T> Fail<T>() => Task.FromException<T>(new HttpRequestException("There is no network."));
    }
}
