using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

/// <summary>The lasting buffs that an opposing knight brings from its record and from its player's standing.</summary>
public sealed class ArenaBuffsTests : PlayerTestBase
{
    // Two worn pieces of set 7 and one of set 8, whose second piece is not worn.
    [Fact]
    public void TheGearGivesItsOwnBuffsThenEachSetThatItCompletesOnce()
    {
        UseTable<Entity_Item>("id,FullSet", "1,7", "2,7", "3,8");
        UseTable<Entity_FullSet>("id,skill_id,item_id_0,item_id_1", "7,700,1,2", "8,800,3,4");
        var gear = new DetailEquipmentData
        {
            equipment_1 = new DetailItemData { item_id = 1, buff_id = [11] },
            equipment_2 = new DetailItemData { item_id = 2, buff_id = [12, 13] },
            equipment_3 = new DetailItemData { item_id = 3 },
        };

        Assert.Equal([11, 12, 13, 700], ArenaBuffs.FromEquipment(gear));
    }

    [Theory]
    [InlineData(3, 0, new[] { 101, 102 })]
    [InlineData(3, 1700, new[] { 101, 102, 103 })]
    [InlineData(4, 0, new int[0])]
    [InlineData(0, 1700, new int[0])]
    public void TheGuildGivesTheFloorsBelowItsBossAndItsOwnOnceTheBossHasFallen(int level, int bossDead, int[] buffs)
    {
        UseTable<Entity_Guild>("id,floor,quest_type,value_id", "1,1,1,101", "2,2,1,102", "3,3,1,103", "4,1,2,201");
        Assert.Equal(buffs, ArenaBuffs.FromGuild(level, bossDead));
    }

    // A record may name knowledge, fashion or gear that the tables no longer have; and a first fashion of -1 is none.
    [Fact]
    public void WhatARecordNamesWithoutARowGivesNoBuff()
    {
        UseTable<Entity_Fashion>("id,buff_id", "5,500");
        var gear = new DetailEquipmentData { equipment_1 = new DetailItemData { item_id = 424242, buff_id = [11] } };
        KnowledgeData[] knowledge = [new() { Id = 424242, Level = 1 }];
        var standing = Reply<DStartPvp>("""{"guild_level": 0, "guild_dead": 0}""");

        Assert.Equal([11], ArenaBuffs.All(gear, knowledge, [-1, 5], standing).Where(id => id != 0));
        Assert.Equal([11, 500], ArenaBuffs.All(gear, [], [5, -1], standing).Where(id => id != 0));
    }
}
