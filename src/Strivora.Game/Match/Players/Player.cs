using System.Globalization;
using Strivora.Core.Serialization;
using Strivora.Engine.Animation;
using Strivora.Engine.World;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hosted;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Visuals.Tokens;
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

    /// <summary>Raised when the user's own player has his stats and skills.</summary>
    public static event Action? OnMyPlayerReadyEvent
    {
        add => MyPlayerReady.Value += value;
        remove => MyPlayerReady.Value -= value;
    }

    /// <summary>The player whom the user steers, or none.</summary>
    public static Player? current { get => field.OrNull(); private set; }

    /// <summary>None in a match without looks, as are the animator and the HUD's elements.</summary>
    public PlayerGraphics? graphics => field ??= Node.FindInChildren<PlayerGraphics>();

    public Animator? animator => field ??= graphics?.Node.FindInChildren<Animator>();

    public PlayerUIController? uiController => field ??= Node.FindInChildren<PlayerUIController>();

    public bool IsMinePlayer => MatchController.IsHosted ? clientObject.IsMine : isMinePlayer;

    /// <summary>The voice channel of the player's side in a hosted match.</summary>
    public string VoiceChannel => string.Create(CultureInfo.InvariantCulture, $"{GameClientManager.m?.MatchId}{team}");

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

        // What the bot was holding, a charge with its mark on the ball too, ends with its control.
        inputs.CancelHeldButtons();
        isMinePlayer = true;
        graphics?.ShowControl(true);
        if (MatchController.current is not { teamMode: true })
            GameCamera.AddTarget(Node, primative: true);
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
        if (MatchEffects.Attach("Effect/Trail - SpeedEffect", Node)?.Find<Trail>() is { } trail)
            trail.StartWidth = trail.EndWidth = Node.LocalScale.X;
        MatchSound.Play("dash", DashVolume);
    }

    public void ShowKick(float volume)
    {
        MatchSound.Play("pass", volume);
        Animate("shoot");
    }

    /// <summary>Fires a trigger of the character's animator: "shoot", "quake" or "iddle".</summary>
    public void Animate(string trigger) => animator?.Trigger(trigger);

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
        graphics?.Init(this);
        uiController?.Init(this);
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
        graphics?.ShowControl(false);
        GameCamera.RemoveTarget(Node);
    }

    public void FlashSelector() => graphics?.Selector();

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
        (match.mvpManager as MvpManagerClient)?.OnPlayerBuilt();
    }

    private void OnSelector(Packet packet) => FlashSelector();

    private void OnAttackEffect(Packet packet) => AttackEffect();
}
