namespace Strivora.Network;

/// <summary>Writes "++" once a second from the thread pool until disposed: a starved pool shows as a gap.</summary>
public sealed class ThreadTest : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly ITimer timer;

    public ThreadTest(TimeProvider? time = null, TextWriter? output = null) => timer =
        (time ?? TimeProvider.System).CreateTimer(_ => (output ?? Console.Out).WriteLine("++"), null, Period, Period);

    public void Dispose() => timer.Dispose();
}
