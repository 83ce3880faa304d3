namespace Strivora.Core.Sql;

/// <summary>A command that cannot be parsed or run.</summary>
public sealed class TablesException(string message) : Exception(message);
