namespace Orvanta.Client.UI;

/// <summary>One weapon kind of the hall's pose panel: a heading that names the kind, over its poses.</summary>
public sealed class PoseGroup : Component
{
    /// <summary>The names of the weapon kinds follow this row in the order of <see cref="WeaponPoseType"/>.</summary>
    private const int KindNames = 1131;

    [Authored] private Label Heading = null!;
    [Authored] private GridLayout Poses = null!;

    /// <summary>Where the group's pose toggles go.</summary>
    public Node Content => Poses.Node;

    private static string NameOf(WeaponPoseType kind) =>
        Enum.IsDefined(kind) && kind != WeaponPoseType.None ? ChivalryText.Get(KindNames + (int)kind) : "";

    public void Set(WeaponPoseType kind) => Heading.Text = NameOf(kind);
}
