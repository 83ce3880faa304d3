using Strivora.Engine.Audio;

namespace Strivora.Game.Match.Saving;

/// <summary>Keeps the game silent while the cover hides a match that is being rebuilt.</summary>
internal sealed class ContinueMatch : Component
{
    /// <summary>The volume to return to; none while the sound is on.</summary>
    private float? volume;

    public void Open()
    {
        volume ??= Listener.Volume;
        Listener.Volume = 0;
    }

    public void Close()
    {
        Listener.Volume = volume ?? Listener.Volume;
        volume = null;
    }

    protected override void OnDestroyed() => Close();
}
