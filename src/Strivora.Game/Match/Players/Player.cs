using Strivora.Core.Serialization;
using Strivora.Game.Match.Flow;
using Strivora.Model.Matches;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Players;

/// <summary>A player on this device, with his looks, and the one among them whom the user steers.</summary>
internal sealed class Player : PlayerBase
{
    /// <summary>The character who seems to come nearer as he rises.</summary>
    private const string HighJumperKey = "Tobiel";

    private const float HighJumperGrowth = 5;
    private const float DashVolume = 0.45f;

    private static readonly Global<Action?> MyPlayerReady = new(() => null);

    /// <summary>Whether the user steers this player, in a match that runs on this device.</summary>
    public bool isMinePlayer;

    /// <summary>Lets the player move by his inputs although he is neither the user's nor a bot.</summary>
    public bool isGhost;

    private bool isStart;
    private bool isBuilt;

    // WIRE: graphics (PlayerGraphics?) and uiController (PlayerUIController?) among the children, animator; none in a match without looks

    /// <summary>Raised when the user's own player has his stats and skills.</summary>
    public static event Action? OnMyPlayerReadyEvent
    {
        add => MyPlayerReady.Value += value;
        remove => MyPlayerReady.Value -= value;
    }

    /// <summary>The player whom the user steers, or none.</summary>
    public static Player? current { get => field.OrNull(); private set; }

    public bool IsMinePlayer => MatchController.IsHosted ? clientObject.IsMine : isMinePlayer;

    // WIRE: public string VoiceChannel => $"{GameClientManager.m?.MatchId}{team}" (invariant culture)

    private ClientObject clientObject => field ??= Node.Get<ClientObject>();

    /// <summary>Completes the player now, without waiting for his first frame.</summary>
    public void Start() => OnStart();

    /// <summary>Hands the user's control to this player, and the player who had it to his bot.</summary>
    public void SetCurrent()
    {
        var previous = current;
        if (previous == this)
            return;

        previous?.Release();
        botController.Enabled = false;
        isMinePlayer = true;
        // WIRE: show graphics.direction; unless MatchController.current.teamMode, GameCamera.AddTarget(Node, primative: true)
        skillController.skills.ForEach(PlayerSkills.BindToButton);

        if (previous is { noSkillTime: true })
        {
            previous.noSkillTime = false;
            noSkillTime = true;
            skillController.skills.ForEach(skill => skill.ResetTime());
        }

        current = this;
    }

    public override void Selector()
    {
        if (!MatchController.IsHosted)
            FlashSelector();
    }

    /// <summary>Shows the trail and plays the sound of a rush.</summary>
    public void CreateSpeedEffect()
    {
        MatchEffects.Attach("Effect/Trail - SpeedEffect", Node);
        // WIRE: the trail's start and end width = Node.LocalScale.X
        MatchSound.Play("dash", DashVolume);
    }

    public void ShowKick(float volume)
    {
        MatchSound.Play("pass", volume);
        Animate("shoot");
    }

    /// <summary>Fires a trigger of the character's animator: "shoot", "quake" or "iddle".</summary>
    public void Animate(string trigger)
    {
        // WIRE: animator?.SetTrigger(trigger)
    }

    protected override void OnStart()
    {
        if (isStart)
            return;

        isStart = true;
        base.OnStart();
        if (this.OpenHostedView("main", OnSync) is not { } view)
        {
            Init();
            return;
        }

        match = MatchController.current.OrNotSet();
        view.OnMessage(OnSelector);
        view.OnMessage(OnAttackEffect);
    }

    protected override void Init()
    {
        isBuilt = true;
        base.Init();
        // WIRE: graphics?.Init(this); uiController?.Init(this)
        if (CharacterKey == HighJumperKey)
            Node.Attach(new FakeJumping { scale = Node.LocalScale, sensivity = HighJumperGrowth });
        if (!IsMinePlayer)
            return;

        MyPlayerReady.Value?.Invoke();
        SetCurrent();
    }

    private void Release()
    {
        botController.Enabled = true;
        isMinePlayer = false;

        // The release of a button that is held now will go to the next player.
        inputs.CancelHeldButtons();
        // WIRE: graphics?.ClearRange(); hide graphics.direction; GameCamera.RemoveTarget(Node)
    }

    public void FlashSelector()
    {
        // WIRE: graphics?.Selector()
    }

    /// <summary>The first state builds the player; later ones only bring him up to date.</summary>
    private void OnSync(Packet packet)
    {
        team = packet.Read<TeamType>();
        userInfo = packet.Read<MatchUserInfo>() ?? userInfo;
        Node.LocalPosition = packet.ReadVector3();
        if (isBuilt)
            return;

        match.AddPlayer(team, this, setSpawnPosition: false);
        Init();
    }

    private void OnSelector(Packet packet) => FlashSelector();

    private void OnAttackEffect(Packet packet) => AttackEffect();
}
