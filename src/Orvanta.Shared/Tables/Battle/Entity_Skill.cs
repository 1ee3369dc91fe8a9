namespace Orvanta.Shared;

/// <summary>Skills, one row per skill level.</summary>
public sealed class Entity_Skill() : KeyedTable<int, Entity_Skill.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Skill";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string icon { get; init; } = "";
        public string name { get; init; } = "";

        /// <summary>20 and above is a common attack; 21 and 22 walk up to the target.</summary>
        public int skill_flag { get; init; }

        /// <summary>1 hides the units while the skill plays.</summary>
        public int hide_flag { get; init; }

        /// <summary>0 lets the skill stray onto a scene object.</summary>
        public int object_flag { get; init; }

        /// <summary>The target rule.</summary>
        public int skill_type { get; init; }

        public int posedialog_id { get; init; }

        /// <summary>A <see cref="SkillWeaponType"/>.</summary>
        public int weapon_type { get; init; }

        public int level { get; init; }
        public int group_id { get; init; }

        /// <summary>The skill that this row upgrades.</summary>
        public int privious_id { get; init; }

        public int exp { get; init; }
        public int energy { get; init; }

        /// <summary>A <see cref="SkillAttributeType"/>.</summary>
        public int attribute { get; init; }

        /// <summary>1 physical, 2 magical.</summary>
        public int dependent { get; init; }

        public float damage { get; init; }
        public float heal { get; init; }
        public int num_type { get; init; }

        /// <summary>Chance of the buff, 0 to 1.</summary>
        public float buff_rate { get; init; }

        public int buff_id { get; init; }
        public int buff_turn { get; init; }
        public string content { get; init; } = "";

        /// <summary>The gist of <see cref="content"/>, for the two lines of the battle's skill list.</summary>
        public string skill_content { get; init; } = "";
        public int item_id_01 { get; init; }
        public int item_count_01 { get; init; }
        public int item_id_02 { get; init; }
        public int item_count_02 { get; init; }
        public int gold { get; init; }
        public string dialog_01 { get; init; } = "";
        public float dialogtime_01 { get; init; }
        public string dialog_02 { get; init; } = "";
        public float dialogtime_02 { get; init; }
        public string dialog_03 { get; init; } = "";
        public float dialogtime_03 { get; init; }
    }
}
