namespace Orvanta.Client.UI;

/// <summary>One of the five places of the defence team, empty or holding a knight.</summary>
public sealed class PVPTeamFightObj : Component
{
    private static readonly Vector3 JobTipPos = new(250, 100, 0);

    [Authored] private Node Board_Unassigned = null!;
    [Authored] private Node Board = null!;
    [Authored] private Label PlayerNameText = null!;
    [Authored] private JobIcon Icon = null!;
    [Authored] private Button RemoveBtn = null!;
    [Authored] private TipButtonAdvanced JobIconTipObj = null!;

    private PVPTeam panel = null!;

    /// <summary>The user id of the knight in this place; empty for an empty place.</summary>
    public string CurUID { get; private set; } = "";

    public void Set(PVPTeam owner, PVPTeam.RoleData knight)
    {
        panel = owner;
        SetEmpty(false);
        var job = OrvantaTable.Job.Get((int)knight.Job);
        PlayerNameText.Text = knight.Name;
        Icon.Set((int)knight.Job);
        JobIconTipObj.SetupTitleTextBoard(job?.name ?? "", job?.tip ?? "", JobTipPos);
        CurUID = knight.Uid;
        RemoveBtn.Node.Active = knight.Uid != PlayerData.instance.Uid;
    }

    public void Empty()
    {
        SetEmpty(true);
        CurUID = "";
    }

    public void SetEmpty(bool empty)
    {
        Board_Unassigned.Active = empty;
        Board.Active = !empty;
    }

    private void OnRemoveBtnClick() => panel?.OnTeammateRemoveBtnClick(this);
}
