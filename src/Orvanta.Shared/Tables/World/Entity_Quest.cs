namespace Orvanta.Shared;

/// <summary>The quests and stages of every mode.</summary>
public sealed class Entity_Quest() : KeyedTable<int, Entity_Quest.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Quest";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>A <see cref="QuestType"/>.</summary>
        public int type { get; init; }

        public string name { get; init; } = "";

        /// <summary>Clears after which the quest counts as done.</summary>
        public int count { get; init; }

        public int lv { get; init; }
        public int item_id { get; init; }
        public int group { get; init; }

        /// <summary>The quest that must be cleared first.</summary>
        public int quest_id { get; init; }

        /// <summary>1 for a countdown mission.</summary>
        public int conditions_id { get; init; }

        /// <summary>Commands or rounds allowed in countdown and challenge battles.</summary>
        public int p_1 { get; init; }

        /// <summary>Clears needed before it can be quick-cleared.</summary>
        public int clean_p_1 { get; init; }

        public string content { get; init; } = "";
        public int quality { get; init; }
        public int dialog_id_0 { get; init; }
        public int scene_id_01 { get; init; }
        public int dialog_id_battle_01_0 { get; init; }
        public int dialog_id_win_01_0 { get; init; }
        public int scene_id_02 { get; init; }
        public int dialog_id_battle_02_0 { get; init; }
        public int dialog_id_win_02_0 { get; init; }
        public int scene_id_03 { get; init; }
        public int dialog_id_battle_03_0 { get; init; }
        public int dialog_id_win_03_0 { get; init; }

        /// <summary>A <see cref="QuestIcon"/>.</summary>
        public int main_story_icon { get; init; }

        public int main_story_item { get; init; }
        public int first_reward_diamondfree { get; init; }

        /// <summary>1 an item, 2 coins. The next two columns say which and how many.</summary>
        public int first_reward_type { get; init; }

        public int first_reward_p_1 { get; init; }
        public int first_reward_p_2 { get; init; }
        public int reward_exp { get; init; }
        public int reward_coin_type { get; init; }
        public int reward_coin_count { get; init; }
        public int reset_reward_diamondfree { get; init; }
        public int reset_reward_type { get; init; }
        public int reset_reward_p_1 { get; init; }
        public int reset_reward_p_2 { get; init; }

        /// <summary>Suggested for purchase after a defeat.</summary>
        public int death_item_id_01 { get; init; }

        public int death_item_id_02 { get; init; }
        public int death_item_id_03 { get; init; }
        public int reward_dialog_id { get; init; }
        public int reward_posedialog_id { get; init; }
        public int enable_assignment_id { get; init; }
        public int reward_drop_id { get; init; }
        public int quest_drop_id { get; init; }
        public string enable_ui { get; init; } = "";
        public int enable_hero { get; init; }
        public int enable_modification_id { get; init; }

        /// <summary>The town that the quest opens and returns to.</summary>
        public int enable_sence { get; init; }
    }
}
