/*
 * Covers the wording of remaining times, the clamping of names, and texts that format a list of
 * values. A value can jump to a number or count towards it over a duration, so those tests step
 * the host and read the label between steps. AddText puts a text on the stage, where it runs; one
 * test deliberately leaves its node off it.
 */
using Strivora.Toolkit.Texts;

namespace Strivora.Toolkit.Tests.Texts;

public sealed class SmartTextTests : StageFixture
{
    [Theory]
    [InlineData(86_400, "1D 0H ")]
    [InlineData(3600, "1H")]
    [InlineData(3900, "1H 05MIN")]
    [InlineData(120, "2MIN")]
    [InlineData(61, "1MIN 1SEC")]
    [InlineData(59, "59SEC")]
    public void A_remaining_time_shows_its_two_largest_units(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).ToRemainingTimeString());

    /// <summary>
    /// The limit counts only units that are not zero: 86,461 seconds are one day, no hours, one
    /// minute and one second, so a limit of 2 gives the day and the minute.
    /// </summary>
    [Theory]
    [InlineData(90_061, 4, "1D  1H  1MIN  1SEC")]
    [InlineData(90_061, 2, "1D  1H")]
    [InlineData(86_461, 2, "1D 1MIN")]
    [InlineData(3600, 4, " 1H")]
    [InlineData(0, 4, "")]
    public void A_time_value_skips_the_units_that_are_zero(int seconds, int units, string expected) =>
        Assert.Equal(expected, SmartText.SecondToRemainingTimeText(seconds, units));

    [Fact]
    public void Only_a_name_that_is_too_long_is_cut() =>
        Assert.Equal(("Gren..", "Vaso"), ("Grenlo".Clamp(4), "Vaso".Clamp(4)));

    [Fact]
    public void Values_of_every_type_can_be_set_before_the_text_was_ever_active()
    {
        var text = new SmartText
        {
            format = "{0:n0}|{1:0.#}|{2}|{3}|{4}",
            values =
            [
                DisplayValueType.Int, DisplayValueType.Float, DisplayValueType.Time, DisplayValueType.Text,
                new() { valueType = DisplayValueType.TextTranslate, translateKey = "h" },
            ],
        };
        // The node is never added to Root, so the values must reach the label without a frame
        // running.
        new Node("Inert").With(new Label(), text);

        text.GetValue(0).Set(1234.9);
        text.GetValue(1).Set(2.54);
        text.GetValue(2).Set(59.9);
        text.GetValue(3).Set("{name}");

        // Whole numbers and seconds are cut, not rounded: 1234.9 gives 1,234 and 59.9 gives 59.
        // The braces in {name} come from a value and must not be read as a placeholder.
        Assert.Equal("1,234|2.5| 59SEC|{name}|H", text.text.Text);
    }

    [Fact]
    public void A_count_runs_evenly_goes_on_from_where_it_is_and_yields_to_a_number_set_at_once()
    {
        var text = AddText(new SmartText { sourceType = SmartText.FormatSourceType.Translate, key = "level" });
        var value = text.GetValue(0);

        value.Set(101, 1);
        // Thirty frames are half of the one-second count: 101 / 2 = 50.5, shown as 50. The next
        // count starts from there, so its halfway point is 25.
        Host.Step(30);
        Assert.Equal("Level 50", text.text.Text);

        value.Set(0, 1);
        Host.Step(30);
        Assert.Equal("Level 25", text.text.Text);

        // Setting without a duration drops the running count; a second later the text still shows
        // 70 and has disabled itself.
        value.Set(70);
        Host.Run(1);
        Assert.Equal(("Level 70", false), (text.text.Text, text.Enabled));
    }

    [Fact]
    public void A_fractional_count_arrives_exactly_and_the_text_reports_it_a_frame_later()
    {
        var value = new SmartTextValue { valueType = DisplayValueType.Float, numericValue = 0.7 };
        var text = AddText(new SmartText { values = [value] });
        Host.Step();
        // Attached after the first step, so that nothing completed at start-up is recorded.
        value.onCompleted = _ => Heard.Add("value");
        text.onCompleted = _ => Heard.Add("text");

        value.Set(0.1, 0.5f);
        Host.RunUntil(() => Heard.Count > 0);
        Assert.Equal(["value"], Heard);

        Host.Run(1);
        Assert.Equal(["value", "text"], Heard);
        Assert.Equal("0.1", text.text.Text);
    }

    [Fact]
    public void A_format_that_names_a_missing_value_is_logged_and_keeps_the_text()
    {
        var text = AddText(new SmartText { format = "{0} of {1}", text = new Label("Before") });

        Assert.Equal("Before", text.text.Text);
        Assert.Single(Errors);
    }

    private SmartText AddText(SmartText text)
    {
        Root.Add(Rectangle(100, 20, new Label(), text));
        return text;
    }
}
