namespace Orvanta.Shared;

/// <summary>Monsters, and the objects of a battle stage that can be destroyed.</summary>
public sealed class Entity_Monster() : KeyedTable<int, Entity_Monster.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Monster";

    /// <summary>For a scene object, each resistance is the number of such attacks that destroy it.</summary>
    public sealed record Param : CombatColumns, IRow<int>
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

        /// <summary>Layers of the HP bar.</summary>
        public int hp_count { get; init; }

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
