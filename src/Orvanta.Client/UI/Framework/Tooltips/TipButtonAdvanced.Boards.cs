/*
 * Turns each set-up call into a content type and a TipPayload, which SetTipButton stores until the
 * button is pressed or tapped. Overloads that take message ids look the text up at once and pass
 * it to the string overload, so the words are fixed at set-up. A later call replaces the stored
 * payload, position and callbacks.
 */
using static Orvanta.Client.UI.TipUI;

namespace Orvanta.Client.UI;

// In every set-up call, a position of zero stands for the template's, or else for the board's usual one.
public sealed partial class TipButtonAdvanced
{
    private const ETipButtonType ByTap = ETipButtonType.ClickDisplay;

    /// <summary>
    /// SetTipButton turns blur off for a text board, whatever is passed here.
    /// </summary>
    public void SetupTextBoard(string text, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.TextBoard, new() { Content = text }, position, type, blur);

    /// <summary>
    /// A zero position becomes POS_TEXTBOARD, (0, 100, 0), before it is passed on, so neither the
    /// template's position nor the usual (0, 160, 0) is consulted.
    /// </summary>
    public void SetupTextBoard(
        int messageId, Vector3 position = default, ETipButtonType type = ByTap, bool blur = true) =>
        SetupTextBoard(Message(messageId), position == default ? POS_TEXTBOARD : position, type, blur);

    public void SetupTitleTextBoard(
        string title, string text, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.TitleTextBoard, new() { Title = title, Content = text }, position, type, blur);

    public void SetupTitleTextBoard(
        int titleId, int messageId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetupTitleTextBoard(Message(titleId), Message(messageId), position, type, blur);

    /// <summary>
    /// The payload carries the button, not its sprite: the board reads the picture when it appears,
    /// so a sprite changed after set-up is still the one shown.
    /// </summary>
    public void SetupSmallIconBoard(string text, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.SmallIconBoard, new() { Button = this, Content = text }, position, type, blur);

    public void SetupSmallIconBoard(int messageId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetupSmallIconBoard(Message(messageId), position, type, blur);

    public void SetupBigIconBoard(string text, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.BigIconBoard, new() { Button = this, Content = text }, position, type, blur);

    public void SetupBigIconBoard(int messageId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetupBigIconBoard(Message(messageId), position, type, blur);

    /// <summary>
    /// The uid picks one item that the player owns, and the board shows that item's own amount.
    /// </summary>
    public void SetupGroceryBoard(string uid, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.GroceryBoard, new() { UID = uid }, position, type, blur);

    /// <summary>
    /// Without a uid the board describes the table row and asks PlayerData for the count of that
    /// id.
    /// </summary>
    public void SetupGroceryBoard(int itemId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.GroceryBoard, new() { TableID = itemId }, position, type, blur);

    public void SetupWeaponAndEquipBoard(int itemId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetupWeaponAndEquipBoard(true, itemId, position, type, blur);

    /// <summary>
    /// With an id alone the board builds a new Equipment from the table row, so it shows no
    /// particular piece of the player's.
    /// </summary>
    public void SetupWeaponAndEquipBoard(
        bool usePreview, int itemId, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(
            ETipContentType.WeaponAndEqiupBoard,
            new() { TableID = itemId, UsePreview = usePreview }, position, type, blur);

    public void SetupWeaponAndEquipBoard(
        Equipment piece, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetupWeaponAndEquipBoard(true, piece, position, type, blur);

    /// <summary>
    /// The board takes the item id from the piece, so TableID can stay 0. A true usePreview shows
    /// the preview button only if the piece also has IsRankUp.
    /// </summary>
    public void SetupWeaponAndEquipBoard(
        bool usePreview, Equipment piece, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(
            ETipContentType.WeaponAndEqiupBoard,
            new() { Equipment = piece, UsePreview = usePreview }, position, type, blur);

    public void SetupSkillBoard(
        SkillData skill, string playerUid, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(
            ETipContentType.SkillBoard, new() { SkillData = skill, PlayerUID = playerUid }, position, type, blur);

    public void SetupMallBoard(ProductData product, Vector3 position, ETipButtonType type = ByTap, bool blur = true) =>
        SetTipButton(ETipContentType.MallBoard, new() { ProductData = product }, position, type, blur);

    private static string Message(int id) => OrvantaTable.Message.GetText(id);
}
