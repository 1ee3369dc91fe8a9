namespace Orvanta.Client.UI;

/// <summary>
/// One weapon kind of the hall's pose panel: a heading that names the kind and tells how many of its poses are
/// learned, over the poses shown.
/// </summary>
public sealed class PoseGroup : Component
{
    [Authored] private Label Heading = null!;
    [Authored] private GridLayout Poses = null!;
    [Authored] private string Shield = "";
    [Authored] private string TwoWeapon = "";
    [Authored] private string Lance = "";
    [Authored] private string Guitar = "";
    [Authored] private string Fist = "";
    [Authored] private string Bow = "";
    [Authored] private string Wand = "";

    /// <summary>Where the group's pose toggles go.</summary>
    public Node Content => Poses.Node;

    public void Set(WeaponPoseType kind, int learned, int total) =>
        Heading.Text = total == 0 ? NameOf(kind) : $"{NameOf(kind)}  ·  {learned} of {total} learned";

    private string NameOf(WeaponPoseType kind) => kind switch
    {
        WeaponPoseType.Shield => Shield,
        WeaponPoseType.TwoWeapon => TwoWeapon,
        WeaponPoseType.Lance => Lance,
        WeaponPoseType.Guitar => Guitar,
        WeaponPoseType.Fist => Fist,
        WeaponPoseType.Bow => Bow,
        WeaponPoseType.Wand => Wand,
        _ => "",
    };
}
