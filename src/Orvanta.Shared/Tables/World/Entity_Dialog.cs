namespace Orvanta.Shared;

/// <summary>The lines of scenarios, guides and speech bubbles.</summary>
public sealed class Entity_Dialog() : KeyedTable<int, Entity_Dialog.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Dialog";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string bg_id { get; init; } = "";
        public string bg_s_id { get; init; } = "";
        public string pic_id { get; init; } = "";
        public string pic_char_id { get; init; } = "";

        /// <summary>Voice clip.</summary>
        public string dub_id { get; init; } = "";

        public string name { get; init; } = "";

        /// <summary>A <see cref="DialogType"/>.</summary>
        public int type { get; init; }

        public int emotion { get; init; }
        public int action { get; init; }

        /// <summary>The line, or the first choice. "%n%" stands for the player's name.</summary>
        public string dialog_a { get; init; } = "";

        /// <summary>The line that follows; 0 ends.</summary>
        public int next_a_id { get; init; }

        public string dialog_b { get; init; } = "";
        public int next_b_id { get; init; }
    }
}
