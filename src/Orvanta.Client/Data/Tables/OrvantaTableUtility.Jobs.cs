namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    private static readonly EquipLimitJob[] ArmourClassTabs =
        [EquipLimitJob.HeavyArmor, EquipLimitJob.LightArmor, EquipLimitJob.Robe];

    /// <summary>
    /// Whether a job shows under a tab of armour classes: tab 0 (or below) shows every job, tabs 1, 2 and 3 the jobs
    /// that wear heavy armour, light armour and robes, and any later tab none. A job without a row, such as one that
    /// these tables do not know yet, shows under the first tab only.
    /// </summary>
    public static bool JobTypeMatch(this Entity_Job table, EJob job, int tab)
    {
        if (tab < 1)
        {
            return true;
        }

        var row = table.param.ElementAtOrDefault((int)job);
        return row is not null && tab <= ArmourClassTabs.Length && row.equipment_type == (int)ArmourClassTabs[tab - 1];
    }
}
