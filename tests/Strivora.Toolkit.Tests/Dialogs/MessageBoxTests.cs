/*
 * Checks that message boxes open from a template, take answers by button or key and close again.
 * The constructor puts the template under an opened widget and steps the host, after which
 * MessageBox.Open can make boxes from it. Their callbacks write to the fixture's list, so a test
 * can compare which box answered and how often.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Inputs;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Tests.Dialogs;

public sealed class MessageBoxTests : StageFixture
{
    private readonly Widget warnings;

    public MessageBoxTests()
    {
        warnings = Add(new Widget { widgetName = "warnings", openOnStart = true });
        warnings.Node.Add(Node.Template(BuildBox));
        Host.Step();
    }

    [Fact]
    public void A_plain_message_has_the_default_header_and_an_ok_button_that_destroys_it()
    {
        var box = MessageBox.Open("Hello")!;
        Host.Step();
        Assert.Equal(("MESSAGEBOXDEFAULTHEADER", "Hello"), (box.headerText.Text, box.text.Text));
        Assert.Equal(["ok"], box.subWidgets.Where(button => button.Node.IsShown()).Select(button => button.widgetName));

        Click(box.GetSubWidget("ok")!.Node);
        // Half a second outlasts the closing animation of 0.2 seconds, after which the box is
        // destroyed.
        Host.Run(0.5);
        Assert.True(box.IsDestroyed);
        // What is left is the template, which was never opened itself.
        Assert.Equal(WidgetState.None, Assert.Single(warnings.subWidgets).State);
    }

    [Fact]
    public void The_callback_runs_before_the_box_closes_and_only_once_for_a_double_click()
    {
        // The callback reads this variable, so it needs a value before the lambda is made.
        MessageBox? box = null;
        box = MessageBox.Open(
            "Buy?", MessageBox.Type.YesNo, (button, objects) => Heard.Add($"{button} {objects[0]} {box!.State}"), 7)!;
        Host.Step();

        Click(box.GetSubWidget("yes")!.Node);
        // The second click comes while the box is closing and must not answer again.
        Click(box.GetSubWidget("yes")!.Node);

        Assert.Equal(["Yes 7 EndOpen"], Heard);
    }

    [Theory]
    [InlineData(MessageBox.Type.YesNo, Key.Enter, "Yes")]
    [InlineData(MessageBox.Type.YesNo, Key.Escape, "No")]
    [InlineData(MessageBox.Type.Ok, Key.Enter, "Ok")]
    [InlineData(MessageBox.Type.Ok, Key.Escape, "Ok")]
    public void A_key_answers_the_newest_box_and_nothing_under_it(MessageBox.Type type, Key key, string answer)
    {
        var pages = Add(new Widget { openOnStart = true });
        // With a history, Escape could also close the page, so the page being open at the end
        // shows that the boxes kept the key to themselves.
        pages.Node.Attach(new WidgetHistory());
        var page = Add(new Widget { saveToHistory = true }, pages);
        page.Open();
        MessageBox.Open("Older", type, (button, _) => Heard.Add($"older {button}"));
        MessageBox.Open("Newer", type, (button, _) => Heard.Add($"newer {button}"));

        Host.Press(key);
        Assert.Equal([$"newer {answer}"], Heard);

        // The newer box has been answered, so the key now goes to the older one.
        Host.Press(key);
        Assert.Equal([$"newer {answer}", $"older {answer}"], Heard);
        Assert.True(page.IsOpen);
    }

    /// <summary>
    /// Runs for each copy of the template, so the buttons answer for their own box. They are 80
    /// wide and 100 apart, so a click hits only one.
    /// </summary>
    private static Node BuildBox()
    {
        var box = new MessageBox { widgetName = "messageBox", text = new Label(), headerText = new Label() };
        var closing = new WidgetAnimation { closeAnim = "close", closeAnimDuration = 0.2f };
        return Rectangle(400, 200, box, new Animator().On("close", new Clip(1)), closing)
            .Add(Answer("ok", 0, box.ButtonOk), Answer("yes", 100, box.ButtonYes), Answer("no", -100, box.ButtonNo));

        static Node Answer(string name, float x, Action clicked)
        {
            var button = Rectangle(80, 40, new Widget { widgetName = name }, new TouchArea(), new Button(clicked));
            button.Rect.AnchoredPosition = new Vector2(x, 0);
            return button;
        }
    }
}
