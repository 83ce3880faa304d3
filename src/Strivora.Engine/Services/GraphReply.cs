using System.Collections.ObjectModel;
using Strivora.Engine.Drawing;

namespace Strivora.Engine.Services;

/// <summary>A social network's answer: named values, a picture, or what went wrong.</summary>
public sealed record GraphReply
{
    public IReadOnlyDictionary<string, string> Values { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    public Sprite? Picture { get; init; }

    public string? Error { get; init; }
}
