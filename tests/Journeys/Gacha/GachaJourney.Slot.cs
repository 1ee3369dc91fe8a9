using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

// The lottery of the lounge bar, played through its screen.
public static partial class GachaJourney
{
    internal const int Ticket = 13901;
    internal const int SlotOpens = 2006;

    /// <summary>
    /// A spin whose light stops on the server's prize; a prize given up for the next floor, which costs nothing; a claim
    /// that pays and ends the run; and a prize left behind when the screen closes, which the next town visit hands over.
    /// </summary>
    [Journey("gacha", Act = 2)]
    public static void PlayTheLottery(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.Cleared(SlotOpens).Stock(Ticket, 2));
        player.Expect(World.Find<TownScene>() is not null, "the first town's square");
        var slot = OpenTheLottery(player);
        player.Expect(
            OrvantaSceneManager.instance.CurrentSceneName == "s023" && Prefs.GetString(Entrance.ORVANTA_CURRENT_TOWN) == "s013",
            "the harbour town's bar, its town now the current one");
        player.Shot("slot");

        int tickets = Me.GetItemCount(Ticket);
        var first = Spin(player, slot, confirm: true);
        player.Expect(Me.GetItemCount(Ticket) == tickets - 1, $"one of {tickets} tickets spent, {Me.GetItemCount(Ticket)} left");
        if (!first.end_item)
        {
            int held = Me.GetItemCount(first.item_id);
            player.Tap("Result/Continue");
            var second = Spin(player, slot, confirm: false);
            player.Expect(slot.currentFloor == (second.end_item ? 1 : 3), $"floor {slot.currentFloor} next");
            player.Expect(Me.GetItemCount(first.item_id) == held, "the first prize given up");
        }

        Claim(player, slot);
        LeaveAPrize(player);
        CloseAsItOpens(player);
    }

    /// <summary>The back key pressed while the screen still fades in leaves the bar behind it seen and tappable.</summary>
    private static void CloseAsItOpens(Player player)
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnSlot");
        player.WaitUntil(
            () => World.Find<SlotUI>() is { Node.ActiveInHierarchy: true } && !OrvantaUIRoot.instance.IsOpenLoading,
            "the lottery to start opening");
        player.Press(Key.Escape);
        player.WaitUntilGone<SlotUI>();
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub back");
        player.WaitUntil(() => Sight.Find("TipObj_Slot").Any(Sight.IsVisible), "the machine's label in its bar");
        ExpectTheMachineInViewUnderItsLabel(player);
        player.ExpectFacesClear();
        player.Shot("slot-bar", settleSeconds: 1);
        player.Expect(player.CanTap("Exit"), "the bar's door to take taps");
        player.Tap("Exit");
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
    }

    /// <summary>
    /// The machine stands in view, its middle and its top under none of the hub's controls and no guest before it, and
    /// its label over it, naming it rather than a button of the hub.
    /// </summary>
    private static void ExpectTheMachineInViewUnderItsLabel(Player player)
    {
        var box = World.Find<LoungeBarScene>()!.Slot!.Node.GetInChildren<BoxCollider>()!;
        Vector2 Seen(Vector3 point)
        {
            var at = Camera.Main!.WorldToViewportPoint(box.Node.ToWorld(point));
            return new Vector2(at.X, at.Y) * Canvases.Size;
        }

        Vector2[] machine = [Seen(box.Center), Seen(box.Center + new Vector3(0, box.Size.Y / 2, 0))];
        var hub = UICanvasBase.GetUI<MainUI>()!.Node;
        var over = hub.GetAllInChildren<Button>().Select(static button => button.RectNode)
            .Where(control => Sight.IsVisible(control) && Array.Exists(machine, control.ScreenArea.Contains))
            .Select(static control => control.Name).ToList();
        player.Expect(over.Count == 0, $"the slot machine in view, not under the hub's {string.Join(", ", over)}");
        var (label, top) = (((RectNode)Sight.Find("TipObj_Slot").First(Sight.IsVisible)).ScreenArea, machine[1]);
        player.Expect(label.X <= top.X && top.X <= label.Max.X && label.Y >= top.Y,
            $"the machine's label over its top, clear of its face: the label's foot {label.Y:0}, the machine's top {top.Y:0}");
        var before = Framing.InFrontOf(box);
        player.Expect(before is [], $"no one standing before the slot machine: {string.Join(", ", before)}");
    }

    internal static SlotUI OpenTheLottery(Player player)
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnSlot");
        var slot = player.WaitFor<SlotUI>();
        player.WaitUntil(() => slot.currentListTransData.Count == SlotUI.SLOTITEM_MAX && slot.CanSpin, "the first floor");
        return slot;
    }

    /// <summary>
    /// Spins and waits for the light to stop: on the cell of the prize that the server drew. Its pictures are taken as
    /// the caller takes them, the tour's numbered among its stops.
    /// </summary>
    internal static Client.Network.RewardData Spin(Player player, SlotUI slot, bool confirm, Action<string>? shoot = null)
    {
        shoot ??= name => player.Shot(name);
        if (confirm)
        {
            player.Tap("Frame/Spin");
            player.WaitForText("Spend a ticket");
            player.Expect(player.Sees("Cancel"), "a way to decline the spin");
            shoot("slot-spin-question");
            player.Tap("confirmButton");
        }

        player.WaitUntil(() => slot.IsSpinning, "the light to start");
        player.WaitUntil(() => !slot.IsSpinning && slot.IsResultShown, "the prize", 60);
        var prize = slot.currentRewardData!;
        int cell = slot.currentListTransData.FindIndex(row => row.id == prize.trans_id);
        player.Expect(cell >= 0 && slot.LitCell == cell, $"the light on cell {cell}, not {slot.LitCell}");
        shoot($"slot-prize-{slot.currentListTransData[0].floor}");
        player.Expect(player.Sees("Your prize") && !player.Sees("Forged!") && !player.Sees("Splendid"),
            "the prize under the wheel's own heading, answered only by the wheel's buttons");
        return prize;
    }

    /// <summary>Taking the prize pays it and starts again on the first floor.</summary>
    internal static void Claim(Player player, SlotUI slot)
    {
        var prize = slot.currentRewardData!;
        int held = Me.GetItemCount(prize.item_id);
        player.Tap("Result/Claim");
        player.WaitUntil(() => slot.currentFloor == 1 && slot.currentRewardData is null, "the run ended");
        player.Expect(Me.GetItemCount(prize.item_id) == held + prize.item_quantity, $"{prize.item_quantity} more of the prize");
        player.WaitUntilGone<UIGetCraftInfo>();
    }

    /// <summary>A prize left waiting when the screen closes arrives in the square after the next login, once.</summary>
    private static void LeaveAPrize(Player player)
    {
        var slot = player.Visible<SlotUI>()!;
        var prize = Spin(player, slot, confirm: true);
        int held = Me.GetItemCount(prize.item_id);
        player.Press(Key.Escape);
        player.WaitUntilGone<UIGetCraftInfo>();
        player.Tap("Frame/Close");
        player.WaitUntilGone<SlotUI>();
        player.BootToTitle();
        player.SignIn();
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.WaitUntil(() => Me.GetItemCount(prize.item_id) == held + prize.item_quantity, "the left prize");
        player.DismissPopUps();

        player.ComeBack();
        player.Wait(2);
        player.Expect(Me.GetItemCount(prize.item_id) == held + prize.item_quantity, "the left prize paid once");
    }
}
