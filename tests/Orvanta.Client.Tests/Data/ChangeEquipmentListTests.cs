using Order = Orvanta.Client.UI.UIChangeEquipment.OrderType;
using Position = Orvanta.Client.UI.UIChangeEquipment.EquipmentPosition;

namespace Orvanta.Client.Tests;

public sealed class ChangeEquipmentListTests : DataTest
{
    public ChangeEquipmentListTests() => Fill(
        OrvantaTable.Item,
        "id,type,gender,job,atk,matk,willpower,hp",
        "1,0,0,0,30,0,0,5", // a sword with some health
        "2,1,0,0,0,0,0,40", // a shield
        "3,1,0,0,0,0,0,0", // a shield with no health at all
        "4,0,0,7,20,0,0,0", // the assassin's dagger
        "5,0,0,8,20,0,0,0", // the fighter's knuckle blade
        "6,0,0,10002,20,0,0,0", // a light-armour blade
        "7,7,0,10001,0,0,0,50", // a heavy helm
        "8,7,1,10001,0,0,0,90", // a heavier one for men
        "9,9,0,10002,0,0,0,30", // a leather cap
        "10,0,0,0,0,0,0,0"); // a sword without any of the four columns

    [Theory]
    [InlineData(Position.Lefthand, EJob.paladin, 0, Order.Hp)]
    [InlineData(Position.Righthand, EJob.bard, 0, Order.Matk)]
    [InlineData(Position.Righthand, EJob.paladin, 1, Order.Atk)]
    [InlineData(Position.Lefthand, EJob.paladin, 2, Order.Hp)]
    [InlineData(Position.Helmet, EJob.paladin, 7, Order.Default)]
    [InlineData(Position.Righthand, EJob.paladin, 10, null)] // keeps the order of the last opening
    [InlineData(Position.Righthand, EJob.referee, 0, null)]
    public void TheOrderFollowsTheWornPieceOrElseTheJob(Position slot, EJob job, int worn, Order? order) =>
        Assert.Equal(order, UIChangeEquipment.OrderFor(slot, job, OrvantaTable.Item.Get(worn)));

    [Theory]
    [InlineData(Position.Lefthand, EJob.paladin, EGender.Female, Order.Hp, "2 1")]
    [InlineData(Position.Righthand, EJob.fighter, EGender.Female, Order.Atk, "1 5 6")]
    [InlineData(Position.Righthand, EJob.assassin, EGender.Female, Order.Atk, "1 4 6")]
    [InlineData(Position.Helmet, EJob.warrior, EGender.Female, Order.Default, "7")]
    [InlineData(Position.Helmet, EJob.warrior, EGender.Male, Order.Default, "8 7")]
    [InlineData(Position.Righthand, EJob.paladin, EGender.Female, Order.Default, "1 10")]
    public void TheListKeepsWhatFitsTheSlotAndTheKnightBestFirst(
        Position slot, EJob job, EGender gender, Order order, string expected)
    {
        var inventory = Enumerable.Range(1, 10).Select(id => new ItemData { uid = $"{id}", item_id = id, amount = 1 });
        var listed = UIChangeEquipment.ListFor(inventory, slot, job, gender, order);
        Assert.Equal(expected, string.Join(' ', listed.Select(item => item.uid)));
    }
}
