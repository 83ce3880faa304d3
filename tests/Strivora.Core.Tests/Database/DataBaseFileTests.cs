/*
 * Tests the database's file form, a version line followed by a line with the scrambled packet, and
 * what loading, saving and downloading do when they fail. The shared database holds table T with
 * one column and one row. FileOf wraps any packet bytes as a file, so the tests of broken packets
 * get through the text layer and reach the packet reader.
 */
using CsCheck;
using Strivora.Core.Database;
using Strivora.Core.Scrambling;
using Strivora.Core.Serialization;

namespace Strivora.Core.Tests.Database;

public class DataBaseFileTests
{
    private const string TableT = "00 01000000 01000000 54";
    /// <summary>
    /// Reads as: database present, one table, the name T; then table present, one column, a; one
    /// row, present, with one cell, the text 1. Each text follows its byte count.
    /// </summary>
    private const string PacketForm = TableT + "00 01000000 01000000 61 01000000 00 01000000 01000000 31";
    private const string Body = "EbbbBK3Se6PJbpc8coozW4EmT/QdUusQudgDr9V6o8hxljtkjTJbgylO9xxJ+m/E";

    private readonly DataBase database = new();

    public DataBaseFileTests() => database.CreateTable("T", "a")?.InsertRow(1);

    [Fact]
    public void The_file_is_the_version_and_the_scrambled_packet()
    {
        // A taken name gives null and leaves the first table as it was: the packet below still has
        // column a.
        Assert.Null(database.CreateTable("T", "other"));

        Assert.Equal(Hex.Bytes(PacketForm), database.ToPacket().Encode());
        Assert.Equal($"1\n{Body}\n", database.ToFileText().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Blank lines are skipped, a lone carriage return ends a line, and what follows the second
    /// line is ignored.
    /// </summary>
    [Theory]
    [InlineData("1\r\n" + Body + "\r\n")]
    [InlineData("\n\n2\r\r" + Body + "\nignored")]
    public void Any_line_ends_and_any_version_parse(string text)
    {
        var parsed = new DataBase();

        parsed.Parse(text);

        Assert.True(parsed.isLoad);
        Assert.Equal("T", parsed.RequireTable("T").name);
        Assert.Equal(1, parsed.RequireTable("T").SelectRow(0).GetValue<int>("a"));
    }

    /// <summary>
    /// After the texts that fail early come packets with a null table list, a null table, null
    /// rows, a null row, and a last byte missing.
    /// </summary>
    public static TheoryData<string> BrokenFiles =>
    [
        "1",
        "one\n" + Body,
        "1\n???",
        "1\nAAAA",
        FileOf(Hex.Bytes("00 FFFFFFFF")),
        FileOf(Hex.Bytes(TableT + "01")),
        FileOf(Hex.Bytes(TableT + "00 00000000 FFFFFFFF")),
        FileOf(Hex.Bytes(TableT + "00 00000000 01000000 01")),
        FileOf(Hex.Bytes(PacketForm)[..^1]),
    ];

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_and_leaves_the_database_empty(string text)
    {
        // Loads a good file first; otherwise the empty database afterwards would prove nothing.
        database.Parse(database.ToFileText());

        Assert.ThrowsAny<Exception>(() => database.Parse(text));

        Assert.False(database.isLoad);
        Assert.Empty(database.Tables);
    }

    [Fact]
    public void Damaged_files_end_in_an_ordinary_error_and_little_memory()
    {
        // One parse ahead of the sampling keeps one-time set-up out of the memory that IsSurvived
        // measures.
        database.Parse(database.ToFileText());

        Gen.OneOf(Gen.Byte.Array[0, 64], Damage.Of(Hex.Bytes(PacketForm)))
            .Sample(bytes => Damage.IsSurvived(() => new DataBase().Parse(FileOf(bytes))), iter: 2000);
    }

    [Fact]
    public void A_saved_file_loads_in_order_with_its_empty_cells_null()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("game.txt");
        var loaded = new DataBase();
        // A missing file is no error; isLoad merely stays false.
        loaded.Load(path);
        Assert.False(loaded.isLoad);

        database.Save(path);
        database.CreateTable("Empty");
        database.CreateTable("B", "y", "x")?.InsertRow("", "ç");
        // The second save replaces the first file. The empty text is written as null, so it comes
        // back as null.
        database.Save(path);
        loaded.Load(path);

        Assert.Equal(["T", "Empty", "B"], loaded.Tables.Keys);
        Assert.Equal([null, "ç"], loaded.RequireTable("B").SelectRow(0).cells);
        Assert.Equal(path, loaded.path);
    }

    [Fact]
    public void A_failed_save_leaves_nothing_behind()
    {
        using var folder = new TempFolder();
        // A folder already has the target's name, so the save must fail, and no half-written file
        // may remain beside it.
        var taken = folder.Info.CreateSubdirectory("taken");

        Assert.ThrowsAny<SystemException>(() => database.Save(taken.FullName));

        Assert.Empty(folder.Info.GetFiles());
    }

    /// <summary>
    /// A 404 fails before the old tables are touched, so one is left; a bad text received with 200
    /// fails during the parse, which has already emptied the database.
    /// </summary>
    [Theory]
    [InlineData(200, "1\n" + Body, true, 1)]
    [InlineData(404, "", false, 1)]
    [InlineData(200, "<html>", false, 0)]
    public void A_download_tells_whether_it_loaded(int status, string text, bool loaded, int tablesLeft)
    {
        Assert.Equal(loaded, database.LoadFromUrl(Loopback.Serve(text, status)));
        Assert.Equal(tablesLeft, database.Tables.Count);
    }

    private static string FileOf(byte[] packet) => "1\n" + new Cyrpto().Encrypt(Convert.ToBase64String(packet));
}
