using System.Collections.Concurrent;
using Strivora.Model.Accounts;
using Strivora.Network;
using Strivora.Server.Accounts;
using Strivora.Server.Adverts;
using Strivora.Server.Characters;
using Strivora.Server.Chests;
using Strivora.Server.DailyLogin;
using Strivora.Server.Leagues;
using Strivora.Server.Lobbies;
using Strivora.Server.Maintenance;
using Strivora.Server.Matches;
using Strivora.Server.Social;
using Strivora.Server.Store;

namespace Strivora.Server.Sessions;

/// <summary>One logged-in player: the connection, its fifteen views, and the only way to change the account.</summary>
internal sealed class Session : UserBase
{
    // Most views have nothing to do with the clock; the walk of every session each second leaves them out.
    private static readonly ConcurrentDictionary<Type, bool> FollowsClock = new();

    private readonly ServerView[] views;
    private readonly ServerView[] clockViews;

    /// <param name="server">The server that the player is on.</param>
    /// <param name="state">The account, as just stored.</param>
    /// <param name="previous">The same account's older session, whose place in its lobby this one takes.</param>
    public Session(ServerContext server, AccountState state, Session? previous)
    {
        Server = server;
        State = state;
        SetCustomID(state.Account.id);
        Lobby = new LobbyView(this, previous?.Lobby.Member);
        Maintenance = new MaintenanceView(this);
        views =
        [
            new MainView(this),
            new LeagueView(this),
            new CharacterView(this),
            new SocialView(this),
            new FeedbackView(this),
            new ChestView(this),
            new StoreView(this),
            new DailyOfferView(this),
            new SpecialOfferView(this),
            Lobby,
            Maintenance,
            new AdvertView(this),
            new DailyLoginView(this),
            new HistoryView(this),
            new EnergyView(this),
        ];
        clockViews = [.. views.Where(view => FollowsClock.GetOrAdd(view.GetType(), static type =>
            type.GetMethod(nameof(ServerView.FollowClock))!.DeclaringType != typeof(ServerView)))];
    }

    public ServerContext Server { get; }

    /// <summary>The account as it is stored. It is for reading; <see cref="Change"/> replaces it.</summary>
    public AccountState State { get; private set; }

    public Account Account => State.Account;

    public LobbyView Lobby { get; }

    public MaintenanceView Maintenance { get; }

    // Its hook does nothing, so the connection is ticked only when it has work.
    public override bool UpdatesEveryTick => false;

    /// <summary>
    /// Runs a change on a fresh copy of the account, as one transaction. When it returns the change is on disk, or,
    /// in a tick of the server, will be before anything sent meanwhile leaves; when it throws, nothing has changed
    /// anywhere.
    /// </summary>
    public T Change<T>(Func<AccountState, T> change)
    {
        (State, var result) = Server.Database.Transaction(() =>
        {
            var draft = Load();
            var result = change(draft);
            Server.Accounts.Save(draft);
            return (draft, result);
        });
        return result;
    }

    /// <inheritdoc cref="Change{T}"/>
    public void Change(Action<AccountState> change) => Change(state =>
    {
        change(state);
        return true;
    });

    public void Reload() => State = Load();

    /// <summary>Lets every view push what the passing of time has brought.</summary>
    public void FollowClock(DateTime now)
    {
        var changes = Server.Database.Changes;
        try
        {
            foreach (var view in clockViews)
                view.FollowClock(now);
        }
        catch (Exception error)
        {
            OnError(error);
        }
        finally
        {
            NoteIfUnstored(changes);
        }
    }

    /// <summary>Notes the session among those that wait for the tick's store, if it has written since.</summary>
    public void NoteIfUnstored(long changesBefore)
    {
        if (Server.Database.IsGathering && Server.Database.Changes != changesBefore)
            Server.Unstored.Add(this);
    }

    protected override void OnConnect()
    {
        foreach (var view in views)
            view.Open();
        Server.Log.Info($"Account {UserID} logged in from {IP}");
    }

    protected override void OnReconnection(ConnectionResponseState state)
    {
        if (state != ConnectionResponseState.Failed)
            Lobby.Member.SetOnline(state == ConnectionResponseState.Successfull);
    }

    protected override void OnDisconnect()
    {
        var wasReplaced = Server.Online.TryGet(UserID, out var current) && current != this;
        if (wasReplaced)
            return;

        Server.Online.Leave(this);
        Server.Lobbies.Drop(Lobby.Member);
        Server.Log.Info($"Account {UserID} left");
    }

    protected override void OnError(Exception ex) => Server.Log.Failure($"Account {UserID}'s traffic", ex);

    protected override void OnUpdate()
    {
    }

    private AccountState Load() =>
        Server.Accounts.Find(UserID) ?? throw new InvalidOperationException($"Account {UserID} is not stored.");
}
