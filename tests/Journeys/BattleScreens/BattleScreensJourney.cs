using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// Works the HUD, the overlay, the cut-in and the guide through moments that a real battle leaves to luck.
/// </summary>
public static class BattleScreensJourney
{
    private const int Meteor = 13081;
    private const int SquiresSword = 10401;
    private const int PipsLastTwoLines = 590003;
    private const int BossPlace = 1;

    [Journey("battle-screens")]
    public static void Fight(Player player)
    {
        var battle = StagedBattle.SetUp(player);
        ChooseSkills(player, battle);
        UseSideMenu(player, battle);
        ShowHits(player, battle);
        ShowCutIn(player, battle);
        RepeatQuest(player, battle);
        TellScene(player, battle);
        LearnInOpeningBattle(player, battle);
    }

    /// <summary>
    /// The cut-in as a battle shows it, which a stage without a field cannot: the knight alone before its skill's own
    /// camera, the skill's line and the comments that friends left on it.
    /// </summary>
    [Journey("battle-screens", Act = 2)]
    public static void SeeTheCutIn(Player player)
    {
        player.StartInTown(job: EJob.mage);
        var quest = OrvantaTable.Quest[StagedBattle.StoryQuestId];
        int slot = OrvantaTable.Job[(int)EJob.mage].SkillIds.ToList().IndexOf(Meteor);
        SavedKnight.Rewrite(player, knight => knight.StartOver(EJob.mage).AtLevel(quest.lv)
            .Learn([1, 1, 1, 1, 1, 1, 1, 1], [0, 1, 4, slot]).Open(quest.id));
        (OrvantaSettingsBase.AutoBattleOn, OrvantaSettingsBase.SpeedUpBattleOn) = (false, false);
        player.SetOut(quest.id);
        player.ConfirmTeam();

        QuestBattle battle = player.Battle();
        bool IsMyTurn() => battle is { IsBattleStart: true, BattleProcessing: false }
            && battle.Actor.Uid == PlayerData.instance.Uid && player.CanTap("0/BgImage");
        player.FightByHand(IsMyTurn);
        PlayerData.instance.Danmaku[$"{Meteor}"] =
        [
            .. Enumerable.Range(0, 6).Select(n =>
                new BulletData { content = $"Go on {n}!", friend_user_name = "Wren", color = n }),
        ];

        // Meteor costs more than the points of a first turn.
        battle.skillCounter = 7;
        battle.battleUIRef.UpdateBattleInfo(false);
        player.Tap($"{slot}/BgImage");
        int lineId = OrvantaTable.PoseDialog[OrvantaTable.Skill[Meteor].posedialog_id].dialog_id;
        player.WaitForText(OrvantaTable.Dialog[lineId].dialog_a);
        player.Shot("cut-in", 0.9f);
        player.Expect(
            player.Sees("Go on") && !battle.battleUIRef.Node.ActiveInHierarchy && !battle.mainCameraTrans.Active,
            "the comments over the field, which the skill's own camera shows");
    }

    private static List<string> Usable(StagedBattle battle) =>
        [.. battle.battleUIRef.GetSkillItemList.Where(item => item.IsUsable).Select(item => item.Node.Name)];

    private static void ChooseSkills(Player player, StagedBattle battle)
    {
        PlayerData.instance.RecordData.HeroList[101] = new HeroData { level = 1, join_battle = 1 };
        (battle.skillCounter, battle.staffCounter, battle.dropInfo) = (2, 5, [2, 1, 0, 1]);
        foreach (CharacterMain unit in battle.characList.Take(3))
        {
            battle.AddBuff(unit, 100000 + Meteor, unit, isPermanent: false, 2);
            battle.AddBuff(unit, 150001, unit, isPermanent: false, 3);
        }

        battle.Begin(player, StagedBattle.StoryQuestId);
        battle.battleUIRef.SetDialogBubble(battle.Actor, "Stand back. This may singe a little.");
        battle.dmgUIRef.SetMultiLayerHpBar(true, battle.Boss, 1, 0.55f);
        player.Shot("hud");
        player.Expect(Usable(battle) is ["0", "1", "4"] && !player.CanTap("7/BgImage"));
        player.Expect(Sight.Labels().Any(label => label is { Text: StagedBattle.OddName, Literal: true }));
        player.Tap("4/BgImage");
        player.Expect(battle.Choices is [4]);

        player.Tap("BattlePlayerStatus/TipButton");
        player.WaitFor<BattlePlayerDetail>();
        player.Shot("detail-board");
        player.TapAt(new Vector2(1800, 900));
        player.WaitUntilGone<BattlePlayerDetail>();

        // A legend skill is judged by its own cost, also against a curse that caps what a knight may spend.
        var weapon =
            OrvantaTable.Item.dicParam[SquiresSword] = OrvantaTable.Item[SquiresSword] with { info_01 = 50001 };
        PlayerData.instance.ListItemData.Add(new ItemData { uid = "legend", item_id = weapon.id });
        PlayerData.instance.Suit_Closet["0"] = new SuitData { equipment = { equipment_12 = "legend" } };
        battle.skillCounter = 7;
        foreach (int cap in (int[])[1, 3])
        {
            battle.Actor.buffedStat.SkillCountLimit = cap;
            battle.battleUIRef.UpdateBattleInfo(false);
            player.Step(3);
            player.Expect(Usable(battle).Contains($"{weapon.info_01}") == (cap == 3));
        }
    }

    private static void UseSideMenu(Player player, StagedBattle battle)
    {
        battle.dmgUIRef.SetMultiLayerHpBar(false, battle.Boss, 1, 1);
        string field = OrvantaTable.Scene[battle.args.sceneId[0]].name;
        player.Tap("extraMenuToggle");
        player.WaitForText(field);
        player.Shot("side-menu");
        player.ExpectSideMenuDressed();
        player.Tap("checkMissionBtn");
        player.Shot("quest-panel");
        player.TapAt(new Vector2(100, 100));
        battle.battleUIRef.HalfHideUI(true);
        player.Expect(!player.Sees(field) && !player.CanTap("4/BgImage"));
    }

    private static void ShowHits(Player player, StagedBattle battle)
    {
        DamageUI overlay = battle.dmgUIRef;
        overlay.SetMultiLayerHpBar(true, battle.Boss, 0.55f, 0.4f, 3, needTween: true);
        battle.Run(overlay.ShowDmgNum(battle.Boss, 12480, false, false, false, true, SkillAttributeType.Fire, 5));
        battle.Run(overlay.ShowDmgNum(battle.Boss, -86, false, false, false, false, SkillAttributeType.Fire, 3));
        overlay.PlayBuffInfoHUD(BossPlace, "atk_down", BuffType.Negative, instant: true);
        overlay.PlayBuffInfoHUD(BossPlace, "Invincible", BuffType.Positive, instant: true);
        overlay.SetDialogPanel("Old Gnarlbough", "Three hundred winters I have stood.", null);
        battle.dropInfo[2]++;
        battle.battleUIRef.UpdateDropInfo(2, battle.Boss.Node);
        player.WaitUntil(() => player.Sees("12480") && player.Sees("+86") && player.Sees("Invincible"), "the hits");
        player.Shot("hits", 0);
        player.Wait(4);
        player.Expect(!Sight.Find("AnimatorPlayer").Any() && !Sight.Find("UIMultiLayerBar").Any());
        ReadBadNewsAtTheEdge(player, battle);
        ReadWordsBesideTheirNumber(player, battle);

        // What ails the acting knight keeps coming back, until its skill begins.
        overlay.PlayBuffInfoHUD(BossPlace, "curse", BuffType.Negative, instant: false);
        overlay.PlayBuffInfoHUD(0, "poisoning", BuffType.Negative, instant: false);
        player.Wait(5);
        player.WaitForText("Poisoned");
        battle.IsSkillEffectPlaying = true;
        player.Step(2);
        player.Expect(!Sight.Find("AnimatorPlayer").Any());
    }

    /// <summary>A weak point struck pops up its words beside the blow's number, never over it, as the number rises.</summary>
    private static void ReadWordsBesideTheirNumber(Player player, StagedBattle battle)
    {
        const string Words = "Weak point!", Blow = "200";
        battle.Run(battle.dmgUIRef.ShowDmgNum(battle.Boss, 200, false, false, false, false, SkillAttributeType.Fire, 0));
        battle.dmgUIRef.PlayBuffInfoHUD(BossPlace, "punch", BuffType.Negative, instant: true);
        player.WaitUntil(() => player.Sees(Words) && player.Sees(Blow), "the weak point and its blow");
        player.Shot("weak-point", 0);
        for (int frame = 0; frame < 30 && player.Sees(Words) && player.Sees(Blow); frame++)
        {
            Rect words = Sight.Labels().First(label => label.Text == Words).ScreenTextArea;
            Rect number = DamageUI.NumberArea(Sight.Labels().First(label => label.Text == Blow));
            player.Expect(words.Intersect(number) is not { Width: > 0, Height: > 0 }, $"the words at {words} clear of the number at {number}");
            player.Step();
        }

        player.Wait(4);
    }

    /// <summary>Bad news grows leftwards from a unit, and must still be read over a knight at the left edge.</summary>
    private static void ReadBadNewsAtTheEdge(Player player, StagedBattle battle)
    {
        const float NearTheEdge = 0.02f;
        Node knight = battle.characList[0].Node;
        Vector3 stand = knight.Position;
        knight.Position = battle.MainCamera.ViewportToWorldPoint(new Vector3(NearTheEdge, 0.5f, 12));
        battle.dmgUIRef.PlayBuffInfoHUD(0, "mag_def_down", BuffType.Negative, instant: true);
        player.WaitForText("Magic defence");
        player.Wait(0.5f);
        Rect words = Sight.Labels().First(label => label.Text == "Magic defence").RectNode.ScreenArea;
        player.Expect(words.Min.X >= 0 && words.Max.X <= Canvases.Size.X, $"the pop-up on the screen, not at {words}");
        player.Wait(2);
        knight.Position = stand;
    }

    private static void ShowCutIn(Player player, StagedBattle battle)
    {
        CharacterMain knight = battle.Actor;
        var comments = knight.Member!.Danmaku;
        comments[$"{Meteor}"] =
        [
            .. Enumerable.Range(0, 10).Select(n =>
                new BulletData { content = $"Hooray {n}!", friend_user_name = "Wren", color = n }),
        ];
        battle.battleUIRef.Close();
        battle.Run(battle.talkUIRef.SetSkillDetailByIndex(
            knight.Uid, null, comments, 7, Meteor, knight.buffedStat, [new DamageData { originalDamage = 1234 }]));
        int lineId = OrvantaTable.PoseDialog[OrvantaTable.Skill[Meteor].posedialog_id].dialog_id;
        player.WaitForText(OrvantaTable.Dialog[lineId].dialog_a);
        player.WaitForText("1,234.0 magic damage");
        battle.talkUIRef.CloseAllDanmuku();
        player.Wait(4);
        player.Expect(!player.Sees("Hooray"));

        var input = player.LoadScreen<DanmakuInput>();
        input.Set(knight.Uid, Meteor);
        input.Open();
        player.Tap("contentInput");
        player.Type("Mind my hat");
        player.Tap("Color_4");
        player.Shot("comment");
        player.Tap("DanmakuInput/sendBtn");
        player.Expect(comments[$"{Meteor}"] is [{ content: "Hooray 1!" }, .., { content: "Mind my hat", color: 4 }]);
        battle.talkUIRootTrans.Active = false;
    }

    private static void RepeatQuest(Player player, StagedBattle battle)
    {
        PlayerData.instance.RecordData.MainStory.complete[StagedBattle.StoryQuestId] = 1;
        PlayerData.instance.MainStoryQuestCount[StagedBattle.StoryQuestId] = 2;
        battle.staffCounter = QuestBattle.FullHeroGauge;
        battle.Begin(player, StagedBattle.StoryQuestId);
        player.Tap("SpeedUpBtn");
        player.Tap("AutoToggleBtn");
        player.Tap("AutoStartToggle");
        player.Shot("auto");
        player.Expect(battle.IsAutoBattle && OrvantaSettingsBase.AutoStartBattleOn && player.Sees("Plays left: 8/10"));
        // A lost battle stops auto start; the next battle's switch must not still show it on.
        OrvantaSettingsBase.AutoStartBattleOn = false;
        battle.Begin(player, StagedBattle.StoryQuestId);
        player.Shot("auto-stopped");
        player.Expect(
            !Sight.Find("AutoStartToggle").Single().Require<Toggle>().IsOn, "the auto-start switch off after a defeat");
        player.Tap("AutoStartToggle");
        player.Tap("AutoStartToggle");
        battle.battleUIRef.ResetSpeedUpBtn();
        player.Expect(!battle.IsAutoBattle && OrvantaSettingsBase.SpeedUpBattleOn && Time.Scale < 1.5f);
    }

    private static void TellScene(Player player, StagedBattle battle)
    {
        battle.battleUIRef.Close();
        battle.dmgUIRef.SetDialog(true, StagedBattle.StoryQuestId, 0, PipsLastTwoLines, null);
        player.WaitFor<UIScenarioBubble>();
        player.Shot("scene");
        while (!player.Sees("Battle Start"))
        {
            player.Tap("DamageUI/touchBtn");
            player.Step(3);
        }

        player.Shot("banner", 0.45f);
        player.WaitUntil(() => battle.dmgUIRef.isStartDialogEnd, "the end of the banner");
    }

    private static void LearnInOpeningBattle(Player player, StagedBattle battle)
    {
        PlayerData.instance.Suit_Closet.Clear();
        PlayerData.instance.RecordData.HeroList.Clear();
        var guide = player.LoadScreen<BattleGuideUI>();
        guide.StartBattleGuide(100, false);
        battle.Begin(player, QuestBattle.OpeningQuestId);
        player.Expect(Usable(battle) is ["1", "4", "7"] && Sight.Find("7/Arrow").Any());
        player.Expect(!Sight.Find("AutoToggleBtn").Any() && !Sight.Find("strategyBtn").Any());
        player.Expect(!Sight.Find("leaveBattleBtn").Any());

        // A new knight has only the common attack, which this battle otherwise leaves out.
        BattleData slots = battle.Actor.Member!.BattleData;
        slots.skill_01 = slots.skill_02 = slots.skill_03 = -1;
        battle.battleUIRef.UpdateBattleInfo(false);
        player.Step(3);
        player.Expect(Usable(battle) is ["0"]);

        guide.ShowBattleGuide();
        player.Shot("guide", 1);
        for (int line = 0; line < 4; line++)
        {
            player.Tap("BattleGuideUI/touchBtn");
        }

        player.Shot("guide-hole", 1);
        player.Expect(player.CanTap("skill_list") && !player.CanTap("SpeedUpBtn"));
    }
}
