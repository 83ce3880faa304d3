namespace Strivora.Toolkit.Data;

/// <summary>A text that is packaged with the game, as the resource registry holds it.</summary>
public sealed record TextAsset(string Name, string Text);
