/*
 * Checks that CreatePoseDict groups pose rows by weapon kind and sorts each group by its order
 * column.
 */
namespace Orvanta.Client.Tests;

public sealed class PoseGroupTests : DataTest
{
    [Fact]
    public void PosesGroupByWeaponKindInTheirOrderAndAKindWithoutPosesStaysEmpty()
    {
        // Weapons 0 and 9 belong to no group, so rows 4 and 5 must disappear instead of causing a
        // failure.
        Fill(OrvantaTable.PoseDialog, "id,weapon,order", "1,1,2", "2,1,1", "3,6,1", "4,0,1", "5,9,1");
        var groups = ChivalryPoseUI.CreatePoseDict(OrvantaTable.PoseDialog.param);

        Assert.Equal([2, 1], groups[WeaponPoseType.Shield].ConvertAll(row => row.id));
        Assert.Equal([3], groups[WeaponPoseType.Bow].ConvertAll(row => row.id));
        Assert.Empty(groups[WeaponPoseType.Wand]);
        Assert.DoesNotContain(groups.Values.SelectMany(rows => rows), row => row.id is 4 or 5);
    }
}
