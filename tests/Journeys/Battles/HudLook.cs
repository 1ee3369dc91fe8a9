using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>What every battle's party cards and orders keep to, wherever a picture of them is taken.</summary>
public static class HudLook
{
    /// <summary>The effect that marks whose turn it is on a party card.</summary>
    private const string TurnPill = "e80834";

    /// <summary>
    /// Each buff over a party card stands whole on a socket of its own, whatever the socket does as the buff runs out,
    /// and clear of every card, its name and its bar.
    /// </summary>
    public static void ExpectBuffsClearOfTheCards(this Player player, QuestBattle battle)
    {
        var cards = battle.battleUIRef.Node.GetAllInChildren<BattlePlayerStatus>()
            .Where(static card => card.Node.ActiveInHierarchy).ToList();
        var faces = cards.Select(static card => ((RectNode)card.Node.FindDeep("tipBtn")!).ScreenArea).ToList();
        var badges = cards.SelectMany(static card => card.Node.GetAllInChildren<BuffIcon>())
            .Where(static icon => icon.Node.ActiveInHierarchy).ToList();
        foreach (var badge in badges)
        {
            var socket = badge.Node.Parent as RectNode;
            var area = socket?.ScreenArea ?? ((RectNode)badge.Node).ScreenArea;
            player.Expect(socket?.Get<Panel>() is not null && badge.Node.Get<Graphic>() is { Color.A: >= 1 },
                $"the buff {badge.Node.Name} whole on a socket of its own, not fading alone over the field");
            var under = faces.Where(face => face.Intersect(area) is { Width: > 0.5f, Height: > 0.5f }).ToList();
            player.Expect(under.Count == 0, $"the buff at {area} clear of the cards, not over {string.Join(", ", under)}");
        }
    }

    /// <summary>
    /// While a scene's lines stand over the battle, nothing of the display shows under the bubble or its speaker, where
    /// they would cut a card's name, the skill points or the turn's pill down to scraps.
    /// </summary>
    public static void ExpectHudClearOfTheTalk(this Player player, QuestBattle battle)
    {
        var talk = battle.dmgUIRef.Node.GetAllInChildren<UIScenarioBubble>()
            .Where(static bubble => bubble.Node.ActiveInHierarchy)
            .SelectMany(static bubble => new[] { bubble.Node.FindDeep("_bubble"), bubble.Node.FindDeep("_charIcon") })
            .OfType<RectNode>().Select(static node => node.ScreenArea).ToList();
        player.Expect(talk.Count > 0, "a scene's bubble over the battle");
        var under = battle.battleUIRef.Node.Subtree(includeInactive: false).OfType<RectNode>()
            .Where(static node => node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } && Sight.IsVisible(node))
            .Where(node => talk.Any(area => area.Intersect(node.ScreenArea) is { Width: > 0.5f, Height: > 0.5f }))
            .Select(static node => node.Name).Distinct().ToList();
        player.Expect(under.Count == 0, $"the display out of sight under the scene's bubble, not {string.Join(", ", under)}");
    }

    /// <summary>
    /// The turn's pill hangs under the acting knight's card, which stands raised over the others, so that the pill
    /// lies whole on the screen; under a card at rest it would be cut by the screen's foot.
    /// </summary>
    public static void ExpectTurnPillUnderTheActingCard(this Player player, QuestBattle battle)
    {
        var cards = battle.battleUIRef.Node.GetAllInChildren<BattlePlayerStatus>()
            .Where(static card => card.Node.ActiveInHierarchy).ToList();
        foreach (var card in cards)
        {
            var pill = card.Node.Children.FirstOrDefault(static child => child.Active && child.Name.StartsWith(TurnPill, StringComparison.Ordinal));
            if (pill is null)
            {
                continue;
            }

            bool acting = card.CharacterCache == battle.characList.FirstOrDefault();
            player.Expect(acting && card.Node.LocalPosition.Y > 0,
                $"the turn's pill under the raised card of the knight who acts, not under {card.CharacterCache?.Member?.Name}'s card at rest");
            var cut = pill.Subtree(includeInactive: false).OfType<RectNode>()
                .Where(static node => node.Get<Graphic>() is { Enabled: true } && node.ScreenArea.Y < -0.5f).Select(static node => node.Name).ToList();
            player.Expect(cut.Count == 0, $"the turn's pill whole on the screen, not cut at its foot: {string.Join(", ", cut)}");
        }
    }

    /// <summary>The ring round the acting side's bar, glow and all, stands clear of the team's total under the bar.</summary>
    public static void ExpectTurnRingClearOfTheTotals(this Player player, PVPBattle battle)
    {
        var hud = battle.pvpBattleUIRef!.Node;
        var rings = new[] { "LeftRoundHintObj", "RightRoundHintObj" }.Select(name => hud.FindDeep(name))
            .OfType<RectNode>().Where(static ring => ring.ActiveInHierarchy).ToList();
        player.Expect(rings.Count > 0, "a ring round the acting side's bar");
        var totals = new[] { "LeftHPText", "RightHPText" }.Select(name => (RectNode)hud.FindDeep(name)!)
            .Select(static total => total.ScreenArea).ToList();
        foreach (var ring in rings)
        {
            var line = ring.GetInChildren<Panel>()!;
            var node = (RectNode)line.Node;
            float scale = node.ScreenArea.Width / node.Area.Width;
            var area = node.ScreenArea.Shrunk(-line.Look.Glow * scale);
            var met = totals.Where(total => total.Intersect(area) is { Width: > 0.5f, Height: > 0.5f }).ToList();
            player.Expect(met.Count == 0, $"the ring {ring.Name} at {area} clear of the totals, not over {string.Join(", ", met)}");
        }
    }

    /// <summary>Each skill's level reads at the smallest type or more, beside its icon's art rather than on it.</summary>
    public static void ExpectSkillLevelsLegible(this Player player, QuestBattle battle)
    {
        foreach (var skill in battle.battleUIRef.GetSkillItemList)
        {
            var level = skill.Node.FindDeep("SkillLevelText")!.Require<Label>();
            var icon = ((RectNode)skill.Node.FindDeep("SkillIcon")!).ScreenArea;
            var tag = ((RectNode)level.Node).ScreenArea;
            player.Expect(level.FittedFontSize >= Proofreader.SmallestType,
                $"the level of {skill.Node.Name} at {Proofreader.SmallestType} px or more, not {level.FittedFontSize:0.#}");
            player.Expect(icon.Intersect(tag) is not { Width: > 0.5f, Height: > 0.5f },
                $"the level of {skill.Node.Name} clear of its icon {icon}, not at {tag}");
            var faults = SkillWords.Faults(skill.Node.FindDeep("SkillName")!.Require<Label>().Text,
                (RectNode)skill.Node.FindDeep("BgImage")!, skill.Node.FindDeep("SkillContentText")!.Require<Label>(),
                (RectNode)level.Node.GetInParents<Panel>()!.Node).ToList();
            player.Expect(faults.Count == 0, $"each skill's words at the small type in a row that holds them: {string.Join("; ", faults)}");
        }
    }

    /// <summary>
    /// The word under the hero's gauge is read on a plate of its own where it meets the gauge's ring, rather than
    /// lying on the ring's bright track.
    /// </summary>
    public static void ExpectHeroWordOffTheRing(this Player player, QuestBattle battle)
    {
        var gauge = (RectNode)battle.battleUIRef.Node.FindDeep("staffBtn")!;
        player.Expect(Sight.IsVisible(gauge), "the hero's gauge on the screen");
        var word = gauge.GetInChildren<Label>()!;
        var text = word.ScreenTextArea;
        var plate = word.Node.Parent != gauge && word.Node.Parent?.Get<Panel>() is { Color.A: >= 0.9f } panel ? (RectNode)panel.Node : null;
        bool onPlate = plate?.ScreenArea is { } area && area.X <= text.X && area.Y <= text.Y && area.Max.X >= text.Max.X && area.Max.Y >= text.Max.Y;
        player.Expect(onPlate || gauge.ScreenArea.Intersect(text) is not { Width: > 0.5f, Height: > 0.5f },
            $"the gauge's \"{word.Text}\" at {text} on a plate of its own or clear of the ring {gauge.ScreenArea}");
    }

    /// <summary>The lesson's arrow, pointing at a skill, stands clear of the hero's gauge and of the party's cards.</summary>
    public static void ExpectPointerClear(this Player player, QuestBattle battle)
    {
        var hud = battle.battleUIRef.Node;
        var arrow = hud.Subtree(includeInactive: false).OfType<RectNode>().FirstOrDefault(static node => node.Name == "Arrow");
        player.Expect(arrow is not null, "the lesson's arrow over a skill");
        var area = arrow!.ScreenArea;
        var others = hud.GetAllInChildren<BattlePlayerStatus>().Where(static card => card.Node.ActiveInHierarchy)
            .Select(static card => (RectNode)card.Node.FindDeep("tipBtn")!)
            .Append((RectNode)hud.FindDeep("staffBtn")!)
            .Where(static node => node.ActiveInHierarchy)
            .Where(node => node.ScreenArea.Intersect(area) is { Width: > 0.5f, Height: > 0.5f })
            .Select(static node => node.Name).ToList();
        player.Expect(others.Count == 0, $"the arrow at {area} clear of the gauge and the cards, not over {string.Join(", ", others)}");
    }
    /// <summary>
    /// The round chat button, a control of the hub and of every battle, stands clear of every panel shown beside it, so
    /// that it never sits on a panel's rim. A clear panel that only catches taps is no panel to the eye.
    /// </summary>
    public static void ExpectChatClearOfPanels(this Player player)
    {
        var chat = Sight.Find("ChatUI/layoutSmallBtn").OfType<RectNode>().FirstOrDefault(Sight.IsVisible);
        player.Expect(chat is not null, "the chat button on the screen");
        var (area, own) = (chat!.ScreenArea, chat.GetInParents<ChatUI>()!.Node);
        var under = World.FindAll<Panel>().Where(static panel => panel.Enabled && panel.Color.A > 0.05f)
            .Select(static panel => panel.Node).OfType<RectNode>()
            .Where(node => Sight.IsVisible(node) && !node.IsWithin(own) && node.Get<UICanvasBase>() is null)
            .Where(node => node.ScreenArea.Intersect(area) is { Width: > 0.5f, Height: > 0.5f })
            .Select(static node => $"{node.Name} at {node.ScreenArea}").ToList();
        player.Expect(under.Count == 0, $"the chat button at {area} clear of every panel, not on {string.Join(", ", under)}");
    }

    /// <summary>
    /// The side menu's panel, the stage's or the climb's, is framed as the game's other panels are, with a gold rim of 4
    /// and a fine line inside it; the menu's buttons stand one gap under it; and each mark of the stage strip shown is
    /// named by a word under it, inside the panel.
    /// </summary>
    public static void ExpectSideMenuDressed(this Player player)
    {
        const float LeastRim = 4, MostGap = 32;
        var panels = new[] { "BattleUI/missonObj", "BattleUI/challengeInfoObj" }.SelectMany(Sight.Find).OfType<RectNode>()
            .Where(Sight.IsVisible).ToList();
        player.Expect(panels.Count == 1, $"one panel beside the side menu, not {panels.Count}");
        var panel = panels[0];
        var look = panel.Require<Panel>().Look;
        player.Expect(look.RimWidth >= LeastRim && look.Inlay.A > 0,
            $"the side menu's {panel.Name} with a rim of {LeastRim} and a line inside it, not {look.RimWidth} and {look.Inlay}");
        var area = panel.ScreenArea;
        var top = Sight.Find("BattleUI/checkMissionBtn").OfType<RectNode>().Single(Sight.IsVisible).ScreenArea;
        float gap = area.Y - top.Max.Y;
        player.Expect(gap is > 0 and <= MostGap, $"the side menu's buttons standing one gap under {panel.Name}, not {gap:0} under it");
        var bare = panel.GetAllInChildren<MultiStateImage>().Where(static mark => Sight.IsVisible(mark.Node))
            .Where(static mark => mark.Node.Name.StartsWith("stateImages", StringComparison.Ordinal))
            .Where(mark => !mark.Node.GetAllInChildren<Label>().Any(word => word.Text.Length > 0 && Sight.IsVisible(word.Node)
                && ((RectNode)word.Node).ScreenArea is var shown && shown.Max.Y <= ((RectNode)mark.Node).ScreenArea.Y
                && shown.Y >= area.Y && shown.X >= area.X && shown.Max.X <= area.Max.X))
            .Select(static mark => mark.Node.Name).ToList();
        player.Expect(bare.Count == 0, $"each stage mark named under it inside the panel, not {string.Join(", ", bare)}");
    }
}
