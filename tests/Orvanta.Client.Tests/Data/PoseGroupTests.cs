namespace Orvanta.Client.Tests;

public sealed class PoseGroupTests : DataTest
{
    [Fact]
    public void PosesGroupByWeaponKindInTheirOrderAndAKindWithoutPosesStaysEmpty()
    {
        Fill(OrvantaTable.PoseDialog, "id,weapon,order", "1,1,2", "2,1,1", "3,6,1", "4,0,1", "5,9,1");
        var groups = ChivalryPoseUI.CreatePoseDict(OrvantaTable.PoseDialog.param);

        Assert.Equal([2, 1], groups[WeaponPoseType.Shield].ConvertAll(row => row.id));
        Assert.Equal([3], groups[WeaponPoseType.Bow].ConvertAll(row => row.id));
        Assert.Empty(groups[WeaponPoseType.Wand]);
        Assert.DoesNotContain(groups.Values.SelectMany(rows => rows), row => row.id is 4 or 5);
    }

    /// <summary>Poses 1 to 5 of one kind, in order.</summary>
    [Theory]
    [InlineData("1 2", 0, "1 2 3")]
    [InlineData("2 4", 0, "1 2 4")]
    [InlineData("", 0, "1")]
    [InlineData("1 2 3 4 5", 0, "1 2 3 4 5")]
    [InlineData("1", 5, "1 2 5")]
    public void AKindShowsItsLearnedPosesTheNextToLearnAndTheOneInUse(string owned, int inUse, string shown)
    {
        Fill(OrvantaTable.PoseDialog, "id,weapon,order", "1,1,1", "2,1,2", "3,1,3", "4,1,4", "5,1,5");
        var rows = ChivalryPoseUI.CreatePoseDict(OrvantaTable.PoseDialog.param)[WeaponPoseType.Shield];
        int[] learned = [.. owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

        var ids = ChivalryPoseUI.Shown(rows, learned, inUse).Select(row => row.id);

        Assert.Equal(shown, string.Join(' ', ids));
    }
}
