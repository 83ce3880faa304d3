namespace Strivora.Toolkit.Motions;

/// <summary>A designer's aid without behaviour, for marking a node while trying things out.</summary>
public sealed class Test : Component;
