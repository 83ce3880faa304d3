using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Game.Match.Hosted;

/// <summary>Finds the game server with the shortest round trip among several.</summary>
internal static partial class Region
{
    private const string Login = "regionFinder";

    /// <summary>
    /// Pings every address at once and, off the frame loop, calls back with the one that answered fastest: an empty
    /// text when none answered in time.
    /// </summary>
    /// <param name="timeOut">The longest the search waits, in milliseconds.</param>
    public static void Find(
        string[] addressList,
        int port,
        NetworkProtocolType protocolType,
        int pingCount,
        int timeOut,
        Action<string> callBack) =>
        Task.Run(() => callBack(Search(addressList, port, protocolType, pingCount, timeOut)));

    /// <summary>The search itself, on the caller's thread.</summary>
    public static string Search(
        string[] addressList, int port, NetworkProtocolType protocolType, int pingCount, int timeOut)
    {
        var cde = new CountdownEvent(addressList.Length);
        var finders = new List<RegionFinder>();
        var clients = new List<Client>();
        try
        {
            foreach (var address in addressList)
                clients.Add(Dial(address, port, protocolType, pingCount, cde, finders));
            cde.Wait(timeOut);

            RegionFinder[] answered;
            lock (finders)
                answered = [.. finders.Where(finder => finder.HasReply)];
            return answered.MinBy(finder => finder.ping)?.address ?? "";
        }
        finally
        {
            // The finders still waiting for replies are let go with their connections.
            lock (finders)
                finders.ForEach(finder => finder.Stop());
            clients.ForEach(client => client.Dispose());
            cde.Dispose();
        }
    }

    private static Client Dial(
        string address,
        int port,
        NetworkProtocolType protocolType,
        int pingCount,
        CountdownEvent cde,
        List<RegionFinder> finders)
    {
        var client = new Client { Config = new NetworkConfig { ProtocolType = protocolType } };
        client.Connect(
            NetworkUtility.ResolveIPv4Address(address),
            port,
            response =>
            {
                if (response.state != ConnectionResponseState.Successfull)
                    return;

                var finder = new RegionFinder(address, pingCount, cde);
                lock (finders)
                    finders.Add(finder);
                response.Bind(finder);
            },
            error => Log.Error($"Region {address}: {error.Message}"),
            new Packet().Write(Login));
        return client;
    }
}
