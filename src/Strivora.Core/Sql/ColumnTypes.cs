namespace Strivora.Core.Sql;

/// <summary>The types that a column can have, named as a command text names them.</summary>
public enum ColumnTypes
{
    String,
    Char,
    Byte,
    Sbyte,
    Bool,
    Short,
    Ushort,
    Int,
    Uint,
    Long,
    Ulong,
    Float,
    Double,
    Decimal,
    Datetime,
    Enum,
}
