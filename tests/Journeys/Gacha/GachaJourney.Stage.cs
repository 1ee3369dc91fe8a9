using System.Globalization;

namespace Orvanta.Journeys;

// Leaving the crystal stage before it has shown all of a draw.
public static partial class GachaJourney
{
    private static readonly string[] StageParts = ["GachaUI/ResultOne", "GachaUI/ResultTen", "GachaUI/ResultPopup"];

    /// <summary>
    /// The back key on the stage while open-all breaks a ten draw's crystals, and again as a single draw's crystal breaks:
    /// each time the showcase comes back with nothing of the draw coming over it later, and the next draw shows its own
    /// pop-up alone.
    /// </summary>
    [Journey("gacha", Act = 3)]
    public static void LeaveTheStageMidway(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.WithCoins(ItemCoinType.diamondFree, 5000));
        var gacha = OpenTheGacha(player);
        SeeABowsInsight(player, gacha);

        player.Tap("Showcase/DrawTen");
        player.WaitUntil(() => gacha.Crystals.Skip(1).All(static crystal => crystal.Node.ActiveInHierarchy), "ten crystals");
        player.Tap("ResultTen/OpenAll");
        player.WaitUntil(() => gacha.currentFinishCount >= 3, "open-all under way");
        LeaveTheStage(player, gacha, "gacha-left-ten");

        var crystal = gacha.Crystals[0];
        BreakTheSingleCrystal(player, gacha);
        LeaveTheStage(player, gacha, "gacha-left-single");

        BreakTheSingleCrystal(player, gacha);
        int popUps = DismissPopUps(player, gacha);
        player.Expect(popUps == (crystal.ItemParam!.star >= 4 ? 1 : 0), $"{popUps} pop-ups for the one {crystal.ItemParam.star}-star item");
        player.Tap("ResultOne/Ok");
        player.WaitUntil(() => !gacha.StageView.Node.ActiveInHierarchy, "back to the showcase");
        player.Tap("Frame/Close");
        player.WaitUntilGone<GachaUI>();
    }

    /// <summary>A bow's insight, a small fraction, reads as it stands rather than as a whole 0.</summary>
    private static void SeeABowsInsight(Player player, GachaUI gacha)
    {
        Entity_Item.Param Shown() => OrvantaTable.Item.Get(gacha.currentListLuckyBagData[gacha.currentShowcaseIndex].item_id)!;
        for (int taps = 0; Shown().hit_rate == 0; taps++)
        {
            player.Expect(taps < gacha.currentListLuckyBagData.Count, "a bow in the bag");
            player.Tap("Showcase/Right");
        }

        player.WaitForText(Shown().hit_rate.ToString(CultureInfo.InvariantCulture));
        player.Shot("gacha-bow");
    }

    private static void BreakTheSingleCrystal(Player player, GachaUI gacha)
    {
        var crystal = gacha.Crystals[0];
        player.Tap("Showcase/DrawOne");
        player.WaitUntil(() => crystal.Node.ActiveInHierarchy && gacha.StageView.Node.ActiveInHierarchy, "the crystal");
        player.Wait(1);
        for (int tap = 1; tap <= GachaCrystalButton.BreakingTap; tap++)
        {
            player.TapAt(gacha.StageView.ScreenPointOf(crystal));
        }

        player.Expect(crystal.currentClickCount == GachaCrystalButton.BreakingTap, "the crystal broken");
    }

    /// <summary>The back key on the stage, and a wait longer than the stage's rows and buttons take to come.</summary>
    private static void LeaveTheStage(Player player, GachaUI gacha, string shot)
    {
        bool risen = Me.IsVipUpgrade;
        player.Press(Key.Escape);
        player.WaitUntil(() => !gacha.StageView.Node.ActiveInHierarchy, "back to the showcase");
        if (risen)
        {
            player.WaitFor<UIVipUpgrade>();
            player.Wait(1.5f);
            player.TapText("Tap to continue");
            player.WaitUntilGone<UIVipUpgrade>();
        }

        player.Wait(6);
        player.Expect(gacha.IsAlive() && gacha.Node.ActiveInHierarchy, "the gacha still open");
        player.Shot(shot);
        foreach (string part in StageParts)
        {
            player.Expect(World.Find(part) is not { ActiveInHierarchy: true }, $"nothing of {part} over the showcase");
        }

        player.Expect(gacha.WaitingPopUps == 0, $"none of this draw's {gacha.WaitingPopUps} pop-ups kept for the next");
        player.Expect(gacha.Crystals.All(static crystal => !crystal.Node.ActiveInHierarchy), "the crystals gone");
        player.Expect(player.CanTap("Showcase/DrawOne"), "the showcase's draw button");
    }
}
