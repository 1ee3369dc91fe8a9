namespace Orvanta.Client.UI;

/// <summary>The mail box's reader: the subject and the text of the chosen letter, and the gifts that wait in it.</summary>
public sealed class UIMailContent : Component
{
    [Authored] private Label Subject = null!;
    [Authored] private Label Text = null!;
    [Authored] private ScrollView Scroll = null!;
    [Authored] private Node Gifts = null!;
    [Authored] private UIMailGift GiftModel = null!;

    private ObjectPool<UIMailGift>? gifts;

    public UIMail? Current { get; private set; }

    /// <summary>The gifts shown, one for each coin and item that the letter still holds.</summary>
    public IReadOnlyList<UIMailGift> GiftsShown => Pool.Active;

    private ObjectPool<UIMailGift> Pool => gifts ??= new ObjectPool<UIMailGift>(GiftModel, GiftModel.Node.Parent!);

    public void Set(UIMail row)
    {
        Current = row;
        Node.Active = true;
        Subject.Text = row.Mail.subject;
        Text.Text = row.Mail.body;
        ShowGifts(row);
        Layouts.Rebuild((RectNode)Scroll.Node);
        Scroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>A letter claimed while it is read gives up its gifts here too.</summary>
    public void Refresh(UIMail row)
    {
        if (Current == row && Node.Active)
        {
            ShowGifts(row);
        }
    }

    private void ShowGifts(UIMail row)
    {
        Pool.ReleaseAll();
        bool waiting = row.HasReward && row.Mail.status == MailStatus.Unread;
        Gifts.Active = waiting;
        if (!waiting)
        {
            return;
        }

        (row.Mail.coins ?? []).ForEach(coin => Pool.Get().Set(coin));
        (row.Mail.items ?? []).ForEach(item => Pool.Get().Set(item));
    }
}
