namespace Strivora.Core.Sql;

/// <summary>A parsed command.</summary>
public abstract record MapBase;

/// <summary><c>create table Players (name string unique, level int)</c></summary>
public sealed record CreateTableMap(string tableName, List<Column> columns) : MapBase;

/// <summary><c>drop table Players</c></summary>
public sealed record DropTableMap(string tableName) : MapBase;

/// <summary><c>insert into Players (name, level) values ('Ann', @level)</c></summary>
public sealed record InsertIntoMap(string tableName, List<InsertColumn> insertColumns) : MapBase
{
    /// <summary>The table by whose column types the literals were last converted.</summary>
    internal Tables.Table? PreparedFor { get; set; }
}

/// <summary>A query, which does nothing when it is run.</summary>
public sealed record SelectMap : MapBase;

/// <summary>One column of an insert, with the literal or the parameter that fills it.</summary>
public sealed class InsertColumn(string columnName)
{
    public readonly string columnName = columnName;

    /// <summary>The literal as it was written, kept to be converted again for a table that is made anew.</summary>
    public string? literal;

    public string parameterName = "";
    public ColumnTypes columnType;

    /// <summary>The literal, converted to <see cref="columnType"/>.</summary>
    public object? value;

    public bool IsParameter => parameterName.StartsWith('@');
}
