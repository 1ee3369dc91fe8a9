namespace Orvanta.Server;

/// <summary>The parts of a knight that everybody may see, each as the JSON text that replies carry.</summary>
internal sealed class KnightView(Rulebook rules, Player knight)
{
    public const string Display = """{"equipment_head":0,"fashion_head":0,"fashion_all":0,"fashion_status":0}""";

    private const float PointsPerUnit = 100;

    private static readonly string[] AttributeNames = ["str", "int", "vit", "men", "spd", "dex"];
    private static readonly int[] TownPoses = [116, 117];
    private static readonly int[] BattlePoses = [118, 119, 120, 121, 122, 123, 124];

    public static Dictionary<string, float> Attributes(Player knight) =>
        AttributeNames.Zip(knight.AttributePoints)
            .ToDictionary(pair => pair.First, pair => pair.Second / PointsPerUnit);

    public string Skills() => Numbered("skill", 1, knight.SkillLevels
        .Select((level, position) => new { id = rules.SkillId(knight, position), level }));

    public string Knowledge() => Numbered("knowledge", 1, rules.Job(knight.Job).KnowledgeIds
        .Zip(knight.KnowledgeLevels, (id, level) => new { id, level }));

    public string BattleSlots() => Numbered("skill", 0, knight.BattleSlots);

    /// <summary>A line that the knight has not written is empty, which makes the client speak the pose's own.</summary>
    public string PosesAndLines()
    {
        object Line(int id) => new { id, content = knight.Lines.GetValueOrDefault(id, ""), value = "" };
        var ownPose = rules.Job(knight.Job).posedialog_id;
        var skillPoses = Enumerable.Range(1, Player.SkillCount - 1)
            .Select(position => rules.Tables.Skill.Get(rules.SkillId(knight, position))?.posedialog_id ?? 0);
        return Json.Text(new
        {
            pose_have = knight.Poses.Prepend(ownPose).Distinct(),
            dialog = new
            {
                open = Line(ownPose),
                chat = TownPoses.Select(Line),
                skill = skillPoses.Select(Line),
                battle = BattlePoses.Select(Line),
            },
        });
    }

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
        Json.Text(entries.Index().ToDictionary(entry => $"{stem}_{first + entry.Index:00}", entry => entry.Item));
}
