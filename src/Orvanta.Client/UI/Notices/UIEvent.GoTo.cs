/*
 * Takes the player from the chosen event to the place that its goto_position stands for. Select
 * passes that number to SetShopButton, which shows or hides the button, and a click hands it to
 * OnGoToShop. There it is looked up among the mall tabs first and then among the gated places; a
 * number in neither table does nothing and leaves the list open.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class UIEvent
{
    private const float RoomWithButton = 160;
    private const float RoomWithoutButton = 60;

    private static readonly Dictionary<int, MallUI.TabType> MallTabs = new()
    {
        [1] = MallUI.TabType.Deposit,
        [2] = MallUI.TabType.Cash,
        [3] = MallUI.TabType.DiamondFree,
        [4] = MallUI.TabType.Diamond,
        [6] = MallUI.TabType.Topaz,
    };

    /// <summary>
    /// The actions are delegates, so a place opens only after its gate is found open: 72 checks
    /// ChivalryGate, then goes to the gacha's Special tab.
    /// </summary>
    private static readonly Dictionary<int, (ProgressLockType Gate, Action Open)> GatedPlaces = new()
    {
        [5] = (ProgressLockType.ChivalryGate, () => ChivalryUI.Show(SceneUI.Chivalry, ChivalryUI.SideLayout.Fasion)),
        [7] = (ProgressLockType.Slot, () => ScreenRoutes.Go(ScreenRoutes.Slot)),
        [71] = (ProgressLockType.ChivalryGate, () => ScreenRoutes.Go(ScreenRoutes.Gacha, (int)GachaUI.TabType.Job)),
        [72] = (ProgressLockType.ChivalryGate, () => ScreenRoutes.Go(ScreenRoutes.Gacha, (int)GachaUI.TabType.Special)),
        [73] = (ProgressLockType.ChivalryGate, () => ScreenRoutes.Go(ScreenRoutes.Gacha, (int)GachaUI.TabType.Activity)),
    };

    [Authored] private OrvantaButton ShopButton = null!;

    private void OnClickGoTo() => OnGoToShop(selected!.goto_position);

    private void SetShopButton(int pos)
    {
        ShopButton.Node.Active = pos != 0;
        var page = (RectNode)ScrollRect.Node;
        page.OffsetMin = page.OffsetMin with { Y = pos != 0 ? RoomWithButton : RoomWithoutButton };
    }

    /// <summary>
    /// The list closes once the player is on the way, or once the mall has come; a shut gate says what opens it and the
    /// list stays.
    /// </summary>
    private void OnGoToShop(int pos)
    {
        if (MallTabs.TryGetValue(pos, out var tab))
        {
            Tasks.Run(OpenMallThenClose(tab));
        }
        else if (GatedPlaces.TryGetValue(pos, out var place))
        {
            if (!ProgressLock.instance.IsOpen(place.Gate))
            {
                ProgressLock.instance.ShowLockedMessage(place.Gate);
                return;
            }

            place.Open();
            Close();
        }
    }

    private Routine OpenMallThenClose(MallUI.TabType tab)
    {
        // Held off during the wait, so a second tap cannot start a second trip to the mall.
        ShopButton.Interactable = false;
        yield return Wait.For(ScreenRoutes.Through(ScreenRoutes.Mall, (int)tab));
        // The list may be destroyed while the mall is on its way, and its button must not be
        // touched then.
        if (!IsDestroyed)
        {
            ShopButton.Interactable = true;
            Close();
        }
    }
}
