/*
 * Opens transparent, asks for a blurred backdrop and fades in only when BlurUI accepts the texture
 * that the event brings. Meanwhile a routine clones one row per offered effect, a frame apart.
 * Close fades out and then deactivates the node, which stops the routine and clears the rows for
 * the next master.
 */
namespace Orvanta.Client.UI;

/// <summary>What a master can give: the master's story and the effects that the player may be offered.</summary>
public sealed class UIMasterDetail : UICanvasBase
{
    public const float FADE_TIME = 0.3f;

    private const int FirstMasterInfo = 1328;
    private const int MastersWithInfo = 3;

    private TaskHandle? _handle;

    [Authored] private Node _buffListTarget = null!;
    [Authored] private Label _buffSample = null!;
    [Authored] private Label _masterName = null!;
    [Authored] private Label _masterInfo = null!;

    public void Open(int masterId)
    {
        Node.Active = true;
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        _handle = Tasks.Run(CreateBuffList(masterId), owner: this);
        // Ids 0 to 2 read messages 1328 to 1330; another id leaves the story label as it was.
        if (masterId is >= 0 and < MastersWithInfo)
        {
            _masterInfo.Text = OrvantaTable.Message.GetString(FirstMasterInfo + masterId);
        }
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        // The node stays active until the fade ends, so OnDeactivated removes the rows only once
        // they are invisible.
        uiCanvasGroup.FadeTo(0, FADE_TIME).OnComplete(() => Node.Active = false);
    }

    public override void OnBackKey() => Close();

    public Routine CreateBuffList(int masterId)
    {
        var offered = PlayerData.instance.RecordData.ModificationInfo.GetValueOrDefault(masterId) ?? [];
        foreach (int id in offered.Values)
        {
            if (OrvantaTable.Modification.dicParam.GetValueOrDefault(id) is { } row)
            {
                _masterName.Text = row.name;
                AddBuff(row.tip);
            }

            // The wait stands outside the check, so an id without a table row adds nothing but
            // still takes a frame.
            yield return Wait.Frame;
        }
    }

    public void AddBuff(string buffText)
    {
        var row = _buffSample.Node.Instantiate(_buffListTarget).Require<Label>();
        row.Text = buffText;
        row.Node.Active = true;
    }

    public void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.FadeTo(1, FADE_TIME);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    protected override void OnActivated()
    {
        _buffSample.Node.Active = false;
        imageBg.Enabled = false;
    }

    protected override void OnDeactivated()
    {
        _handle?.Stop();
        // ToList takes a snapshot, since destroying children may change the collection being
        // walked. The sample is spared because AddBuff clones it at the next opening.
        foreach (var child in _buffListTarget.Children.ToList().Where(child => child != _buffSample.Node))
        {
            child.Destroy();
        }
    }
}
