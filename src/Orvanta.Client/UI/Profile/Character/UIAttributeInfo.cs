/*
 * Runs one attribute's row, from the click to the shown result. UpdateUI reads the value and the
 * held stones and decides whether the button works; OnClickUpgrade asks the server for one point,
 * and OnUpgraded redraws the row and starts the flight. The limits come from the parameter table
 * in OnCreated and must be there before UpdateUI, which compares the value with _valueMax. When a
 * point brings a new star, OpenStarShow loads the show and then renews the mall offer.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One attribute on the upgrade panel: its value, the stones held against the next point, and the button.</summary>
public sealed partial class UIAttributeInfo : Component
{
    private const float BounceFrom = 2.5f;
    private const float BounceSeconds = 0.3f;
    private const string StarScreen = "UIAttributeStarUpgrade";

    private AttributeValue _value;
    private int _valueMax;
    private bool _isDetail;
    private int _totalPoint;

    [Authored] public AttributeType Type { get; set; }

    [Authored] public int ItemId { get; set; }

    [Authored] public Label Value { get; set; } = null!;

    [Authored] public Label ItemCount { get; set; } = null!;

    [Authored] public Button Btn { get; set; } = null!;

    /// <summary>The stones that the next point costs, as the count shows them.</summary>
    public int NextCost { get; private set; }

    public void OnClickUpgrade()
    {
        if (Type == AttributeType.None)
        {
            return;
        }

        // The cap on the points of all attributes together is checked here, while the button knows
        // only this attribute's maximum, so a row with a working button can still be refused with
        // a message.
        if (OrvantaFormula.AttributePoint(PlayerData.instance.Stats) >= _totalPoint)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.AttributeTotalReached);
            return;
        }

        var request = new UAttributesUpgrade { Attribute_ID = (int)Type, Amount = 1 };
        OrvantaMessageMgr.RequestAttributesUpgrade(request, OnUpgraded);
    }

    public void OnSwitchValue()
    {
        _isDetail = !_isDetail;
        SwitchValue(_isDetail);
    }

    public void OnClickFlowerpot(int type)
    {
        ShowClickParticle();
        UICharacter.FlowerpotCam?.PreviewFlowerpot((AttributeType)type);
    }

    public void UpdateUI()
    {
        _value = AttributeValue.Of(Type, _value);
        SwitchValue(_isDetail);
        int held = PlayerData.instance.GetSpendableCount(ItemId);
        NextCost = AttributeRules.NextCost(
            OrvantaTable.Character, _value.Sum, AttributeRules.StartOffset(OrvantaTable.Parameter));
        bool below = _value.Sum < _valueMax;
        // With 3 stones held and a cost of 5 the label reads 3/5 in red and the button rests; with
        // 5 held it reads 5/5 in white and the button works. At the maximum a dash replaces the
        // cost, and the button rests however many stones are held.
        ItemCount.Text = below ? $"{held}/{NextCost}" : $"{held}/-";
        ItemCount.Color = (held < NextCost ? DefaultTextColor.Red : DefaultTextColor.White).GetColorValue();
        Btn.Interactable = held >= NextCost && below;
    }

    protected override void OnCreated()
    {
        _totalPoint = AttributeRules.TotalCap(OrvantaTable.Parameter);
        _valueMax = AttributeRules.MaxValue(OrvantaTable.Parameter);
    }

    protected override void OnActivated()
    {
        // Cleared before UpdateUI, which draws the value in the current mode, so each showing
        // begins without the detail.
        _isDetail = false;
        UpdateUI();
    }

    protected override void OnDeactivated() => HideParticles();

    private void SwitchValue(bool detail) => Value.Text = _value.Text(detail);

    private void BoundValue()
    {
        Value.Node.LocalScale = Vector3.One;
        Value.Node.LocalScale = new Vector3(BounceFrom);
        Value.Node.TweenScale(1, BounceSeconds).WithEase(Ease.OutCirc);
    }

    private void OnUpgraded(DAttributesUpgrade reply)
    {
        if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS)
        {
            return;
        }

        // A successful return code says only that the request was carried out; the attempt itself
        // can still fail. The row is then redrawn and the stone flies to the failure burst,
        // without the bounce or the star check.
        if (!reply.Success)
        {
            UpdateUI();
            ShowFlyParticle(false);
            return;
        }

        var player = PlayerData.instance;
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
        UpdateUI();
        BoundValue();
        int point = OrvantaFormula.AttributePoint(player.Stats);
        int rank = OrvantaFormula.AttributeStarRank(point);
        // Comparing with point - 1 finds a new star because each request raises one point. A
        // larger Amount could cross a star's threshold earlier in the step and go unnoticed here.
        if (OrvantaFormula.AttributeStarRank(point - 1) < rank)
        {
            Tasks.Run(OpenStarShow(rank));
        }

        ShowFlyParticle(true);
    }

    /// <summary>Input is held only while the show loads, and comes back even when it could not be loaded.</summary>
    private static Routine OpenStarShow(int rank)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        UIAttributeStarUpgrade? show = null;
        yield return Wait.For(UICanvasBase.Load<UIAttributeStarUpgrade>(StarScreen, loaded => show = loaded));
        OrvantaUIRoot.instance.SetEventSystem(true);
        if (show is null)
        {
            yield break;
        }

        // The star must be set before Open, which starts loading the sparkle chosen by the star's
        // tier and then builds the show from it.
        show.Star = rank;
        show.Open();
        RecommendOffer.Renew(RecommendOffer.Attributes, rank);
    }
}
