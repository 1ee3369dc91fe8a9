/*
 * Rigs a battle to be lost, then checks the purchases offered on its result. BuyAfterADefeat gives
 * the knight a fixed purse, checks the offers' prices against it, and fights with Overwhelm as the
 * bout's EachFrame. BuyWhatIsSuggested then buys two offers, is refused the third, and returns the
 * gold that it reckons is left. Only after that does the caller leave the result, and look for the
 * same sum at home.
 */
using System.Runtime.CompilerServices;
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>A knight loses a battle, and buys what the result suggests until the gold runs short.</summary>
public static class SuggestionsJourney
{
    private const int Suggesting = 2002;
    private const int Purse = 450;

    private static PlayerData Me => PlayerData.instance;

    [Journey("suggestions")]
    public static void BuyAfterADefeat(Player player)
    {
        var campaigner = new Campaigner(player);
        SavedKnight.Rewrite(
            player, knight => knight.StartOver(EJob.warrior).AtLevel(1).Open(Suggesting).WithGold(Purse));
        var quest = OrvantaTable.Quest[Suggesting];
        int[] suggested = [quest.death_item_id_01, quest.death_item_id_02, quest.death_item_id_03];
        Entity_Item.Param[] offers = [.. suggested.Select(id => OrvantaTable.Item[id])];
        // The later steps depend on these table prices. Prices of 200, 200 and 100 would pass, as
        // 400 <= 450 < 500.
        player.Expect(
            offers.All(item => item.price_type == (int)ItemCoinType.money)
            && offers[0].price_count + offers[1].price_count <= Purse
            && offers.Sum(item => item.price_count) > Purse,
            "a purse for the first two offers, but not the third");

        campaigner.Fight(new Bout(Suggesting, Tactics.Auto, player.Seed) { EachFrame = Overwhelm });
        int money = BuyWhatIsSuggested(player, offers);
        player.Tap("loseLeaveBtn");
        campaigner.ComeHome();
        player.WaitForText($"{money:n0}");
    }

    /// <summary>Kept out of line, so that no local of the caller holds the result's buttons, and the battle.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int BuyWhatIsSuggested(Player player, Entity_Item.Param[] offers)
    {
        player.Expect(player.WaitForResult().BattleResultStatus == BattleOutcome.Lost);
        player.WaitUntil(() => player.CanTap("loseLeaveBtn"), "the suggestions");
        player.Shot("suggestions");

        var buttons = Sight.Find("Buy").Where(Sight.IsVisible).ToList();
        player.Expect(buttons.Count == offers.Length, $"a button for each offer, not {buttons.Count}");
        int money = Me.Money;
        // Buttons and offers are matched by position, so the buttons must be found in the order of
        // the quest's three item fields.
        foreach (var (button, item) in buttons.Zip(offers).Take(2))
        {
            int owned = Me.GetItemCount(item.id);
            player.Tap(button);
            player.WaitFor<RewardTipUI>();
            // Reckoned from the price rather than read back, so that a wrong charge shows.
            money -= item.price_count;
            player.Expect(Me.GetItemCount(item.id) == owned + 1, $"one {item.name} more");
            player.Expect(Me.Money == money, $"{money} gold left after the {item.name}, not {Me.Money}");
            TapTheMessage(player);
            player.WaitUntilGone<RewardTipUI>();
            player.Expect(player.CanTap("loseLeaveBtn"), "the suggestions still there after a tap on the message");
        }

        player.Shot("suggestions-spent");
        // If neither this count nor the gold changes, the client refused the purchase by itself.
        int sent = player.Network.Paths.Count;
        player.Tap(buttons[2]);
        player.Dismiss("do not have enough");
        player.Expect(player.Network.Paths.Count == sent && Me.Money == money, "nothing asked of the server");
        return money;
    }

    /// <summary>Taps the card of what was bought once it has popped in, as a player does to be rid of it.</summary>
    private static void TapTheMessage(Player player)
    {
        const float PoppedSeconds = 0.4f;
        // Looked up anew at each call, so the tap aims at where the card stands after the wait,
        // not where it first appeared.
        Node? Card() => Sight.Find("RewardTipUI/UIItemInfo").FirstOrDefault(Sight.IsVisible);
        player.WaitUntil(() => Card() is not null, "the card of what was bought");
        player.Wait(PoppedSeconds);
        player.TapAt(((RectNode)Card()!).ScreenArea.Center);
    }

    /// <summary>The knights stand at one hit point, and the monsters cannot miss or fall.</summary>
    private static void Overwhelm(QuestBattle battle)
    {
        foreach (var unit in battle.characList.Where(unit => !unit.IsDead))
        {
            if (unit.IsKnight)
            {
                // Min only ever lowers: 300 becomes 1, while 1 or less stays as it is, so repeated
                // calls do no more.
                unit.HP = Math.Min(unit.HP, 1);
            }
            else
            {
                RiggedBattle.Arm(unit, attack: 10_000);
                // Assigned from right to left, so both maxima are raised before HP. Each call
                // fills HP up again, undoing the damage taken since the last.
                unit.HP = unit.originalStat.MaxHpMonster = unit.buffedStat.MaxHpMonster = 1_000_000;
            }
        }
    }
}
