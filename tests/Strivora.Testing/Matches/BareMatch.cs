/*
 * Assembles a match in code instead of through the game's scenes. The constructor hands the bodies
 * to a headless host as resources, loads the tables into a node on the stage, attaches the match
 * to that same node and has it spawn the pitch and the ball. Players join afterwards through Add,
 * which AddBots calls six times; the caller then prepares the match and runs frames through Host.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Game;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Model.Characters;
using Strivora.Model.Content;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Testing.Matches;

/// <summary>
/// A pitch and a ball on a headless engine with the shipped tables: real bodies and rules, nothing drawn.
/// </summary>
internal sealed class BareMatch : IDisposable
{
    /// <summary>
    /// Static, so the tables are read and turned into text once, however many matches then load
    /// them.
    /// </summary>
    private static readonly string ShippedTables =
        TableFolder.Read(TableFolder.Shipped, DatabaseNames.GameData).ToFileText();

    public BareMatch(int seed = 1)
    {
        var resources = new ResourceRegistry();
        resources.Add(nameof(JumpSkillConfig), () => new JumpSkillConfig());
        resources.AddObject(MatchBodies.PitchKey, MatchBodies.Pitch);
        resources.AddObject(MatchBodies.BallKey, MatchBodies.Ball);
        resources.AddObject(MatchBodies.PlayerKey, MatchBodies.Player);
        Host = new HeadlessHost(new RuntimeOptions { Resources = resources }, seed);

        var tables = new QorDB { DatabaseName = DatabaseNames.GameData, loadOnAwake = false };
        Stage.Add(new Node("Match").With(tables)).Get<QorDB>().Load(ShippedTables);
        Match = tables.Node.Attach(new UnseenMatch());
        Pitch = Match.SpawnPitch(blueTeamCount: 3, redTeamCount: 3);
        Ball = Match.SpawnBall();
    }

    public HeadlessHost Host { get; }

    public UnseenMatch Match { get; }

    public SoccerArea Pitch { get; }

    public Ball Ball { get; }

    /// <summary>Adds a complete player who moves by whatever is written to his inputs.</summary>
    public Player Add(TeamType team, string character = CharacterInfo.DefaultKey, byte level = 1, bool isBot = false)
    {
        // Counted before the spawn, so ids start at 1: with two players present, the next blue one
        // gets id 3 and the name "Blue 3".
        var id = Match.players.Count + 1;
        var player =
            Match.SpawnPlayer(team, MatchController.NewUser(id, $"{team} {id}", character, level, avatarID: 0));
        player.IsBot = isBot;
        player.isGhost = !isBot;
        player.Start();
        return player;
    }

    /// <summary>Adds three bots a side, each with another character.</summary>
    public void AddBots(byte blueLevel, byte redLevel)
    {
        var characters = GameData.Tables.Characters.Schemas.Select(character => character.key).ToArray();
        Chance.Source.Shuffle(characters);
        // Indexes 0 to 2 go to blue and 3 to 5 to red, each taking its own shuffled key; with
        // fewer than six characters in the table the lookup throws.
        for (var i = 0; i < 6; i++)
            Add(i < 3 ? TeamType.Blue : TeamType.Red, characters[i], i < 3 ? blueLevel : redLevel, isBot: true);
    }

    public void Dispose() => Host.Dispose();
}
