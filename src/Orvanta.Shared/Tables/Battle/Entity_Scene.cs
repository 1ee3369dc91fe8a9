namespace Orvanta.Shared;

/// <summary>Towns and battle stages.</summary>
public sealed class Entity_Scene() : KeyedTable<int, Entity_Scene.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Scene";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";
        public string scene_name { get; init; } = "";

        /// <summary>Stands in enemy position 6.</summary>
        public int monster_id_boss { get; init; }

        /// <summary>A <see cref="SceneType"/>.</summary>
        public int type { get; init; }

        /// <summary>Columns 01 to 06 fill enemy positions 0 to 5.</summary>
        public int monster_id_01 { get; init; }

        public int monster_id_02 { get; init; }
        public int monster_id_03 { get; init; }
        public int monster_id_04 { get; init; }
        public int monster_id_05 { get; init; }
        public int monster_id_06 { get; init; }

        /// <summary>Columns 07 to 10 place scene objects.</summary>
        public int monster_id_07 { get; init; }

        public int monster_id_08 { get; init; }
        public int monster_id_09 { get; init; }
        public int monster_id_10 { get; init; }
        public string bgm_id { get; init; } = "";

        /// <summary>1 when the battle opens with the scene's preview camera.</summary>
        public int cam { get; init; }

        /// <summary>Enemy positions 0 to 5; 0 where one is empty.</summary>
        public IReadOnlyList<int> MonsterIds =>
        [
            monster_id_01, monster_id_02, monster_id_03, monster_id_04, monster_id_05, monster_id_06,
        ];

        /// <summary>Object positions 0 to 3; 0 where one is empty.</summary>
        public IReadOnlyList<int> ObjectIds => [monster_id_07, monster_id_08, monster_id_09, monster_id_10];
    }
}
