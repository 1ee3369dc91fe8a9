/*
 * Checks how enhancement (break_count) and improvement (level) change an item's values, name and
 * suit score. The constructor fills small tables with recognisable numbers, and the tests then
 * pass items built on them through Stats, Equipment or OrvantaFormula. The expected figures are
 * worked out from those tables, so a changed table value changes them too.
 */
namespace Orvanta.Client.Tests;

public class EquipmentTests : DataTest
{
    private const int Sword = 301;
    private const int Lance = 302;
    private const int Plate = 303;

    /// <summary>
    /// Character row n holds n², 3n, 10n, n, 100 + n and 200 + n, so a result tells which column
    /// and row it came from: 113 is reinforce_flag1 of row 13.
    /// </summary>
    public EquipmentTests()
    {
        Fill(
            OrvantaTable.Character,
        [
            "id,advance_flag1,advance_flag2,advance_hp,advance_dodge,reinforce_flag1,reinforce_flag3",
            .. Enumerable.Range(0, 21).Select(n => $"{n},{n * n},{3 * n},{10 * n},{n},{100 + n},{200 + n}"),
        ]);
        Fill(
            OrvantaTable.Item,
            "id,name,type,level,star,advance_max,advance_once,atk,hp,dodge,res_fire,info_01",
            $"{Sword},Sword,0,4,2,3,2,50,0,-5,0,1",
            $"{Lance},Lance,2,1,1,3,2,80,20,0,0,99",
            $"{Plate},Plate,8,1,1,3,2,5,100,30,0.25,1");
        // Drop row 1 exists and row 99 does not, which leaves the Lance's info_01 pointing at no
        // list.
        Fill(OrvantaTable.Drop, "id", "1");
    }

    /// <summary>
    /// An enhancement counts as advance_once (2) levels. The Lance goes from level 1 to 3, so its
    /// attack is 80 + (9 - 3); the Plate goes from 1 to 5, so its HP is 100 + (50 - 10) and its
    /// dodge 30 + (5 - 1). The Sword's negative dodge is not raised.
    /// </summary>
    [Theory]
    [InlineData(Sword, 2, 3, 211, 0, -5)] // 50 + (8² - 4²), and step 13 improves the attack by 113
    [InlineData(Lance, 1, 1, 86, 241, 0)] // a weapon with HP is improved in HP: 20 + 20 + 201
    [InlineData(Plate, 2, 3, 5, 140, 34)] // armour gains no attack and cannot be improved
    public void SmithyWorkRaisesOnlyWhatAnItemHas(int id, int enhance, int improve, float atk, float hp, float dodge)
    {
        // The leftover 999 proves that the sum replaces the old value instead of adding to it.
        var stats = new Stats { PatkEquipment = 999 };
        var item = new DetailItemData { item_id = id, level = improve, break_count = enhance };

        stats.SetByEquipmentForPVP(new() { equipment_3 = item });

        Assert.Equal((atk, hp, dodge), (stats.PatkEquipment, stats.MaxHpEquipment, stats.DodgeEquipment));
    }

    [Fact]
    public void SummingASuitStopsAtAnItemThatIsNotInTheInventory()
    {
        var stats = new Stats();
        var suit = new SuitEquipmentData { equipment_1 = Own(Sword).uid, equipment_6 = Own(Plate).uid };
        stats.SetByEquipment(suit);
        Assert.Equal((55, 0.25f), (stats.PatkEquipment, stats.FireResistanceEquipment));

        // Slot 2 comes between the two pieces, so the Sword's 50 is already counted and the Plate
        // in slot 6 is not reached.
        suit.equipment_2 = "gone";
        stats.SetByEquipment(suit);
        Assert.Equal((50, 0), (stats.PatkEquipment, stats.FireResistanceEquipment));
        Assert.Equal(["道具箱找不到裝備:gone"], Errors);
    }

    /// <summary>
    /// At advance_max (3) the Sword stands at level 10: 50 + (10² - 4²) = 134. The improvement of
    /// 113 stays out of the dictionary and is read from ImproveValue.
    /// </summary>
    [Theory]
    [InlineData(0, "Sword", ItemColor.white, 50, true)]
    [InlineData(2, "Sword+2", ItemColor.white, 98, true)]
    [InlineData(3, "Sword+MAX", ItemColor.gold, 134, false)]
    public void EnhancementsShowOnTheRecord(int count, string name, ItemColor color, float atk, bool ranksUp)
    {
        var sword = new Equipment(Own(Sword, new() { break_count = count, level = 3 }));

        Assert.Equal((name, color, ranksUp), (sword.Name, sword.Color, sword.IsRankUp));
        Assert.Equal(new() { [EquipmentAbility.Atk] = atk }, sword.GetUsefulDict());
        Assert.Equal((EquipmentAbility.Atk, 113), (sword.MainAbilityType, sword.ImproveValue));
    }

    /// <summary>
    /// Each item fails for another reason: a weapon without a drop row, armour with one, and an
    /// item id that the table lacks.
    /// </summary>
    [Fact]
    public void OnlyAWeaponWithARealDropListRanksUp()
    {
        Assert.False(new Equipment(OrvantaTable.Item[Lance]).IsRankUp);
        Assert.False(new Equipment(OrvantaTable.Item[Plate]).IsRankUp);
        Assert.False(new Equipment(Own(999)).IsRankUp);
    }

    /// <summary>
    /// Unlike the sum in Stats, the score skips the missing item and still counts the Plate's level
    /// after it.
    /// </summary>
    [Fact]
    public void ASuitScoresLevelsImprovementsAndEnhancements()
    {
        var suit = new SuitData();
        suit.equipment.equipment_1 = Own(Sword, new() { level = 3, break_count = 2 }).uid;
        suit.equipment.equipment_2 = "gone";
        suit.equipment.equipment_6 = Own(Plate).uid;

        Assert.Equal(4 + 3 + (2 * 2) + 1, OrvantaFormula.SuitScore(suit));
    }
}
