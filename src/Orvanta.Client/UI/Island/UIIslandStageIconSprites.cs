namespace Orvanta.Client.UI;

/// <summary>The looks of the island's stage icons, one for each kind of reward that a stage is known for.</summary>
public sealed class UIIslandStageIconSprites : Component
{
    /// <summary>The kinds, in the order of <see cref="States"/>, by a quest's <c>main_story_icon</c>.</summary>
    public enum IconId
    {
        Stone = 101,
        Knowledge = 102,
        Diamond = 103,
        Coin = 104,
        Skill = 105,
    }

    [Authored] public List<SpriteState> States { get; set; } = [];

    /// <summary>The look of an icon kind; any other value takes the first.</summary>
    public SpriteState? Of(int icon) =>
        States.ElementAtOrDefault(Enum.IsDefined((IconId)icon) ? icon - (int)IconId.Stone : 0);

    /// <summary>An icon's picture as it stands, as it is chosen and as it is closed.</summary>
    public sealed class SpriteState
    {
        [Authored] public Sprite? Normal { get; set; }

        [Authored] public Sprite? Select { get; set; }

        [Authored] public Sprite? Disable { get; set; }
    }
}
