namespace Strivora.Game.Store.Stacks;

/// <summary>What a stack is called, on its header and on the button that leads to it.</summary>
internal sealed class StackSign(string category, string pictureKey) : Component
{
    public string TitleKey => category + "Title";

    public string PictureKey => pictureKey;
}
