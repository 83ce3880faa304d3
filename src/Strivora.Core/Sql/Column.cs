using System.Globalization;
using System.Numerics;

namespace Strivora.Core.Sql;

/// <summary>A named, typed column. Uniqueness is recorded but not enforced.</summary>
public sealed class Column(string columnName, ColumnTypes columnType = ColumnTypes.String, bool unique = false)
{
    private static readonly Dictionary<string, ColumnTypes> TypesByName =
        Enum.GetValues<ColumnTypes>().ToDictionary(type => type.ToString(), StringComparer.OrdinalIgnoreCase);

    public bool IsUnique => unique;
    public string ColumnName => columnName;
    public ColumnTypes ColumnType => columnType;

    /// <summary>Finds a type by its name in any letter case; an unknown name gives false and the text type.</summary>
    public static bool GetColumnType(string name, out ColumnTypes columnType) =>
        TypesByName.TryGetValue(name, out columnType);

    /// <summary>Converts a literal; one that does not parse gives the type's zero.</summary>
    public static object? GetColumnValue(string? text, ColumnTypes type) => type switch
    {
        ColumnTypes.String or ColumnTypes.Enum => text ?? "",
        ColumnTypes.Char => ParseOrZero<char>(text),
        ColumnTypes.Byte => ParseOrZero<byte>(text),
        ColumnTypes.Sbyte => ParseOrZero<sbyte>(text),
        ColumnTypes.Bool => ParseOrZero<bool>(text),
        ColumnTypes.Short => ParseOrZero<short>(text),
        ColumnTypes.Ushort => ParseOrZero<ushort>(text),
        ColumnTypes.Int => ParseOrZero<int>(text),
        ColumnTypes.Uint => ParseOrZero<uint>(text),
        ColumnTypes.Long => ParseOrZero<long>(text),
        ColumnTypes.Ulong => ParseOrZero<ulong>(text),
        ColumnTypes.Float => ParseFraction<float>(text),
        ColumnTypes.Double => ParseFraction<double>(text),
        ColumnTypes.Decimal => ParseOrZero<decimal>(text, CultureInfo.CurrentCulture),
        ColumnTypes.Datetime => ParseOrZero<DateTime>(text, CultureInfo.CurrentCulture),
        _ => null,
    };

    /// <summary>The type of the columns that can hold the value.</summary>
    public static ColumnTypes GetParameterType(object? value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value)),
        string => ColumnTypes.String,
        char => ColumnTypes.Char,
        byte => ColumnTypes.Byte,
        sbyte => ColumnTypes.Sbyte,
        bool => ColumnTypes.Bool,
        short => ColumnTypes.Short,
        ushort => ColumnTypes.Ushort,
        int => ColumnTypes.Int,
        uint => ColumnTypes.Uint,
        long => ColumnTypes.Long,
        ulong => ColumnTypes.Ulong,
        float => ColumnTypes.Float,
        double => ColumnTypes.Double,
        decimal => ColumnTypes.Decimal,
        DateTime => ColumnTypes.Datetime,
        Enum => ColumnTypes.Enum,
        _ => throw new TablesException("not supported column type | type : " + value.GetType().Name),
    };

    public static string GetNotFoudErrorMessage(string tableName, string columnName) =>
        $"column was not found | Table Name = {tableName}, Column Name = {columnName}";

    /// <summary>Has no effect: columns are defined by commands alone.</summary>
    public void Parse(string source)
    {
    }

    private static T ParseOrZero<T>(string? text, CultureInfo? culture = null)
        where T : struct, IParsable<T> =>
        T.TryParse(text, culture ?? CultureInfo.InvariantCulture, out var value) ? value : default;

    /// <summary>Takes a comma, too, as the decimal point.</summary>
    private static T ParseFraction<T>(string? text)
        where T : struct, IFloatingPoint<T> =>
        T.TryParse(text?.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : T.Zero;
}
