namespace Strivora.Core.Sql.Keywords;

/// <summary>The keyword "select".</summary>
public sealed class Select : Command;

/// <summary>The keyword "from".</summary>
public sealed class From : Command;

/// <summary>The keyword "where".</summary>
public sealed class Where : Command;

/// <summary>The keyword "top".</summary>
public sealed class Top : Command;

/// <summary>The keyword "count".</summary>
public sealed class Count : Command;

/// <summary>The "*" that stands for every column.</summary>
public sealed class Cross : Command;

/// <summary>Any word that is no keyword.</summary>
public sealed class Name : Command;

/// <summary>A literal. No builder makes one.</summary>
public sealed class Value : Command;
