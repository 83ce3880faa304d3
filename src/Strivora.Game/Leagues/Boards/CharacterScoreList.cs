/*
 * Fills a line with one portrait per character and asks the league manager for the board of the
 * one clicked. The clicked portrait calls OnSelectACharacter, which darkens the whole line, and
 * then lights itself.
 */
using Strivora.Game.Session;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues.Boards;

/// <summary>The line of portraits from which a character's scoreboard is chosen.</summary>
internal sealed class CharacterScoreList : Widget
{
    public required Func<CharacterListDisplay> buildDisplay;
    public required Node content;

    private readonly List<CharacterListDisplay> displays = [];

    public override void Open()
    {
        base.Open();
        // Portraits are built on the first opening and kept; later openings only clear the
        // selection.
        if (displays.Count == 0)
            CreateList();
        TurnAllOff();
    }

    public void OnSelectACharacter(string key)
    {
        TurnAllOff();
        MainUser.Instance.leagueManager.GetCharacterScoreBoard(key);
    }

    public void TurnAllOff() => displays.ForEach(display => display.IsOn = false);

    private void CreateList()
    {
        foreach (var character in GameData.Tables.Characters.Schemas)
        {
            var display = buildDisplay().Named(character.key);
            display.FillDatas(this, character);
            content.AddChild(display);
            displays.Add(display);
        }
    }
}
