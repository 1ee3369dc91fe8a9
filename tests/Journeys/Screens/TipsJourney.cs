/*
 * Boots to the title screen, fills the player's data by hand and puts one sheet of widgets over
 * it, then works through the tooltips and pop-up screens that read that data. ShowWidgets must
 * come first: it sets the balances and items that later steps name, and returns the sheet whose
 * nodes they tap. The steps share this state, so their order matters: the reward adds to the purse
 * set at the start, and one step destroys a button that an earlier one needs. Each step waits for
 * text or checks a condition, and most also take a shot.
 */
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>Over the title screen: each tooltip, the item description, rewards and the banner.</summary>
public static class TipsJourney
{
    private const int Ore = 13001;
    private const int LionheartBlade = 10001;

    /// <summary>
    /// The order counts, because cells are filled by position and OpenEachBoard picks them by
    /// index. In Gear, index 3 is LionheartBlade, where "Lionheart Blade" is expected, and index 6
    /// is 11114, where "Lv. 30" is.
    /// </summary>
    private static readonly int[] Goods = [Ore, 13006, 13034, 13101, 13303, 13404, 13405, 13502];
    private static readonly int[] Gear = [10401, 10412, 10423, LionheartBlade, 10455, 10446, 11114, 11213];

    private static PlayerData Me => PlayerData.instance;

    [Journey("tips")]
    public static void LookAtItems(Player player)
    {
        player.BootToTitle();
        var sheet = ShowWidgets(player);
        player.Shot("widgets");
        OpenEachBoard(player, sheet);
        LoseTheButton(player, sheet);
        Describe(player);
        sheet.GetInChildren<UICoinsInfo>(includeInactive: true)!.Open();
        player.WaitForText("Free Diamonds");
        player.Shot("purse");
        player.Tap("Close");
        Reward(player);
        LevelUp(player, sheet.GetInChildren<UIBar>()!);
    }

    private static Node ShowWidgets(Player player)
    {
        Node template = player.LoadTemplate("ThemeItems");
        (Me.Money, Me.Diamond, Me.DiamondFree) = (1234567, 1000, 250);
        Node sheet = template.Instantiate(OrvantaUIRoot.instance.Node);
        // Each uid is the item id as text, so an id must not appear twice across the two lists.
        Me.ListItemData =
            [.. Goods.Concat(Gear).Select(id => new ItemData { uid = $"{id}", item_id = id, amount = 12 })];
        // The blade is changed before any cell is set. Describe later opens this same item and
        // waits for "Unlock".
        var blade = Me.GetItemById(LionheartBlade)!;
        (blade.protect_status, blade.info) = (true, new() { level = 7, buff_id = [810001, 900101, 900201] });
        // Zip pairs the cells with the items in order and stops at the shorter list, so a surplus
        // on either side passes unnoticed.
        foreach (var (cell, item) in sheet.GetAllInChildren<ItemToggle>().Zip(Me.ListItemData))
        {
            if (cell is EquipmentToggle gear)
            {
                gear.Set(new Equipment(item), useTip: true);
            }
            else
            {
                cell.Set(new Item(item), useTip: true);
            }
        }

        var skill = new SkillData(13021, 1);
        sheet.GetInChildren<RecruitSkillIcon>()!.Set(skill);
        sheet.FindDeep("skill")!.Add<TipButtonAdvanced>().SetupSkillBoard(skill, "", Vector3.Zero);
        sheet.GetInChildren<StarController>()!.SetBigStar(400);
        sheet.GetInChildren<EquipmentStar>()!.Set(new Equipment(blade));
        sheet.GetInChildren<StarIconGroupUI>()!.Setup(3, (int)ItemColor.purple);
        var chest = new ProductData { name = "Armoury Chest", prob_tip = "Blue 70%\nOrange 25%\nPurple 5%" };
        sheet.FindDeep("offer")!.Require<TipButtonAdvanced>().SetupMallBoard(chest, Vector3.Zero);
        return sheet;
    }

    private static void OpenEachBoard(Player player, Node sheet)
    {
        (string Board, Node Button, string Text)[] tooltips =
        [
            ("text", sheet.FindDeep("text")!, "words of help"),
            ("small-icon", sheet.FindDeep("small")!, "Poison takes"),
            ("big-icon", sheet.FindDeep("money")!.FindDeep("Icon")!, "Gold is earned"),
            ("skill", sheet.FindDeep("skill")!, "Lv.1"),
            ("mall", sheet.FindDeep("offer")!, "Orange 25%"),
            ("grocery", sheet.FindDeep("goods")!.Children[6].FindDeep("Icon")!, "Gold Star Shard"),
            ("weapon", sheet.FindDeep("gear")!.Children[3].FindDeep("Icon")!, "Lionheart Blade"),
            ("armour", sheet.FindDeep("gear")!.Children[6].FindDeep("Icon")!, "Lv. 30"),
        ];
        foreach (var (board, button, text) in tooltips)
        {
            player.Tap(button);
            player.WaitForText(text);
            player.Shot(board);
            // Measured while the board is still open, since the tap below closes it.
            var labels = TipUI.instance.Node.GetAllInChildren<Label>();
            player.Expect(labels.All(label => !label.Overflows), board + " fits");
            player.TapAt(new Vector2(1910, 10));
            player.Expect(!TipUI.instance.IsOn && !player.Sees(text), board + " closes");
        }

        // This tooltip answers to a hold only. The half second after the tap gives a wrongly
        // opened one time to show before the check.
        player.Tap("titled");
        player.Wait(0.5f);
        player.Expect(!TipUI.instance.IsOn && !player.Sees("Silver League"));
        player.Hold("titled", 0.6f, () =>
        {
            player.WaitForText("Silver League");
            player.Shot("titled");
        });
        player.WaitUntil(() => !player.Sees("Silver League"), "the held tooltip to close");
    }

    /// <summary>A list that is refilled under an open tooltip must not leave the layer up, or take its board.</summary>
    private static void LoseTheButton(Player player, Node sheet)
    {
        player.Tap("money/Icon");
        player.WaitForText("Gold is earned");
        // The button goes while its own tooltip is open; the next tap must still reach another
        // button and bring up that one's words. OpenEachBoard taps the same money icon, so it has
        // to run before this.
        sheet.FindDeep("money")!.Destroy();
        player.Tap("topaz/Icon");
        player.WaitForText("Topaz is exchanged");
        player.TapAt(new Vector2(1910, 10));
    }

    private static void Describe(Player player)
    {
        var panel = player.LoadScreen<ItemDescriptionUI>(ItemDescriptionUI.ASSET_NAME);
        panel.Setup(Me.GetItemById(LionheartBlade)!, ItemDescriptionUI.POS_CENTER, true, true, true);
        player.WaitForText("Unlock");
        player.Shot("description");
        player.Tap("btnCanSell");
        player.WaitForText("Can be sold");
        player.TapAt(new Vector2(1910, 10));

        // The one panel is returned and set up again for each case, not loaded anew.
        panel.OnClickReturn();
        panel.Setup(OrvantaTable.Item[13101], ItemDescriptionUI.POS_RIGHT, false, true, true);
        player.Wait(1);
        player.Expect(player.Sees("Strength Stone") && player.CanTap("btnGoto") && !player.CanTap("btnLock"));
        player.Shot("description-goods");

        // The with expression makes a changed copy, so the table's own row for Ore stays as it
        // was. The copy acts as a bag that opens into three of 13006.
        var chest = OrvantaTable.Item[Ore]
            with
        { type = (int)ItemType.BAG, open_type = 2, open_id = 13006, open_count = 3 };
        panel.Setup(chest, Me.GetItemById(Ore), ItemDescriptionUI.POS_LEFT, true, false, false);
        panel.SetupUseItemLayout(true);
        player.Shot("description-bag");
        player.Tap("use5");
        player.WaitForText("Mana Crystal");
        player.Tap("confirmButton");
        player.WaitUntilGone<MsgBox>();
        panel.OnClickReturn();
        player.WaitUntilGone<ItemDescriptionUI>();
    }

    private static void Reward(Player player)
    {
        // Counts the endings of both shows: 1 once the cards are done, 2 once the lines are.
        int finished = 0;
        Me.Diamond += 5;
        player.LoadScreen<RewardTipUI>(RewardTipUI.ASSET_NAME)
            .Setup(new() { ["diamond"] = 5 }, new() { ["13006"] = 2, [$"{LionheartBlade}"] = 1 }, () => finished++);
        // 1000 diamonds plus the 5 just added plus 250 free ones make 1,255.
        player.Expect(player.Sees("1,255"));
        // Inactive labels are included, so that cards not yet on show are counted too.
        var cards = player.Visible<RewardTipUI>()!.Node.GetAllInChildren<Label>(includeInactive: true);
        player.Expect(cards.Count(label => label.Text == "Mana Crystal") == 2);
        foreach (string card in new[] { "Diamonds", "Mana Crystal", "Lionheart Blade" })
        {
            player.WaitForText(card);
            player.Shot("reward-" + card.Split(' ')[0]);
        }

        player.WaitUntil(() => finished == 1, "the cards to end");
        OrvantaUIRoot.instance.ShowRewardTipUI(["A friend has joined.", "Your bond grows."], 0.5f, () => finished++);
        player.WaitForText("bond grows");
        player.Shot("message");
        player.WaitUntil(() => finished == 2, "the lines to end");
        // No callback is passed here, so the end is known by the screen going away.
        player.LoadScreen<RewardTipUI>(RewardTipUI.ASSET_NAME).Setup([new NpcBuffData { buff_id = 820001 }]);
        player.Shot("blessing");
        player.WaitUntilGone<RewardTipUI>();
    }

    private static void LevelUp(Player player, UIBar bar)
    {
        const float Levels = 2.4f;
        int refills = 0;
        bar.SetMax(10);
        bar.SetValue(0);
        bar.SetValue(Levels, animate: true);
        // A drop in the fill from one frame to the next means that the bar filled and began again.
        // For 2.4 it runs to full, drops, runs to full, drops and stops partway: two refills. All
        // 300 frames are stepped, so a refill too many would be counted as well.
        for (int frame = 0; frame < 300; frame++)
        {
            float before = bar.Bar.FillAmount;
            player.Step();
            refills += bar.Bar.FillAmount < before ? 1 : 0;
        }

        player.Expect(refills == 2 && bar.Amount == Levels);

        bool isOver = false;
        var banner = player.LoadScreen<UIBanner>(UIBanner.ASSET_NAME);
        banner.SetText(OrvantaTable.Message[476].message, OrvantaTable.Message[477].message);
        // Attached before Open, so that the ending cannot be missed.
        banner.OnComplete.AddListener(() => isOver = true);
        banner.Open();
        player.WaitFor<UIBanner>();
        player.Shot("banner-burst");
        player.Shot("banner", settleSeconds: 0.9f);
        // The banner must both report its end and destroy itself within three seconds.
        player.WaitUntil(() => isOver && banner.IsDestroyed, "the banner to go", seconds: 3);
    }
}
