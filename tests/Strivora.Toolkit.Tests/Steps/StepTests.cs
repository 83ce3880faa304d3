/*
 * Checks a line of steps, which fires begin and end events as its index moves, and a timer that
 * counts between two values. The step test replays a string of moves and compares the whole event
 * history; the timer tests run simulated time and read the reports or the current value.
 */
using Strivora.Toolkit.Steps;

namespace Strivora.Toolkit.Tests.Steps;

public sealed class StepTests : StageFixture
{
    // Moves: ">" is the next step, "<" the previous one, and a digit that step.
    [Theory]
    [InlineData(false, "0>>>>", "end0 begin0 begin1 end1 begin2 end2 finished finished", 2)]
    [InlineData(false, "11", "end0 begin1 end1", 1)]
    [InlineData(false, "<", "end0", 0)]
    [InlineData(true, "2>", "end0 begin2 end2 begin0", 0)]
    [InlineData(true, "<", "end0 begin2", 2)]
    public void A_line_ends_and_begins_each_step_once(bool loop, string moves, string events, int index)
    {
        var steps = Enumerable.Range(0, 3)
            .Select(i => new StepLine.StepInfo { beginEvent = Hear($"begin{i}"), endEvent = Hear($"end{i}") });
        var line = new StepLine { steps = [.. steps], loop = loop, onFinished = Hear("finished") };

        // In "0>>>>" going to step 0 gives end0 and begin0. The next move gives only begin1,
        // because step 0 has already reported its end. Then come end1 begin2 and end2 finished,
        // and a further move past the end repeats only finished, with the index staying at 2.
        foreach (var move in moves)
        {
            if (move == '>')
                line.NextStep();
            else if (move == '<')
                line.PreviousStep();
            else
                line.GoToStep(move - '0');
        }

        Assert.Equal((events, index), (string.Join(' ', Heard), line.Index));
    }

    [Fact]
    public void A_countdown_reports_each_second_and_its_end_once()
    {
        var trigger = Add(new TimeTrigger
        {
            BeginSeconds = 3,
            triggerOnStart = true,
            onChangedEvents = [new() { onEvent = seconds => Heard.Add($"{MathF.Ceiling(seconds)}") }],
            onEvents = [new() { onEvent = seconds => Heard.Add($"end {seconds}") }],
        });

        // One second more than the countdown needs, so that a repeated end would show up in the
        // list.
        Host.Run(4);

        Assert.Equal(["3", "2", "1", "end 0"], Heard);
        Assert.False(trigger.Enabled);
    }

    [Theory]
    [InlineData(-5, 5, 5, 2.5f)]
    [InlineData(4, 4, 0.1f, 4)]
    public void A_run_lasts_as_long_as_its_range_is_wide_and_survives_stopped_time(
        float begin, float end, float wait, float expected)
    {
        var trigger = Add(new TimeTrigger());
        // The run starts while time stands still, and the step after it must neither finish nor
        // spoil it. The row from 4 to 4 has no width at all and must still yield 4.
        GameTime.Scale = 0;
        Host.Step();
        trigger.StartTrigger(begin, end);
        Host.Step();

        GameTime.Scale = 1;
        Host.Run(wait);

        Assert.Equal(expected, trigger.currentSeconds, tolerance: 0.02);
    }
}
