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
        var search = new Finders(new CountdownEvent(addressList.Length));
        var clients = new List<Client>();
        try
        {
            foreach (var address in addressList)
                clients.Add(Dial(address, port, protocolType, pingCount, search));
            search.cde.Wait(timeOut);

            // Stopped finders change no more, and those still waiting for replies are let go.
            var finders = search.End();
            Array.ForEach(finders, finder => finder.Stop());
            return finders.Where(finder => finder.HasReply).MinBy(finder => finder.ping)?.address ?? "";
        }
        finally
        {
            Array.ForEach(search.End(), finder => finder.Stop());
            clients.ForEach(client => client.Dispose());
            search.cde.Dispose();
        }
    }

    private static Client Dial(
        string address,
        int port,
        NetworkProtocolType protocolType,
        int pingCount,
        Finders search)
    {
        var client = new Client { Config = new NetworkConfig { ProtocolType = protocolType } };
        client.Connect(
            NetworkUtility.ResolveIPv4Address(address),
            port,
            response =>
            {
                if (response.state != ConnectionResponseState.Successfull)
                    return;

                var finder = new RegionFinder(address, pingCount, search.cde);
                if (search.TryAdd(finder))
                    response.Bind(finder);
            },
            error => Log.Error($"Region {address}: {error.Message}"),
            new Packet().Write(Login));
        return client;
    }

    /// <summary>The finders of one search, which the connections' threads add to until it ends.</summary>
    private sealed class Finders(CountdownEvent cde)
    {
        public readonly CountdownEvent cde = cde;

        private readonly List<RegionFinder> finders = [];
        private bool isEnded;

        public bool TryAdd(RegionFinder finder)
        {
            lock (finders)
            {
                if (!isEnded)
                    finders.Add(finder);
                return !isEnded;
            }
        }

        /// <summary>Takes no more finders, and returns those that it has.</summary>
        public RegionFinder[] End()
        {
            lock (finders)
            {
                isEnded = true;
                return [.. finders];
            }
        }
    }
}
