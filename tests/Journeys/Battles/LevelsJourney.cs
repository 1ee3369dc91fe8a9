/*
 * Wins a high quest with a level 1 knight and checks that the level, the banner and the experience
 * bar agree with the formula, then does the same for a sweep of that stage. The fight runs on
 * automatic tactics while Disarm, called on each frame, keeps the monsters harmless. The sweep
 * depends on the win before it, which opens the stage, and on being back in the hub.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>A knight far below a quest wins it, and rises several levels at once.</summary>
public static class LevelsJourney
{
    private const int LevelUpTitle = 476;
    private const int LevelUpText = 477;
    private const int HighQuest = 2008;
    private const int HighStage = 8;

    /// <summary>
    /// Looked up again at each use, so that values read after the fight are the current ones.
    /// </summary>
    private static PlayerData Me => PlayerData.instance;

    [Journey("several-levels")]
    public static void RiseSeveralLevels(Player player)
    {
        var campaigner = new Campaigner(player);
        SavedKnight.Rewrite(player, knight => knight.StartOver(EJob.warrior).AtLevel(1).Open(HighQuest));
        int exp = Me.Exp;
        // Worked out before the fight, while Exp does not yet hold the reward; it is compared with
        // the real level afterwards.
        int expected = OrvantaFormula.ExpToLevel(exp + OrvantaTable.Quest[HighQuest].reward_exp);
        player.Expect(Me.Level == 1 && expected > 3, $"a rise of several levels, not to {expected}");

        int banners = 0;
        bool sawBanner = false;
        campaigner.Fight(new Bout(HighQuest, Tactics.Auto, player.Seed) { EachFrame = Disarm });
        player.WaitUntil(
            () =>
            {
                bool shown = player.Sees(OrvantaTable.Message.GetString(LevelUpTitle));
                banners += shown && !sawBanner ? 1 : 0;
                sawBanner = shown;
                return shown;
            },
            "the level-up banner",
            seconds: 120);
        player.Shot("level-up");
        player.Expect(Me.Level == expected, $"level {expected}, not {Me.Level}");
        player.Expect(player.Sees(OrvantaTable.Message.GetString(LevelUpText)!), "the banner's line under its title");
        player.LeaveResult();
        campaigner.ComeHome();
        player.Expect(banners == 1, $"one banner for the whole rise, not {banners}");

        player.WaitForText($"Lv  {expected}");
        player.Shot("hub-after-rise");
        float progress = OrvantaFormula.ExpToPercent(Me.Exp);
        player.Expect(progress is > 0 and < 1, $"the bar part way into the new level, not at {progress}");
        SweepUpSeveralLevels(player);
    }

    /// <summary>The flawless win opens the sweep, whose plays together raise several levels more.</summary>
    private static void SweepUpSeveralLevels(Player player)
    {
        // Taken before the sweep, as the checks at the end measure its gain and its cost from
        // here.
        var (exp, level, diamonds) = (Me.Exp, Me.Level, Me.DiamondAll);
        player.Tap("MainUI/btnStory");

        // The map explains itself once, and then goes to the chapter that the win has opened.
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
        player.Tap("UIStory/_newChapter");
        player.WaitForStage(1);
        player.Tap("UIStory/_backwardBtn");
        player.WaitForStage(HighStage);
        player.Tap($"UIStory/stage{HighStage}/_btn");
        player.Tap("sweepBtn");
        // The price has to be read off the panel before the confirming taps spend it.
        int price = int.Parse(Sight.Find("sweepSpentText").Single().Require<Label>().Text);
        player.Tap("sweepConfirmBtn");
        player.Tap("confirmButton");
        player.WaitFor<UIBanner>();
        player.WaitUntilGone<UIBanner>();
        player.Shot("sweep-levels");

        int gained = int.Parse(Sight.Find("sweepResultPanel/expText").Single().Require<Label>().Text);
        player.Expect(gained > 0 && Me.Exp == exp + gained, $"{exp} and {gained} experience, not {Me.Exp}");
        // More than level + 1 means at least two levels: from 5, reaching 6 fails and 7 passes.
        player.Expect(
            Me.Level == OrvantaFormula.ExpToLevel(Me.Exp) && Me.Level > level + 1,
            $"several levels above {level}, not {Me.Level}");
        player.Expect(Me.DiamondAll == diamonds - price, $"{price} diamonds spent, not {diamonds - Me.DiamondAll}");
        player.Tap("sweepResultPanel/ConfirmBtn");
        player.WaitUntil(() => player.CanTap($"UIStory/stage{HighStage}/_btn"), "the map");
    }

    /// <summary>The monsters hit nobody and fall at the first blow, so that a beginner can win.</summary>
    private static void Disarm(QuestBattle battle)
    {
        // Running on each frame also catches monsters that join the battle later.
        foreach (var monster in battle.characList.Where(unit => unit.IsMonster && !unit.IsDead))
        {
            RiggedBattle.Arm(monster, attack: 0);
            // Min only lowers: 300 becomes 1, while 0.4 stays 0.4 and is not healed.
            monster.HP = Math.Min(monster.HP, 1);
        }
    }
}
