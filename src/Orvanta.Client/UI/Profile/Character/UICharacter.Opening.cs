using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// How the hub, the shortcut menu and an item's go-to button reach the screen, which lives in the castle hall.
public sealed partial class UICharacter
{
    /// <summary>Opens the screen, on the tab that uses an item of that type when one is given and the hall is here.</summary>
    public static void Show(ItemType? tabOf = null) =>
        S003.Visit(ASSET_NAME, tabOf is { } type ? [SceneUI.Character, type] : [SceneUI.Character]);
}
