/*
 * Describes the rows of the Guide table, in which the ten steps of a tutorial lie flat as numbered
 * columns, three to a step. Steps gathers them into GuideStep values in column order, so that a
 * caller can loop over them instead of naming thirty properties. The list is built anew from the
 * columns on each read, so it also fits a copy of the row made with other values. Unused steps are
 * not dropped, which leaves it to the reader of the list to pass over them.
 */
namespace Orvanta.Shared;

/// <summary>Tutorials of up to ten steps.</summary>
public sealed class Entity_Guide() : KeyedTable<int, Entity_Guide.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Guide";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int quest_id { get; init; }

        /// <summary>0 when the guide starts by itself with its quest.</summary>
        public int time { get; init; }

        /// <summary>
        /// The scene, UI name and dialog id with the same number make up one step. Numbers start at
        /// 1 but the list at 0, so dialog_id_4 is Steps[3].DialogId. Columns left unset keep an
        /// empty string or 0, so a step without values is a GuideStep of two empty strings and 0,
        /// not null.
        /// </summary>
        public string target_scene_1 { get; init; } = "";
        public string ui_name_1 { get; init; } = "";
        public int dialog_id_1 { get; init; }
        public string target_scene_2 { get; init; } = "";
        public string ui_name_2 { get; init; } = "";
        public int dialog_id_2 { get; init; }
        public string target_scene_3 { get; init; } = "";
        public string ui_name_3 { get; init; } = "";
        public int dialog_id_3 { get; init; }
        public string target_scene_4 { get; init; } = "";
        public string ui_name_4 { get; init; } = "";
        public int dialog_id_4 { get; init; }
        public string target_scene_5 { get; init; } = "";
        public string ui_name_5 { get; init; } = "";
        public int dialog_id_5 { get; init; }
        public string target_scene_6 { get; init; } = "";
        public string ui_name_6 { get; init; } = "";
        public int dialog_id_6 { get; init; }
        public string target_scene_7 { get; init; } = "";
        public string ui_name_7 { get; init; } = "";
        public int dialog_id_7 { get; init; }
        public string target_scene_8 { get; init; } = "";
        public string ui_name_8 { get; init; } = "";
        public int dialog_id_8 { get; init; }
        public string target_scene_9 { get; init; } = "";
        public string ui_name_9 { get; init; } = "";
        public int dialog_id_9 { get; init; }
        /// <summary>
        /// The last step. Steps names its columns by hand, so a further step needs an entry there
        /// as well.
        /// </summary>
        public string target_scene_10 { get; init; } = "";
        public string ui_name_10 { get; init; } = "";
        public int dialog_id_10 { get; init; }

        /// <summary>The ten steps, empty ones included.</summary>
        public IReadOnlyList<GuideStep> Steps =>
        [
            new(target_scene_1, ui_name_1, dialog_id_1), new(target_scene_2, ui_name_2, dialog_id_2),
            new(target_scene_3, ui_name_3, dialog_id_3), new(target_scene_4, ui_name_4, dialog_id_4),
            new(target_scene_5, ui_name_5, dialog_id_5), new(target_scene_6, ui_name_6, dialog_id_6),
            new(target_scene_7, ui_name_7, dialog_id_7), new(target_scene_8, ui_name_8, dialog_id_8),
            new(target_scene_9, ui_name_9, dialog_id_9), new(target_scene_10, ui_name_10, dialog_id_10),
        ];
    }
}

/// <summary>One step of a guide: where it runs, what it points at and what is said.</summary>
public readonly record struct GuideStep(string TargetScene, string UiName, int DialogId);
