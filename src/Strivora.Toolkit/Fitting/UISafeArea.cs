using Strivora.Engine.Hosting;

namespace Strivora.Toolkit.Fitting;

/// <summary>
/// Anchors its rectangle to the part of the screen that no notch hides, whenever that changes in size.
/// </summary>
public sealed class UISafeArea : Component
{
    private Box lastSafeArea;

    /// <summary>Whether the screen lay on its side when the area was last applied.</summary>
    private bool? tempOrientation;

    public void UpdateSafeArea()
    {
        Node.Rect.AnchorMin = Screen.SafeArea.Min / Screen.Size;
        Node.Rect.AnchorMax = Screen.SafeArea.Max / Screen.Size;
    }

    protected override void OnFrame()
    {
        if (Screen.SafeArea.Size == lastSafeArea.Size && Screen.IsLandscape == tempOrientation)
            return;

        UpdateSafeArea();
        lastSafeArea = Screen.SafeArea;
        tempOrientation = Screen.IsLandscape;
    }
}
