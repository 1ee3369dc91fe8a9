using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One letter's row in the mail box: its icon, its subject and what it brings, with claim and delete.</summary>
public sealed class UIMail : OrvantaToggle
{
    private const string SeveralRewardsIcon = "i60003";

    /// <summary>A chosen row is gold, and takes the dark ink that all gold does.</summary>
    private static readonly Color ChosenTitle = Color.Parse("#3A2608"), RestingTitle = Color.Parse("#F7F1E3");

    private UIMailBox _box = null!;

    /// <summary>
    /// Whether a read, a claim or a deletion of this letter is on its way: the row takes no other meanwhile, since the
    /// waiting indicator, which is one for every request, may go with the reply to another.
    /// </summary>
    private bool isSending;

    [Authored] private Image _icon = null!;
    [Authored] private ItemIcon _itemIcon = null!;
    [Authored] private Label _itemAmount = null!;
    [Authored] private Label _title = null!;
    [Authored] private Button _getRewardBtn = null!;
    [Authored] private Button _deleteBtn = null!;
    [Authored] private Sprite _iconUnread = null!;
    [Authored] private Sprite _iconRead = null!;

    public MailData Mail { get; private set; } = new();

    public bool HasReward => Mail.reward_data is { Count: > 0 } rewards && rewards.Values.Any(static group => group.Count > 0);

    public bool HasCoin => Mail.coins is { Count: > 0 };

    public bool HasItem => Mail.items is { Count: > 0 };

    private UIMailContent Content => _box.Content;

    public void Set(MailData mail, UIMailBox box)
    {
        (Mail, _box) = (mail, box);
        bool isRead = mail.status != MailStatus.Unread;
        _icon.Sprite = isRead ? _iconRead : _iconUnread;
        _title.Text = mail.subject;
        ShowReward(!isRead && HasReward);
        SetButton(isRead);
    }

    public void SetButton(bool isRead)
    {
        _getRewardBtn.Node.Active = HasReward && !isRead;
        _deleteBtn.Node.Active = isRead;
    }

    /// <summary>Chooses this row in its group, and shows its letter.</summary>
    public void TurnOn()
    {
        Group?.NotifyToggleOn(this);
        Content.Set(this);
    }

    /// <summary>The letter's reward was taken with all the others; its icons wait for the next opening.</summary>
    public void MarkClaimed()
    {
        Mail.status = MailStatus.Read;
        SetButton(true);
    }

    public void OnRead()
    {
        if (HasReward || Mail.status != MailStatus.Unread)
        {
            Content.Set(this);
            return;
        }

        Update((int)MailStatus.Read, _ => { });
    }

    public void OnGetReward()
    {
        if (!HasReward || Mail.status != MailStatus.Unread)
        {
            return;
        }

        Update((int)MailStatus.Read, reply =>
        {
            var coins = (reply.Message?.coins ?? []).Cast<object?>();
            var items = (reply.Message?.items ?? []).Cast<object?>();
            UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(coins.Concat(items), null));
        });
    }

    public void OnDelete()
    {
        if (isSending || Mail.status != MailStatus.Read)
        {
            return;
        }

        isSending = true;
        OrvantaMessageMgr.RequestUpdateMessage(Request((int)MailStatus.Delete), reply =>
        {
            isSending = false;
            if (reply.Succeeded)
            {
                Mail.status = MailStatus.Delete;
                Node.Destroy();
            }
        });
    }

    public override void Click()
    {
        base.Click();
        OnRead();
    }

    protected override void UpdateSprite()
    {
        base.UpdateSprite();
        _title?.Color = isOn ? ChosenTitle : RestingTitle;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_box is { IsDestroyed: false })
        {
            _box.DeleteMail(this);
        }
    }

    private UUpdateMessage Request(int type) => new() { Message_ID = Mail.messageId, Type = type };

    /// <summary>Reads or claims the letter; on success it turns read, as the server's copy says.</summary>
    private void Update(int type, Action<DUpdateMessage> then)
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        OrvantaMessageMgr.RequestUpdateMessage(Request(type), reply =>
        {
            isSending = false;
            if (!reply.Succeeded)
            {
                return;
            }

            Mail.status = reply.Message?.status ?? MailStatus.Read;
            TurnOn();
            _icon.Sprite = _iconRead;
            ShowReward(false);
            SetButton(true);
            _box.CheckMailBox();
            then(reply);
        });
    }

    private void ShowReward(bool show)
    {
        _itemIcon.Node.Active = _itemAmount.Node.Active = false;
        if (!show)
        {
            return;
        }

        int kinds = (HasCoin ? Mail.coins!.Count : 0) + (HasItem ? Mail.items!.Count : 0);
        if (kinds >= 2)
        {
            ShowIcon(() => _itemIcon.Set(SeveralRewardsIcon), 1);
        }
        else if (HasCoin)
        {
            CoinData coin = Mail.coins![0];
            ShowIcon(() => _itemIcon.Set(coin.Type), coin.Amount);
        }
        else if (HasItem)
        {
            ItemData item = Mail.items![0];
            ShowIcon(() => _itemIcon.Set(item.item_id), item.amount);
        }
    }

    private void ShowIcon(Action set, int amount)
    {
        _itemIcon.Node.Active = _itemAmount.Node.Active = true;
        set();
        _itemAmount.Text = $"x{Figures.Plain(amount)}";
    }
}
