/*
 * Checks typing, key chords, clipboard, caret, selection and focus of a text field. The
 * constructor's click focuses the name field, so tests can type at once. Play turns a string of
 * steps into typed text and chords, and the other tests send keys and clicks through the host
 * directly.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Services;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

public sealed class TextFieldTests : CanvasTest
{
    private readonly TextField name = new() { CharacterLimit = 12 };
    private readonly TextField message = new() { IsMultiline = true };
    private readonly VisibilityGroup page = new();

    public TextFieldTests()
    {
        Root.Add(Filling(page).Add(At(0, 300, 400, 50, name), At(0, 0, 400, 200, message)));
        Host.Click(new Vector2(390, 325));
    }

    /// <summary>A step is a chord such as Control+Left, or else a text that is typed.</summary>
    [Theory]
    [InlineData("Çağrı|Left|Left|İş", "Çağİşrı")]
    [InlineData("a😀e\u0301|Backspace|Backspace", "a")]
    [InlineData("abc|Home|Backspace|Delete|End|Delete|d", "bcd")]
    [InlineData("one two|Control+Backspace|Control+Left|x", "xone ")]
    [InlineData("abcd|Shift+Left|Shift+Left|Control+X|Home|Control+V", "cdab")]
    [InlineData("abc|Control+A|Control+C|Right|Control+V", "abcabc")]
    [InlineData("0123456789abcdef|Shift+Left|😀", "0123456789ab")]
    public void Keys_edit_the_text(string steps, string expected)
    {
        // Backspace removes what a reader sees as one character, so the accented e and the emoji
        // each take one press. The limit of 12 counts UTF-16 units: replacing the selected b with
        // an emoji would make 13, so the text stays as it was.
        Play(steps);
        Assert.Equal(expected, name.Text);
    }

    [Fact]
    public void Only_a_message_keeps_line_breaks_and_its_caret_moves_between_lines()
    {
        Device.Shell.Clipboard = "ab\r\ncd\u0007";
        // The single-line field turns the break into a space, and both fields drop the control
        // character. After Tab the message receives the rest; two moves up from the end of ef put
        // the caret behind ab.
        Play("Control+V|Tab|Control+V|Enter|ef|Up|Up|!");

        Assert.Equal(("ab cd", "ab!\ncd\nef"), (name.Text, message.Text));
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        name.Text = "WWWW";
        Host.Click(new Vector2(22, 325));
        Host.Type("i");
        Assert.Equal("WiWWW", name.Text);

        // The drag starts behind the first W and ends past the text, so all but that letter is
        // selected.
        Host.Drag(new Vector2(22, 325), new Vector2(300, 325));
        Host.Press(Key.Delete);
        Assert.Equal("W", name.Text);
    }

    [Fact]
    public void The_game_sees_only_the_keys_that_the_field_has_no_use_for()
    {
        // The order matters: Enter passes through while the field is empty but is used once there
        // is text to submit. The first Escape is used up too, and only the second reaches the
        // game.
        Assert.False(Reaches(Key.A));
        Assert.True(Reaches(Key.Enter));

        string? submitted = null;
        name.Submitted += text => submitted = text;
        Host.Type("hi");
        Assert.False(Reaches(Key.Enter));
        Assert.Equal("hi", submitted);

        Assert.False(Reaches(Key.Escape));
        Assert.True(Reaches(Key.Escape));

        bool Reaches(Key key)
        {
            Host.Press(key);
            return Keyboard.WentDown(key);
        }
    }

    [Fact]
    public void The_focus_goes_with_a_click_elsewhere_and_with_the_page()
    {
        Host.Click(new Vector2(900, 500));
        Host.Type("lost");
        // The field gets its focus back first, so that losing it can only come from the page that
        // stops taking touches.
        name.Focus();
        page.TakesTouches = false;
        Host.Type("lost");

        Assert.Equal(("", false), (name.Text, name.IsFocused));
    }

    private void Play(string steps)
    {
        foreach (var step in steps.Split('|'))
        {
            var chord = step.Split('+');
            // Names are compared exactly instead of parsed, because parsing would also accept
            // digits as a key. Thus d is typed, while Delete is pressed; a step with one unknown
            // part is typed whole.
            if (!chord.All(Enum.GetNames<Key>().Contains))
            {
                Host.Type(step);
                continue;
            }

            var keys = chord.Select(Enum.Parse<Key>).ToList();
            // The keys go down in the order written before any comes up, so Control is still held
            // when V is pressed.
            Host.Send([.. keys.Select(InputEvent.KeyDown), .. keys.Select(InputEvent.KeyUp)]);
        }
    }
}
