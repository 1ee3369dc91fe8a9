/*
 * Plays reward cards, blessing rows or text messages in turn on a canvas that is loaded for one
 * showing. Each Setup overload turns its input into a routine and hands it to Play, which opens
 * the canvas and runs it. ShowBuffs makes and destroys its rows as it goes, while StartPushItem
 * works through cards that MakeCard has built hidden beforehand. Both end in Finish, which unloads
 * the canvas and then calls back.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Shows lines of text, blessings or rewards one after another, then unloads itself.
/// Its "speed" multiplies the waits, so smaller is faster.
/// </summary>
public sealed partial class RewardTipUI : UICanvasBase
{
    public const string ASSET_NAME = "RewardTipUI";

    private const string PopSound = "sound007";
    private const float BuffSeconds = 2;
    private const float BuffGapSeconds = 0.3f;
    private const float PopSeconds = 0.3f;
    private const float CardGapSeconds = 0.5f;
    private const float ExitHeight = 100;

    private static readonly Vector3 PopScale = new(0.2f, 0, 1);

    [Authored] private RewardTipBuffItemUI rewardTipBuffItemUI = null!;
    [Authored] private CoinToggle coinModel = null!;
    [Authored] private UIItemInfo itemModel = null!;
    [Authored] private UIEquipmentInfo equipmentModel = null!;

    /// <summary>Follows texts and blessings. Rewards are given a callback of their own.</summary>
    public Action? OnFinish { get; set; }

    public void Setup(string text) => Setup([text]);

    /// <summary>
    /// The clamp lets a caller shorten the waits but not stretch them past normal: 2 becomes 1. The
    /// reward overloads pass their speed on unclamped.
    /// </summary>
    public void Setup(List<string> texts, float speed = 1) => Play(ShowMessages(texts, Math.Clamp(speed, 0, 1)));

    public void Setup(List<Entity_Buff.Param> buffs) => Play(ShowBuffs(buffs));

    /// <summary>
    /// OfType drops the nulls, so an id without a table row shows no blessing and takes no time.
    /// </summary>
    public void Setup(List<NpcBuffData> buffs) =>
        Setup(buffs.Select(buff => OrvantaTable.Buff.Get(buff.buff_id)).OfType<Entity_Buff.Param>().ToList());

    public void Setup(ItemData item, Action? onFinish) => Setup([item], onFinish);

    /// <param name="entries">A card is shown for each <see cref="CoinData"/> and <see cref="ItemData"/>.</param>
    public void Setup(IEnumerable<object?> entries, Action? onFinish, float speed = 1) =>
        Play(StartPushItem([.. entries.Select(MakeCard).OfType<Node>()], onFinish, speed));

    /// <summary>Shows the coins by their server keys, then a card for each unit of the items by their ids.</summary>
    public void Setup(Dictionary<string, int>? coins, Dictionary<string, int>? items, Action? onFinish, float speed = 1)
    {
        // A null dictionary counts as empty. The cast to object lets Concat join the coins and the
        // items in one sequence.
        var coinEntries = (coins ?? []).Select(coin => (object)new CoinData(coin.Key, coin.Value));
        Setup(coinEntries.Concat((items ?? []).SelectMany(item => UnitsOf(item.Key, item.Value))), onFinish, speed);
    }

    /// <summary>
    /// An id that is not a whole number gives no cards. The Max is needed because Enumerable.Repeat
    /// throws on a negative count. The key "1001" with count 3 yields one ItemData of amount 1
    /// three times, so three cards.
    /// </summary>
    private static IEnumerable<ItemData> UnitsOf(string itemId, int count) => int.TryParse(itemId, out int id)
        ? Enumerable.Repeat(new ItemData { item_id = id, amount = 1 }, Math.Max(count, 0))
        : [];

    /// <summary>
    /// The exit lasts speed seconds, but StartPushItem waits only half of that before the next Pop,
    /// so the next card appears while this one is still rising and fading.
    /// </summary>
    private static void Exit(Node card, float speed)
    {
        card.Active = true;
        card.TweenLocalPosition(Coordinate.Y, ExitHeight, speed).WithEase(Ease.OutQuad);
        card.Require<Group>().TweenAlpha(0, speed).WithEase(Ease.OutQuad).OnComplete(() => card.Active = false);
    }

    /// <summary>
    /// The card's own scale is read as the end value before From flattens it to PopScale, so cards
    /// of different authored scale each grow to their proper size.
    /// </summary>
    private void Pop(Node card, float speed)
    {
        card.Active = true;
        card.TweenScale(card.LocalScale, PopSeconds * speed).From(PopScale).WithEase(Ease.OutBack);
        PlayUiSound(PopSound);
    }

    private void Play(Routine sequence)
    {
        Open();
        RunBound(sequence);
    }

    /// <summary>
    /// Rows ignore speed: each takes 2 + 0.3 seconds, so three blessings last 6.9. An empty list
    /// goes straight to Finish.
    /// </summary>
    private Routine ShowBuffs(List<Entity_Buff.Param> buffs)
    {
        foreach (var buff in buffs)
        {
            var row = Copy(rewardTipBuffItemUI);
            row.Node.Active = true;
            // The row must be active and its layout settled before it is placed by its rectangle,
            // so keep this order. The row also needs a child named "Band".
            Layouts.Flush();
            StandClearOfWords((RectNode)row.Node, (RectNode)row.Node.Find("Band")!);
            row.Setup(buff);
            PlayUiSound(PopSound);
            yield return Wait.Seconds(BuffSeconds);
            row.Node.Destroy();
            yield return Wait.Seconds(BuffGapSeconds);
        }

        // OnFinish is read only now, so a caller may still assign it after calling Setup.
        Finish(OnFinish);
    }

    /// <summary>
    /// Each card takes 1.5 times speed: one part from its pop to its exit, then half a part until
    /// the next. At speed 0.5 that is 0.75 seconds a card.
    /// </summary>
    private Routine StartPushItem(List<Node> cards, Action? onFinish, float speed)
    {
        foreach (var card in cards)
        {
            Pop(card, speed);
            yield return Wait.Seconds(speed);
            Exit(card, speed);
            yield return Wait.Seconds(CardGapSeconds * speed);
        }

        Finish(onFinish.IsAlive() ? onFinish : null);
    }

    /// <summary>
    /// Unload comes first, so whatever the callback opens follows the end of this tip.
    /// </summary>
    private void Finish(Action? onFinish)
    {
        Unload();
        onFinish?.Invoke();
    }

    /// <summary>
    /// The item table decides between the equipment card and the plain one. An item without a row,
    /// a null or an entry of another type gives null, which Setup filters out before the sequence
    /// starts.
    /// </summary>
    private Node? MakeCard(object? entry) => entry switch
    {
        CoinData coin => MakeCard(coinModel, card => card.Set(coin)),
        ItemData item => OrvantaTable.Item.Get(item.item_id)?.IsEquipment() switch
        {
            true => MakeCard(equipmentModel, card => card.Set(new Equipment(item))),
            false => MakeCard(itemModel, card => card.Set(new Item(item))),
            null => null,
        },
        _ => null,
    };

    private Node MakeCard<T>(T model, Action<T> fill)
        where T : Component
    {
        var card = Copy(model);
        fill(card);
        card.Node.Active = false;
        return card.Node;
    }

    private T Copy<T>(T model, Node? parent = null)
        where T : Component => model.Node.Instantiate(parent ?? Node).Require<T>();
}
