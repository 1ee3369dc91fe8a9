using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class UIRoundTable
{
    /// <summary>Asks before a full list lets its first hero go; {0} places, {1} joins, {2} leaves.</summary>
    private const int ReplaceFirstMessage = 269;
    private const int NoPlaceMessage = 270;
    private const int GuideWithRoundTableHelp = 4;

    private List<int> _joinBattleHeros = [];

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    internal static bool IsGuideFinished => PlayerData.instance.HasFollowedGuide(GuideWithRoundTableHelp);

    public void OnAddHero()
    {
        if (_selectHero is null)
        {
            return;
        }

        if (_maxHeroCount < 1)
        {
            // With no place at all there is nobody to replace: adding would only send a list that cannot be kept.
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.Text(NoPlaceMessage));
            return;
        }

        if (_joinBattleHeros.Count < _maxHeroCount)
        {
            AddHero();
            return;
        }

        string joining = FirstName(_selectHero.HeroGroup);
        string leaving = FirstName(_joinBattleHeros[0]);
        string text = NetworkMessage.Text(ReplaceFirstMessage, _maxHeroCount, joining, leaving);
        OrvantaUIRoot.instance.ShowMsgBox(true, text, AddHero);
    }

    public void OnRemoveHero()
    {
        if (_selectHero is not null)
        {
            SendServerMessage(_joinBattleHeros.Where(group => group != _selectHero.HeroGroup).ToList());
        }
    }

    /// <summary>The list for the selected hero: a full list first lets its first hero go.</summary>
    public static List<int> WithJoined(IReadOnlyList<int> list, int places, int group)
    {
        var joined = list.Count >= places ? list.Skip(1).ToList() : [.. list];
        joined.Add(group);
        return joined;
    }

    private static string FirstName(int group) =>
        OrvantaTable.Hero.GetHeroByGroup(group) is [var row, ..] ? row.name : "";

    private void AddHero()
    {
        if (_selectHero is not { HeroGroup: var group })
        {
            return;
        }

        SendServerMessage(WithJoined(_joinBattleHeros, _maxHeroCount, group), () =>
        {
            var hero = HeroList.GetValueOrDefault(group);
            var row = OrvantaTable.Hero.GetHeroByGroup(group).Find(row => row.level_0 == hero?.level);
            ShowDialog(row?.join_1 ?? 0);
            _heroButtons.Find(button => button.Group == group)?.PlayHello();
        });
    }

    /// <summary>The list changes only once the server has taken it, so a refusal leaves both sides as they were.</summary>
    private void SendServerMessage(List<int> list, Action? onSaved = null)
    {
        var request = new UUpdateJoinBattle { JoinBattle = Json.Write(list) };
        OrvantaMessageMgr.RequestUpdateJoinBattle(request, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            _joinBattleHeros = list;
            UpdatePlayerData();
            UpdateUI();
            UpdateTip();
            onSaved?.Invoke();
        });
    }

    private void UpdatePlayerData()
    {
        foreach (var (group, hero) in HeroList)
        {
            hero.join_battle = _joinBattleHeros.IndexOf(group) + 1;
            _heroButtons.Find(button => button.Group == group)?.IsJoinBattle = hero.join_battle > 0;
        }
    }

    public void UpdateUI()
    {
        HeroToggles.Values.ToList().ForEach(static entry => entry.UpdateUI());
        if (_selectHero is not null)
        {
            Info.Set(_selectHero.HeroGroup);
        }
    }
}
