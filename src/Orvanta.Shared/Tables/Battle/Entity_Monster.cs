namespace Orvanta.Shared;

/// <summary>Monsters, and the objects of a battle stage that can be destroyed.</summary>
public sealed class Entity_Monster() : KeyedTable<int, Entity_Monster.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Monster";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>Model name.</summary>
        public string tex_id { get; init; } = "";

        public string name { get; init; } = "";

        /// <summary>Message shown under the name on the layered HP bar.</summary>
        public int data { get; init; }

        public int type { get; init; }
        public int level { get; init; }
        public int flag { get; init; }
        public int atk { get; init; }
        public int matk { get; init; }
        public float hit_rate { get; init; }
        public int hp { get; init; }

        /// <summary>Layers of the HP bar.</summary>
        public int hp_count { get; init; }

        public int willpower { get; init; }
        public int action { get; init; }
        public int dodge { get; init; }
        public int block { get; init; }
        public float cri { get; init; }

        /// <summary>Resistance; for a scene object, the number of such attacks that destroy it.</summary>
        public float res_hit { get; init; }

        public float res_cut { get; init; }
        public float res_pierce { get; init; }
        public float res_fire { get; init; }
        public float res_ice { get; init; }
        public float res_thunder { get; init; }
        public float res_natural { get; init; }
        public float res_light { get; init; }
        public float res_dark { get; init; }
        public int buff_id { get; init; }
        public int ai_id_01 { get; init; }

        /// <summary>HP fraction from which the first pattern applies. The others take over as HP falls.</summary>
        public float ai_hp_01 { get; init; }

        public int ai_dialog_id_01 { get; init; }
        public int ai_id_02 { get; init; }
        public float ai_hp_02 { get; init; }
        public int ai_dialog_id_02 { get; init; }
        public int ai_id_03 { get; init; }
        public float ai_hp_03 { get; init; }
        public int ai_dialog_id_03 { get; init; }
        public int drop_id { get; init; }
    }
}
