/*
 * Covers where passive buffs come from and how their commands reach Stats. PassiveBuffs collects
 * buff ids from the suit, the player's progress and the guild, and GetFixedValue and
 * AssignCommandValue turn commands into percentages and fixed amounts. The tests share one empty
 * suit, which they fill slot by slot, and fresh tables whose ids show the source of each buff.
 */
namespace Orvanta.Client.Tests;

public class PassiveBuffTests : DataTest
{
    private readonly SuitEquipmentData suit = new();

    /// <summary>
    /// trans is a set of bits: 1 drops the first command, 2 the second and 3 both. Values are
    /// stored in hundredths, so 10 becomes 0.1 and 500 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 5, 0.2f)]
    [InlineData(1, 0, 0, 0.2f)]
    [InlineData(2, 0.1f, 5, 0)]
    [InlineData(3, 0, 0, 0)]
    public void CommandsOfTheTransformedFormDoNotCount(int trans, float hpPercent, float hpDelta, float attackPercent)
    {
        Fill(
            OrvantaTable.Buff,
            "id,trans,cmd_1,cmd_1_val_1,cmd_1_val_2,cmd_2,cmd_2_val_1",
            $"1,{trans},2008,10,500,2016,20");
        Player.ListNpcBuff.Add(new() { buff_id = 1 });

        var stats = new Stats().GetFixedValue(suit, [], Player.Uid);

        Assert.Equal((hpPercent, hpDelta), (stats.MaxHpBuffPercent, stats.MaxHpBuffDelta));
        Assert.Equal(attackPercent, stats.PatkBuffPercent);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(3, 0.5f)] // the lance in the two-handed slot
    [InlineData(4, 0)] // a staff would be in the same slot
    [InlineData(8, 0.5f)] // anything in the left hand
    [InlineData(2, 0)] // but that is no shield
    [InlineData(1, 0)] // and the right hand is empty
    public void AWeaponCommandNeedsItsWeapon(int weaponClass, float boost)
    {
        // The sword goes into the left hand and the lance into the two-handed slot, which leaves
        // the right hand empty for the last case.
        Fill(OrvantaTable.Item, "id,type", "301,0", "302,2");
        (suit.equipment_2, suit.equipment_3) = (Own(301).uid, Own(302).uid);
        var stats = new Stats();

        stats.AssignCommandValue(new CommandData { id = 2047, val1 = weaponClass, val3 = 50 }, suit);

        Assert.Equal(boost, stats.PatkEquipmentBuffPer);
    }

    [Fact]
    public void ASetCountsOnceAndOnlyWhenComplete()
    {
        Fill(OrvantaTable.Item, "id,FullSet", "301,1", "302,1");
        // The set asks for 301 and 302, worn here as equipment_5 and equipment_6. Both pieces name
        // set 1, yet its skill 70 must appear once, after the pieces' own buffs.
        Fill(OrvantaTable.FullSet, "id,skill_id,item_id_4,item_id_5", "1,70,301,302");
        suit.equipment_5 = Own(301, new() { buff_id = [5, 6] }).uid;
        Assert.Equal([5, 6], PassiveBuffs.FromSuit(suit));
        Assert.Null(OrvantaTable.FullSet.GetFullSet(suit));

        suit.equipment_6 = Own(302).uid;
        Assert.Equal([5, 6, 70], PassiveBuffs.FromSuit(suit));
        Assert.Equal(1, OrvantaTable.FullSet.GetFullSet(suit)?.id);
    }

    [Fact]
    public void EverySourceGivesWhatHasBeenEarned()
    {
        // The ids tell the sources apart: 1x knowledge, 2x NPC, 3x fashion, 4x hero and 5x guild.
        Fill(OrvantaTable.Knowledge, "id,buff_id_01,buff_id_02", "0,11,12");
        Fill(OrvantaTable.Fashion, "id,buff_id", "1,31", "2,32");
        Fill(OrvantaTable.Hero, "id,group_id,level_0,buff_id", "0,1,1,41", "1,1,2,42", "2,2,1,43");
        Fill(OrvantaTable.Guild, "id,floor,quest_type,value_id", "1,1,1,51", "2,2,1,52", "3,3,1,53", "4,1,2,54");
        OrvantaTime.SetLoginTime(1000);
        // A buff without a deadline lasts. One whose deadline equals the current time (1000) is
        // over, and one at 1001 still counts.
        Player.ListNpcBuff =
            [new() { buff_id = 21 }, new() { buff_id = 22, deadline = 1000 }, new() { buff_id = 23, deadline = 1001 }];
        Player.Fashion_Dressed = [1, 2];
        // Hero 1 has joined the battle and gives the buff of its level, 42 and not 41. Hero 2 has
        // not joined, so 43 is missing.
        Player.RecordData.HeroList = new() { [1] = new() { level = 2, join_battle = 1 }, [2] = new() { level = 1 } };
        Player.GuildId = 1;
        // With the guild boss at level 2 only floor 1 is beaten, which gives 51. Row 4 is of
        // another quest type and never counts here.
        Player.MyGuildInfo = new() { bossData = new() { level = 2 } };
        var friend = new FriendData { user_id = "friend", Fashion = [1], MemberFashion = [2] };
        Player.FriendData.Add(friend);

        // Knowledge at level 2 gives only the second buff (12); the null and level 0 entries give
        // nothing. Of the two fashions worn, only the first one's buff appears.
        Assert.Equal([12, 21, 23, 31, 42, 51], BuffsOf(Player.Uid));
        Assert.Equal([12, 21, 23, 42, 51], BuffsOf("friend"));

        // Status 1 makes the friend's MemberFashion count, which adds 32. A dead boss counts its
        // own floor as beaten, which adds 52.
        friend.Display.fashion_status = 1;
        Player.MyGuildInfo.bossData.dead_time = 1;
        Assert.Equal([12, 21, 23, 32, 42, 51, 52], BuffsOf("friend"));

        IEnumerable<int> BuffsOf(string uid) =>
            PassiveBuffs.All(suit, [new() { Level = 2 }, null, new() { Level = 0 }], uid).Where(id => id != 0);
    }
}
