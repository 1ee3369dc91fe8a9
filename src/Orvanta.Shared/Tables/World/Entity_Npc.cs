namespace Orvanta.Shared;

/// <summary>The people of the towns.</summary>
public sealed class Entity_Npc() : KeyedTable<int, Entity_Npc.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Npc";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string tex_id { get; init; } = "";
        public string template { get; init; } = "";
        public string name { get; init; } = "";

        /// <summary>The hour before which the NPC is absent.</summary>
        public int hour { get; init; }

        /// <summary>Empty for an NPC who stands in every scene.</summary>
        public string scene_name { get; init; } = "";

        public int pos { get; init; }
        public int priority { get; init; }

        /// <summary>An <see cref="NpcType"/>.</summary>
        public int type { get; init; }

        /// <summary>Present only once this quest is cleared.</summary>
        public int quest_id_0 { get; init; }

        public int dialog_id_0 { get; init; }

        /// <summary>Gone once this quest is cleared.</summary>
        public int quest_id_1 { get; init; }

        public int dialog_id_1 { get; init; }

        /// <summary>
        /// By role: the quest, the board group, the blessing, the message, or the first of three lines.
        /// </summary>
        public int p_1 { get; init; }

        public int p_2 { get; init; }
        public int p_3 { get; init; }
    }
}
