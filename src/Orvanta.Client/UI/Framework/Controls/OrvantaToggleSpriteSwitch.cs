namespace Orvanta.Client.UI;

/// <summary>Which of a toggle's sprites a switch sets.</summary>
public enum ToggleSpriteType
{
    Select,
    MultiSelect,
    Disable,
}

/// <summary>Picks one of a toggle's sprites from a list. The toggle shows it when it next redraws.</summary>
public sealed class OrvantaToggleSpriteSwitch : Component
{
    [Authored] public OrvantaToggle Toggle { get; set; } = null!;

    [Authored] public ToggleSpriteType Type { get; set; }

    [Authored(Optional = true)] public List<Sprite> Sprites { get; set; } = [];

    public int Index
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Sprites.Count - 1, 0));
            UpdateSprite();
        }
    }

    public void UpdateSprite()
    {
        if (Sprites.Count == 0)
        {
            return;
        }

        _ = Type switch
        {
            ToggleSpriteType.Select => Toggle.Select = Sprites[Index],
            ToggleSpriteType.MultiSelect => Toggle.MultiSelect = Sprites[Index],
            _ => Toggle.Disable = Sprites[Index],
        };
    }
}
