/*
 * Runs the lock button of the item window. SetupBtnLock draws it from the item's protect status,
 * and a tap asks the server for the opposite status, then draws it again when the answer comes.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public partial class ItemDescriptionUI
{
    private const int LockMessage = 13300;
    private const int UnlockMessage = 13301;
    private const string LockSound = "sound003";
    private const string UnlockSound = "sound004";

    [Authored] private OrvantaButton btnLock = null!;
    [Authored] private OrvantaTextMesh btnLockText = null!;

    /// <summary>Unlocked, unlocked and pressed, locked, locked and pressed.</summary>
    [Authored] private List<Sprite> listBtnLockSprite = [];

    private void SetupBtnLock(ItemData? item)
    {
        btnLock.Node.Active = item is not null;
        if (item is null)
        {
            return;
        }

        bool isLocked = item.protect_status;
        // Each state owns two neighbouring sprites, normal then pressed: 0 and 1 unlocked, 2 and 3
        // locked.
        int first = isLocked ? 2 : 0;
        btnLock.Node.Require<Image>().Sprite = listBtnLockSprite[first];
        btnLock.PressedSprite = listBtnLockSprite[first + 1];
        btnLock.Interactable = true;
        btnLockText.SetColor(isLocked ? DefaultTextColor.Red : DefaultTextColor.Blue);
        // The words name what a tap will do, so a locked item offers to unlock.
        btnLockText.SetText(OrvantaTable.Message.GetString(isLocked ? UnlockMessage : LockMessage));
    }

    private void OnClickBtnLock()
    {
        if (currentItemData is not { } item)
        {
            Log.Error("currentItemData is null");
            return;
        }

        // Blocks a second request while one is pending; SetupBtnLock enables the button again.
        btnLock.Interactable = false;
        PlayUiSound(item.protect_status ? UnlockSound : LockSound);
        OrvantaMessageMgr.RequestLockItem(new ULockItem { ItemUid = item.uid, LockType = !item.protect_status }, _ =>
        {
            // By the time of the answer the window may be gone or show another item, whose button
            // must not be redrawn from this one.
            if (this.IsAlive() && currentItemData == item)
            {
                SetupBtnLock(item);
            }
        });
    }
}
