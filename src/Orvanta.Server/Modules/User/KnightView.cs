namespace Orvanta.Server;

/// <summary>The parts of a knight that everybody may see, each as the JSON text that replies carry.</summary>
internal sealed class KnightView(Rulebook rules, Player knight)
{
    private const float PointsPerUnit = 100;

    private static readonly string[] AttributeNames = ["str", "int", "vit", "men", "spd", "dex"];
    private static readonly int[] TownPoses = [116, 117];
    private static readonly int[] BattlePoses = [118, 119, 120, 121, 122, 123, 124];

    public static Dictionary<string, float> Attributes(Player knight) =>
        AttributeNames.Zip(knight.AttributePoints)
            .ToDictionary(pair => pair.First, pair => pair.Second / PointsPerUnit);

    public string Skills() => Json.Text(SkillEntries());

    /// <summary>The skills by slot name, "skill_01" first, each with its present row and level.</summary>
    public Dictionary<string, object> SkillEntries() => Slots(1, knight.SkillLevels
        .Select(object (level, position) => new { id = rules.SkillId(knight, position), level }));

    public string Knowledge() => Json.Text(KnowledgeBooks());

    /// <summary>The books under their position keys, knowledge_01 to knowledge_12, in the job's order.</summary>
    public Dictionary<string, object> KnowledgeBooks() => Keyed("knowledge", 1, rules.Job(knight.Job).KnowledgeIds
        .Zip(knight.KnowledgeLevels, (id, level) => (object)new { id, level }));

    public string BattleSlots() => BattleSlots(knight.BattleSlots);

    /// <summary>Battle slots under their wire names, skill_00 to skill_03.</summary>
    public static string BattleSlots(int[] slots) => Numbered("skill", 0, slots);

    /// <summary>The job's own pose and those won; the first opens battles unless the player chose another.</summary>
    public IReadOnlyList<int> OwnedPoses() => [.. knight.Poses.Prepend(rules.Job(knight.Job).posedialog_id).Distinct()];

    /// <summary>The knight's occasions with the lines that its player wrote; an empty one speaks its own.</summary>
    public LineGroup Occasions()
    {
        SpokenLine Line(int id) => new(id, knight.SpeechLines.GetValueOrDefault(id, ""));
        var poses = OwnedPoses();
        var skillPoses = Enumerable.Range(1, Player.SkillCount - 1)
            .Select(position => rules.Tables.Skill.Get(rules.SkillId(knight, position))?.posedialog_id ?? 0);
        return new(
            Line(poses.Contains(knight.OpenPose) ? knight.OpenPose : poses[0]),
            [.. TownPoses.Select(Line)],
            [.. skillPoses.Select(Line)],
            [.. BattlePoses.Select(Line)]);
    }

    public string PosesAndLines() => Json.Text(new { pose_have = OwnedPoses(), dialog = Occasions() });

    public string Equipment() => Json.Text(InventoryView.BySlot(knight.Inventory.ItemIds(knight.Suit)
        .Select(id => new { item_id = id, level = 0, break_count = 0, buff_id = Array.Empty<int>() })));

    public object Detail() => new
    {
        user_id = knight.Id,
        name = knight.Name,
        job = knight.Job,
        team_id = rules.TeamOf(knight).id,
        group_id = 0,
        attributes = Json.Text(Attributes(knight)),
        equipment = Equipment(),
        skill = Skills(),
        battle = BattleSlots(),
    };

    private static string Numbered<T>(string stem, int first, IEnumerable<T> entries) =>
        Json.Text(Keyed(stem, first, entries));

    private static Dictionary<string, T> Keyed<T>(string stem, int first, IEnumerable<T> entries) =>
        entries.Index().ToDictionary(entry => $"{stem}_{first + entry.Index:00}", entry => entry.Item);

    private static Dictionary<string, T> Slots<T>(int first, IEnumerable<T> entries) =>
        entries.Index().ToDictionary(entry => SkillRules.SlotKey(first + entry.Index), entry => entry.Item);
}
