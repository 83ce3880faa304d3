/*
 * Keeps the match's roster: the pitch, the players and the balls that the rules of MatchBase work
 * on. Adding an object gives it its link back to the match before it is listed, and removing one
 * destroys its node too. The pitch has to be added before a player who takes a spawn point,
 * because the point comes from the pitch's grids. Searches run through the lists in the order of
 * adding, which settles ties and duplicates.
 */
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Flow;

internal abstract partial class MatchBase
{
    public readonly List<PlayerBase> players = [];
    public readonly List<BallBase> balls = [];

    public SoccerAreaBase soccerArea { get => field.OrNotSet(); private set; }

    public virtual void AddSoccerArea(SoccerAreaBase soccerAreaController)
    {
        soccerArea = soccerAreaController;
        soccerAreaController.match = this;
    }

    /// <param name="setSpawnPosition">Whether the player takes the next point of the team's spawn grid.</param>
    public T AddPlayer<T>(TeamType team, T player, bool setSpawnPosition)
        where T : PlayerBase
    {
        player.match = this;
        player.team = team;
        player.move.mRigidbody.Layer = PitchLayers.Team(team);
        // The grid is picked by the team's number, so spawnGrids must be in the order of TeamType.
        // Without the flag, spawnPosition stays as the caller left it; the line-up before the
        // match and after each goal sends the player there.
        if (setSpawnPosition)
            player.move.spawnPosition = soccerArea.spawnGrids[(int)team].GetNextPoint();
        players.Add(player);
        return player;
    }

    public T AddBall<T>(T ballController)
        where T : BallBase
    {
        ballController.match = this;
        balls.Add(ballController);
        return ballController;
    }

    public void RemovePlayer(PlayerBase? playerController) => Remove(players, playerController);

    public void RemoveBall(BallBase? ballController) => Remove(balls, ballController);

    /// <summary>The nearest accepted ball; of equally near ones, the later.</summary>
    public BallBase? GetNearestBall(Node from, Predicate<BallBase>? predicate = null) =>
        Nearest(balls, from, predicate);

    /// <summary>The nearest accepted player other than the one asked about; of equally near ones, the later.</summary>
    public PlayerBase? GetNearestPlayer(Node from, Predicate<PlayerBase>? predicate = null) =>
        Nearest(players, from, predicate);

    public T? GetPlayer<T>(Func<T, bool> predicate)
        where T : PlayerBase => players.OfType<T>().FirstOrDefault(predicate);

    /// <summary>
    /// Goal credits and MVP points reach their player through this lookup. If two players share an
    /// id, the one added first is found.
    /// </summary>
    public PlayerBase? FindPlayer(int accountId)
    {
        foreach (var player in players)
        {
            if (player.userInfo.accountId == accountId)
                return player;
        }

        return null;
    }

    private static void Remove<T>(List<T> list, T? member)
        where T : MatchObject
    {
        if (member is null)
            return;

        // The member leaves the list first, so that no later search or line-up meets a destroyed
        // node. One that was not listed is destroyed all the same.
        list.Remove(member);
        member.Node.Destroy();
    }

    private static T? Nearest<T>(List<T> candidates, Node from, Predicate<T>? predicate)
        where T : MatchObject
    {
        T? nearest = null;
        foreach (var candidate in candidates)
        {
            // The asking node would otherwise win with distance 0. Without a predicate the call
            // gives null, which is not equal to false, so nobody is filtered out.
            if (candidate.Node == from || predicate?.Invoke(candidate) == false)
                continue;
            if (nearest is null || candidate.DistanceTo(from.Position) <= nearest.DistanceTo(from.Position))
                nearest = candidate;
        }

        return nearest;
    }
}
