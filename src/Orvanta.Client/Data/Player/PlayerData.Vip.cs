namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    /// <summary>The VIP level that the player has last been shown.</summary>
    public int OldVipLevel { get; set; }

    public int VipLevel
    {
        get;
        set
        {
            field = value;

            // The level found at login is no news.
            if (OldVipLevel < 1)
            {
                OldVipLevel = value;
            }

            listUnlockedOther = OrvantaTable.Vip.param.FindAll(row => row.id <= value && row.other != 0);
        }
    }

    public bool IsVipUpgrade => OldVipLevel < VipLevel;

    /// <summary>The VIP levels reached that unlock an extra privilege.</summary>
    public List<Entity_Vip.Param> listUnlockedOther { get; private set; } = [];

    public VipData VipData { get; set; } = new();

    public List<int> VipBuffs
    {
        get;
        set
        {
            field = value;
            UpdateCmd2029();
        }
    } = [];

    public Cmd2029 Cmd2029 { get; private set; } = Cmd2029.FromBuffs([]);

    public bool IsVipOtherLocked(VipOther other) => !listUnlockedOther.Exists(row => row.other == (int)other);

    public void UpdateCmd2029() => Cmd2029 = Cmd2029.FromBuffs(VipBuffs);

    private static int VipLevelFor(int points) => VipRules.Level(OrvantaTable.Vip.param, points);
}
