/*
 * Collects a scene's lines by walking the dialogue table from the first id, so that their sprites
 * can be loaded before the scene plays. The constructor does the whole walk through Collect and
 * stops at the first Fault; Lines may then be incomplete, so Fault must be read before it.
 */
namespace Orvanta.Client.UI;

/// <summary>The lines of one story scene, or the reason why they cannot be played.</summary>
public sealed class ScenarioScript
{
    private readonly Entity_Dialog table;
    private readonly Dictionary<int, Entity_Dialog.Param> _dialogs = [];

    /// <summary>Follows the first answers to the end. A second answer is taken one line deep.</summary>
    public ScenarioScript(Entity_Dialog table, int firstId)
    {
        this.table = table;
        if (!table.dicParam.TryGetValue(firstId, out Entity_Dialog.Param? line))
        {
            Fault = $"<b>UIScenario</b> 對話ID[{firstId}]不在對話表內。";
            return;
        }

        _dialogs.Add(firstId, line);
        // If 1 leads to 2 or 5, and 2 to 3, the walk collects 1, 2, 5 and 3 and ends at 3's
        // next_a_id of 0; 5 is kept but not followed. As a repeated id is a fault, a loop in the
        // table cannot keep the walk going.
        while (line.next_a_id != 0
            && Collect(line, nameof(line.next_a_id), line.next_a_id)
            && (line.next_b_id <= 0 || Collect(line, nameof(line.next_b_id), line.next_b_id)))
        {
            line = _dialogs[line.next_a_id];
        }
    }

    public string? Fault { get; private set; }

    public IReadOnlyDictionary<int, Entity_Dialog.Param> Lines => _dialogs;

    public IEnumerable<string> Backgrounds => Names(line => line.bg_id);

    public IEnumerable<string> SceneCards => Names(line => line.bg_s_id);

    private IEnumerable<string> Names(Func<Entity_Dialog.Param, string> column) =>
        _dialogs.Values.Select(column).Where(name => name != "").Distinct();

    private bool Collect(Entity_Dialog.Param from, string column, int id)
    {
        if (!table.dicParam.TryGetValue(id, out Entity_Dialog.Param? line))
        {
            Fault = $"<b>UIScenario</b> 對話ID[{from.id}]的{column}[{id}]不在對話表內。";
        }
        else if (!_dialogs.TryAdd(id, line))
        {
            // Two answers that name the same line end here too, as the second finds the id taken.
            Fault = $"<b>UIScenario</b> 表格錯誤，對話ID[{from.id}]的{column}[{id}]重複出現。";
        }

        return Fault is null;
    }
}
