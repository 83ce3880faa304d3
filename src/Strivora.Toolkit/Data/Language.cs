using System.Globalization;
using Strivora.Core.Database;
using Strivora.Engine.Services;

namespace Strivora.Toolkit.Data;

/// <summary>Translates text keys from a table that has a "key" column and one column for each language.</summary>
public static class Language
{
    private const string KeyColumn = "key";

    private static readonly Global<Binding> binding =
        new(() => new Binding(DeviceLanguage.English, DeviceLanguage.English, Table: null));

    /// <summary>The language that stands in for one without a column.</summary>
    public static DeviceLanguage defaultLanguage => binding.Value.Default;

    public static DeviceLanguage currentLanguage => binding.Value.Current;

    /// <summary>The table found by <see cref="Init"/>. A reload of its database does not replace it.</summary>
    public static Table? table => binding.Value.Table;

    /// <summary>
    /// How the current language writes numbers: the invariant way, but with the thousands set apart by its own
    /// sign, since "1,320" reads as a fraction in Turkish.
    /// </summary>
    public static NumberFormatInfo Numbers => currentLanguage == DeviceLanguage.Turkish ? TurkishNumbers : NumberFormatInfo.InvariantInfo;

    private static readonly NumberFormatInfo TurkishNumbers = NumberFormatInfo.ReadOnly(
        new NumberFormatInfo { NumberGroupSeparator = "." });

    /// <summary>The language that the device is set to.</summary>
    public static DeviceLanguage OfDevice =>
        Enum.TryParse(Device.Services.Language, ignoreCase: true, out DeviceLanguage language)
        && Enum.IsDefined(language)
            ? language
            : DeviceLanguage.Unknown;

    /// <summary>Binds the table of translations. A current language without a column becomes the default.</summary>
    public static void Init(
        DeviceLanguage defaultLanguage, DeviceLanguage currentLanguage, string databaseName, string tableName)
    {
        binding.Value = new Binding(defaultLanguage, currentLanguage, Table: null);
        if (QorDB.GetDB(databaseName) is not { } component)
            return;

        if (component.dataBase.SelectTable(tableName) is not { } texts)
        {
            Log.Error("This Table not found, Table Name : " + tableName);
            return;
        }

        var isTranslated = texts.columns.Contains(currentLanguage.ToString());
        binding.Value = new Binding(defaultLanguage, isTranslated ? currentLanguage : defaultLanguage, texts);
        if (!texts.columns.Contains(defaultLanguage.ToString()))
            Log.Error("Default language not availeble, Default Language : " + defaultLanguage);
    }

    /// <inheritdoc cref="Translate(string, string)"/>
    public static string Translate(string key) => Translate(key, currentLanguage.ToString());

    /// <summary>A key's text with its "{0}" places filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(key), values);

    /// <summary>The key's text. A missing key throws; before <see cref="Init"/> every text is empty.</summary>
    /// <remarks>A cell that was left empty gives null. That is a fault of the table, which callers ignore.</remarks>
    public static string Translate(string key, string language)
    {
        if (!CheckInitialize())
            return "";

        var row = table?.SelectRow(KeyColumn, key)
            ?? throw new KeyNotFoundException("Translate not found, key : " + key);
        return row.GetValue(language).ToString()!;
    }

    /// <summary>A text in capitals. Turkish keeps its dotted and its dotless i apart there.</summary>
    public static string ToUpper(string text) =>
        (currentLanguage == DeviceLanguage.Turkish ? text.Replace('i', 'İ').Replace('ı', 'I') : text)
        .ToUpperInvariant();

    /// <summary>Whether a key has a text: the check for keys that come from outside.</summary>
    public static bool Has(string key) => table?.SelectRow(KeyColumn, key) is not null;

    /// <summary>Whether a table is bound; writes an error line if not.</summary>
    public static bool CheckInitialize()
    {
        if (table is null)
            Log.Error("TextTranslate is not initialized!");

        return table is not null;
    }

    private sealed record Binding(DeviceLanguage Default, DeviceLanguage Current, Table? Table);
}
