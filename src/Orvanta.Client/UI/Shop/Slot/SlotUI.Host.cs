/*
 * Drives the host's picture and speech bubbles, and the prize list that opens over the lottery.
 * Opening the list asks for a blurred backdrop, then shows floor 1; each floor button restarts one
 * task that rebuilds the cells. Tapping a cell fades the host out and describes the item. Closing
 * drops the blur and brings the host back with words that depend on the tickets left.
 */
namespace Orvanta.Client.UI;

// The host beside the row, who greets, pities the player without tickets and comments on each prize, and the list of
// every floor's prizes.
public sealed partial class SlotUI
{
    private const string CharacterHopeful = "ic_character_08";
    private const string CharacterSorry = "ic_character_09";
    private const int GreetingLine = 10012;
    private const int NoTicketLine = 10013;
    private const int DetailLine = 10014;

    [Authored] private Group layoutCharacter = null!;
    [Authored] private Image imageChara = null!;
    [Authored] private List<Sprite> listCharacterSprite = [];
    [Authored] private Node imageDialog_0 = null!;
    [Authored] private Label textDialog_0 = null!;
    [Authored] private Node imageDialog_1 = null!;
    [Authored] private Label textDialog_1 = null!;
    [Authored] private Node imageDialog_2 = null!;
    [Authored] private Label textDialog_2 = null!;
    [Authored] private Node layoutTitleDetail = null!;
    [Authored] private Node layoutDetail = null!;
    [Authored] private Label textDetailFloor = null!;
    [Authored] private RectNode layoutDetailContent = null!;
    /// <summary>
    /// The template that the list copies for each prize; OnCreated hides it.
    /// </summary>
    [Authored] private SlotDetailItemUI slotDetailItemUI = null!;
    [Authored] private List<Button> listBtnFloor = [];
    [Authored] private RawImage bg = null!;

    private readonly List<SlotDetailItemUI> listSlotDetailItemUI = [];
    /// <summary>
    /// The task filling the list, kept so that choosing another floor can stop it halfway.
    /// </summary>
    private TaskHandle? detailJob;

    /// <summary>The host's look and words: -1 fades the host out; 0, 1 and 2 each speak from their own bubble.</summary>
    public void SetupLayoutCharacter(int type, string spriteName, int dialogId)
    {
        if (type == -1)
        {
            layoutCharacter.FadeTo(0, FadeSeconds).OnComplete(() => layoutCharacter.Node.Active = false);
            return;
        }

        if (type is < 0 or > 2)
        {
            return;
        }

        if (listCharacterSprite.Find(sprite => sprite.Name == spriteName) is { } look)
        {
            imageChara.Sprite = look;
        }
        else
        {
            // The host still appears, wearing the previous picture.
            Log.Error("照不到sprite: spriteName=" + spriteName);
        }

        var bubbles = new[] { (imageDialog_0, textDialog_0), (imageDialog_1, textDialog_1), (imageDialog_2, textDialog_2) };
        if (dialogId != 0)
        {
            bubbles[type].Item2.Text = OrvantaTable.Dialog.LineOf(dialogId);
        }

        for (int i = 0; i < bubbles.Length; i++)
        {
            bubbles[i].Item1.Active = i == type;
        }

        layoutCharacter.Node.Active = true;
        layoutCharacter.Alpha = 0;
        layoutCharacter.FadeTo(1, FadeSeconds);
    }

    public void OnUpdateBlurUITexture(object[] args)
    {
        // The sender's id comes back with the texture, so a blur made for another screen is
        // ignored.
        if ((int)args[0] == InstanceID)
        {
            bg.Texture = (Texture)args[1];
            bg.Enabled = true;
        }
    }

    public void OnClickBtnDetail()
    {
        layoutTitle.Active = false;
        layoutTitleDetail.Active = true;
        SetupLayoutCharacter(1, CharacterHopeful, DetailLine);
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        bg.Enabled = false;
        layoutDetail.Active = true;
        OnClickDetailBtnFloor(1);
    }

    public void OnClickDetailBtnFloor(int floor)
    {
        // Without this stop, two floors chosen quickly would both add their cells to the one list.
        detailJob?.Stop();
        detailJob = RunBound(StartSetupDetail(floor));
    }

    public void OnClickBtnCloseDetail()
    {
        if (itemDescriptionUI is { } description)
        {
            Tasks.Run(description.StartClose());
        }

        EventManager.Send(EventID.SetBlurUICamera, 0);
        layoutTitle.Active = true;
        layoutTitleDetail.Active = false;
        layoutDetail.Active = false;
        bool hasTickets = Player.GetItemCount(currentProductData?.item_id ?? 0) > 0;
        SetupLayoutCharacter(0, hasTickets ? CharacterHopeful : CharacterSorry, hasTickets ? GreetingLine : NoTicketLine);
    }

    public void OnClickSlotDetailItemUI(SlotDetailItemUI cell)
    {
        SetupLayoutCharacter(-1, "", 0);
        // Unlocking comes first because the tapped cell is in this list too; the other way round
        // it would end up unlocked.
        listSlotDetailItemUI.ForEach(static shown => shown.SetChosen(false));
        cell.SetChosen(true);
        // Until the description screen has loaded, or for an item without a table row, a tap only
        // moves the choice.
        if (itemDescriptionUI is not null && cell.itemParam is { } row)
        {
            itemDescriptionUI.Setup(row, ItemDescriptionUI.POS_LEFT, useBlock: false, useGoto: false, useLock: true);
        }
    }

    private Routine StartSetupDetail(int floor)
    {
        textDetailFloor.Text = GetFloorText(floor);
        for (int i = 0; i < listBtnFloor.Count; i++)
        {
            // Floors count from 1 and buttons from 0: floor 3 locks button 2, the one already
            // shown.
            listBtnFloor[i].Interactable = i != floor - 1;
        }

        listSlotDetailItemUI.ForEach(static cell => cell.Node.Destroy());
        listSlotDetailItemUI.Clear();
        foreach (var prize in Player.ListTransData.Where(prize => prize.floor == floor))
        {
            var cell = slotDetailItemUI.ShowCopy(layoutDetailContent);
            cell.Setup(prize, OnClickSlotDetailItemUI);
            listSlotDetailItemUI.Add(cell);
            // One cell is built per frame, so seven prizes spread over seven frames, and the first
            // can be tapped while the rest still appear.
            yield return Wait.Frame;
        }
    }
}
