using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.QuickChat;

/// <summary>Sets the options of the wheel around its centre, the first at the top, with lines between them.</summary>
internal sealed class OptionSystem : Component
{
    private const float Radius = 150;

    public readonly List<OptionObject> optionObjects = [];
    public readonly List<Node> lineObjects = [];

    /// <summary>An inactive upright line through the centre, which parts two opposite pairs of options.</summary>
    public required Node separatorTemplate;

    /// <summary>The degrees that each option takes.</summary>
    public float optionAngle { get; private set; }

    public QuickMessageType messageType { get; private set; }

    public void Draw(QuickMessageType type, IReadOnlyList<string> options)
    {
        optionObjects.ForEach(option => option.Node.Destroy());
        optionObjects.Clear();
        lineObjects.ForEach(line => line.Destroy());
        lineObjects.Clear();

        messageType = type;
        optionAngle = 360f / options.Count;
        foreach (var key in options)
        {
            var option = Resources.Spawn(OptionObject.Key, Node).Get<OptionObject>();
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(optionObjects.Count * optionAngle));
            option.Node.Rect.AnchoredPosition = Radius * new Vector2(sin, cos);
            option.Show(messageType, key);
            optionObjects.Add(option);
        }

        for (var k = 0; k < options.Count / 2; k++)
        {
            var line = separatorTemplate.Copy(separatorTemplate.Parent);
            line.Active = true;
            line.LocalAngles = new Vector3(0, 0, (optionAngle / 2) + ((k + 1) * optionAngle));
            lineObjects.Add(line);
        }
    }
}
