namespace Orvanta.Journeys;

// What costs nothing once a day, or a ticket: the mall's advert, the gacha's free draw and the bar's lottery.
public sealed partial class WholeGameJourney
{
    private const int Advert = 1201;

    /// <summary>Watches the mall's advert when its wait is over, for the free diamonds that it pays.</summary>
    private void WatchTheAdvert()
    {
        player.Tap("MainUI/btnShop");
        player.WaitFor<MallUI>();
        CloseHelp();
        player.WaitUntil(() => AdvertCell() is not null, "the advert's cell");
        if (AdvertCell()!.Node.Find("button")!.Get<Button>()!.Interactable)
        {
            var paid = ledger.Pays($"the advert of day {day}", () =>
            {
                player.Tap(AdvertCell()!.Node.Find("button")!);
                player.TapText("OK");
                player.WaitFor<RewardTipUI>();
                player.WaitUntilGone<RewardTipUI>();
            });
            player.Expect(paid[ItemCoinType.diamondFree] > 0, "the advert to pay free diamonds");
        }

        player.Tap("MallUI/Window/Close");
        player.WaitUntilGone<MallUI>();
    }

    private static MallUIItemBase? AdvertCell() =>
        World.FindAll<MallUIItemBase>().Find(cell => cell.Node.ActiveInHierarchy && cell.ProductData?.id == Advert);

    /// <summary>The day's free draw, its crystal broken by taps, which costs no diamond.</summary>
    private void DrawForFree()
    {
        var gacha = GachaJourney.OpenTheGacha(player);
        CloseHelp();
        if (player.Sees("Free draw"))
        {
            var paid = ledger.Pays($"the free draw of day {day}", () =>
            {
                player.Tap("Showcase/DrawOne");
                var crystal = gacha.Crystals[0];
                player.WaitUntil(
                    () => crystal.Node.ActiveInHierarchy && gacha.StageView.Node.ActiveInHierarchy, "the crystal");
                for (int tap = 1; tap <= GachaCrystalButton.BreakingTap; tap++)
                {
                    player.TapAt(gacha.StageView.ScreenPointOf(crystal));
                }

                player.WaitUntil(() => crystal.ShownShape == GachaCrystalButton.Type.Finish_2, "the crystal open");
                GachaJourney.DismissPopUps(player, gacha);
                player.Tap("ResultOne/Ok");
                player.WaitUntil(() => !gacha.StageView.Node.ActiveInHierarchy, "back to the showcase");
            });
            player.Expect(
                paid.Items.Values.Sum() > 0 && paid[ItemCoinType.diamond] == 0 && paid[ItemCoinType.diamondFree] == 0,
                $"the free draw to bring an item for no diamond: {paid}");
        }

        player.Tap("Frame/Close");
        player.WaitUntilGone<GachaUI>();
    }

    /// <summary>Spins the lottery while a ticket is held, and claims the first prize.</summary>
    private void SpinTheLottery()
    {
        if (Me.GetItemCount(GachaJourney.Ticket) == 0)
        {
            return;
        }

        var slot = GachaJourney.OpenTheLottery(player);
        ledger.Pays($"the lottery of day {day}", () =>
        {
            GachaJourney.Spin(player, slot, confirm: true);
            GachaJourney.Claim(player, slot);
        });
        player.Tap("Frame/Close");
        player.WaitUntilGone<SlotUI>();
        GoBackToTown();
    }
}
