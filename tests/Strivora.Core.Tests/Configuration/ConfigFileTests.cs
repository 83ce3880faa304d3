/*
 * Tests how ConfigFile cuts text into keys and values, converts the values, and treats its old
 * contents when a load succeeds or fails. xUnit creates the class anew for each case, so the
 * config starts empty every time.
 */
using Strivora.Core.Configuration;

namespace Strivora.Core.Tests.Configuration;

public class ConfigFileTests
{
    private readonly ConfigFile config = new();

    /// <summary>
    /// Spaces around key and value go, and a line without a sign is skipped. In the last case the
    /// first line starts with two slashes and is ignored, while the second starts with a space and
    /// counts; were both read, the repeated key would throw.
    /// </summary>
    [Theory]
    [InlineData("a = b = c", "a", "b = c")]
    [InlineData("no sign\na=", "a", "")]
    [InlineData("= b", "", "b")]
    [InlineData("a = 1\r\n\r\nb = 2\nc = 3\r\n", "b", "2")]
    [InlineData("//a = 1\n //a = 2", "//a", "2")]
    public void A_line_is_cut_at_its_first_equals_sign(string text, string key, string value)
    {
        config.LoadFromString(text);

        Assert.Equal(value, config.GetValue<string>(key));
    }

    [Fact]
    public void A_load_replaces_everything_and_stops_at_a_repeated_key()
    {
        config.LoadFromString("old = 1");

        // The pair a = 1 is stored before the repeat throws, b is not reached, and old went when
        // the load began. Looking up "A" shows that case matters.
        var error = Assert.Throws<FormatException>(() => config.LoadFromString("a = 1\na = 2\nb = 3"));

        Assert.Equal("configuration value key already exists name. Key = a", error.Message);
        Assert.Equal(1, config.GetValue<int>("a"));
        Assert.All(["old", "b", "A"], key => Assert.Equal(
            "Configuration key not found. Key = " + key,
            Assert.Throws<KeyNotFoundException>(() => config.GetValue(key)).Message));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("fa-IR")]
    public void Only_decimals_and_dates_follow_the_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        // The last value is formatted under the test's culture, as 1,5 in Turkish, and decimal
        // reads it back by the same culture. Float and double don't: for them the comma only
        // groups digits, so 1,5 is 15.
        config.LoadFromString($"whole = -1\npoint = 1.5\ncomma = 1,5\nflag = true\nday = Friday\nlocal = {1.5m}");

        Assert.Equal((-1, -1L), (config.GetValue<int>("whole"), (long)config.GetValue("whole")));
        Assert.Equal((1.5f, 15d), (config.GetValue<float>("point"), config.GetValue<double>("comma")));
        Assert.Equal((true, DayOfWeek.Friday), (config.GetValue<bool>("flag"), config.GetValue<DayOfWeek>("day")));
        Assert.Equal(1.5m, config.GetValue<decimal>("local"));
        Assert.Equal(("2.5", "-1"), (new ConfigFile.ConfigValue(2.5f).value, new ConfigFile.ConfigValue(-1).value));
        Assert.Throws<FormatException>(() => config.GetValue<int>("point"));
        Assert.Equal(
            "System.Version is not supported Type",
            Assert.Throws<NotSupportedException>(() => config.GetValue<Version>("point")).Message);
    }

    [Fact]
    public void Files_and_downloads_load_and_their_failures_keep_the_old_values()
    {
        using var folder = new TempFolder();
        // The text begins with a byte order mark, which must not become part of the key, or "a"
        // would not be found.
        File.WriteAllText(folder.PathOf("settings"), "\uFEFFa = x");

        config.LoadFromPath(folder.PathOf("settings"));
        Assert.Throws<FileNotFoundException>(() => config.LoadFromPath(folder.PathOf("missing")));
        // Both failures come before the old values are dropped, so x is still there afterwards.
        Assert.Throws<HttpRequestException>(() => config.LoadFromUrl(Loopback.Serve("a = z", status: 500)));
        Assert.Equal('x', config.GetValue<char>("a"));

        config.LoadFromUrl(Loopback.Serve("\uFEFFa = y"));
        Assert.Equal('y', config.GetValue<char>("a"));
    }
}
