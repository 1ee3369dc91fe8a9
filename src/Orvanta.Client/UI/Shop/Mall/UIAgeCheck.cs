using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Asks a player's age band before their first store purchase, and hands it to the purchase that waits.</summary>
public sealed class UIAgeCheck : UICanvasBase
{
    public const string ASSET_NAME = "UIAgeCheck";
    public const int LIMIT_KID = MallRules.LimitKid;
    public const int LIMIT_TEENAGER = MallRules.LimitTeenager;

    private const int AskMessage = 7553;
    private const int WarningMessage = 7554;
    private const string ChoiceFormat = "\n<size=40><color=#{1}>{0}</color></size>\n";

    /// <summary>Each band's name and what it may spend, by band from <see cref="AgeType.Kid"/>.</summary>
    private static readonly (int Name, int Limit)[] Bands = [(7547, 7548), (7549, 7550), (7551, 7552)];

    [Authored] private Label _ageBtnText1 = null!;
    [Authored] private Label _ageBtnText2 = null!;
    [Authored] private Label _ageBtnText3 = null!;

    /// <summary>Whether a band has gone to the server: the purchase waits for its one reply, and takes no other band.</summary>
    private bool isSending;

    /// <summary>The purchase that waits for the band, as the server stored it.</summary>
    public Action<AgeType>? OnBuy { get; set; }

    /// <summary>Bound to the three buttons with the band: 1 under 16, 2 from 16 to 19, 3 older.</summary>
    public void OnShowDoubleCheck(int id)
    {
        if (isSending || id < 1 || id > Bands.Length)
        {
            return;
        }

        var messages = OrvantaTable.Message;
        string label = messages.Get(Bands[id - 1].Name)?.message ?? "";
        string choice = string.Format(null, ChoiceFormat, label, DefaultTextColor.Orange.GetStringValue());
        string text = messages.Get(AskMessage)?.message + choice + messages.Get(WarningMessage)?.message;
        OrvantaUIRoot.instance.ShowMsgBox(true, text, () => SetAge(id));
    }

    /// <summary>
    /// A player who would rather not say buys nothing: no order has gone out yet. Once a band has gone, the box stays
    /// until its reply starts the purchase; closed before, it would let the product's button open a second box and
    /// start a second purchase.
    /// </summary>
    public void OnClickClose()
    {
        if (!isSending)
        {
            Unload();
        }
    }

    public override void OnBackKey() => OnClickClose();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Label[] labels = [_ageBtnText1, _ageBtnText2, _ageBtnText3];
        for (int band = 0; band < Bands.Length; band++)
        {
            var (name, limit) = Bands[band];
            labels[band].Text = OrvantaTable.Message.Get(name)?.message + OrvantaTable.Message.Get(limit)?.message;
        }
    }

    private void SetAge(int id)
    {
        // A box confirmed after another would send a second band, and its reply would start the purchase again.
        if (isSending)
        {
            return;
        }

        isSending = true;
        OrvantaMessageMgr.RequestSetAge(new USetAge { Age_Type = id }, reply =>
        {
            OnBuy?.Invoke((AgeType)reply.Age_Type);
            Unload();
        });
    }
}
