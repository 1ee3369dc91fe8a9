namespace Orvanta.Client.UI;

/// <summary>One battle pose of the hall's pose panel: its weapon kind, its number, a cover when not owned.</summary>
public sealed class UIPoseToggle : OrvantaToggle
{
    [Authored] private Image Icon = null!;
    [Authored] private Label Number = null!;
    [Authored] private Node Cover = null!;
    [Authored] private Sprite? Shield;
    [Authored] private Sprite? TwoWeapon;
    [Authored] private Sprite? Lance;
    [Authored] private Sprite? Guitar;
    [Authored] private Sprite? Fist;
    [Authored] private Sprite? Bow;
    [Authored] private Sprite? Wand;

    /// <summary>The kind of weapons that the pose is made for.</summary>
    public WeaponPoseType Kind { get; private set; }

    public void Set(int number, WeaponPoseType type, bool interactable)
    {
        Kind = type;
        if (SpriteOf(type) is { } sprite)
        {
            Icon.Sprite = sprite;
        }

        Number.Text = $"{number}";
        Cover.Active = !interactable;
        Interactable = interactable;
    }

    private Sprite? SpriteOf(WeaponPoseType type) => type switch
    {
        WeaponPoseType.Shield => Shield,
        WeaponPoseType.TwoWeapon => TwoWeapon,
        WeaponPoseType.Lance => Lance,
        WeaponPoseType.Guitar => Guitar,
        WeaponPoseType.Fist => Fist,
        WeaponPoseType.Bow => Bow,
        WeaponPoseType.Wand => Wand,
        _ => null,
    };
}
