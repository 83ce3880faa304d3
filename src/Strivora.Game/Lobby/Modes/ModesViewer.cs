using Strivora.Game.Session;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Modes;

/// <summary>The carousel of game modes, from which the lobby's owner picks one.</summary>
internal sealed class ModesViewer : Widget
{
    /// <summary>Its content's first child is the hidden template of a mode.</summary>
    public required SmartTable smartTable;
    public required Node leftDirectionButton;
    public required Node rightDirectionButton;

    public override void Open()
    {
        base.Open();
        if (smartTable.elements.Count == 0)
            Fill();
    }

    public void ButtonSelectMode()
    {
        LobbyBase.ModeChange(smartTable.CurrentElement.Get<ModeDisplay>().modeData);
        PageHistory.Back();
    }

    public void OnChangeCenterElement(Node centerObject)
    {
        var index = smartTable.GetElementIndexOf(centerObject);
        leftDirectionButton.Active = index > 0;
        rightDirectionButton.Active = index < smartTable.elements.Count - 1;
    }

    private void Fill()
    {
        var modes = GameData.Tables.Modes;
        var firstModeID = 0;
        smartTable.columnLength = modes.Count;
        foreach (var (index, mode) in modes.Index())
        {
            smartTable.AddElement(smartTable.content.Children[0]).Get<ModeDisplay>().UpdateValues(mode);
            if (mode.ID == MainUser.Instance.lobbyManager.mode.ID)
                firstModeID = index;
        }

        smartTable.Reposition();
        smartTable.CenterOnElement(firstModeID);

        // The table announces only changes, and the first mode is its centre from the start.
        smartTable.onChangeCenterElement?.Invoke(smartTable.CurrentElement);
    }
}
