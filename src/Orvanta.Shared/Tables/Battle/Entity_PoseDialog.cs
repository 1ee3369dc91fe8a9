namespace Orvanta.Shared;

/// <summary>Poses: an animation with its effects, sounds and spoken line.</summary>
public sealed class Entity_PoseDialog() : KeyedTable<int, Entity_PoseDialog.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "PoseDialog";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public string name { get; init; } = "";

        /// <summary>0 for a pose that the player can choose.</summary>
        public int usage { get; init; }

        /// <summary>A <see cref="WeaponPoseType"/>.</summary>
        public int weapon { get; init; }

        public int order { get; init; }
        public string anim { get; init; } = "";
        public string effect { get; init; } = "";
        public float effect_time { get; init; }

        /// <summary>After-effect on the target area.</summary>
        public string range_effect { get; init; } = "";

        public float range_time { get; init; }
        public string range_sound { get; init; } = "";
        public string hit_effect { get; init; } = "";
        public string hit_sound { get; init; } = "";
        public int hit_pos { get; init; }
        public int dialog_id { get; init; }
    }
}
