/*
 * Describes the rows of the Hero table. As a row stands for one level of a hero, the same hero can
 * appear in several rows, and a lookup has to match the level as well as the hero. The thirty
 * dialog columns are gathered by DialogIds into one list in column order, which gives a line's
 * place by arithmetic instead of by property name.
 */
namespace Orvanta.Shared;

/// <summary>The heroes of the round table, one row per hero level.</summary>
public sealed class Entity_Hero() : ListTable<Entity_Hero.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Hero";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public string tex_id { get; init; } = "";

        /// <summary>The hero level of the row.</summary>
        public int level_0 { get; init; }

        public int group_id { get; init; }

        /// <summary>Points needed for this step.</summary>
        public int level_1 { get; init; }

        /// <summary>The skill that the hero uses in battle.</summary>
        public int skill_id { get; init; }

        public int buff_id { get; init; }
        public int quest_id_1 { get; init; }
        public int gift_id { get; init; }
        public int join_1 { get; init; }

        /// <summary>Five lines for each of the six periods of the day, from the morning on.</summary>
        public int dialog_1 { get; init; }

        public int dialog_2 { get; init; }
        public int dialog_3 { get; init; }
        public int dialog_4 { get; init; }
        public int dialog_5 { get; init; }
        public int dialog_6 { get; init; }
        public int dialog_7 { get; init; }
        public int dialog_8 { get; init; }
        public int dialog_9 { get; init; }
        public int dialog_10 { get; init; }
        public int dialog_11 { get; init; }
        public int dialog_12 { get; init; }
        public int dialog_13 { get; init; }
        public int dialog_14 { get; init; }
        public int dialog_15 { get; init; }
        public int dialog_16 { get; init; }
        public int dialog_17 { get; init; }
        public int dialog_18 { get; init; }
        public int dialog_19 { get; init; }
        public int dialog_20 { get; init; }
        public int dialog_21 { get; init; }
        public int dialog_22 { get; init; }
        public int dialog_23 { get; init; }
        public int dialog_24 { get; init; }
        public int dialog_25 { get; init; }
        public int dialog_26 { get; init; }
        public int dialog_27 { get; init; }
        public int dialog_28 { get; init; }
        public int dialog_29 { get; init; }
        /// <summary>
        /// DialogIds names the columns by hand and in order; an entry left out or swapped there
        /// would move lines into the wrong period without any error.
        /// </summary>
        public int dialog_30 { get; init; }

        /// <summary>All thirty lines.</summary>
        public IReadOnlyList<int> DialogIds =>
        [
            dialog_1, dialog_2, dialog_3, dialog_4, dialog_5, dialog_6, dialog_7, dialog_8, dialog_9, dialog_10,
            dialog_11, dialog_12, dialog_13, dialog_14, dialog_15, dialog_16, dialog_17, dialog_18, dialog_19,
            dialog_20, dialog_21, dialog_22, dialog_23, dialog_24, dialog_25, dialog_26, dialog_27, dialog_28,
            dialog_29, dialog_30,
        ];
    }
}
