/*
 * Maps the string keys by which sounds are asked for to the clips of the menu and the match. Some
 * keys differ from the clip's name, such as "start" for the kick-off and "pass" for the kick.
 * BuildManager hands each clip of the map to the listener, then pairs it with its key for the
 * sound manager and returns the node that carries it.
 */
using Strivora.Engine.Audio;
using Strivora.Toolkit.Sounds;

namespace Strivora.Game.Sounds;

/// <summary>The sounds that are played by key.</summary>
internal static class GameSounds
{
    /// <summary>
    /// The indexer form lets a repeated key replace the earlier clip without an exception.
    /// </summary>
    public static IReadOnlyDictionary<string, SoundClip> ByKey { get; } = new Dictionary<string, SoundClip>
    {
        ["click"] = MenuSounds.Click,
        ["back"] = MenuSounds.Back,
        ["reward"] = MenuSounds.Reward,
        ["rewardHit"] = MenuSounds.RewardHit,
        ["fanfare"] = MenuSounds.Fanfare,
        ["levelUp"] = MenuSounds.LevelUp,
        ["chestOpening"] = MenuSounds.ChestOpening,
        ["start"] = MatchSounds.KickOff,
        ["end"] = MatchSounds.FinalWhistle,
        ["goal"] = MatchSounds.Goal,
        ["atmosphere"] = MatchSounds.Atmosphere,
        ["pass"] = MatchSounds.Kick,
        ["dash"] = MatchSounds.Dash,
        ["jump"] = MatchSounds.Jump,
        ["punch"] = MatchSounds.Punch,
        ["turbo"] = MatchSounds.Turbo,
        ["refresh"] = MatchSounds.Refresh,
        ["rocketShoot"] = MatchSounds.Rocket,
        ["sizeUp"] = MatchSounds.SizeUp,
    };

    /// <summary>Builds the sound manager, a root of the start scene, and has its clips recorded meanwhile.</summary>
    public static Node BuildManager()
    {
        foreach (var clip in ByKey.Values)
            Listener.Prepare(clip);

        var sounds = ByKey.Select(pair => SoundManager.Sound.Of(pair.Key, pair.Value));
        return new Node("SoundManager").With(new SoundManager { sounds = [.. sounds] });
    }
}
