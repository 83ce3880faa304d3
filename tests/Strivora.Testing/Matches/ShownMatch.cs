using Strivora.Engine.Inputs;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Testing.Matches;

/// <summary>The real match scene in the whole game, with the means to arrange what stands on the pitch.</summary>
internal static class ShownMatch
{
    /// <summary>
    /// Logs in and starts a match in which the user's character has the given second and third skill.
    /// </summary>
    public static GameDriver AtCountDown(string skill2 = "Dash", string skill3 = "Attack", GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = GameDriver.AtHome(setup with
        {
            Tables = tables =>
            {
                tables.Set("Characters", 0, "skill2", skill2).Set("Characters", 0, "skill3", skill3);
                setup.Tables?.Invoke(tables);
            },
        });
        MainUser.Instance.lobbyManager.StartFindMatch();
        game.RunUntil(() => Player.current is not null && !SceneLoadingPage.m.IsOpen);
        return game;
    }

    /// <summary>A match after its whistle, in which the bots stand still.</summary>
    public static GameDriver InPlay(string skill2 = "Dash", string skill3 = "Attack", GameSetup? setup = null)
    {
        var game = AtCountDown(skill2, skill3, setup);
        foreach (var player in game.Match.players)
            player.botController.Enabled = false;

        game.RunUntil(() => game.Match.IsPlayMatch);
        game.Settle();
        return game;
    }

    extension(GameDriver game)
    {
        public GameController Match => game.Find<GameController>();

        public Player Me => (Player)game.Match.players.Single(player => player == Player.current);

        public Ball Ball => game.Find<Ball>();

        /// <summary>The others of a team, in their order of making.</summary>
        public Player[] Others(TeamType team) =>
            [.. game.Match.players.Cast<Player>().Where(player => player.team == team && player != Player.current)];

        /// <summary>
        /// Puts the user somewhere with the ball at his feet, facing Red's goal, and lets the camera arrive.
        /// </summary>
        public void GiveBall(float x, float z)
        {
            game.Me.PlaceAt(x - 0.5f, z);
            game.Ball.PlaceAt(x + 0.4f, z);
            game.Hold(Key.D);
            game.RunUntil(() => game.Ball.owner == game.Me);
            game.Release(Key.D);
            game.Run(0.7);
        }
    }

    public static void PlaceAt(this MatchObject body, float x, float z)
    {
        body.Position = new Vector3(x, body.Radius, z);
        body.Node.Get<MoveBase>().ResetVelocity();
    }
}
