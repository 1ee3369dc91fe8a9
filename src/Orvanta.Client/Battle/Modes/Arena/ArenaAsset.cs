namespace Orvanta.Client.Battle;

/// <summary>What the arena loads besides what every battle does, and the names that its scene and rig must have.</summary>
public static class ArenaAsset
{
    /// <summary>The camera rig of the opening film and the shows, in the preview cameras' bundle.</summary>
    public const string ShowCamera = "pvp_show_camera";

    /// <summary>The rig's clips of the opening film contain this.</summary>
    public const string OpeningClipMark = "pvp_open";

    /// <summary>The child of the versus intro's cut-in root that the intro's camera step aims at.</summary>
    public const string CutInCamera = "UICamera";

    /// <summary>The platform's show states ("pvp_show01") and the arena's looks after them ("pvp2").</summary>
    public static string ShowState(int step) => $"pvp_show{step:D2}";

    public static string LookState(int step) => $"pvp{step}";
}
