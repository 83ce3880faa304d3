namespace Strivora.Game.Match.Flow;

/// <summary>The two kinds of quick-chat message.</summary>
internal enum QuickMessageType
{
    text,
    emoji,
}
