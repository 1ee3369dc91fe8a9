/*
 * Checks what may be refined and how large the refining bonus is. The constructor sets up three
 * swords, two stones and three buffs; one test runs an inventory through Refinable and OrderList,
 * the other adds up the bonus.
 */
namespace Orvanta.Client.Tests;

public sealed class RefineListTests : DataTest
{
    private const int Stone = (int)ItemType.IMPROVE_STONE;
    private const int Sword = (int)ItemType.ONE_HANDED_WEAPONS;
    private const int Now = 5000;

    public RefineListTests()
    {
        // info_02 is the yield: sword 3 has 0 and is therefore never offered.
        Fill(OrvantaTable.Item, "id,type,star,color,info_02", $"1,{Sword},2,1,5", $"2,{Sword},4,3,20", $"3,{Sword},1,0,0",
            $"4,{Stone},0,0,7", $"5,{Stone},0,2,0");
        Fill(OrvantaTable.Buff, "id,cmd_1,cmd_1_val_1,cmd_2,cmd_2_val_1", "1,2046,15,0,0", "2,0,0,2046,10",
            "3,2029,50,0,0");
    }

    [Fact]
    public void OnlyFreeWeaponsThatYieldAreListedAfterEveryStoneLockedOrNot()
    {
        // A user of "" or "0" means that nobody wears the piece. A lock keeps a weapon out but not
        // a stone, and stones carry no info at all, so the filter has to cope with null.
        foreach (var (uid, itemId, user, locked) in new[]
        {
            ("free", 1, "", false), ("unworn", 2, "0", false), ("worn", 1, "3", false), ("locked", 2, "", true),
            ("worthless", 3, "", false), ("stone", 4, "", false), ("kept", 5, "", true),
        })
        {
            Player.ListItemData.Add(new ItemData
            {
                uid = uid,
                item_id = itemId,
                amount = 1,
                protect_status = locked,
                info = itemId <= 3 ? new ItemExtraInfo { user_id = user } : null,
            });
        }

        var listed = UIRefineEquipment.Refinable();
        UIRefineEquipment.OrderList(listed);
        // Stones first, then the higher colour: the orange weapon before the green one.
        Assert.Equal(["kept", "stone", "unworn", "free"], listed.Select(entry => entry.uid));
    }

    [Fact]
    public void TheBonusCountsLastingContractsAndBlessingsAndTheVipLevel()
    {
        OrvantaTime.SetLoginTime(Now);
        // Deadline 0 means lasting, so the first contract gives 15; the second has expired. The
        // NPC buff adds 10 from its second command, and the VIP buff adds nothing because its
        // command is not 2046. The sum of 25 becomes the factor 1.25.
        Player.ListContract =
        [
            new ContractData { deadline = 0, buff_list = [1] }, new ContractData { deadline = Now - 1, buff_list = [1] },
        ];
        Player.ListNpcBuff = [new NpcBuffData { buff_id = 2, deadline = Now + 60 }];
        Player.VipBuffs = [3];
        Assert.Equal(25, UIRefineEquipmentInfo.GetBuffPercent());
        Assert.Equal(1.25f, UIRefineEquipmentInfo.GetBuff());
    }
}
