using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ChivalryUI
{
    private const int ExpiredItemMessage = 1440;
    private const int WornMessage = 516;
    private const float WornTipSpeed = 0.1f;

    /// <summary>
    /// Empties a suit and, for the rankings that have a rule, fills it with the best free pieces, then sends it. The
    /// suit is built on a copy, and nothing of the inventory or the closet changes until the server's reply
    /// replaces both; a refused or expired dressing leaves everything as it was.
    /// </summary>
    /// <param name="_suitData">Null for the suit of the knight on show.</param>
    /// <param name="onDressed">Runs after the server has taken the suit.</param>
    public void ChangeAllEquipment(SortType _sortType, SuitData? _suitData, Action? onDressed = null)
    {
        var player = PlayerData.instance;
        var friend = CurrentFriendData;
        int suitKey = _suitData?.id ?? friend?.suit ?? player.Suit;
        var gender = friend?.KnightData.Gender ?? player.Knight.Gender;
        var job = friend?.job ?? player.Knight.Job;
        var worn = player.GetSuitData(suitKey).equipment.GetList().ToHashSet();
        var suit = new SuitEquipmentData();
        suit.Save(SetEquipByJob($"{suitKey}", gender, job, _sortType));
        if (!player.CheckIsAllItemsValid(suit))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ExpiredItemMessage);
            return;
        }

        OrvantaMessageMgr.RequestChangeSuitEquipment(new UChangeSuitEquipment(suitKey, suit), reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            ShowDressed(suitKey, friend, worn);
            onDressed?.Invoke();
        });
    }

    /// <summary>The twelve uids of the suit dressed by the job's rule for the ranking; empty for others.</summary>
    public List<string> SetEquipByJob(string suitID, EGender eGender, EJob eJob, SortType sortType)
    {
        QuickWear.Ranking? ranking = sortType switch
        {
            SortType.DEFAULT => QuickWear.Ranking.Default,
            SortType.Hp => QuickWear.Ranking.Hp,
            _ => null,
        };
        var player = PlayerData.instance;
        return QuickWear.Fill(player.ListItemData, int.Parse(suitID), eGender, eJob, ranking, OrvantaTime.Now);
    }

    public void ToggleChivalrySortButton(ChivalrySortButton? target)
    {
        currentSortButton = target?.thisBtn;
        listChivalrySortButton.ForEach(button => button.Interactable = button != currentSortButton);
    }

    public void OnClickBtnSort(ChivalrySortButton button)
    {
        Log.Info($"OnClickBtnSort: sortType={button.sortType}");
        ToggleChivalrySortButton(button);
    }

    public void OnClickBtnChangeAllEquip()
    {
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        ToggleChivalrySortButton(null);
    }

    public void OnClickBtnEquipOk()
    {
        EventManager.Send(EventID.SetBlurCamera, 0);
        layoutChangeAllEqiup.Active = false;
        if (currentSortButton?.Node.Get<ChivalrySortButton>() is { } pressed)
        {
            ChangeAllEquipment(pressed.sortType, null);
        }
    }

    public void OnClickBtnEquipCancel()
    {
        EventManager.Send(EventID.SetBlurCamera, 0);
        layoutChangeAllEqiup.Active = false;
    }

    /// <summary>
    /// Redraws what the dressing changed, and names each piece that the suit now holds and did not before: a piece
    /// that stayed was told of when it was put on, and a second line for it would read as a second change.
    /// </summary>
    private void ShowDressed(int suitKey, FriendData? friend, HashSet<string> worn)
    {
        var player = PlayerData.instance;
        if (suitKey == (friend?.suit ?? player.Suit))
        {
            OnChivalryItemUIPort(friend);
        }
        else
        {
            equipUI.Get<ChivalryEquipUI>()?.RefreshSuitEquipments();
        }

        var lines = player.GetSuitData(suitKey).equipment.GetList()
            .Where(uid => !worn.Contains(uid))
            .Select(player.GetItemByUid).OfType<ItemData>()
            .Select(item => new Equipment(item))
            .Select(piece => OrvantaTable.Message.GetString(WornMessage, piece.Name, piece.Color.GetStringValue()))
            .ToList();
        if (lines.Count > 0)
        {
            ShowGearTip(lines, WornTipSpeed);
        }
    }

    /// <summary>
    /// Tells what a change of gear did, in lines that stand low on the screen, where they cover neither the gear panel
    /// nor the suits box that the player may open next.
    /// </summary>
    internal void ShowGearTip(List<string> lines, float speed = 1) =>
        OrvantaUIRoot.instance.ShowRewardTipUI(lines, speed, tipSpot);

    /// <summary>One line of a change of gear: over the hall's spot while the hall is open, else across the middle.</summary>
    internal static void ShowGearTip(ChivalryUI? hall, string text)
    {
        if (hall is null)
        {
            OrvantaUIRoot.instance.ShowRewardTipUI(text);
            return;
        }

        hall.ShowGearTip([text]);
    }
}
