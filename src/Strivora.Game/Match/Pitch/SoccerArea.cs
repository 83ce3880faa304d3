using Strivora.Game.Match.Flow;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Pitch;

/// <summary>
/// The pitch on this device: it runs the block's clock, shows the block's line, and follows a game server.
/// </summary>
internal sealed class SoccerArea : SoccerAreaBase
{
    // WIRE: graphicController (SoccerAreaGraphicController?, among the children; none in a match without looks)

    public override void EnableTeamBlock(TeamType team)
    {
        base.EnableTeamBlock(team);
        // WIRE: graphicController?.EnableTeamBlockLine()
    }

    public override void DisableTeamBlock()
    {
        base.DisableTeamBlock();
        // WIRE: graphicController?.DisableTeamBlockLine()
    }

    protected override void OnCreate()
    {
        base.OnCreate();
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
        // WIRE: if (blockTimer.IsPlay) graphicController?.UpdateTeamBlockLine(blockTeam, blockTimer.Progress)
    }
}
