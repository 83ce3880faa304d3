namespace Strivora.Game.Lobby.Actions;

/// <summary>One entry of a popup of actions, with its text already translated.</summary>
internal sealed record ActionButton(string buttonText, Action onClickAction);
