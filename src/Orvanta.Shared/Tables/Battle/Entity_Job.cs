/*
 * Holds one row per job: attribute factors, skills, knowledge books, equipment, friendship buffs
 * and spoken lines, on top of the inherited resistance columns. Numbered columns stay separate
 * properties, as the table has them, and the list properties at the end of the row gather four of
 * these groups for callers that loop or index. Each list is built from the columns whenever it is
 * read, so it holds no state of its own. Column _01 lands at index 0, which puts level or number n
 * at index n - 1.
 */
namespace Orvanta.Shared;

/// <summary>The knights' jobs, in the order of <see cref="EJob"/>.</summary>
public sealed class Entity_Job() : ListTable<Entity_Job.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Job";

    /// <summary>
    /// Equality between rows compares the stored columns, inherited ones included; the computed
    /// lists take no part in it. A loop should keep a list in a local, since each read makes a new
    /// one.
    /// </summary>
    public sealed record Param : ResistanceColumns, IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public string icon { get; init; } = "";
        public string icon_small { get; init; } = "";

        /// <summary>Strength is multiplied by 1 + this; the next five do the same for the other attributes.</summary>
        public float atk { get; init; }

        /// <summary>
        /// With 0.2 here the attribute is multiplied by 1.2, with 0 it stays as it is, and with
        /// -0.1 it falls to 0.9 of itself.
        /// </summary>
        public float matk { get; init; }
        public float constitution { get; init; }
        public float mp { get; init; }
        public float speed { get; init; }
        public float dex { get; init; }
        /// <summary>
        /// SkillIds reads columns 01 to 08 in this order, so moving an id to another column changes
        /// its index there.
        /// </summary>
        public int skill_id_01 { get; init; }
        public int skill_id_02 { get; init; }
        public int skill_id_03 { get; init; }
        public int skill_id_04 { get; init; }
        public int skill_id_05 { get; init; }
        public int skill_id_06 { get; init; }
        public int skill_id_07 { get; init; }
        public int skill_id_08 { get; init; }
        /// <summary>
        /// This column and the next are left out of SkillIds, so an id put here does not reach code
        /// that goes through that list.
        /// </summary>
        public int skill_id_09 { get; init; }
        public int skill_id_10 { get; init; }
        /// <summary>
        /// KnowledgeIds takes all twelve of these columns, and a column left at 0 still fills its
        /// place, so the list keeps its length.
        /// </summary>
        public int knowledge_id_01 { get; init; }
        public int knowledge_id_02 { get; init; }
        public int knowledge_id_03 { get; init; }
        public int knowledge_id_04 { get; init; }
        public int knowledge_id_05 { get; init; }
        public int knowledge_id_06 { get; init; }
        public int knowledge_id_07 { get; init; }
        public int knowledge_id_08 { get; init; }
        public int knowledge_id_09 { get; init; }
        public int knowledge_id_10 { get; init; }
        public int knowledge_id_11 { get; init; }
        public int knowledge_id_12 { get; init; }

        /// <summary>Armour class, an <see cref="EquipLimitJob"/>.</summary>
        public int equipment_type { get; init; }

        /// <summary>The default pose.</summary>
        public int posedialog_id { get; init; }

        /// <summary>
        /// No list gathers the nine equipment columns; code that wants them reads each by name.
        /// </summary>
        public int equipment_1 { get; init; }
        public int equipment_2 { get; init; }
        public int equipment_3 { get; init; }
        public int equipment_4 { get; init; }
        public int equipment_5 { get; init; }
        public int equipment_6 { get; init; }
        public int equipment_7 { get; init; }
        public int equipment_8 { get; init; }
        public int equipment_9 { get; init; }

        /// <summary>The buff that a friend of this job grants at friendship level 1, and so on.</summary>
        public int buff_id_01 { get; init; }

        /// <summary>
        /// Friendship level 2, found at index 1 of FriendshipBuffIds; level 10 is at index 9.
        /// </summary>
        public int buff_id_02 { get; init; }
        public int buff_id_03 { get; init; }
        public int buff_id_04 { get; init; }
        public int buff_id_05 { get; init; }
        public int buff_id_06 { get; init; }
        public int buff_id_07 { get; init; }
        public int buff_id_08 { get; init; }
        public int buff_id_09 { get; init; }
        public int buff_id_10 { get; init; }
        /// <summary>
        /// These ten are a separate group from the d_id columns below. MemberDialogIds reads only
        /// the latter, so a change here leaves the member knight's lines as they were.
        /// </summary>
        public int dialog_id_01 { get; init; }
        public int dialog_id_02 { get; init; }
        public int dialog_id_03 { get; init; }
        public int dialog_id_04 { get; init; }
        public int dialog_id_05 { get; init; }
        public int dialog_id_06 { get; init; }
        public int dialog_id_07 { get; init; }
        public int dialog_id_08 { get; init; }
        public int dialog_id_09 { get; init; }
        public int dialog_id_10 { get; init; }

        /// <summary>First of the lines of a member knight.</summary>
        public int d_id_01 { get; init; }

        public int d_id_02 { get; init; }
        public int d_id_03 { get; init; }
        public int d_id_04 { get; init; }
        public int d_id_05 { get; init; }
        public int d_id_06 { get; init; }
        public int d_id_07 { get; init; }
        public int d_id_08 { get; init; }
        public int d_id_09 { get; init; }
        public int d_id_10 { get; init; }
        public string tip { get; init; } = "";
        public string tip_02 { get; init; } = "";

        /// <summary>The eight skills of a knight of this job.</summary>
        public IReadOnlyList<int> SkillIds =>
        [
            skill_id_01, skill_id_02, skill_id_03, skill_id_04, skill_id_05, skill_id_06, skill_id_07, skill_id_08,
        ];

        /// <summary>The twelve knowledge books.</summary>
        public IReadOnlyList<int> KnowledgeIds =>
        [
            knowledge_id_01, knowledge_id_02, knowledge_id_03, knowledge_id_04, knowledge_id_05, knowledge_id_06,
            knowledge_id_07, knowledge_id_08, knowledge_id_09, knowledge_id_10, knowledge_id_11, knowledge_id_12,
        ];

        /// <summary>The buffs of friendship levels 1 to 10.</summary>
        public IReadOnlyList<int> FriendshipBuffIds =>
        [
            buff_id_01, buff_id_02, buff_id_03, buff_id_04, buff_id_05, buff_id_06, buff_id_07, buff_id_08, buff_id_09,
            buff_id_10,
        ];

        /// <summary>The ten lines of a member knight.</summary>
        public IReadOnlyList<int> MemberDialogIds =>
        [
            d_id_01, d_id_02, d_id_03, d_id_04, d_id_05, d_id_06, d_id_07, d_id_08, d_id_09, d_id_10,
        ];
    }
}
