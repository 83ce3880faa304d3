/*
 * Sets a small match up in a single pass of OnStart: the settings first, then the pitch, one
 * player a side and the ball, and last the base start and PrepareMatch, which thus run with all of
 * these already spawned.
 */
using Strivora.Engine.Hosting;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

/// <summary>A fixed one-against-one match for trying things out. It has no goal target and is never saved.</summary>
internal sealed class TestGameController : MatchController
{
    public string DefaultCharacter = "Default";
    public byte blueTeamLevels = 10;
    public byte redTeamLevels = 10;
    /// <summary>
    /// Read once, when OnStart spawns the opponent, so it has to be set before then.
    /// </summary>
    public bool enableBots;

    protected override void OnStart()
    {
        Screen.TargetFrameRate = FrameRate;
        config = new() { matchTime = 180, extraTime = 60, goldenGoal = true, firstDelay = CountDownSeconds };
        clientControl = true;
        // Both sides are given a count of three here, though only one player each is spawned
        // below.
        SpawnPitch(blueTeamCount: 3, redTeamCount: 3);

        var mine = SpawnPlayer(TeamType.Red, NewUser(0, "My Player", DefaultCharacter, blueTeamLevels, avatarID: 1));
        mine.userInfo.level = 1;
        mine.isMinePlayer = true;

        var other = SpawnPlayer(TeamType.Blue, NewUser(3, "Default", DefaultCharacter, level: 1, avatarID: 1));
        other.userInfo.level = redTeamLevels;
        other.IsBot = enableBots;

        SpawnBall();
        base.OnStart();
        PrepareMatch();
    }
}
