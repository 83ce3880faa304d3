using Strivora.Game;
using Strivora.Game.Match.Flow;
using Strivora.Game.Results.Cups;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Model.Matches;

namespace Strivora.Testing.Matches;

/// <summary>Takes a driver through a real match whose result is set rather than played for.</summary>
internal static class ScriptedMatch
{
    public const string LeaguePage = "pages/resultDetails/leagueResult";
    public const string RewardsPage = "pages/resultDetails/other";

    extension(GameDriver game)
    {
        /// <summary>From the home page to the score page. The user, in Blue, scores every blue goal.</summary>
        public void FinishMatch(byte blue, byte red, bool isMvp = false)
        {
            game.Click("Play");
            game.RunUntil(() => GameController.instance is { state: MatchBase.State.Started }, 30, "the kick-off");

            var match = GameController.instance!;
            var own = match.FindPlayer(game.Account.id)!;
            var mate = match.players.First(player => player.team == TeamType.Blue && player != own);
            var rival = match.players.First(player => player.team == TeamType.Red);
            (match.scoreBlueTeam, match.scoreRedTeam) = (blue, red);
            (own.goalCount, mate.assistCount, rival.goalCount) = (blue, Math.Min(blue, (byte)1), red);
            (own.mvpScore, mate.mvpScore, rival.mvpScore) = (isMvp ? 112 : 7, 74.5f, 66);
            for (var goal = 0; goal < blue + red; goal++)
            {
                var scorer = goal < red ? rival : own;
                match.goalInfos.Add(new GoalInfo(scorer.team, second: 17 + (20 * goal))
                {
                    goallerUser = scorer.userInfo,
                    assisterUser = goal == red ? mate.userInfo : null,
                });
            }

            // The server rewards no match that ends sooner than the quickest honest one.
            game.MoveDate(MatchLimits.Shortest(GameData.Tables.Modes[0], resumed: false));
            match.ChangeState(MatchBase.State.Ended);
            game.WaitFor(MatchPages.Result);
        }

        /// <summary>From the score page of a ranked match to the end of the league story.</summary>
        public void WatchLeagueStory()
        {
            game.Click("matchResult/continue");
            game.RunUntil(() => game.Find<LeagueResultPanel>().isDoneInfos, 10, "the story's end");
        }

        /// <summary>From the score page of a ranked match until every reward has been counted.</summary>
        public void WatchRewards()
        {
            game.WatchLeagueStory();
            game.Click("leagueResult/continue");
            game.Run(5);
        }

        /// <summary>Leaves the league or the rewards page, and waits until the stars are handed out.</summary>
        public void ReturnHome()
        {
            game.Click("resultDetails/Back");
            game.WaitFor(MenuPages.MatchReward);
            game.RunUntil(() => !game.IsOpen(MenuPages.MatchReward), 5, "the popup's end");
        }
    }
}
