/*
 * Reads the skill, buff and job tables without touching built assets, and joins the faults of four
 * independent passes. BrokenLinks leaves id lookups to TableLinks, where 0 means no link.
 * SkillFaults checks each skill against its pose and its previous level, and SharedIcons compares
 * one skill per group, so the levels of one skill may share a picture. BrokenLinks and
 * UnknownCommands both read a buff through CommandsOf.
 */
using Orvanta.Client.Data;
using static Orvanta.Tool.TableLinks;

namespace Orvanta.Tool;

/// <summary>
/// Skills and buffs name rows and commands that exist, each skill's levels form one chain, and no two skills of a job
/// look alike.
/// </summary>
internal sealed class SkillTableRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content) =>
        [
            .. BrokenLinks(content.Tables), .. SkillFaults(content.Tables), .. UnknownCommands(content.Tables),
            .. SharedIcons(content.Tables),
        ];

    /// <summary>
    /// What a command's values mean depends on its kind: val5 is a buff id for the two Break kinds,
    /// and val1 to val3 are monster ids for Summon. When the Monster table is empty, no buffs are
    /// passed for the summon check, since each summoned id would otherwise be a fault.
    /// </summary>
    private static IEnumerable<string> BrokenLinks(TableSet tables) =>
    [
        .. Links(tables.Job.param, tables.Skill, job => job.SkillIds),
        .. Links(tables.Job.param, tables.PoseDialog, job => [job.posedialog_id]),
        .. Links(tables.Skill.param, tables.Buff, skill => [skill.buff_id]),
        .. Links(tables.Skill.param, tables.Item, skill => [skill.item_id_01, skill.item_id_02]),
        .. Links(tables.Buff.param, tables.Buff, buff => CommandsOf(buff)
            .Where(command => command.Kind is BuffCommand.BreakPositive or BuffCommand.BreakNegative)
            .Select(command => (int)command.val5)),
        .. Links(tables.Monster.param.Count == 0 ? [] : tables.Buff.param, tables.Monster, buff => CommandsOf(buff)
            .Where(command => command.Kind == BuffCommand.Summon)
            .SelectMany(command => new[] { (int)command.val1, (int)command.val2, (int)command.val3 })
            .Distinct()),
    ];

    private static IEnumerable<string> SkillFaults(TableSet tables)
    {
        foreach (var skill in tables.Skill.param)
        {
            // The pattern also fails when the pose row itself is missing.
            if (tables.PoseDialog.dicParam.GetValueOrDefault(skill.posedialog_id) is not { dialog_id: not 0 })
            {
                yield return $"Entity_Skill {skill.id}: its cut-in needs a pose that has a line";
            }

            // A level 3 skill of group 7 must point to a row of group 7 with level 2. A missing
            // row compares as two nulls and so fails too, while level 1 needs nothing before it.
            var previous = tables.Skill.dicParam.GetValueOrDefault(skill.privious_id);
            if (skill.level > 1 && (previous?.group_id, previous?.level) != (skill.group_id, skill.level - 1))
            {
                yield return $"Entity_Skill {skill.id}: privious_id must name the level before in its group";
            }
        }
    }

    /// <summary>A job's skills stand side by side on the knight's screen and in battle, each its own picture.</summary>
    private static IEnumerable<string> SharedIcons(TableSet tables) =>
        from job in tables.Job.param
        let skills = job.SkillIds.Select(tables.Skill.dicParam.GetValueOrDefault).OfType<Entity_Skill.Param>()
        from alike in skills.DistinctBy(skill => skill.group_id).GroupBy(skill => skill.icon)
        where alike.Key != "" && alike.Count() > 1
        let names = string.Join(", ", alike.Select(skill => skill.name))
        select $"Entity_Job {job.id}: {names} share the icon {alike.Key}";

    /// <summary>
    /// The message prints the raw id, as an undefined kind has no name.
    /// </summary>
    private static IEnumerable<string> UnknownCommands(TableSet tables) =>
        from buff in tables.Buff.param
        from command in CommandsOf(buff)
        where !Enum.IsDefined(command.Kind)
        select $"Entity_Buff {buff.id}: there is no command {command.id}";

    private static CommandData[] CommandsOf(Entity_Buff.Param buff) => [new(buff, 1), new(buff, 2)];
}
