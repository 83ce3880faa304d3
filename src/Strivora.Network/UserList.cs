using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Strivora.Core.Serialization;
using Strivora.Core.Tools;
using Strivora.Network.Wire;

namespace Strivora.Network;

/// <summary>A server's users by id, with sends to one, to some or to all. It may be used from any thread.</summary>
public class UserList<T> : IEnumerable<KeyValuePair<int, T>>
    where T : UserBase
{
    private readonly ConcurrentDictionary<int, T> users = new();

    public Action<T>? OnJoin { get; set; }

    public Action<T>? OnLeave { get; set; }

    public int Count => users.Count;

    public bool TryGet(int userID, [MaybeNullWhen(false)] out T user) => users.TryGetValue(userID, out user);

    public bool Contains(T user) => Contains(user.UserID);

    public bool Contains(int userID) => users.ContainsKey(userID);

    public void Clear() => users.Clear();

    /// <summary>Adds a user, unless its id is taken.</summary>
    public virtual bool Join(T user)
    {
        if (!users.TryAdd(user.UserID, user))
            return false;

        OnJoin?.Invoke(user);
        return true;
    }

    /// <summary>Removes whoever is listed under this user's id.</summary>
    public virtual bool Leave(T user) => Leave(user.UserID);

    public virtual bool Leave(int userID)
    {
        if (!users.TryRemove(userID, out var user))
            return false;

        OnLeave?.Invoke(user);
        return true;
    }

    public virtual T? Find(Predicate<T> predicate) => Matching(predicate).FirstOrDefault();

    public virtual List<T> FindAll(Predicate<T> predicate) => [.. Matching(predicate)];

    /// <summary>Sends on one user's view, if there is such a user with such a view.</summary>
    public void Send(
        string viewName,
        int userID,
        ChannelType channel,
        string eventName,
        Packet? payload = null,
        Action<CallbackMessage>? callBack = null)
    {
        if (TryGet(userID, out var user))
            user.GetView(viewName)?.Send(channel, eventName, payload, callBack);
    }

    /// <summary>Sends to every user that has the view. A callback runs once for each of them.</summary>
    public void Send(
        string viewName,
        ChannelType channel,
        string eventName,
        Packet? payload = null,
        Action<CallbackMessage>? callBack = null) =>
        Send(predicate: null, viewName, channel, eventName, payload, callBack);

    /// <summary>Sends to every user that the predicate accepts and that has the view.</summary>
    public void Send(
        Predicate<T>? predicate,
        string viewName,
        ChannelType channel,
        string eventName,
        Packet? payload = null,
        Action<CallbackMessage>? callBack = null)
    {
        var viewID = WireNames.Remember(viewName);
        var (message, callbackID) = UserView.CreateSendPacket(viewID, eventName, payload, callBack);
        foreach (var user in Matching(predicate))
            user.GetView(viewID)?.Send(channel, message, callbackID, callBack);
    }

    public void SendToPort(int userID, ChannelType channel, byte port, Packet? payload)
    {
        if (TryGet(userID, out var user))
            user.SendToPort(channel, port, payload);
    }

    public void SendToPort(ChannelType channel, byte port, Packet? payload) =>
        SendToPort(predicate: null, channel, port, payload);

    public void SendToPort(Predicate<T>? predicate, ChannelType channel, byte port, Packet? payload)
    {
        var message = LibraryPacket.PortMessage(port, payload);
        foreach (var user in Matching(predicate))
            user.Socket?.Send(channel, message);
    }

    public virtual IEnumerator<KeyValuePair<int, T>> GetEnumerator() => users.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private IEnumerable<T> Matching(Predicate<T>? predicate) =>
        users.Select(pair => pair.Value).Where(user => predicate is null || predicate(user));
}
