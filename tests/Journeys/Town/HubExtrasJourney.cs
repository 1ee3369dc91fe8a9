/*
 * Runs one journey that signs a knight into town and then drives eight scenes of the hub in a
 * fixed order. Each scene writes what it needs straight into the player data, the preferences, the
 * tables or the server's reply, opens the screen concerned and checks what can be seen and tapped.
 * All scenes share one player and one set of static tables, so what a scene leaves behind is still
 * there for the next. The battle guide depends on this, as it reuses the table row and the guide
 * record left by the guide before it.
 */
using System.Net;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>The parts of the hub that a new knight never meets, so their data is put in place by hand.</summary>
public static class HubExtrasJourney
{
    private const int Day = 86400;
    private const int SevenDayGifts = 6;
    private const int LotteryPosition = 7;

    private static PlayerData Data => PlayerData.instance;

    [Journey("hub-extras")]
    public static void Visit(Player player)
    {
        player.StartInTown();
        CountOffersDown(player);
        HoldContracts(player);
        ReadOddEvents(player);
        ReadANotice(player);
        RiseInVip(player);
        FollowATableGuide(player);
        TalkBeforeTheFirstTurn(player);
        OpenHelpWithoutPicture(player);
    }

    private static void CountOffersDown(Player player)
    {
        // The clock is read once, so the three deadlines below keep fixed distances from each
        // other. The first limited offer lapses after 2 seconds, the second after 3665 and the
        // recommended one after 9.
        int now = OrvantaTime.Now;
        Data.LimitedBuyProductList = [new() { deadline = now + 2 }, new() { deadline = now + 3665 }];
        Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID, 7);
        Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE, now + 9);
        // The name holds a line break, yet the check below looks for the words on one line. One
        // win of three is counted and no reward is taken.
        OrvantaTable.CareerQuest.dicParam[5] = new() { id = 5, name = "Win three\n battles", count = 3 };
        (Data.DailyQuestCount, Data.DailyQuestReceive) = (new() { [5] = 1 }, new() { [5] = 0 });
        player.WaitFor<MainUI>().Open();
        // The quest counts were set by hand, so the event that refreshes the daily hint is sent by
        // hand too.
        EventManager.Send(EventID.SetDailyRewardHint);

        // 3665 seconds less 4 is 3661, which reads 01:01:01. The text is therefore due about 4
        // seconds in, when the first offer has already lapsed and the countdown must belong to the
        // second.
        player.WaitForText("01:01:01", 6);
        player.Expect(player.Sees("Win three battles") && player.CanTap("psE81594_2"));
        player.Shot("offers");
        // Some 5 of the recommended offer's 9 seconds are left once the countdown was seen, so a
        // limit of 6 is enough.
        player.WaitUntil(() => !player.CanTap("psE81594_2"), "the recommended offer to end", 6);
    }

    private static void HoldContracts(Player player)
    {
        // The deadline is one second short of seven full days. The dates expected below are
        // written out, so they hold only while the run's clock stands on the day they assume.
        ContractData week = new()
        {
            name = "Elowen's Week",
            mall_id = 2001,
            type = ContractData.Weekly,
            deadline = OrvantaTime.Now + (7 * Day) - 1,
            daily_reward_group_id = SevenDayGifts,
            daily_reward_list = new int[7],
        };
        Data.ListContract = [week, new() { name = "Patron", type = ContractData.Lifetime, daily_reward_list = [1] }];
        // The weekly card's seven zeros leave its gift button open, while the lifetime card, whose
        // single entry is 1, must offer none.
        player.Expect(player.CanTap("ContractWeek/GetRewardBtn") && !player.CanTap("ContractLifetime/GetRewardBtn"));
        player.Tap("ContractWeek/btnTerms");
        player.WaitForText("Runs until 2026-03-09");
        player.Shot("contract-tip");
        player.Tap("btnContractBg");

        // The changed row is a copy made by "with", so the table keeps its own p_1 for whoever
        // reads it later.
        UICanvasBase.LoadDetached<ContractUI>(
            ContractUI.ASSET_NAME, screen => screen.Setup(OrvantaTable.Npc[101] with { p_1 = 1086 }, week, null));
        player.WaitForText("2026-03-02");
        player.Shot("contract");
        player.Tap("ContractUI/Close");

        // The same contract object is changed in place and listed alone, so the lifetime card
        // cannot take part in the checks that follow.
        week.deadline = OrvantaTime.Now;
        Data.ListContract = [week];
        player.WaitUntil(() => player.CanTap("ContractWeek/SubBtn"), "the lapsed card to lead to the mall");
        player.Expect(!Sight.Find("ContractWeek/GetRewardBtn").Any(Sight.IsVisible), "no gift button on it");
    }

    /// <summary>
    /// Two events out of their time are left out, and the lottery's event shows its own banner and words in place of
    /// the realm's header; a picture that names a file of the device is never read.
    /// </summary>
    private static void ReadOddEvents(Player player)
    {
        // A real picture is written to the device, so that a client which did follow the file path
        // would find something to load there.
        string local = Path.Combine(player.DataFolder, "private.png");
        File.WriteAllBytes(local, new Texture(300, 40).EncodePng());
        // One event ends at this very moment and the other starts a day from now, so the list is
        // tested at both ends of an event's time.
        BannerData[] odd =
            [new() { name = "Over", off_time = OrvantaTime.Now }, new() { name = "To come", on_time = OrvantaTime.Now + Day }];
        Array.ForEach(odd, static banner => (banner.icon, banner.icon_name) = ("btn_activity_01", banner.name));
        BannerData? wheel = null;
        // The request for banners still goes to the server and its reply is rewritten on the way
        // back; other requests pass untouched. The callback also keeps the lottery's event in
        // wheel, whose text is needed once the list has loaded.
        player.Network.Interceptor = (request, send) => request.RequestUri!.Segments[^1] == "banner"
            ? WithOddEvents(send(), odd, found => (wheel = found).pic = $"file://{local}")
            : send();

        player.Tap("MainUI/btnEvent");
        player.WaitUntil(() => Sight.Find("UIEvent/Banner").Any(Sight.IsVisible), "the downloaded banner");
        player.Expect(!player.Sees("Over") && !player.Sees("To come"), "only the running event");
        // With both odd events left out, the lottery's is the one event of the reply still
        // running, so it is looked for under the first tab although it was sent third.
        player.Tap("UIEvent/Tab0");
        player.WaitForText(wheel!.text);
        player.Expect(!Sight.Find("UIEvent/Header").Any(Sight.IsVisible), "the event's own banner, not the realm's header");
        player.Shot("event-with-button");
        player.Expect(player.Network.Paths.Count(static path => path.EndsWith(".png")) == 1, "one download, over HTTP");
        // The slot feature is still locked for this knight, so the button must answer with the
        // name of the quest that opens it.
        player.Tap("ShopButton");
        player.WaitForText(OrvantaTable.Quest[ProgressLock.instance.Ids[ProgressLockType.Slot]].name);
        player.Tap("confirmButton");
        player.Tap("UIEvent/Close");
    }

    /// <summary>The server's list cut down to its lottery's event, after two that are out of their time.</summary>
    private static async Task<HttpResponseMessage> WithOddEvents(
        Task<HttpResponseMessage> served, BannerData[] odd, Action<BannerData> change)
    {
        var reply = await served;
        var list = Json.Read<Dictionary<string, List<BannerData>>>(await reply.Content.ReadAsStringAsync())!["bannerList"];
        // A served list without a lottery event gives null here and the journey stops at the next
        // use of it.
        var wheel = list.Find(static banner => banner.goto_position == LotteryPosition)!;
        // The change must come before the list is written out below, or the client would get the
        // served picture address.
        change(wheel);
        return await Answer(new StringContent(Json.Write(new { bannerList = odd.Append(wheel) })));
    }

    private static Task<HttpResponseMessage> Answer(HttpContent content) =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });

    private static void ReadANotice(Player player)
    {
        UIQueueManager.instance.Show([500001]);
        player.WaitFor<FullScreenInfoUI>();
        // This tap comes as soon as the notice is up and must do nothing. The 1.2 seconds that the
        // next shot waits give a wrongly accepted tap time to close the notice, and carry the
        // second tap past the first second.
        player.TapAt(new Vector2(960, 200));
        player.Shot("notice", 1.2f);
        string crooked = string.Join("; ", NoticeBands.Faults());
        player.Expect(crooked.Length == 0, $"the notice's bell and words in its band's middle: {crooked}");
        player.Expect(player.Visible<FullScreenInfoUI>() is not null, "a tap in the first second to be ignored");
        player.TapAt(new Vector2(960, 200));
        player.WaitUntilGone<FullScreenInfoUI>();
    }

    private static void RiseInVip(Player player)
    {
        // Going from level 3 to 6 passes levels 4, 5 and 6, hence the three level panels expected
        // below. The upgrade mark must be cleared by then, and the callback must run after the
        // tap.
        bool isDone = false;
        (Data.OldVipLevel, Data.VipLevel) = (3, 6);
        UICanvasBase.LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, popUp => popUp.Open(() => isDone = true));
        player.WaitFor<UIVipUpgrade>();
        player.Shot("vip", 4);
        player.Expect(World.FindAll<UIVipLevelInfo>().Count == 3 && !Data.IsVipUpgrade);
        player.TapAt(new Vector2(960, 400));
        player.WaitUntil(() => isDone, "the pop-up to hand over");
    }

    private static void FollowATableGuide(Player player)
    {
        const int GuideId = 100;
        // The row is added to the table under a fixed id, and the guide is started directly by
        // that id.
        OrvantaTable.Guide.dicParam[GuideId] =
            new() { id = GuideId, quest_id = 2011, ui_name_1 = "SkipSkip", dialog_id_1 = 500002 };
        UICanvasBase.LoadDetached<GuideUI>(GuideUI.ASSET_NAME, guide => Tasks.Run(guide.StartGuide(GuideId)));
        player.Tap("GuideUI/touchBtn");
        player.WaitUntilGone<GuideUI>();
        // The list pattern asks for exactly one entry, so a guide recorded earlier in this journey
        // would fail it too.
        player.Expect(Data.GuideRecord is [GuideId]);
    }

    /// <summary>
    /// A battle guide that only talks, prepared before the first turn: the tap on its last line marks it as talk
    /// alone, and only the tap on that line when the next turn shows it again ends the guide and tells the server.
    /// </summary>
    private static void TalkBeforeTheFirstTurn(Player player)
    {
        const int GuideId = 100;
        // The previous scene recorded this same id. Without the removal, the check that the guide
        // has not ended yet would fail at once.
        Data.GuideRecord.Remove(GuideId);
        OrvantaTable.Guide.dicParam[GuideId] = OrvantaTable.Guide[GuideId] with { time = 1 };
        var guide = player.LoadScreen<BattleGuideUI>();
        guide.StartBattleGuide(GuideId, showImmediatly: false);
        guide.ShowBattleGuide();
        player.Tap("BattleGuideUI/touchBtn");
        // The steps let an end wrongly set off by the first tap take effect before the guide is
        // checked for life.
        player.Step(30);
        player.Expect(guide.IsAlive() && !Data.GuideRecord.Contains(GuideId), "no end before the next turn");

        guide.ShowBattleGuide();
        player.Tap("BattleGuideUI/touchBtn");
        player.WaitUntilGone<BattleGuideUI>();
        player.Expect(Data.GuideRecord is [GuideId]);
    }

    private static void OpenHelpWithoutPicture(Player player)
    {
        // The picture's name matches no asset, and the failed load writes an error that would
        // otherwise fail the journey. The page keeps its id and its words, so the help must still
        // open and show its text.
        player.AllowErrors("hint_lost");
        var page = OrvantaTable.Wiki[(int)HintId.Story];
        OrvantaTable.Wiki.dicParam[page.id] = page with { tex_id = "hint_lost" };
        player.Tap("MainUI/btnStory");
        player.WaitForText("Follow the road");
        player.Shot("help-without-picture");
        player.Tap("UIHint/Close");
    }
}
