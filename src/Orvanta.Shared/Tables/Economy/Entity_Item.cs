namespace Orvanta.Shared;

/// <summary>Everything that can lie in the inventory.</summary>
public sealed class Entity_Item() : KeyedTable<int, Entity_Item.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Item";

    public sealed record Param : CombatColumns, IRow<int>
    {
        public int id { get; init; }
        public string icon { get; init; } = "";

        /// <summary>Model name; paired weapons add a letter for the hand.</summary>
        public string tex_id { get; init; } = "";

        /// <summary>The chest in which the item drops.</summary>
        public string map_icon { get; init; } = "";

        public string effect { get; init; } = "";
        public float model_scale { get; init; }
        public string name { get; init; } = "";

        /// <summary>An <see cref="ItemType"/>.</summary>
        public int type { get; init; }

        /// <summary>The slot, an <see cref="ItemFlag_0"/>.</summary>
        public int flag_0 { get; init; }

        /// <summary>What the smithy can do with it, an <see cref="ItemFlag_1"/>.</summary>
        public int flag_1 { get; init; }

        public int gender { get; init; }

        /// <summary>An <see cref="EquipLimitJob"/>, which numbers two jobs unlike <see cref="EJob"/>.</summary>
        public int job { get; init; }

        public int level { get; init; }
        public int star { get; init; }
        public int color { get; init; }
        public int limit { get; init; }
        public int price_flag { get; init; }
        public int price_type { get; init; }
        public int price_count { get; init; }

        /// <summary>The coin of which the player must hold <see cref="prestige_count"/> to buy the item.</summary>
        public int prestige_type { get; init; }

        public int prestige_count { get; init; }
        public int buff_id { get; init; }
        public int FullSet { get; init; }

        /// <summary>
        /// For equipment the drop list of its rank-ups, for a recipe the blueprint, for a legendary weapon or a skill
        /// item the skill.
        /// </summary>
        public int info_01 { get; init; }

        /// <summary>For a legendary weapon, an <see cref="ItemInfo_2_LegendWeapon"/>.</summary>
        public int info_02 { get; init; }

        /// <summary>The coin of the sale price.</summary>
        public int des_type { get; init; }

        public int des_count { get; init; }
        public int advance_max { get; init; }

        /// <summary>Character rows by which one enhancement moves on.</summary>
        public int advance_once { get; init; }

        /// <summary>The group of reactions to this item as a gift.</summary>
        public int return_id { get; init; }

        /// <summary>The material of a remodel.</summary>
        public int material_id { get; init; }

        public int material_count { get; init; }
        public int material_gold { get; init; }

        /// <summary>What opening a bag costs, an <see cref="ItemOpenType"/>.</summary>
        public int open_type { get; init; }

        public int open_id { get; init; }
        public int open_count { get; init; }
        public string tip { get; init; } = "";
    }
}
