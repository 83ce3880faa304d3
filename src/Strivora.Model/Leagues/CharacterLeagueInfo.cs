namespace Strivora.Model.Leagues;

/// <summary>One row of a character's scoreboard; the score is that character's cups.</summary>
public sealed class CharacterLeagueInfo : LeagueUserInfo;
