/*
 * Walks the gacha, the VIP screen and the lottery in turn, after rewriting the saved knight with
 * what the visits need. Summon makes a single draw and then a ten draw, and calls
 * MakeUpTheFreeDiamonds after each in case the game asks about paid diamonds. SeeTheVipStanding
 * and SpinTheWheel each open their own screen and close it again, so that the next visit can
 * start. The walk ends in the town with its pop-ups dismissed.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// The gacha's showcase, a crystal mid-break and a ten draw's reveal; the VIP screen and its ways to earn; the
    /// lottery, a prize that its light stopped on, and the list of every floor's prizes.
    /// </summary>
    private void PlayForPrizes()
    {
        // Comes before the visits because they lean on it: the diamonds are there for the draws,
        // and the cleared quest for the lottery.
        SavedKnight.Rewrite(player, knight => knight.Cleared(GachaJourney.SlotOpens).Stock(GachaJourney.Ticket, 1)
            .WithCoins(ItemCoinType.diamond, 2000));
        Summon();
        SeeTheVipStanding();
        SpinTheWheel();
    }

    private void Summon()
    {
        player.Tap("MainUI/btnGacha");
        var gacha = player.WaitFor<GachaUI>();
        GachaJourney.ReadTheHelpWhole(player);
        Stop("gacha-help");
        Escape("UIHint/Close");
        player.WaitUntil(() => gacha.Crystals.Count == GachaUI.CrystalCount && World.FindAll<GachaItemUI>()
            .Exists(static banner => banner.HasPicture), "the showcase and its banner");
        Stop("gacha", 1.5f);

        player.Tap("Showcase/DrawOne");
        MakeUpTheFreeDiamonds("gacha-make-up");
        // Index 0 is the single draw's crystal, and the ten draw below uses those after it, hence
        // its Skip(1).
        var crystal = gacha.Crystals[0];
        player.WaitUntil(() => crystal.Node.ActiveInHierarchy && gacha.StageView.Node.ActiveInHierarchy, "the crystal");
        // Two taps leave the crystal partly broken for the picture, and the third, after the stop,
        // brings the result. The screen point is worked out again for each tap.
        player.TapAt(gacha.StageView.ScreenPointOf(crystal));
        player.TapAt(gacha.StageView.ScreenPointOf(crystal));
        Stop("gacha-crystal-break", 0.3f);
        player.TapAt(gacha.StageView.ScreenPointOf(crystal));
        player.WaitForText("Again");
        GachaJourney.DismissPopUps(player, gacha);
        Stop("gacha-single", 0.5f);
        GachaJourney.ExpectStarsOnTheirPlates(player, "ResultOne");
        player.Tap("ResultOne/Ok");

        player.Tap("Showcase/DrawTen");
        MakeUpTheFreeDiamonds("gacha-make-up-ten");
        player.WaitUntil(() => gacha.Crystals.Skip(1).All(static one => one.Node.ActiveInHierarchy), "ten crystals");
        Stop("gacha-ten", 1.5f);
        player.Tap("ResultTen/OpenAll");
        player.WaitUntil(() => gacha.currentFinishCount == 10, "all ten revealed");
        Stop("gacha-ten-reveal", 1.2f);
        GachaJourney.ExpectWeaponsFacingTheCamera(player, gacha);
        GachaJourney.ExpectClearOfThePillars(player, gacha);
        player.WaitForText("Ten again", 10);
        // What a draw brings can differ, so the rare prize's pop-up is pictured only if it is up
        // at this moment.
        if (World.Find("GachaUI/ResultPopup") is { ActiveInHierarchy: true })
        {
            Stop("gacha-rare", 0.3f);
        }

        GachaJourney.DismissPopUps(player, gacha);
        player.Tap("ResultTen/OkTen");
        // The VIP screen follows only when the knight's VIP level has risen, and it must be gone
        // before the gacha's frame can be closed.
        if (Me.IsVipUpgrade)
        {
            player.WaitFor<UIVipUpgrade>();
            player.Wait(1.5f);
            player.TapText("Tap to continue");
            player.WaitUntilGone<UIVipUpgrade>();
        }

        Escape("Frame/Close");
        player.WaitUntilGone<GachaUI>();
    }

    /// <summary>A price in free diamonds that they alone cannot pay asks first.</summary>
    private void MakeUpTheFreeDiamonds(string name)
    {
        // Gives the question time to appear. If it does not, nothing is tapped, so callers need
        // not know how the price was paid.
        player.Wait(0.5f);
        if (player.Sees("Make up the rest with paid diamonds?"))
        {
            Stop(name);
            player.Tap("confirmButton");
        }
    }

    private void SeeTheVipStanding()
    {
        player.Tap("MainUI/btnVip");
        var vip = player.WaitFor<UIVip>();
        player.WaitFor<UIHint>();
        Stop("vip-help");
        Escape("UIHint/Close");
        // ShownBadge is negative until a badge is chosen.
        player.WaitUntil(() => vip.ShownBadge >= 0, "the chosen badge");
        Stop("vip-screen", 1.5f);
        Visit("vip-earn", "HowToEarn");
        Escape("CloseInfo");
        Escape("UIVip/Frame/Close");
    }

    private void SpinTheWheel()
    {
        var slot = GachaJourney.OpenTheLottery(player);
        Stop("slot", 1.5f);
        GachaJourney.Spin(player, slot, confirm: true, name => Stop(name, 0.3f));
        player.Tap("Result/Claim");
        // The claimed reward is cleared from the slot before the list of prizes is opened.
        player.WaitUntil(() => slot.currentRewardData is null, "the prize taken");
        player.Tap("Prizes");
        player.WaitUntil(() => World.FindAll<SlotDetailItemUI>().Count(static cell => cell.Node.ActiveInHierarchy) == 7, "the list");
        Stop("slot-prizes", 1);
        Escape("CloseDetail");
        Escape("SlotUI/Frame/Close");
        player.Tap("Exit");
        // Both are needed: the town's scene can exist while the loading screen still covers it.
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.DismissPopUps();
    }
}
