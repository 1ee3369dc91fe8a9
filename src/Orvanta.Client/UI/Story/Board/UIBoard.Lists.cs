namespace Orvanta.Client.UI;

// The list of the chosen tab, and what choosing an entry does.
public sealed partial class UIBoard
{
    private const int Once = -1;

    private static int TabOf(BoardQuestType tab) => tab switch
    {
        BoardQuestType.Coop => 0,
        BoardQuestType.UniteCoop => 1,
        _ => 2,
    };

    /// <summary>Builds the chosen tab's list, with every panel hidden until an entry is chosen.</summary>
    private void Init()
    {
        _questInfo.Close();
        _teamQuestInfo.Close();
        _teamDamage.Close();
        (_questModel.Node.Active, _teamQuestModel.Node.Active) = (false, false);
        switch (currentTab)
        {
            case BoardQuestType.Branch:
                ListBoardQuests();
                break;
            case BoardQuestType.Coop:
                ListTeamQuests();
                break;
            case BoardQuestType.UniteCoop:
                ListUniteQuests();
                break;
        }

        _emptyHint.Node.Active = IsEmpty;
        _emptyHint.Text = _emptyTexts.ElementAtOrDefault(TabOf(currentTab)) ?? "";
        _scrollRect.NormalizedPosition = Vector2.One;
    }

    /// <summary>Quests with tries left, then those without a limit, then up to five that may be won once.</summary>
    public static List<Entity_Quest.Param> Listed(List<Entity_Quest.Param> quests)
    {
        var player = PlayerData.instance;
        var cleared = player.RecordData.QuestList;
        return
        [
            .. quests.Where(row => row.count > 0 && player.BoardQuestCount.GetValueOrDefault(row.id) < row.count),
            .. quests.Where(row => row.count == 0),
            .. quests.Where(row => row.count == Once && !cleared.Contains(row.id)).Take(MAX_QUEST_COUNT),
        ];
    }

    private void ListBoardQuests()
    {
        foreach (var row in Listed(_questList))
        {
            var entry = _questPool.Get();
            entry.isOn = false;
            entry.Set(row);
            entry.OnClick.AddListener(() => ShowBoardQuest(row));
        }
    }

    /// <summary>A coop quest has a screen of its own, with the rooms that are open for it.</summary>
    private void ListUniteQuests()
    {
        foreach (var row in _questList)
        {
            var entry = _questPool.Get();
            entry.isOn = false;
            entry.Set(row);
            entry.OnClick.AddListener(() => LoadDetached<UniteCoopInfoUI>(UniteCoopInfoUI.ASSET_NAME, screen =>
            {
                screen.Open();
                screen.InitData(row.id);
            }));
        }
    }

    private void ListTeamQuests()
    {
        foreach (var data in PlayerData.instance.TeamQuest.ToList())
        {
            var entry = _teamQuestPool.Get();
            entry.isOn = false;
            entry.Set(data);
            entry.OnRelease = () => Release(entry);
            entry.OnClick.AddListener(() => ShowTeamQuest(entry));
        }
    }

    private void ShowBoardQuest(Entity_Quest.Param row)
    {
        _teamQuestInfo.Close();
        _questInfo.Set(row.id, Unload, null);
    }

    private void ShowTeamQuest(TeamQuest entry)
    {
        _questInfo.Close();
        _teamQuestInfo.Set(entry, PlayerData.instance.RecordData, Unload, () => Settled(entry), () => Settled(entry),
            () => ShowDamage(entry));
    }

    /// <summary>The quest is gone from the server; it leaves the list and the player's data.</summary>
    private void Release(TeamQuest entry)
    {
        PlayerData.instance.TeamQuest.Remove(entry.Data);
        if (entry.isOn)
        {
            _teamQuestInfo.Close();
        }

        _teamQuestPool.Release(entry);
        AfterRemoval();
    }

    private void Settled(TeamQuest entry)
    {
        _teamQuestInfo.Close();
        _teamQuestPool.Release(entry);
        RefreshPrompt(_group);
        AfterRemoval();
    }

    private void AfterRemoval() => _emptyHint.Node.Active = IsEmpty;

    private void ShowDamage(TeamQuest entry)
    {
        _teamDamage.Open();
        _teamDamage.Set(entry.Data);
    }
}
