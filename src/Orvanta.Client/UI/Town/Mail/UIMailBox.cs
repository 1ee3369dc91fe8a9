/*
 * Lists the player's letters and keeps the counter, the buttons and the hints in step with them.
 * The SetSceneUI event opens and closes the box: MailUI opens it and builds the rows from
 * PlayerData, and another value closes it. Rows read, claim and delete themselves and report back
 * through CheckMailBox and DeleteMail, while claiming or deleting everything is handled here.
 * _mails is the shared state behind it all, so a change to it or to a letter's status must be
 * followed by CheckMailBox.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The mail box: a row for each letter, the reader of the chosen one, and claiming or deleting them all.</summary>
public sealed partial class UIMailBox : UICanvasBase
{
    public const string ASSET_NAME = "UIMailBox";
    public const int MAX_COUNT = 200;

    private const int DeleteAllMessage = 163;
    private const int ClaimAllMessage = 164;
    private const int FullBoxMessage = 331;
    private const float AllRewardSpeed = 0.5f;

    private readonly List<UIMail> _mails = [];
    /// <summary>
    /// Null in a scene without an owl, hence the null check where it is used.
    /// </summary>
    private MailOwl? _owl;

    [Authored] private UIMailContent _content = null!;
    [Authored] private Label _mailCount = null!;
    [Authored] private Node _listTrans = null!;
    [Authored] private UIMail _mailModel = null!;
    [Authored] private Button _getAllRewardButton = null!;
    [Authored] private Button _deleteAllMailButton = null!;
    [Authored] private Node _emptyHint = null!;
    [Authored] private Node _chooseHint = null!;
    [Authored] private UIHintButton _hintBtn = null!;

    /// <summary>The rows that may be deleted: those read and not yet deleted.</summary>
    private List<UIMail> NormalMails => _mails.FindAll(static row => row.Mail.status == MailStatus.Read);

    /// <summary>The rows whose reward waits to be claimed.</summary>
    private List<UIMail> RewardMails =>
        _mails.FindAll(static row => row.Mail.status == MailStatus.Unread && row.HasReward);

    public UIMailContent Content => _content;

    /// <summary>
    /// Does not close the box directly: sending NONE comes back through OnSetSceneUI, which closes
    /// it. The other two calls refresh the mail marks outside the box.
    /// </summary>
    public void OnReturnClick()
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        EventManager.Send(EventID.UpdateMainUIMailBoxHint);
        (OrvantaSceneManager.instance.CurScene as LoungeBarScene)?.UpdateMailBoxPrompt();
    }

    public override void OnClickReturn() => OnReturnClick();

    public override void OnBackKey() => OnReturnClick();

    public void CheckMailBox()
    {
        // 199 letters give a white count, 200 a red one.
        bool full = _mails.Count >= MAX_COUNT;
        string colour = (full ? DefaultTextColor.Red : DefaultTextColor.White).GetColorValue().ToHex();
        _mailCount.Text = $"<color=#{colour}>{_mails.Count}</color>/{MAX_COUNT}";
        _deleteAllMailButton.Interactable = NormalMails.Count > 0;
        _getAllRewardButton.Interactable = RewardMails.Count > 0;
        // The owl is awake as long as at least one letter is unread, with or without a reward.
        _owl?.Sleep(!_mails.Exists(static row => row.Mail.status == MailStatus.Unread));
        _emptyHint.Active = _mails.Count == 0;
        _chooseHint.Active = _mails.Count > 0;
    }

    /// <summary>Called by a row as it goes, so that the box no longer counts it.</summary>
    public void DeleteMail(UIMail row)
    {
        // Does nothing if the row has already left the list, as after deleting all, so this may
        // safely run a second time for the same row.
        _mails.Remove(row);
        CheckMailBox();
        // The reader would otherwise go on showing a letter whose row is gone.
        if (_content.Current == row)
        {
            _content.Node.Active = false;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _owl = World.Find<MailOwl>();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        // The model serves just as a pattern to copy, so it stays hidden and AddMail switches its
        // copies on.
        _mailModel.Node.Active = false;
    }

    protected override void OnActivated() => _content.Node.Active = false;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _hintBtn.Id = HintId.MailBox;
        _hintBtn.CheckFirstTimeOnArrival();
    }

    private void OnSetSceneUI(object[] args)
    {
        if (args is [SceneUI.MailUI, ..])
        {
            Open();
            RunBound(CreateList(PlayerData.instance.MailList));
        }
        else if (Node.Active)
        {
            Close();
        }
    }

    private Routine CreateList(List<MailData> list)
    {
        _mails.ForEach(static row => row.Node.Destroy());
        _mails.Clear();
        foreach (MailData mail in list.Where(static mail => mail.status != MailStatus.Delete))
        {
            AddMail(mail);
            // Adds one row per frame, so that a long list does not hold up a single frame. The
            // counter and buttons are brought up to date after the last row.
            yield return Wait.Frame;
        }

        CheckMailBox();
        if (_mails.Count >= MAX_COUNT)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, FullBoxMessage);
        }
    }

    private void AddMail(MailData mail)
    {
        UIMail row = _mailModel.Node.Instantiate(_listTrans).Require<UIMail>();
        // Set comes before the row is shown, as it fills in the letter and gives the row the box
        // that it reports to.
        row.Set(mail, this);
        row.Node.Active = true;
        _mails.Add(row);
    }

    private void OnGetAllReward() => OrvantaUIRoot.instance.ShowMsgBox(true, ClaimAllMessage, () =>
        OrvantaMessageMgr.RequestClaimAllReward(new UClaimAllReward(), OnAllRewardsClaimed));

    private void OnAllRewardsClaimed(DClaimAllReward reply)
    {
        // A full inventory is let through, because the reply may still list letters that were
        // claimed before the space ran out.
        if (!reply.Succeeded && reply.ReturnCode != EReturnCode.MAILBOX_INVENTORY_SPACE_FULL)
        {
            return;
        }

        // Keeps the ids that match a row still waiting: for 5 and 9, with only 5 waiting, one row
        // comes back and OfType drops the null. ToList fixes the result before MarkClaimed changes
        // the statuses that RewardMails filters by.
        var claimed = (reply.GetMailList ?? [])
            .Select(id => RewardMails.Find(row => row.Mail.messageId == id))
            .OfType<UIMail>()
            .ToList();
        if (claimed.Count > 0)
        {
            // Opens the first claimed letter in the reader, so that the player sees one of those
            // just emptied.
            claimed[0].TurnOn();
        }

        claimed.ForEach(static row => row.MarkClaimed());
        CheckMailBox();
        // A card for each kind of coin and each item, with its amount.
        var cards = (reply.DiffCoins ?? []).Select(static coin => (object?)new CoinData(coin.Key, coin.Value))
            .Concat((reply.DiffItems ?? []).Select(static item => int.TryParse(item.Key, out int id)
                ? new ItemData { item_id = id, amount = item.Value }
                : null));
        // An item key that is no whole number becomes a null card: "12" gives item 12, "abc" gives
        // null.
        LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(cards, null, AllRewardSpeed));
    }

    private void OnDeleteAllMail() => OrvantaUIRoot.instance.ShowMsgBox(true, DeleteAllMessage, () =>
        OrvantaMessageMgr.RequestDeleteAllMessage(new UDeleteAllMessage(), _ =>
        {
            // A list of its own, so the loop can take rows out of _mails while it runs. Asking
            // NormalMails again later would miss the rows already marked as deleted.
            List<UIMail> normal = NormalMails;
            if (_content.Current is { } shown && normal.Contains(shown))
            {
                _content.Node.Active = false;
            }

            foreach (UIMail row in normal)
            {
                row.Mail.status = MailStatus.Delete;
                // Taken out here rather than left to the row's own farewell, so that the count
                // below is right whenever that comes.
                _mails.Remove(row);
                row.Node.Destroy();
            }

            CheckMailBox();
        }));
}
