/*
 * Spreads a fraction over a stack of images, the bottom layer filling first. SetValue clamps the
 * amount and hands it to the inherited ShowAmount, directly or on each tween step; that stores
 * Amount and calls SetBarAmount, which fills the layers.
 */
namespace Orvanta.Client.UI;

/// <summary>Shows one fraction as several stacked fills, like a boss's hit points.</summary>
public sealed class UIMultiLayerBar : UIBar
{
    private const float TWEEN_TIME = 1;

    [Authored] private int _barLimit;

    /// <summary>The layers, bottom first.</summary>
    [Authored] public List<Image> BarGroup { get; set; } = [];

    /// <summary>Sets how many layers are in use.</summary>
    public void SetBarLimit(int limit)
    {
        // Must not exceed BarGroup.Count, because SetBarAmount indexes the list up to this limit.
        _barLimit = limit;
        for (int layer = 0; layer < BarGroup.Count; layer++)
        {
            BarGroup[layer].Node.Active = layer < limit;
        }
    }

    public override void SetValue(float amount, bool animate = false)
    {
        float target = Math.Clamp(amount, 0, Max);
        Tweens.Kill(Bar.InstanceId);
        if (animate)
        {
            Tweens.Between(Amount, target, TWEEN_TIME, ShowAmount)
                .WithEase(Ease.InOutQuint).WithId(Bar.InstanceId).WithTarget(this);
        }
        else
        {
            ShowAmount(target);
        }
    }

    public override void SetBarAmount(float value)
    {
        _barLimit = _barLimit < 1 ? BarGroup.Count : _barLimit;
        for (int layer = 0; layer < _barLimit; layer++)
        {
            // With Max 1, four layers and a value of 0.6, rest is 2.4, 1.4, 0.4 and -0.6: two full
            // layers, one at 40%, the last hidden.
            float rest = (_barLimit * value) - layer;
            BarGroup[layer].Node.Active = layer == 0 || rest > 0;
            BarGroup[layer].FillAmount = GetShowAmount(Math.Min(rest, 1));
        }
    }
}
