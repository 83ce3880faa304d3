/*
 * Turns the text of one command into a map object that describes it, without running it. Parse
 * picks the command by its first two words, then hands the rest to the branch for that command.
 * All steps share one scroller and each resumes where the last one stopped, so their order is part
 * of the grammar and an instance serves for one Parse. Literals stay text here, and each rejection
 * is a TablesException.
 */
namespace Strivora.Core.Sql;

/// <summary>Parses one create, drop or insert text.</summary>
internal sealed class CommandParser(string commandText)
{
    private const char Quote = '\'';

    private readonly StringScroller scroller = new(commandText.Trim(), autoMark: true);

    public MapBase Parse()
    {
        var verb = scroller.ReadWord(" ");
        if (scroller.IsLast(0))
            throw InvalidText();

        if (IsCommand(verb, "create", "table"))
            return ParseCreate();

        if (IsCommand(verb, "drop", "table"))
            return new DropTableMap(scroller.ReadRest().Trim());

        return IsCommand(verb, "insert", "into") ? ParseInsert() : throw InvalidText();
    }

    private static bool IsKeyword(string word, string keyword) =>
        word.Equals(keyword, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Consumes the second word only when the verb matches, so Parse can try the verbs in turn.
    /// After a matching verb, a wrong second word throws instead of letting the next verb be tried.
    /// </summary>
    private bool IsCommand(string word, string verb, string secondKeyword)
    {
        if (!IsKeyword(word, verb))
            return false;

        if (!IsKeyword(scroller.ReadWord(" "), secondKeyword))
            throw new TablesException($"invalid {verb} conmand. Command Text = {commandText}");

        return true;
    }

    private CreateTableMap ParseCreate()
    {
        var tableName = ReadTableName()
            ?? throw new TablesException(
                "Create table failed. Table name cannot be empty. Command Text = " + scroller.Source);

        List<Column> columns = [];
        List<string> words = [];
        var closed = false;
        // For "(id int unique, name)" the comma ends the words id, int, unique as one column. The
        // closing bracket only sets the flag, so "name" is still pending when the loop ends.
        while (scroller.ReadTo(" ,)", out var word) is { } separator)
        {
            if (!string.IsNullOrWhiteSpace(word))
                words.Add(word.Trim());

            closed |= separator == ')';
            if (separator == ',')
                EndColumn();
        }

        // The last column has no comma after it, so it is added here.
        EndColumn();
        return closed ? new CreateTableMap(tableName, columns) : throw InvalidText();

        void EndColumn()
        {
            if (words.Count > 0)
                columns.Add(DefineColumn(tableName, words));

            // The list is reused for the next column, which is possible because a Column takes the
            // strings and not the list.
            words.Clear();
        }
    }

    /// <summary>A definition is a name, then optionally a type, then optionally "unique"; more is ignored.</summary>
    private static Column DefineColumn(string tableName, List<string> words)
    {
        var place = $"Table Name = {tableName}, Column Name = {words[0]}";
        var type = ColumnTypes.String;
        if (words is [_, var typeName, ..] && !Column.GetColumnType(typeName, out type))
        {
            throw new TablesException(
                $"Create table failed. Column type is invalid. {place}, Column Type : {typeName}");
        }

        if (words is [_, _, not "unique" and var option, ..])
            throw new TablesException($"Create Table failed. invalid column command. {place}, Command = {option}");

        // A third word other than "unique" has thrown above, so its mere presence is enough here.
        return new Column(words[0], type, unique: words is [_, _, _, ..]);
    }

    private InsertIntoMap ParseInsert()
    {
        var tableName = ReadTableName() ?? throw new TablesException("Insert Into failed. Table name cannot be empty");
        var map = new InsertIntoMap(tableName, ReadColumnNames());
        var closed = ReadValues(map);

        // Runs before the check for the closing bracket, so "(a, b) values (1)" fails with b named
        // as the column without a value.
        if (map.insertColumns.Find(column => column.literal is null && !column.IsParameter) is { } unassigned)
            throw Unassigned(map, unassigned);

        return closed ? map : throw InvalidText();
    }

    /// <summary>Reads up to the opening of the value list.</summary>
    private List<InsertColumn> ReadColumnNames()
    {
        List<InsertColumn> columns = [];
        while (scroller.ReadTo(",()", out var word) is { } separator)
        {
            // The bracket that closes the names ends the last name but not the loop; only "values"
            // before an opening bracket does, which leaves the scroller at the first value.
            if (separator == '(' && IsKeyword(word.Trim(), "values"))
                break;

            if (separator != '(' && word.Length > 0)
                columns.Add(new InsertColumn(word.Trim()));
        }

        return columns;
    }

    /// <summary>Assigns the values to the columns in order; false when the list is never closed.</summary>
    private bool ReadValues(InsertIntoMap map)
    {
        var assigned = 0;
        while (ReadValue(out var word) is { } separator)
        {
            if (word.Length > 0)
                Assign(map, assigned++, word.Trim());

            if (separator == ')')
                return true;
        }

        return false;
    }

    private char? ReadValue(out string word)
    {
        var rest = scroller.Source.AsSpan(scroller.Index);
        if (rest.TrimStart() is [Quote, .. var quoted])
        {
            // Separators before the closing quote belong to the value.
            var closingQuote = quoted.IndexOf(Quote);
            // Moves to the closing quote, past leading spaces and the opening quote. For " 'a,b')"
            // that is 7 - 5 + 3 = 5, so the comma at 3 is skipped. With no closing quote it moves
            // to the end of the text.
            scroller.Index += closingQuote < 0 ? rest.Length : rest.Length - quoted.Length + closingQuote;
        }

        return scroller.ReadTo(",)", out word);
    }

    private static void Assign(InsertIntoMap map, int index, string value)
    {
        // Catches more values than columns; ParseInsert finds the opposite case once the values
        // are read.
        if (index >= map.insertColumns.Count)
        {
            throw new TablesException("Inser Into failed. No columns corresponding to this value found. "
                + $"Table Name = {map.tableName}, Value = {value}");
        }

        var column = map.insertColumns[index];
        // A value of spaces alone gets this far, because ReadValues tests the length before
        // trimming.
        if (value.Length == 0)
            throw Unassigned(map, column);

        if (value.StartsWith('@'))
            column.parameterName = value;
        else
            column.literal = value;
    }

    private string? ReadTableName()
    {
        scroller.ReadTo("(", out var name);
        return string.IsNullOrWhiteSpace(name) ? null : name.Trim();
    }

    private static TablesException Unassigned(InsertIntoMap map, InsertColumn column) =>
        new("Insert Into failed. column is not assigned a value. "
            + $"Table Name = {map.tableName}, Column Name = {column.columnName}");

    private TablesException InvalidText() => new("invalid command text. Command Text = " + commandText);
}
