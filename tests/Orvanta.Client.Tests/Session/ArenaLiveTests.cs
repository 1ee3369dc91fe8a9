using System.Text.Json.Nodes;
using System.Xml.Linq;
using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Tests;

/// <summary>A ranked arena fight started and reported by the real client against the real server and content.</summary>
public sealed class ArenaLiveTests : LiveSessionTest
{
    private const int TeamSize = 5;
    private const int Rounds = 5;

    /// <summary>The quest whose clear opens the arena, from the game's lock table.</summary>
    private static readonly int ArenaOpens = (int)XDocument
        .Load(Path.Combine(ProjectFolders.Content, FeatureLocks.Bundle, FeatureLocks.AssetName + ".xml"))
        .Root!.Attribute(nameof(ProgressLockType.PvpBtn))!;

    [Fact]
    public void ARankedFightBringsAWholeTeamToFightAndItsWinOrAbandonmentCounts()
    {
        Edit(state =>
        {
            state["Progress"]!["ClearedQuests"]!.AsArray().Add(ArenaOpens);
            WholeTeam(state);
        });
        var start = Assert.IsType<DStartPvp>(Assert.Single(Send(RequestStartPvp, StartRequest())));
        var foes = start.Match ?? [];
        Assert.Equal(TeamSize, foes.Count);
        Assert.All(foes, foe =>
        {
            var slots = foe.Battle?.ToIndexList() ?? [];
            var skills = foe.SkillData.ToList();
            Assert.Equal(Rounds, foe.PvpStrategy.Count);

            // Every round's slot names a battle skill that the knight has learned, or that round would stall.
            Assert.All(foe.PvpStrategy, slot => Assert.True(skills[slots[slot]] is { level: > 0 }));
            Assert.NotNull(foe.DetailEquipmentData.equipment_1);
            Assert.True(foe.Stats.Str + foe.Stats.Vit > 0);
        });
        Assert.Equal(1, Player.PvpQuestCount[QuestRules.ArenaQuestId]);

        var log = """
            {"quest_id": 7000, "total_user_dmg": 900, "total_mon_dmg": 900, "onetime_dmg": 60, "total_round": 3,
             "total_command": 30, "total_user_dmg_hide": 0}
            """;
        var reported = Send(RequestPvpResult, new UPvpResult { Status = 1, Data = log });
        var won = Assert.IsType<DPvpResult>(Assert.Single(reported));
        Assert.Equal(OrvantaTable.PvpRank[1].win, won.Score);

        // The title screen closes a fight that was never reported as lost, with no log.
        Assert.IsType<DStartPvp>(Assert.Single(Send(RequestStartPvp, StartRequest())));
        Assert.IsType<DChkPvp>(Assert.Single(Send(RequestChkPvp, new UChkPvp())));
        var closed = Assert.IsType<DPvpResult>(Assert.Single(Send(RequestPvpResult, new UPvpResult { Status = 0 })));
        Assert.Equal(OrvantaTable.PvpRank[1].win - OrvantaTable.PvpRank[1].fail, closed.Score);
    }

    /// <summary>
    /// Two ranked computer-run friends beside the new knight's three companions, each friend in a suit of its own, all
    /// four in the defence team: a team of fewer, or sharing a suit, is not let into the arena.
    /// </summary>
    private static void WholeTeam(JsonNode state)
    {
        var friends = state["Friends"]!.AsArray();
        friends.Add(new JsonObject { ["UserId"] = "100000101" });
        friends.Add(new JsonObject { ["UserId"] = "100000102" });
        var ids = new JsonArray();
        foreach (var (index, friend) in friends.Index())
        {
            friend!["Suit"] = 190 + index;
            if (index < TeamSize - 1)
            {
                ids.Add((string)friend["UserId"]!);
            }
        }

        state["ArenaTeam"] = ids;
    }

    private static UStartPvp StartRequest() => new() { QuestId = QuestRules.ArenaQuestId, MinusType = true };
}
