/*
 * Builds the rows of a quest's rewards and can pop them in one after another. Set empties the list
 * and adds, in this order, the one-time prize, experience, coins, drops and the features that a
 * first clear opens; callers may also add rows singly. Rows are copies of three models and enter
 * through AddRow, which records them in _rewardInstances. ProcessTween and OnLateFrame both work
 * from that list, the first to animate the rows and the second to stretch them when TallestRow is
 * above 0.
 */
namespace Orvanta.Client.UI;

/// <summary>Lists what a quest gives this player, with the amounts that will really be paid.</summary>
public sealed partial class QuestRewardList : Component
{
    private const int OpensScreenMessage = 652;
    private const int GivesHeroMessage = 653;
    private const int GivesModificationMessage = 654;
    private const int GivesPoseMessage = 655;
    private const int ItemReward = 1;
    private const int CoinReward = 2;
    private const float PopSeconds = 0.4f;
    private const float PopInterval = 0.1f;

    /// <summary>
    /// Used for items; experience and coins pass zero instead, which keeps the row's own tip
    /// position.
    /// </summary>
    private static readonly Vector3 ItemTipPos = new(-360, 0, 0);

    /// <summary>
    /// Limits the growth of a row's icon and words, not of the row's height.
    /// </summary>
    private const float MostGrowth = 1.6f;

    private readonly List<RectNode> _rewardInstances = [];
    /// <summary>
    /// Each row's measurements from before its first stretch. Later frames scale from these, so
    /// growth doesn't compound from frame to frame.
    /// </summary>
    private readonly Dictionary<RectNode, RowShape> shapes = [];

    [Authored] private Node? _rewardTrans;
    [Authored] private QuestReward _rewardModel = null!;
    [Authored] private QuestEquipmentReward _rewardEquipmentModel = null!;
    [Authored] private QuestFunctionReward _rewardFunctionModel = null!;
    [Authored] private Sprite? _labelFirst, _labelBasic, _labelRandom, _labelOpen, _labelGet, _labelReset;
    [Authored] private Group _canvasGroup = null!;

    [Authored] public float TweenDelay { get; set; } = 2;

    [Authored] public bool UseTween { get; set; }

    /// <summary>
    /// When above nothing, a few rows share the list's whole room, each up to this tall, their icon and words growing
    /// with them, so that two rewards fill their column rather than standing at the top of a bare one.
    /// </summary>
    [Authored] public float TallestRow { get; set; }

    /// <summary>
    /// Unique to this list, so stopping its animation leaves those of other lists running.
    /// </summary>
    private string TweenTag => $"{InstanceId}";

    /// <param name="record">Tells whether this would be the first clear.</param>
    public void Set(Entity_Quest.Param row, RecordData record, bool showDropReward)
    {
        if (_rewardTrans is null)
        {
            Log.Error("未設置獎勵物件parent transform");
            return;
        }

        Clear();
        AddRows(row, record, showDropReward);
        if (UseTween)
        {
            // Hidden at once, because the new rows stand at full size until the routine shrinks
            // them.
            _canvasGroup.Alpha = 0;
            // A routine left over from an earlier Set would go on walking _rewardInstances after
            // its rows were replaced, and a changed List throws when its enumeration resumes.
            Tasks.Stop(TweenTag);
            Tasks.Run(ProcessTween(), TweenTag);
        }
    }

    public void Clear()
    {
        _rewardInstances.Clear();
        // The keys are the rows themselves, so entries left here would hold on to removed nodes.
        shapes.Clear();
        OrvantaUtility.RemoveAllChild(_rewardTrans);
    }

    public void AddReward(ItemCoinType coinType, int amount, Sprite? label) =>
        AddRow(_rewardModel).Set(coinType, amount, label, Vector3.Zero);

    public void AddReward(int itemId, int amount, Sprite? label)
    {
        // An unknown id costs only its own row; the rest of the list is still built.
        if (!OrvantaTable.Item.dicParam.TryGetValue(itemId, out var item))
        {
            Log.Error($"物品id [{itemId}] 不在物品表中，檢查物品表或任務表哪個填錯了");
            return;
        }

        bool hasRank = item.IsEquipment() || item.GetItemType() == ItemType.RECIPE;
        AddRow(hasRank ? _rewardEquipmentModel : _rewardModel).Set(itemId, amount, label, ItemTipPos);
    }

    public void AddExpReward(int amount, Sprite? label) => AddRow(_rewardModel).Set(amount, label, Vector3.Zero);

    public void AddFunctionReward(string text, Sprite? label) => AddRow(_rewardFunctionModel).Set(text, label);

    protected override void OnFirstFrame() =>
        _rewardModel.Node.Active = _rewardEquipmentModel.Node.Active = _rewardFunctionModel.Node.Active = false;

    protected override void OnDeactivated() => Tasks.Stop(TweenTag);

    protected override void OnLateFrame()
    {
        if (TallestRow <= 0 || _rewardTrans?.Get<Layout>() is not { } rows)
        {
            return;
        }

        // Inactive rows take no share of the room and no gap.
        var shown = _rewardInstances.Where(static row => row.Active).ToList();
        if (shown.Count == 0)
        {
            return;
        }

        // In a list 400 high with padding of 10 at top and bottom and a gap of 10, two rows share
        // 400 - 20 - 10 = 370, or 185 each.
        float room = ((RectNode)Node).Height - rows.Padding.Top - rows.Padding.Bottom - (rows.Gap.Y * (shown.Count - 1));
        foreach (RectNode row in shown)
        {
            RowShape shape = shapes.TryGetValue(row, out var known) ? known : shapes[row] = RowShape.Of(row);
            // A share of 185 with TallestRow at 120 gives 120, while a share of 50 for a row
            // measured at 80 gives 80. The inner Max keeps the upper bound from dropping below the
            // lower one, for which Clamp would throw.
            shape.Stretch(row, Math.Clamp(room / shown.Count, shape.Height, Math.Max(shape.Height, TallestRow)));
        }
    }

    private void AddRows(Entity_Quest.Param row, RecordData record, bool showDropReward)
    {
        // A quest missing from QuestList shows its first-clear prize. A main quest that is in it
        // but has no score entry shows the reset prize, and the remaining cases show neither.
        bool isFirstClear = !record.QuestList.Contains(row.id);
        if (isFirstClear)
        {
            AddPrize(
                row.first_reward_diamondfree, row.first_reward_type, row.first_reward_p_1, row.first_reward_p_2,
                _labelFirst);
        }
        else if (row.type == (int)QuestType.MAIN && !record.MainStory.score.ContainsKey(row.id))
        {
            AddPrize(
                row.reset_reward_diamondfree, row.reset_reward_type, row.reset_reward_p_1, row.reset_reward_p_2,
                _labelReset);
        }

        // A quest that pays experience keeps its row when the knight has outgrown it: "x0" tells the knight so.
        if (row.reward_exp > 0)
        {
            AddExpReward(ExpOf(row), _labelBasic);
        }

        if (row is { reward_coin_type: > 0, reward_coin_count: > 0 })
        {
            AddRaisedCoins((ItemCoinType)row.reward_coin_type, row.reward_coin_count, _labelBasic);
        }

        if (showDropReward && row.reward_drop_id > 0)
        {
            AddDrops(row.reward_drop_id);
        }

        if (isFirstClear)
        {
            AddFeatures(row);
        }
    }

    private void AddPrize(int diamonds, int type, int id, int amount, Sprite? label)
    {
        // Diamonds and the typed prize are independent, so one call can add two rows, one or none.
        // Diamonds are listed as given, without the bonus that coins get.
        if (diamonds > 0)
        {
            AddReward(ItemCoinType.diamondFree, diamonds, label);
        }

        // The type decides whether id means an item or a currency. Another type, or an id or
        // amount of 0 or less, adds nothing.
        switch (type, id, amount)
        {
            case (ItemReward, > 0, > 0):
                AddReward(id, amount, label);
                break;
            case (CoinReward, > 0, > 0):
                AddRaisedCoins((ItemCoinType)id, amount, label);
                break;
        }
    }

    /// <summary>
    /// The quest's own coins come this way so that the row includes the active bonuses; the public
    /// AddReward shows its amount unchanged.
    /// </summary>
    private void AddRaisedCoins(ItemCoinType coin, int amount, Sprite? label) =>
        AddReward(coin, RewardBonus.Raise(amount, BonusOf(coin)), label);

    private void AddDrops(int dropId)
    {
        if (OrvantaTable.Drop.dicParam.TryGetValue(dropId, out var drop))
        {
            drop.ItemList().ForEach(itemId => AddReward(itemId, 1, _labelRandom));
        }
        else
        {
            Log.Error($"掉落表id [{dropId}] 找不到，檢查掉落表是否有填錯");
        }
    }

    private void AddFeatures(Entity_Quest.Param row)
    {
        if (row.enable_ui != "")
        {
            AddFeature(OpensScreenMessage, row.enable_ui, _labelOpen);
        }

        if (row.enable_hero > 0)
        {
            // The field names a group of heroes, and the first one supplies the name, so the group
            // must hold at least one.
            AddFeature(GivesHeroMessage, OrvantaTable.Hero.GetHeroByGroup(row.enable_hero)[0].name, _labelGet);
        }

        if (row.enable_modification_id > 0)
        {
            AddFeature(GivesModificationMessage, OrvantaTable.Modification[row.enable_modification_id].name, _labelGet);
        }

        if (row.reward_posedialog_id > 0)
        {
            AddFeature(GivesPoseMessage, OrvantaTable.PoseDialog[row.reward_posedialog_id].name, _labelGet);
        }
    }

    private void AddFeature(int messageId, string name, Sprite? label) =>
        AddFunctionReward($"{OrvantaTable.Message.GetString(messageId)}　{name}", label);

    private T AddRow<T>(T model)
        where T : Component
    {
        T row = model.ShowCopy(_rewardTrans);
        // The order of adding is also the order in which ProcessTween pops the rows.
        _rewardInstances.Add((RectNode)row.Node);
        return row;
    }

    private Routine ProcessTween()
    {
        // A list that is destroyed before it has ever shown gets no hook in which to stop this.
        yield return Wait.Until(() => IsDestroyed || Node.ActiveInHierarchy);
        yield return Wait.Frame;
        // The wait above also ends on destruction, and another frame has passed since, so this is
        // checked before the rows are touched.
        if (IsDestroyed)
        {
            yield break;
        }

        // Layouts ignore scale, so the rows keep their places while they grow.
        _rewardInstances.ForEach(row => row.LocalScale = Vector3.UnitZ);
        yield return Wait.Seconds(TweenDelay);

        // The rows still have no width or height, so showing the group reveals nothing until each
        // row's own tween begins.
        _canvasGroup.Alpha = 1;
        foreach (RectNode row in _rewardInstances)
        {
            row.TweenScale(1, PopSeconds).WithEase(Ease.OutBack);
            UISound.Play("sound007");
            // Shorter than a pop, so the pops overlap: five rows start within 0.4 s and are all at
            // full size after about 0.8 s.
            yield return Wait.Seconds(PopInterval);
        }
    }

    /// <summary>A row's authored shape, from which a taller row grows its icon and words.</summary>
    private sealed record RowShape(float Height, RectNode? Icon, Vector2 IconSize, RectNode? Name, Vector2 NameLeft,
        Vector2 NameRight, float NameFont, RectNode? Count, Vector2 CountSize, float CountFont)
    {
        public static RowShape Of(RectNode row)
        {
            // The parts are found by node name. One that is missing stays null with zero sizes,
            // and Stretch passes over it, so renaming a node in a template quietly ends its
            // growth.
            var icon = row.FindDeep("_icon") as RectNode;
            var name = row.FindDeep("_name") as RectNode;
            var count = row.FindDeep("_count") as RectNode;
            return new(row.SizeDelta.Y, icon, icon?.SizeDelta ?? Vector2.Zero, name, name?.OffsetMin ?? Vector2.Zero,
                name?.OffsetMax ?? Vector2.Zero, name?.Get<Label>()?.FontSize ?? 0, count, count?.SizeDelta ?? Vector2.Zero,
                count?.Get<Label>()?.FontSize ?? 0);
        }

        public void Stretch(RectNode row, float tall)
        {
            // This runs every late frame, so a row already within half a unit of its target is
            // left alone instead of being laid out again.
            if (Math.Abs(row.SizeDelta.Y - tall) < 0.5f)
            {
                return;
            }

            // A row of 80 stretched to 120 grows its contents by 1.5; at 160 the factor would be 2
            // and is cut to 1.6.
            float grow = Math.Min(tall / Height, MostGrowth);
            row.SizeDelta = row.SizeDelta with { Y = tall };
            if (Icon is not null)
            {
                Icon.SizeDelta = IconSize * grow;
            }

            if (Count is not null)
            {
                Count.SizeDelta = CountSize * grow;
                Count.Get<Label>()!.FontSize = CountFont * grow;
            }

            if (Name is not null)
            {
                // The name gives up the width that its neighbours gain. At a growth of 1.5, an
                // icon 60 wide pushes the left edge in by 30 and a count 40 wide pulls the right
                // edge in by 20.
                Name.OffsetMin = NameLeft with { X = NameLeft.X + (IconSize.X * (grow - 1)) };
                Name.OffsetMax = NameRight with { X = NameRight.X - (CountSize.X * (grow - 1)) };
                Name.Get<Label>()!.FontSize = NameFont * grow;
            }
        }
    }
}
