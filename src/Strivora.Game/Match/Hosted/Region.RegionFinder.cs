using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Network;

namespace Strivora.Game.Match.Hosted;

internal static partial class Region
{
    /// <summary>Measures the round trip to one game server by a few requests that the server echoes.</summary>
    public sealed class RegionFinder(string address, int pingCount, CountdownEvent cde) : UserBase
    {
        private const int PingSpacing = 25;

        public readonly string address = address;

        /// <summary>How many requests to send.</summary>
        public readonly int pingCount = pingCount;

        public readonly CountdownEvent cde = cde;

        public int receivedPingCount;

        /// <summary>The shortest round trip in milliseconds; the largest double until a reply has come.</summary>
        public double ping = double.MaxValue;

        public double totalPing;

        private readonly Lock gate = new();
        private UserView? view;
        private bool isStopped;

        public bool HasReply
        {
            get
            {
                lock (gate)
                    return receivedPingCount > 0;
            }
        }

        /// <summary>Sends no more requests, counts no more replies, and ends the connection.</summary>
        public void Stop()
        {
            lock (gate)
            {
                if (isStopped)
                    return;
                isStopped = true;
            }

            Disconnect();
        }

        protected override void OnConnect()
        {
            view = CreateView("main");
            Task.Run(SendPings);
        }

        protected override void OnReconnection(ConnectionResponseState state)
        {
        }

        protected override void OnDisconnect()
        {
        }

        protected override void OnError(Exception ex) => Log.Error(ex.Message);

        protected override void OnUpdate()
        {
        }

        private async Task SendPings()
        {
            for (var sent = 0; sent < pingCount; sent++)
            {
                lock (gate)
                {
                    if (isStopped)
                        return;
                }

                view?.Send(ChannelType.reliable, "PingRequest", new Packet().Write(SharedClock.Milliseconds), OnPing);
                await Task.Delay(PingSpacing);
            }
        }

        private void OnPing(CallbackMessage reply)
        {
            // A request that timed out carries nothing to read.
            if (reply.result != CallbackResult.Successfull)
                return;

            var returnTime = SharedClock.Milliseconds - reply.Packet.ReadDouble();
            lock (gate)
            {
                // Once the search has ended, its count-down is gone.
                if (isStopped)
                    return;

                ping = Math.Min(ping, returnTime);
                totalPing += returnTime;
                Log.Info($"Ping receivedCount : {++receivedPingCount} min ping : {ping}");
                if (receivedPingCount != pingCount)
                    return;

                isStopped = true;
                cde.Signal();
            }

            Disconnect();
        }
    }
}
