/*
 * Scales its node when a followed balance falls below the last value recorded for it. Setup
 * chooses the currencies and snapshots their balances in _value; CoinWatch then calls Tween when a
 * balance is set, and Tween compares with that snapshot and updates it. Dispose ends the watch,
 * and OnDestroyed calls it.
 */
namespace Orvanta.Client.UI;

/// <summary>Pulses its node when a balance goes down.</summary>
public sealed class UICoinConsumeEfx : Component, IDisposable
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.3f;

    private CoinWatch? watch;

    /// <summary>The last balance of each currency that is followed.</summary>
    private Dictionary<ItemCoinType, int> _value = [];

    [Authored("coin")] public ItemCoinType Type { get; private set; } = ItemCoinType.money;

    public void Setup(ItemCoinType type)
    {
        Type = type;
        // Either diamond type follows both kinds, so a drop in one or the other pulses; a type
        // outside the range follows nothing.
        ItemCoinType[] followed = type switch
        {
            ItemCoinType.diamond or ItemCoinType.diamondFree => [ItemCoinType.diamond, ItemCoinType.diamondFree],
            > ItemCoinType.currency and < ItemCoinType.item => [type],
            _ => [],
        };
        _value = followed.ToDictionary(coin => coin, coin => PlayerData.instance[coin]);
    }

    protected override void OnCreated()
    {
        watch = new CoinWatch(Tween);
        Setup(Type);
    }

    /// <summary>Stops following the balances; destroying the node does it too.</summary>
    public void Dispose()
    {
        watch?.Dispose();
        watch = null;
    }

    protected override void OnDestroyed() => Dispose();

    private void Tween(ItemCoinType coin)
    {
        if (!_value.TryGetValue(coin, out int before))
        {
            return;
        }

        // Recorded even when no pulse follows, so gains move the baseline: 100 to 150 is silent,
        // then 150 to 120 pulses although 120 is above 100.
        _value[coin] = PlayerData.instance[coin];
        if (_value[coin] < before && !Tweens.IsPlaying(Node))
        {
            Node.TweenScale(PulseScale, PulseSeconds).WithEase(UIDefineData.Instance.CoinConsumeCurve);
        }
    }
}
