namespace Strivora.Bench;

/// <summary>One row of the printed table: what was measured, its value, its goal and whether that is met.</summary>
internal sealed record Figure(string What, string Value, string Goal = "", bool? Met = null);
