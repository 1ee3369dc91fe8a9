namespace Orvanta.Journeys;

/// <summary>
/// The gacha from the hub: downloaded banners and the showcase, kept pictures on a second opening; a free draw that
/// clears its mark; a crystal tapped until it breaks; a ten draw opened all at once, with a pop-up for each rare item.
/// </summary>
public static partial class GachaJourney
{
    private const int KnightsCall = 7101;
    private const int GuardiansTrove = 7102;

    private static PlayerData Me => PlayerData.instance;

    [Journey("gacha")]
    public static void DrawFromTheGacha(Player player)
    {
        player.StartInTown();
        // Too few free diamonds for any draw in them: the free draw must not ask to make them up.
        // Five points short of the second VIP level, which the ten draw's points pass.
        SavedKnight.Rewrite(player, knight => knight.WithCoins(ItemCoinType.diamond, 3000).WithCoins(ItemCoinType.diamondFree, 50)
            .WithCoins(ItemCoinType.topaz, 200).WithCoins(ItemCoinType.vyr, 55));
        var gacha = OpenTheGacha(player);
        ReadTheHelpWhole(player);
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
        SeeTheBanners(player, gacha);
        player.Shot("gacha-showcase");
        CardSpace.ExpectSizedByWhatItHolds(player, "the prize's card", "Showcase/PrizeCard");
        ShowALegendWeapon(player, gacha);
        ReadTheBannersTip(player);
        DrawForFree(player, gacha);
        DrawTen(player, gacha);
        SeeTheTreasures(player);
        player.Tap("Frame/Close");
        player.WaitUntilGone<GachaUI>();

        // A second opening shows the kept pictures at once, with no download.
        gacha = OpenTheGacha(player);
        player.Expect(Banners().TrueForAll(static banner => banner.IsFromCache), "the banners from the device");
        player.Tap("Frame/Close");
        player.WaitUntilGone<GachaUI>();
        player.Expect(UICanvasBase.GetUI<UIVipUpgrade>() is null, "no second celebration");
        LeaveForTheMall(player);
        EscapeAsItOpens(player);
        SeeTheVipScreen(player);
    }

    /// <summary>A draw that the diamonds cannot pay offers the mall in the gacha's place; the mall closes to the hall.</summary>
    private static void LeaveForTheMall(Player player)
    {
        SavedKnight.Rewrite(player, knight => knight.WithCoins(ItemCoinType.diamond, 0).WithCoins(ItemCoinType.diamondFree, 0));
        OpenTheGacha(player);
        player.Tap("Showcase/DrawTen");
        player.WaitForText("visit the mall");
        player.Tap("confirmButton");
        player.WaitFor<MallUI>();
        player.WaitUntilGone<GachaUI>();
        player.Tap("MallUI/Window/Close");
        player.WaitUntilGone<MallUI>();
        player.WaitUntil(() => player.CanTap("MainUI/btnGacha"), "the hall's hub");
        player.Expect(player.Visible<GachaUI>() is null, "the gacha left closed");
    }

    /// <summary>
    /// The back key as the gacha comes in, before its crystals stand: it closes, and gives back none of what it never
    /// held. A second opening then brings the crystals.
    /// </summary>
    private static void EscapeAsItOpens(Player player)
    {
        // The day's first visit asks for the mall's list before it makes the crystals, and takes longest to set up.
        Prefs.Delete(GachaUI.KEY_LASTUPDATE_GACHAUI);
        player.Tap("MainUI/btnGacha");
        var gacha = player.WaitFor<GachaUI>();
        player.Expect(gacha.Crystals.Count == 0, "the crystals still to come");
        player.Press(Key.Escape);
        player.WaitUntilGone<GachaUI>();
        player.Wait(1);
        OpenTheGacha(player);
        player.Tap("Frame/Close");
        player.WaitUntilGone<GachaUI>();
    }

    /// <summary>
    /// The VIP screen from the hub: the points against the next level, the first badge earned and chosen with the second
    /// level lit, a grey badge whose levels are all greyed, and a door of the ways to earn that leaves for the mall.
    /// </summary>
    private static void SeeTheVipScreen(Player player)
    {
        player.Tap("MainUI/btnVip");
        var vip = player.WaitFor<UIVip>();
        ReadTheHelpWhole(player);
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
        player.WaitUntil(() => vip.ShownBadge == 0, "the first badge chosen");
        player.Expect(vip.Rank == 2, $"level 2, not {vip.Rank}");
        player.Expect(vip.Badges[0].IsGet && !vip.Badges[1].IsGet, "only the first badge earned");
        var greyBadge = vip.Badges[1].Node.GetAllInChildren<Image>().Where(image => image.Sprite is not null && image != vip.Badges[1].Image);
        player.Expect(vip.Badges[1].Image!.Grey && greyBadge.All(static picture => !picture.Grey),
            "a badge still to earn greyed in its frame, its picture keeping its own colour");
        player.Expect(vip.LevelRows[1].IsHighlighted && !vip.LevelRows[0].IsGrey && vip.LevelRows[2].IsGrey, "level 2 lit");
        player.WaitForText($"{Figures.Plain(Me.VyrPoint)}</color>/{Figures.Plain(OrvantaTable.Vip.Get(3)!.vyrcoin)}");
        player.Shot("vip");
        ExpectBadgeRowOfTheWell(player, vip);
        player.Tap("Badge2");
        player.WaitUntil(() => vip.ShownBadge == 1, "the green badge's levels");
        player.Expect(vip.LevelRows.All(static row => row.IsGrey && !row.IsHighlighted), "every level of a grey badge greyed");
        player.Tap("HowToEarn");
        player.WaitForText("+20");
        player.WaitForText($"Earning {OrvantaTable.Message.GetString(397)}");
        player.Shot("vip-earn");
        player.Tap("Go6");
        player.WaitFor<MallUI>();
        player.Expect(UICanvasBase.GetUI<UIVip>() is null, "the VIP screen gone before the mall");
    }

    /// <summary>
    /// A help page that opens by itself fits its parchment whole, the odds and all, with nothing to scroll: its last line
    /// stands clear of the rim, and every line is at the page's own size.
    /// </summary>
    internal static void ReadTheHelpWhole(Player player)
    {
        const float LeastMargin = 20;
        var hint = player.WaitFor<UIHint>();
        player.WaitUntil(() => player.CanTap("UIHint/Close"), "the help page");
        var text = hint.Node.FindDeep("Content")!.Require<Label>();
        var page = (RectNode)text.RectNode.GetInParents<ScrollView>()!.Node.Parent!;
        float margin = (text.ScreenTextArea.Y - page.ScreenArea.Y) / (page.ScreenArea.Height / page.Height);
        player.Expect(margin >= LeastMargin, $"the help's last line {margin:0} above the parchment's edge, at least {LeastMargin}");
        player.Expect(!text.Text.Contains("<size=", StringComparison.Ordinal), "the help's lines all at the page's size");
    }

    /// <summary>From the hub to the castle hall's gacha, once its crystals stand ready and its first banner is chosen.</summary>
    internal static GachaUI OpenTheGacha(Player player)
    {
        player.Tap("MainUI/btnGacha");
        var gacha = player.WaitFor<GachaUI>();
        player.WaitUntil(() => gacha.Crystals.Count == GachaUI.CrystalCount && gacha.currentProductData is not null,
            "the crystals and the first product");
        return gacha;
    }

    /// <summary>
    /// Each banner's picture comes from the server and is kept on the device under a hash of its address; a tab lists
    /// several.
    /// </summary>
    private static void SeeTheBanners(Player player, GachaUI gacha)
    {
        player.WaitUntil(() => Banners().Exists(static banner => banner.HasPicture), "a banner's picture");
        var shown = Banners().Find(static banner => banner.HasPicture)!.productData!;
        player.Expect(shown.img_url.StartsWith("http", StringComparison.Ordinal), $"an address to fetch, not {shown.img_url}");
        player.Expect(BannerCache.Find(shown.img_url) is not null, "the banner's picture kept");
        player.Expect(gacha.currentProductData!.id == KnightsCall, "the first tab's product chosen");
        player.WaitUntil(() => Banners().Count >= 2, "banners to choose from that fill the list, not one alone");
    }

    /// <summary>
    /// A bag that holds a legend weapon names its skill under it, whose icon tells what the skill does; any other prize
    /// has no such line. No bag of the game holds one yet, so the journey lays one into the first.
    /// </summary>
    private static void ShowALegendWeapon(Player player, GachaUI gacha)
    {
        const int LegendBlade = 90030;
        const int Dawnbreaker = 50001;
        OrvantaTable.Item.dicParam[LegendBlade] = OrvantaTable.Item[10001] with
        {
            id = LegendBlade,
            type = (int)ItemType.LEGEND_WEAPON,
            info_01 = Dawnbreaker,
            name = "Dawnbreaker's Edge",
        };
        var bag = new LuckyBagData { bag_num = gacha.currentProductData!.luckybag_bag_num, item_id = LegendBlade };
        Me.ListLuckyBag.Insert(0, bag);
        ChooseTheFirstBannerAgain(player, gacha);
        player.WaitForText(OrvantaTable.Skill[Dawnbreaker].name);
        player.Expect(player.CanTap("Showcase/LegendSkill/skillIcon"), "the skill's icon, which tells what it does");
        player.Shot("gacha-legend");
        player.Tap("Showcase/LegendSkill/skillIcon");
        player.WaitUntil(() => TipUI.instance.IsOn, "the skill's tip");
        player.Press(Key.Escape);
        player.WaitUntil(() => !TipUI.instance.IsOn, "the tip closed");
        player.Tap("Showcase/Right");
        player.WaitUntil(() => gacha.currentShowcaseIndex == 1, "the next prize");
        player.Expect(!Sight.Find("Showcase/LegendSkill").Any(Sight.IsVisible), "no skill line under a plain weapon");

        Me.ListLuckyBag.Remove(bag);
        ChooseTheFirstBannerAgain(player, gacha);
    }

    private static void ChooseTheFirstBannerAgain(Player player, GachaUI gacha)
    {
        player.Tap("Tab1");
        player.WaitUntil(() => gacha.currentTabType == GachaUI.TabType.Special, "the second tab");
        player.Tap("Tab0");
        player.WaitUntil(() => gacha.currentTabType == GachaUI.TabType.Job && gacha.currentShowcaseIndex == 0, "the first tab");
    }

    /// <summary>The banner's tip tells what the product draws; the back key closes it.</summary>
    private static void ReadTheBannersTip(Player player)
    {
        player.Tap("btnTip");
        player.WaitUntil(() => TipUI.instance.IsOn, "the banner's tip");
        player.WaitForText(Banners()[0].productData!.prob_tip);
        player.Shot("gacha-banner-tip");
        player.Press(Key.Escape);
        player.WaitUntil(() => !TipUI.instance.IsOn, "the tip closed");
    }

    /// <summary>The second tab's banners, which show the treasures that it draws.</summary>
    private static void SeeTheTreasures(Player player)
    {
        var heroes = Banners().ConvertAll(static banner => banner.productData);
        player.Tap("Tab1");
        player.WaitUntil(() => Banners() is { Count: > 0 } shown && shown.TrueForAll(banner =>
            banner.HasPicture && !heroes.Contains(banner.productData)), "the treasure banners and their pictures");
        player.Shot("gacha-treasures", settleSeconds: 1);
    }

    private static List<GachaItemUI> Banners() => World.FindAll<GachaItemUI>().FindAll(banner => banner.Node.ActiveInHierarchy);

    /// <summary>
    /// The day's free draw costs nothing and asks nothing, though free diamonds could not pay it; it clears the tab's mark.
    /// Three taps break its crystal: a new shape after each of the first two, and the item after the third.
    /// </summary>
    private static void DrawForFree(Player player, GachaUI gacha)
    {
        var (paid, free) = (Me.Diamond, Me.DiamondFree);
        player.Expect(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Gacha_BtnTab, (int)MallPosition.Gacha_Job), "a free draw marked");
        player.WaitForText("Free draw");
        player.Tap("Showcase/DrawOne");
        var crystal = gacha.Crystals[0];
        player.WaitUntil(() => crystal.Node.ActiveInHierarchy && gacha.StageView.Node.ActiveInHierarchy, "the crystal");
        player.Expect((Me.Diamond, Me.DiamondFree) == (paid, free), "the free draw paid nothing");
        player.Expect(!PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Gacha_BtnTab, (int)MallPosition.Gacha_Job), "the mark gone");
        player.Wait(1);
        player.Shot("gacha-crystal");
        var shapes = new List<GachaCrystalButton.Type>();
        for (int tap = 1; tap <= GachaCrystalButton.BreakingTap; tap++)
        {
            player.TapAt(gacha.StageView.ScreenPointOf(crystal));
            player.Expect(crystal.currentClickCount == tap, $"tap {tap} on the crystal, not {crystal.currentClickCount}");
            shapes.Add(crystal.ShownShape);
            if (tap == 2)
            {
                player.Wait(0.2f);
                float glow = MathF.Max(crystal.Glow.R, MathF.Max(crystal.Glow.G, crystal.Glow.B));
                player.Expect(glow <= 0.6f, $"the tapped crystal lit with its facets still showing, not a flat glow of {glow:0.00}");
                player.Shot("gacha-crystal-break");
            }
        }

        player.Expect(shapes[0] is >= GachaCrystalButton.Type.Random_0 and <= GachaCrystalButton.Type.Random_2, $"{shapes[0]}");
        player.Expect(shapes[1] == GachaCrystalButton.ShapeOfItem(crystal.ItemParam!.flag_0), $"{shapes[1]}");
        player.WaitUntil(() => crystal.ShownShape == GachaCrystalButton.Type.Finish_2, "the crystal open on its item");
        player.WaitForText("Again");
        player.Expect(Me.GetItemCount(crystal.ItemParam.id) > 0, "the drawn item in the bag");
        ExpectStarsOnTheirPlates(player, "ResultOne");
        player.Shot("gacha-single");
        int popUps = DismissPopUps(player, gacha);
        player.Expect(popUps == (crystal.ItemParam.star >= 4 ? 1 : 0), $"{popUps} pop-ups for a {crystal.ItemParam.star}-star item");
        player.Tap("ResultOne/Ok");
        player.WaitUntil(() => !gacha.StageView.Node.ActiveInHierarchy, "back to the showcase");
    }

    /// <summary>
    /// Ten draws in free diamonds that the free ones alone cannot pay: the box asks first. Open-all breaks the crystals
    /// one by one, each of four stars or more then shows alone in its pop-up, in the order broken, and the buttons come.
    /// </summary>
    private static void DrawTen(Player player, GachaUI gacha)
    {
        int held = Me.DiamondAll;
        int price = gacha.GetCurrentPriceTenCount();
        player.Tap("Showcase/DrawTen");
        player.Dismiss("Make up the rest");
        player.WaitUntil(() => gacha.Crystals.Skip(1).All(static crystal => crystal.Node.ActiveInHierarchy), "ten crystals");
        player.Expect(Me.DiamondAll == held - price, $"{price} diamonds paid, free ones first, not {held - Me.DiamondAll}");
        player.Expect(!gacha.Crystals[0].Node.ActiveInHierarchy, "no single crystal");
        player.TapAt(gacha.StageView.ScreenPointOf(gacha.Crystals[3]));
        player.TapAt(gacha.StageView.ScreenPointOf(gacha.Crystals[3]));
        player.Wait(1.5f);
        player.Shot("gacha-ten");
        player.Tap("ResultTen/OpenAll");
        player.WaitUntil(() => gacha.currentFinishCount == 10, "all ten revealed");
        player.Expect(gacha.Crystals.Skip(1).All(static crystal => crystal.currentClickCount >= GachaCrystalButton.BreakingTap),
            "every crystal broken");
        int rare = gacha.Crystals.Skip(1).Count(static crystal => crystal.ItemParam!.star >= 4);
        player.WaitUntil(() => rare == 0 || gacha.WaitingPopUps == rare - 1, "the first pop-up");
        player.Wait(0.5f);
        player.Shot("gacha-ten-reveal");
        int popUps = DismissPopUps(player, gacha);
        player.Expect(popUps == rare, $"{popUps} pop-ups for {rare} rare items");
        player.WaitForText("Ten again");
        KeepClearOfTheRowAbove(player, gacha);
        RestOnTheShards(player, gacha);
        ExpectStarsOnTheirPlates(player, "ResultTen");
        ExpectWeaponsFacingTheCamera(player, gacha);
        ExpectClearOfThePillars(player, gacha);
        ExpectPlatesUnderTheirPrizes(player, gacha);
        player.Shot("gacha-ten-revealed");
        player.Tap("ResultTen/OkTen");
        player.WaitUntil(() => !gacha.StageView.Node.ActiveInHierarchy, "back to the showcase");
        CelebrateTheVipLevel(player, gacha);
    }

    /// <summary>
    /// Each weapon revealed shows the face that its icon shows, a shield its field rather than its strapped back: the
    /// front of a weapon's model looks along its own +z, and the stage's camera looks along the world's +z. And each
    /// shows its broad side: across the stage's picture it stands nearly as wide as it would turned its widest way to the
    /// camera, where a bow seen edge-on stands as a thin rod.
    /// </summary>
    internal static void ExpectWeaponsFacingTheCamera(Player player, GachaUI gacha)
    {
        const float Broad = 0.8f;
        player.WaitUntil(() => !gacha.Crystals.Any(static crystal => crystal.IsTurning), "the open crystals turned to the player");
        var away = gacha.Crystals.Where(static crystal => crystal.HasItemModel)
            .Select(static crystal => crystal.Node.FindDeep("Held")!)
            .Where(static held => held.Children.Count > 0 && Vector3.Transform(Vector3.UnitZ, held.Rotation).Z >= 0)
            .Select(static held => held.Children[0].Name).ToList();
        player.Expect(away.Count == 0, $"every weapon revealed facing the camera, not {string.Join(", ", away)}");
        var narrow = new List<string>();
        foreach (var crystal in gacha.Crystals.Where(static crystal => crystal.Node.ActiveInHierarchy && crystal.ItemModel is not null))
        {
            var points = PointsOf(crystal.ItemModel!);
            var middle = crystal.ItemBounds!.Value.Center;
            float shown = WidthSeen(gacha, points);
            float widest = Enumerable.Range(0, 36).Max(step => WidthSeen(gacha, Turned(points, middle, step * 5)));
            if (shown < Broad * widest)
            {
                narrow.Add($"{crystal.ItemModel!.Name} {shown:0} of {widest:0}");
            }
        }

        player.Expect(narrow.Count == 0, $"every weapon revealed showing its broad side, not {string.Join(", ", narrow)}");
    }

    /// <summary>
    /// The shrine's two lamp pillars stand clear of a ten draw's results: no name plate lies over one and no prize
    /// stands against one.
    /// </summary>
    internal static void ExpectClearOfThePillars(Player player, GachaUI gacha)
    {
        var stage = gacha.StageView.Stage!.Node;
        var pillars = PointsOf(stage.FindDeep("Pillars")!).GroupBy(point => point.X < stage.Position.X)
            .Select(side => Across(gacha, side)).ToList();
        var plates = World.FindAll<GachaResultItemUI>()
            .Where(static plate => plate.Node.ActiveInHierarchy && plate.Node.Parent?.Name == "ResultTen")
            .Select(static plate => (plate.Node.Name, Area: ((RectNode)plate.Node).ScreenArea))
            .Select(static plate => (plate.Name, Span: (From: plate.Area.X, To: plate.Area.Max.X)));
        var prizes = gacha.Crystals.Where(static crystal => crystal.Node.ActiveInHierarchy && crystal.ItemModel is not null)
            .Select(crystal => (Name: crystal.ItemParam!.name, Span: Across(gacha, PointsOf(crystal.ItemModel!))));
        var onPillars = plates.Concat(prizes)
            .Where(thing => pillars.Exists(pillar => thing.Span.From < pillar.To && pillar.From < thing.Span.To))
            .Select(static thing => thing.Name).ToList();
        player.Expect(pillars.Count == 2 && onPillars.Count == 0,
            $"the two pillars clear of every plate and prize, not behind {string.Join(", ", onPillars)}");
    }

    /// <summary>Each name plate of a ten draw stands centred under the crystal of its prize.</summary>
    internal static void ExpectPlatesUnderTheirPrizes(Player player, GachaUI gacha)
    {
        const float MostOff = 8;
        var off = new List<string>();
        for (int n = 1; n <= 10; n++)
        {
            var plate = (RectNode)Sight.Find($"ResultTen/Result{n}").Single();
            float shift = plate.ScreenArea.Center.X - gacha.StageView.ScreenPointOf(gacha.Crystals[n]).X;
            if (Math.Abs(shift) > MostOff)
            {
                off.Add($"{plate.Name} {shift:0}");
            }
        }

        player.Expect(off.Count == 0, $"every plate centred under its crystal, within {MostOff}, not {string.Join(", ", off)}");
    }

    private static (float From, float To) Across(GachaUI gacha, IEnumerable<Vector3> points)
    {
        var across = points.Select(point => gacha.StageView.ScreenPointOf(point).X).ToList();
        return (across.Min(), across.Max());
    }

    private static List<Vector3> PointsOf(Node model) => [.. model.GetAllInChildren<MeshRenderer>(includeInactive: true)
        .Where(static part => part.Mesh is not null)
        .SelectMany(static part => part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Node.LocalToWorld)))];

    private static IEnumerable<Vector3> Turned(IEnumerable<Vector3> points, Vector3 middle, float degrees)
    {
        var turn = Matrix4x4.CreateRotationY(degrees * MathF.PI / 180, middle);
        return points.Select(point => Vector3.Transform(point, turn));
    }

    /// <summary>How wide the points stand across the screen.</summary>
    private static float WidthSeen(GachaUI gacha, IEnumerable<Vector3> points) => Across(gacha, points) is var (from, to) ? to - from : 0;

    /// <summary>Each result's stars stand whole on its name plate, under the name.</summary>
    internal static void ExpectStarsOnTheirPlates(Player player, string results)
    {
        var plates = World.FindAll<GachaResultItemUI>()
            .Where(plate => plate.Node.ActiveInHierarchy && plate.Node.Parent?.Name == results).ToList();
        player.Expect(plates.Count > 0, $"the plates of {results}");
        foreach (var plate in plates)
        {
            var area = ((RectNode)plate.Node).ScreenArea.Shrunk(-0.5f);
            var name = plate.Node.FindDeep("textName")!.Require<Label>().ScreenTextArea;
            var stars = plate.Node.FindDeep("starIconGroupUI")!.GetAllInChildren<Image>()
                .Where(static star => star.Node.ActiveInHierarchy).Select(static star => star.RectNode.ScreenArea).ToList();
            player.Expect(stars.Count > 0 && stars.TrueForAll(star => Within(star, area) && star.Max.Y <= name.Y),
                $"the stars of {plate.Node.Name} whole on their plate and under its name");
        }
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>No item of the lower row reaches into the names of the row above it.</summary>
    private static void KeepClearOfTheRowAbove(Player player, GachaUI gacha)
    {
        for (int lower = 6; lower <= 10; lower++)
        {
            if (gacha.Crystals[lower].ItemBounds is not { } model)
            {
                continue;
            }

            var tip = gacha.StageView.ScreenPointOf(new Vector3(model.Center.X, model.Max.Y, model.Center.Z));
            var plate = ((RectNode)World.Find($"ResultTen/Result{lower - 5}")!).ScreenArea;
            string name = gacha.Crystals[lower].ItemParam!.name;
            player.Expect(tip.Y <= plate.Y, $"the {name} of crystal {lower} clear of the name above it, not {tip.Y - plate.Y:0} into it");
        }
    }

    /// <summary>Each revealed weapon stands on its open crystal's shards, none sunk into them as a shield held by its middle was.</summary>
    private static void RestOnTheShards(Player player, GachaUI gacha)
    {
        const float Slack = 0.01f;
        foreach (var crystal in gacha.Crystals.Skip(1))
        {
            if (crystal.ItemBounds is { } model)
            {
                float foot = (model.Min.Y - crystal.Node.Position.Y) / crystal.Node.LocalScale.Y;
                player.Expect(foot >= GachaCrystalButton.RestHeight - Slack,
                    $"the {crystal.ItemParam!.name} on its crystal's shards, not {GachaCrystalButton.RestHeight - foot:0.00} into them");
            }
        }
    }

    /// <summary>The ten draw's points reached a VIP level: one row for the one level gained, and only once.</summary>
    private static void CelebrateTheVipLevel(Player player, GachaUI gacha)
    {
        player.Expect(Me.VipLevel == 2 && Me.OldVipLevel == 1, $"VIP level {Me.OldVipLevel} to {Me.VipLevel}");
        player.WaitFor<UIVipUpgrade>();
        player.Wait(1.5f);
        var rows = World.FindAll<UIVipLevelInfo>().Where(static row => row.Node.ActiveInHierarchy).ToList();
        player.Expect(rows.Count == 1, $"one row for one level, not {rows.Count}");
        var celebration = UICanvasBase.GetUI<UIVipUpgrade>()!.Node;
        var list = ((RectNode)celebration.GetAllInChildren<OrvantaRewardScrollView>()[0].Node).ScreenArea;
        var row = ((RectNode)rows[0].Node).ScreenArea;
        player.Expect(list.Height < 2 * row.Height, $"a list as tall as its one row, not {list.Height:0} for {row.Height:0}");
        player.Shot("gacha-vip-rise");
        player.TapText("Tap to continue");
        player.WaitUntilGone<UIVipUpgrade>();
        player.Expect(!Me.IsVipUpgrade, "the rise celebrated once");
        SeeARiseOfFourLevels(player);
    }

    /// <summary>
    /// Four levels at once: each newly reached level pops in at the top, so the rows read from the highest level down,
    /// the newest in view.
    /// </summary>
    private static void SeeARiseOfFourLevels(Player player)
    {
        int held = Me.VipLevel;
        (Me.OldVipLevel, Me.VipLevel) = (3, 7);
        UICanvasBase.LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, static popUp => popUp.Open(null));
        var popUp = player.WaitFor<UIVipUpgrade>();
        player.Wait(4);
        var view = ((RectNode)popUp.Node.FindDeep("ScrollView")!).ScreenArea;
        var rows = World.FindAll<UIVipLevelInfo>().Where(static row => row.Node.ActiveInHierarchy)
            .Select(static row => (RectNode)row.Node).OrderByDescending(static row => row.ScreenArea.Y).ToList();
        string Shown(RectNode row) => $"{row.FindDeep("Badge")!.Require<Label>().Text} {row.FindDeep("Level")!.Require<Label>().Text}";
        var expected = Enumerable.Range(4, 4).Reverse().Select(static level => OrvantaTable.Vip.Get(level)!)
            .Select(static row => $"{OrvantaTable.Message.GetString(((VipBadge)row.group_id).GetIntegerValue())} Lv. {row.level}");
        player.Expect(rows.Select(Shown).SequenceEqual(expected), $"levels 7 down to 4 from the top, not {string.Join(", ", rows.Select(Shown))}");
        player.Expect(rows.TrueForAll(row => Whole(row.ScreenArea, view) || row.ScreenArea.Intersect(view).Height <= 0),
            "no row cut at the list's edges");
        player.Expect(Whole(rows[0].ScreenArea, view), "the newest level in view");
        player.Shot("gacha-vip-rise-four");
        player.TapText("Tap to continue");
        player.WaitUntilGone<UIVipUpgrade>();
        (Me.OldVipLevel, Me.VipLevel) = (held, held);
    }

    private static bool Whole(Rect row, Rect view) =>
        row.Y >= view.Y - 0.5f && row.Y + row.Height <= view.Y + view.Height + 0.5f;

    /// <summary>Taps each pop-up away, and counts them.</summary>
    internal static int DismissPopUps(Player player, GachaUI gacha)
    {
        int count = 0;
        player.Wait(3.5f);
        while (World.Find("GachaUI/ResultPopup") is { ActiveInHierarchy: true })
        {
            count++;
            FillTheCard(player, gacha);
            player.Tap("ResultPopup/Dismiss");
            player.Step(2);
        }

        return count;
    }

    /// <summary>The prize alone in its pop-up stands across most of its picture, a shield as a lance does.</summary>
    private static void FillTheCard(Player player, GachaUI gacha)
    {
        if (gacha.PopUpShown is not ({ } item, { } model, float half))
        {
            return;
        }

        float share = MathF.Max(model.Extents.X, model.Extents.Y) / half;
        player.Expect(share >= 0.75f, $"the {item.name} across most of its card's picture, not {share:0%} of it");
    }

    /// <summary>The badges span the well of levels under them, each picture standing clear of its name.</summary>
    private static void ExpectBadgeRowOfTheWell(Player player, UIVip vip)
    {
        const float Slack = 4, Clearance = 8;
        var badges = vip.Badges.ConvertAll(static badge => (RectNode)badge.Node);
        var well = ((RectNode)vip.LevelRows[0].Node.Parent!).ScreenArea;
        foreach (var badge in badges)
        {
            var frame = badge.Get<UIVipBadgeButton>()!.Image;
            var picture = badge.GetAllInChildren<Image>()
                .First(image => image != frame && image.Sprite is not null && image.Node.Parent == badge).RectNode.ScreenArea;
            var name = badge.GetInChildren<Label>()!.ScreenTextArea;
            player.Expect(picture.Y - name.Max.Y >= Clearance, $"{badge.Name}'s picture {picture.Y - name.Max.Y:0} above its name");
        }

        float left = badges[0].ScreenArea.X - well.X, right = well.Max.X - badges[^1].ScreenArea.Max.X;
        player.Expect(Math.Abs(left) <= Slack && Math.Abs(right) <= Slack, $"the badges {left:0} and {right:0} in from the well's edges");
    }
}
