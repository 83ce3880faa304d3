/*
 * Holds the rows, the empty note and the rules for refilling that the lists of users share. Open
 * and UpdateContent lead to FillContent, which goes by NeedObjectCount: at zero it removes the
 * rows and shows the note, and otherwise it calls CreateList if the number of rows differs. A
 * subclass supplies the message and CreateList, for which Fetch is the helper.
 */
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Social;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Friends;

/// <summary>A list of users that makes a row for each, and says why when it has none.</summary>
internal class ContentList : Widget
{
    public required Func<SocialModel> buildRow;
    public required Node content;
    public required Label infoText;

    /// <summary>The message with its picture.</summary>
    public required Node emptyNote;

    private readonly List<SocialModel> createdObjects = [];

    public virtual bool IsHasItems => NeedObjectCount > 0;

    public virtual int NeedObjectCount => 0;

    public virtual string EmptyMessage => "";

    /// <summary>
    /// Goes by the count alone: with 3 needed and 3 rows made, FillContent leaves the rows as they
    /// are.
    /// </summary>
    public bool IsCreated => IsHasItems && createdObjects.Count == NeedObjectCount;

    public override void Open()
    {
        base.Open();
        FillContent();
    }

    /// <summary>
    /// Hides only the note. The rows stay, so the next Open can use them again if their count still
    /// fits.
    /// </summary>
    public override void Close()
    {
        base.Close();
        emptyNote.Active = false;
    }

    public void FillContent()
    {
        if (!IsHasItems)
            RemoveAllObjects();
        else if (!IsCreated)
            CreateList();

        emptyNote.Active = !IsHasItems;
        infoText.Text = EmptyMessage;
    }

    public void UpdateContent() => FillContent();

    public virtual void CreateList() => RemoveAllObjects();

    public SocialModel CreateObject()
    {
        var row = buildRow();
        content.AddChild(row);
        createdObjects.Add(row);
        return row;
    }

    public void RemoveObject(SocialModel model)
    {
        createdObjects.Remove(model);
        model.Node.Destroy();
    }

    public void RemoveAllObjects()
    {
        foreach (var row in createdObjects)
            row.Node.Destroy();
        createdObjects.Clear();
    }

    /// <summary>Replaces the rows by the users with which the server answers a request.</summary>
    protected void Fetch(string request)
    {
        // The old rows go before the request is sent, so the list stands empty until the reply
        // comes.
        RemoveAllObjects();
        MainUser.Instance.socialManager.Ask(request, payload: null, reply =>
        {
            foreach (var userInfo in reply.ReadRecords<SocialUserInfo>())
                CreateObject().FillData(userInfo);
        });
    }
}
