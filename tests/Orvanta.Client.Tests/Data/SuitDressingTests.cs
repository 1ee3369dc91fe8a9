namespace Orvanta.Client.Tests;

public sealed class SuitDressingTests : DataTest
{
    private const int Now = 1000;

    public SuitDressingTests()
    {
        Fill(OrvantaTable.Character, ["id,reinforce_flag1", .. Enumerable.Range(0, 30).Select(n => $"{n},{n * 10}")]);
        Fill(
            OrvantaTable.Item,
            "id,type,gender,job,atk,matk,hp,block,star,color,level,res_hit,res_cut,res_pierce,res_fire",
            "1,0,0,0,50,0,0,0,1,0,1,0,0,0,0", // a sword
            "2,1,0,0,50,0,0,0,1,0,1,0,0,0,0", // a shield as strong
            "3,0,0,0,40,0,0,0,1,0,1,0,0,0,0", // a weaker sword, which is improved below
            "4,0,0,0,50,0,0,0,2,0,1,0,0,0,0", // a sword of a higher rank
            "5,0,0,0,50,0,0,0,2,3,1,0,0,0,0", // and a better colour
            "6,0,0,0,50,0,0,0,2,3,4,0,0,0,0", // and a higher level
            "7,14,0,0,0,0,0,0,1,0,1,5,5,5,0", // a cloak of physical resistances
            "8,14,0,0,0,0,0,0,1,0,1,0,0,0,90", // a cloak against fire alone
            "9,8,0,10001,0,0,200,5,1,0,1,0,0,0,0", // heavy mail
            "10,8,1,10001,0,0,300,5,1,0,1,0,0,0,0", // heavier mail that only men wear
            "11,12,0,10003,0,0,500,0,1,0,1,0,0,0,0", // a robe
            "12,15,0,0,0,0,100,0,1,0,1,0,0,0,0"); // a trophy
    }

    [Fact]
    public void PiecesRankByTheAbilityThenKindRankColourLevelAndAge()
    {
        List<ItemData> pieces = [Own(1), Own(2), Own(3, new() { level = 2 }), Own(4), Own(5), Own(6)];
        Player.GetItemByUid("1")!.obtainTime = 5;

        EquipmentRanking.SortByAttribute(pieces, ItemAttribute.atk);

        // The weaker sword's improvement (20) counts because attack is its main ability: 40 + 20 beats 50.
        Assert.Equal(["3", "6", "5", "4", "1", "2"], pieces.ConvertAll(piece => piece.uid));
    }

    [Theory]
    [InlineData(ItemAttribute.res_hit_cut_pierce, "7")]
    [InlineData(ItemAttribute.res_all, "8")]
    [InlineData(ItemAttribute.res_fire, "1")] // no ranking of its own: by attack
    public void ResistancesRankByTheirSum(ItemAttribute attribute, string best)
    {
        List<ItemData> pieces = [Own(7), Own(8), Own(1)];
        EquipmentRanking.SortByAttribute(pieces, attribute);
        Assert.Equal(best, pieces[0].uid);
    }

    [Fact]
    public void QuickWearTakesTheBestFreePieceForEachSlotOfTheRule()
    {
        Own(1);
        Own(2);
        Own(3, new() { user_id = "102" }); // another suit's
        Own(4, new() { user_id = "101" }); // this suit's own, so free again
        Own(7);
        Own(9);
        Own(10);
        Own(11);
        Own(12);
        Player.ListItemData.Add(new() { uid = "old", item_id = 6, amount = 1, deadlineTime = Now, info = new() });

        var suit = Fill(EJob.warrior, QuickWear.Ranking.Default);

        // Two-handed, special, accessory and trophy find nothing (the trophy waits for the VIP extra); the robe and
        // the men's mail do not fit a woman warrior, and the expired sword is left out.
        Assert.Equal(["4", "2", "", "", "", "9", "", "7", "", "", "", ""], suit);
        Assert.Equal(["", "", "102", "101"], Player.ListItemData.Take(4).Select(item => item.info!.user_id));
    }

    [Fact]
    public void QuickWearOfTwoSwordsWithOneFreeLeavesTheSecondEmptyAndTakeOffEmptiesAll()
    {
        Own(1);
        Assert.Equal(["1", ""], Fill(EJob.ranger, QuickWear.Ranking.Hp)[..2]);
        Assert.All(Fill(EJob.ranger, null), Assert.Empty);
        Assert.All(Fill(EJob.referee, QuickWear.Ranking.Default), Assert.Empty);
    }

    private List<string> Fill(EJob job, QuickWear.Ranking? ranking) =>
        QuickWear.Fill(Player.ListItemData, 101, EGender.Female, job, ranking, Now);
}
