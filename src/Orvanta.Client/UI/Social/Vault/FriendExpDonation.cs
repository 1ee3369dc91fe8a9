/*
 * Fills one row of the vault's list from a stored donation: both texts are set at once, while the
 * picture comes through a callback, and only for a donor found in the player's friend data.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>One friend's gift to the vault: the friend's picture and name, and the experience stored.</summary>
public sealed class FriendExpDonation : Component
{
    private const int NameMessage = 7002;
    private const int ExpMessage = 7003;

    [Authored] private RawImage CharIcon = null!;
    [Authored] private Label CharName = null!;
    [Authored] private Label Exp = null!;

    public void Set(StoreExp donation)
    {
        CharName.Text = OrvantaTable.Message.GetString(NameMessage, donation.name) ?? "";
        OrvantaTableUtility.SetColor(CharName, DefaultTextColor.Blue);
        Exp.Text = OrvantaTable.Message.GetString(ExpMessage, Figures.Plain(donation.exp)) ?? "";
        OrvantaTableUtility.SetColor(Exp, DefaultTextColor.Orange);
        if (PlayerData.instance.GetFriendData(donation.user_id) is not { } friend)
        {
            return;
        }

        AvatarSnapshot.instance.GetOrCreateSnapshot(friend, picture =>
        {
            // The picture may come after the row was destroyed, or not at all; in both cases the
            // icon is left untouched.
            if (picture is not null && this.IsAlive())
            {
                CharIcon.Texture = picture;
                CharIcon.Enabled = true;
            }
        });
    }
}
