using System.Xml.Linq;

namespace Orvanta.Server;

/// <summary>The tables and the server's own data, with the plain facts that follow from them.</summary>
internal sealed class Rulebook
{
    public const int DaySeconds = GameDay.Seconds;
    public const int HourSeconds = GameDay.HourSeconds;

    private readonly ILookup<int, int> nextSkillLevel;

    public Rulebook(string contentFolder)
    {
        // The game's start waits for the server, and so for both: its own files are read while the tables are.
        var content = Task.Run(() => new ServerContent(Path.Combine(contentFolder, "server")));
        Tables = TableSet.Load(Path.Combine(contentFolder, "table", "pack"));
        Content = content.GetAwaiter().GetResult();
        Locks = ReadLocks(contentFolder);
        MaxExp = ExpOfLevel(int.MaxValue);
        nextSkillLevel = Tables.Skill.param.ToLookup(row => row.privious_id, row => row.id);
    }

    public TableSet Tables { get; }
    public ServerContent Content { get; }

    /// <summary>The lock table that the game's screens show their locks by.</summary>
    public FeatureLocks Locks { get; }
    public int MaxExp { get; }
    public Balance Balance => Content.Balance;

    public int StoryPlaysPerDay => QuestRules.StoryPlaysPerDay(Tables.Parameter);
    public int LastChapter => QuestRules.LastChapter(Tables.Parameter);

    /// <summary>The number of the game day in which a Unix time lies.</summary>
    public int DayOf(int time) => GameDay.Of(Tables.Parameter, time);

    public int NextDayStart(int time) => GameDay.NextStart(Tables.Parameter, time);

    /// <summary>The weekday of the game day at a Unix time, Monday 0.</summary>
    public int WeekdayOf(int time) => GameDay.Weekday(DayOf(time));

    /// <summary>The month of the game day of a Unix time, by which the younger age bands' store spending is counted.</summary>
    public int MonthOf(int time) => GameDay.MonthOf(Tables.Parameter, time);

    /// <summary>The total experience at which a level begins, or at which the last one does.</summary>
    public int ExpOfLevel(int level) =>
        int.CreateSaturating(Tables.Character.param.Where(row => row.id <= level).Sum(row => (long)row.exp));

    public int LevelOf(Player player) => Progression.ExpToLevel(Tables.Character, player.Exp);

    public Team TeamOf(Player player) => Content.Teams.Last(team => player.AttributePoints.Sum() >= team.points);

    public List<Entity_Vip.Param> VipLevelsReached(Player player) =>
        [.. VipRules.Reached(Tables.Vip.param, player.Wallet[ItemCoinType.vyr])];

    public List<int> VipBuffs(Player player) =>
        [.. VipLevelsReached(player).Select(row => row.buff).Where(buff => buff > 0)];

    public Entity_Job.Param Job(EJob job) => Tables.Job.param.ElementAtOrDefault((int)job) ?? new();

    /// <summary>The row of a skill at the knight's level in it; an unlearned skill has its first row.</summary>
    public int SkillId(Player player, int position)
    {
        var id = Job(player.Job).SkillIds[position];
        for (var level = 1; level < player.SkillLevels[position] && id != 0; level++)
        {
            id = nextSkillLevel[id].FirstOrDefault(id);
        }

        return id;
    }

    public bool HasRoomFor(Player player, Reward reward)
    {
        var needed = reward.Items.Sum(item =>
            Tables.Item.Get(item.Key) is { } row ? player.Inventory.EntriesNeeded(row, item.Value) : 0);
        return needed == 0 || player.Inventory.Items.Count + needed <= Capacity(player);
    }

    /// <summary>Whether every coin and every stack of the reward fits on top of what the player holds.</summary>
    public bool CanHold(Player player, Reward reward) =>
        reward.Coins.All(coin => HoldRules.Fits(player.Wallet[coin.Key], coin.Value)) &&
        reward.Items.All(item => Tables.Item.Get(item.Key) is not { } row || player.Inventory.CanHold(row, item.Value));

    public bool IsInventoryFull(Player player) => player.Inventory.Items.Count >= Capacity(player);

    public int Capacity(Player player) => BagRules.Capacity(Tables.Parameter, player.Inventory.Level);

    /// <summary>Words with a flag are forbidden in names only.</summary>
    public bool HasForbiddenWord(string text, bool isName) => Tables.ForbiddenWord.param.Exists(row =>
        row.word != "" && (isName || row.flag == 0) && text.Contains(row.word, StringComparison.OrdinalIgnoreCase));

    public string MaskForbiddenWords(string text) => Tables.ForbiddenWord.param
        .Where(row => row.word != "" && row.flag == 0)
        .Aggregate(text, (rest, row) =>
            rest.Replace(row.word, new string('*', row.word.Length), StringComparison.OrdinalIgnoreCase));

    public static string LocksPath(string contentFolder) =>
        Path.Combine(contentFolder, FeatureLocks.Bundle, FeatureLocks.AssetName + ".xml");

    public static FeatureLocks ReadLocks(string contentFolder)
    {
        var path = LocksPath(contentFolder);
        var text = ServerFiles.ReadText(path) ?? throw new FileNotFoundException($"{path} is missing.", path);
        var table = XDocument.Parse(text).Root!;
        return FeatureLocks.Read(name => (int?)table.Attribute(name)
            ?? throw new InvalidDataException($"{path}: the lock of {name} is missing."));
    }
}
