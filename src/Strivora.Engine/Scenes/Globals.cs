using Strivora.Core.Tools;
using Strivora.Engine.Animation;

namespace Strivora.Engine.Scenes;

/// <summary>The one place where static state is reset.</summary>
public static class Globals
{
    internal static int Generation { get; private set; }

    /// <summary>
    /// Returns every <see cref="Global{T}"/> to its initial value, and the static state of the lower layers to its
    /// start (<see cref="ProcessState"/>): the shared clock to the system's time, the count of reply callbacks to 0;
    /// and forgets the poses that figures kept.
    /// </summary>
    public static void Reset()
    {
        Generation++;
        ProcessState.Reset();
        KeptPoses.ForgetAll();
    }
}
