using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Players;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Match.Hud;

/// <summary>
/// A player's name plate. It gives way to the plates and tokens around it (see <see cref="PlateSpacing"/>), and fades
/// while it stands under the count-down or over another body where it had no room to give way, and hides over an edge
/// arrow or a button.
/// </summary>
internal sealed class HudPlayerInfo : HudDisplayLayer
{
    private const int LongestName = 12;
    private const float FadeRate = 4;

    /// <summary>The share of the way to a new place that a plate covers in a second.</summary>
    private const float GlideRate = 12;

    /// <summary>The letters' height over their size, with their outline.</summary>
    private const float LineHeight = 1.3f;

    /// <summary>How far above the name the charge bar reaches while it shows.</summary>
    private const float ChargeReach = 34;

    public required Label textName;
    public required Label botAction;
    public required VisibilityGroup fixedCanvasGroup;

    /// <summary>The charge of a rocket shot.</summary>
    public required Slider powerSlider;

    /// <summary>For the controlled player, and for every other.</summary>
    public required IReadOnlyList<Color> colors;

    private PlayerUIController? controller;
    private Vector2 shift;
    private bool placed;
    private bool hidesKept;

    public Player? player => controller?.clientPlayer;

    /// <summary>The place right over the player, where the plate hangs unless it gives way.</summary>
    public const int OwnPlace = 0;

    /// <summary>Which of its places the plate holds (see <see cref="PlateSpacing"/>).</summary>
    public int place { get; private set; }

    /// <summary>Where the plate hangs over its player before it gives way, on the canvas.</summary>
    public Vector2 anchor => pos;

    /// <summary>The letters of the name as they are seen, in screen pixels.</summary>
    public Box NameBounds => Box.Around(textName.Node.Rect.WorldBounds.Center, NameSize * Canvas.Scale);

    /// <summary>The width and the height of the name's letters.</summary>
    private Vector2 NameSize => new(textName.PreferredWidth, textName.FontSize * LineHeight);

    public void Init(PlayerUIController owner, string playerName)
    {
        controller = owner;
        textName.Text = playerName.Clamp(LongestName);
        textName.Color = colors[owner.clientPlayer is { IsMinePlayer: true } ? 0 : 1];
        Init(owner.transformHudPoint);
    }

    public void SetBotAction(string actionName) => botAction.Text = actionName;

    /// <summary>The box that the plate takes on the canvas, moved from its anchor by a shift.</summary>
    public Box BoxAt(Vector2 offset)
    {
        var size = NameSize;
        var box = Box.Around(anchor + offset, size);
        return powerSlider.Node.Active ? box with { Size = size with { Y = (size.Y / 2) + ChargeReach } } : box;
    }

    /// <summary>Glides towards a place given as a shift from the anchor, where it arrived only now at once.</summary>
    /// <returns>The box that the plate takes on the canvas now.</returns>
    public Box GiveWay(int chosen, Vector2 offset)
    {
        place = chosen;
        shift = placed ? Smoothing.Blend(shift, offset, GlideRate * GameTime.Delta) : offset;
        placed = true;
        Follow();
        var box = BoxAt(shift);
        return new Box(box.Min + HUD.PushInside(box), box.Size);
    }

    /// <summary>
    /// Hides the plate at once while it lies on an edge arrow, which carries the name of someone out of sight, on a
    /// button, whose key and name must stay readable, or on a plate that chose its place first; it fades in again
    /// once it has left them.
    /// </summary>
    public void LieOnKept(bool isOnKept)
    {
        hidesKept = isOnKept;
        if (isOnKept)
            fixedCanvasGroup.Opacity = 0;
    }

    public override void UpdatePos()
    {
        // A player whose body has left the view has his edge arrow, which carries his name; so has the controlled
        // player while a board, a button or a banner hides him. One whose head is over the top of the view still has
        // his plate, under him.
        Node.Active = target is { } point && (player is { } shown
            ? GameCamera.IsVisible(shown.Position) && !HasOwnArrow
            : GameCamera.IsVisible(point.Position));
        if (!Node.Active)
        {
            placed = false;
            return;
        }

        base.UpdatePos();
        Follow();
        // A body behind the plate's own place is no longer behind it once the plate has given way.
        var clear = controller is { isVisible: true } owner && (owner.collisionCount <= 0 || place != OwnPlace)
            && !hidesKept && !HUD.IsUnderCountDown(NameBounds);
        fixedCanvasGroup.Opacity = Smoothing.Towards(fixedCanvasGroup.Opacity, clear ? 1 : 0, FadeRate * GameTime.Delta);
    }

    /// <summary>
    /// Hides the plate of the controlled player while his edge arrow shows, which carries his name, and shows it again
    /// where the arrow has looked once more and gone, so that his name is on one of them at every frame.
    /// </summary>
    public void FollowOwnArrow()
    {
        if (HasOwnArrow && Node.Active)
        {
            Node.Active = false;
            placed = false;
        }
        else if (!HasOwnArrow && !Node.Active)
        {
            UpdatePos();
        }
    }

    protected override void OnCreate() => powerSlider.Node.Active = false;

    private bool HasOwnArrow => controller?.hudPointer is { Node.Active: true, IsOwn: true };

    /// <summary>Stands at the shift from the anchor, with the whole plate on the screen.</summary>
    private void Follow() => rect.AnchoredPosition = anchor + shift + HUD.PushInside(BoxAt(shift));
}
