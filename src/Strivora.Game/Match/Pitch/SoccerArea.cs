using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Visuals.Stadium;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Pitch;

/// <summary>
/// The pitch on this device: it runs the block's clock, shows the block's line, and follows a game server.
/// </summary>
internal sealed class SoccerArea : SoccerAreaBase
{
    /// <summary>None in a match without looks.</summary>
    public SoccerAreaGraphicController? graphicController { get; private set; }

    /// <summary>Replaces the pitch's looks with packaged ones.</summary>
    public void CreateGraphic(string graphicName)
    {
        var replaced = graphicController;
        graphicController =
            Resources.Spawn(PitchLook.GraphicsFolder + graphicName, Node).Get<SoccerAreaGraphicController>();
        replaced?.Node.Destroy();
    }

    public override void EnableTeamBlock(TeamType team)
    {
        base.EnableTeamBlock(team);
        graphicController?.EnableTeamBlockLine();
    }

    public override void DisableTeamBlock()
    {
        base.DisableTeamBlock();
        graphicController?.DisableTeamBlockLine();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        graphicController = Node.FindInChildren<SoccerAreaGraphicController>();
        if (MatchController.IsHosted)
            MatchController.current?.AddSoccerArea(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        this.OpenHostedView("main", Read);
    }

    protected override void OnFrame()
    {
        UpdateBlockTimer();
        if (blockTimer.IsPlay)
            graphicController?.UpdateTeamBlockLine(blockTeam, blockTimer.Progress);
    }
}
