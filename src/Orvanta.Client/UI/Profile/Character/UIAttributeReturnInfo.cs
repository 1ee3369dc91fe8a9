namespace Orvanta.Client.UI;

/// <summary>One attribute on the return panel: its value, the stones it holds, and the button that opens the selector.</summary>
public sealed class UIAttributeReturnInfo : Component
{
    private const float BounceFrom = 2.5f;
    private const float BounceSeconds = 0.3f;

    private AttributeValue _value;
    private bool _isDetail;

    [Authored] public AttributeType Type { get; set; }

    [Authored] public int ItemId { get; set; }

    [Authored] public Label Value { get; set; } = null!;

    [Authored] public Label Count { get; set; } = null!;

    [Authored] public Label Subtrahend { get; set; } = null!;

    [Authored] public Button Btn { get; set; } = null!;

    /// <summary>The cost of the topmost point, which a row without grown points has nothing to show in.</summary>
    [Authored] public Node PerPoint { get; set; } = null!;

    /// <summary>Says why the return button rests: no point of the attribute was grown.</summary>
    [Authored] public Label NoneGrown { get; set; } = null!;

    [Authored] public UIAttributeReturnSelect ReturnSelect { get; set; } = null!;

    public void OnClick()
    {
        if (Type == AttributeType.None)
        {
            return;
        }

        (ReturnSelect.Type, ReturnSelect.ItemId) = (Type, ItemId);
        ReturnSelect.OnComplete = () =>
        {
            UpdateUI();
            Value.Node.LocalScale = new Vector3(BounceFrom);
            Value.Node.TweenScale(1, BounceSeconds).WithEase(Ease.OutCirc);
        };
        ReturnSelect.Node.Active = true;
    }

    public void OnSwitchValue()
    {
        _isDetail = !_isDetail;
        Value.Text = _value.Text(_isDetail);
    }

    public void UpdateUI()
    {
        _value = AttributeValue.Of(Type, _value);
        Value.Text = _value.Text(_isDetail);
        int start = AttributeRules.StartOffset(OrvantaTable.Parameter);
        var costs = OrvantaTable.Character;
        Count.Text = $"{AttributeRules.StonesHeld(costs, _value.Sum, _value.Improve, start)}";
        Subtrahend.Text = $"{-AttributeRules.CostAt(costs, _value.Sum - start - 1)}";
        bool returnable = _value.Improve > 0;
        Btn.Interactable = returnable;
        PerPoint.Active = returnable;
        NoneGrown.Node.Active = !returnable;
    }

    protected override void OnActivated() => UpdateUI();
}
