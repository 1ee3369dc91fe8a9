namespace Orvanta.Client.Data;

/// <summary>
/// The client's copy of the signed-in player. The server holds the truth and its replies fill this object; nothing of
/// it is stored on the device. Setters that screens care about send their event after storing the value.
/// </summary>
public sealed partial class PlayerData
{
    private const int ExpTankCapacity = 99999;

    public static PlayerData instance { get; private set; } = new();

    public string Name { get; set; } = "";

    /// <summary>The server's user id.</summary>
    public string Uid { get; set; } = "";

    /// <summary>The id that the player gets to see.</summary>
    public string Uiid { get; set; } = "";

    public KnightData Knight { get; set; } = new();

    public int AbyssLevel { get; set; }

    public int TeamId { get; set; }

    public int GroupId { get; set; }

    /// <summary>When the job was last changed, in Unix seconds.</summary>
    public int ChangeTime { get; set; }

    public int Level
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.PlayerDataLevel, value);
        }
    }

    public int MaxLevel => OrvantaTable.Character.param.Count - 1;

    public int Exp
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.PlayerDataExp, value);
        }
    }

    /// <summary>The exp vault: experience that friends earned with this knight, one entry for each.</summary>
    public List<StoreExp> ExpTank
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.SetExpVaultHint, ExpTankSum > 0);
            EventManager.Send(EventID.SetExpVaultFullHint, IsExpTankFull);
        }
    } = [];

    public int ExpTankSum => (int)Math.Min(ExpTank.Sum(entry => (long)entry.exp), int.MaxValue);

    public bool IsExpTankFull => ExpTankSum >= ExpTankCapacity;

    public override string ToString() =>
        $"[Name]: {Name}\n[Uid]: {Uid}\n[Gender]: {Knight.Gender}\n[Job]: {Knight.Job}\n[Level]: {Level}\n" +
        $"[AbyssLevel]: {AbyssLevel}\n[Exp]: {Exp}\n[Money]: {Money}\n[Diamond]: {Diamond}\n[Topaz]: {Topaz}\n" +
        $"[DragonPoint]: {DragonPoint}\n[ArenaPoint]: {ArenaPoint}\n[UluluPoint]: {Ululu}\n[VyrPoint]: {VyrPoint}\n" +
        $"[HairStyle]: {Knight.HairStyle}\n{Stats}";

    /// <summary>Starts over with an empty player, so that one test does not see another's.</summary>
    internal static PlayerData Reset() => instance = new();

    /// <summary>Takes a level gained in play. The knight and its friends all fight at the player's level.</summary>
    public void ReachLevel(int level)
    {
        Stats.LevelSet(level);
        FriendData.ForEach(friend => friend.Stats.LevelSet(level));
        Level = level;
    }
}
