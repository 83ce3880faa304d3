namespace Strivora.Toolkit.Widgets;

/// <summary>The widget of a button that does what the back key does.</summary>
public class ButtonBack : Widget
{
    public void Back() => PageHistory.Back();
}
