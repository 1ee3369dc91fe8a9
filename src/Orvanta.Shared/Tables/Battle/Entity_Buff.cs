namespace Orvanta.Shared;

/// <summary>Buffs: two effect commands, and an optional transformed form in the <c>trans_</c> columns.</summary>
public sealed class Entity_Buff() : KeyedTable<int, Entity_Buff.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Buff";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";

        /// <summary>Icon name.</summary>
        public string tex_id { get; init; } = "";

        public string anim { get; init; } = "";
        public string effect { get; init; } = "";

        /// <summary>Anchor on the unit at which the effect is shown.</summary>
        public string pos { get; init; } = "";

        /// <summary>A <see cref="BuffType"/>.</summary>
        public int type { get; init; }

        public int flag { get; init; }
        public int cmd_1 { get; init; }
        public float cmd_1_val_1 { get; init; }
        public float cmd_1_val_2 { get; init; }
        public float cmd_1_val_3 { get; init; }
        public float cmd_1_val_4 { get; init; }
        public float cmd_1_val_5 { get; init; }
        public float cmd_1_val_6 { get; init; }
        public int cmd_2 { get; init; }
        public float cmd_2_val_1 { get; init; }
        public float cmd_2_val_2 { get; init; }
        public float cmd_2_val_3 { get; init; }
        public float cmd_2_val_4 { get; init; }
        public float cmd_2_val_5 { get; init; }
        public float cmd_2_val_6 { get; init; }
        public int pri_high { get; init; }
        public int pri_low { get; init; }
        public int max { get; init; }

        /// <summary>
        /// Who owns the commands: 0 the buff both, 1 the buff the second, 2 the buff the first, 3 the form both.
        /// </summary>
        public int trans { get; init; }

        /// <summary>
        /// When the form triggers: 1 after acting, 2 on dealing damage, 3 or 4 on taking it (the form goes to the
        /// carrier or to the attacker), 5 on healing, 6 on being healed.
        /// </summary>
        public int trans_method { get; init; }

        /// <summary>Chance of the transformation, in percent.</summary>
        public int trans_prob { get; init; }

        public int trans_turn { get; init; }
        public string trans_name { get; init; } = "";
        public string trans_tex_id { get; init; } = "";
        public string trans_anim { get; init; } = "";
        public string trans_effect { get; init; } = "";
        public string trans_pos { get; init; } = "";
        public int trans_type { get; init; }
        public int trans_flag { get; init; }
        public int trans_pri_high { get; init; }
        public int trans_pri_low { get; init; }
        public int trans_max { get; init; }
        public string tip_content { get; init; } = "";
        public string trans_tip { get; init; } = "";
    }
}
