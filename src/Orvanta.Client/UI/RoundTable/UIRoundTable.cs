/*
 * Runs the round table screen, which switches between a main view and a close-up of one hero.
 * OnFirstFrame finds the hero buttons in the scene, registers the list entries of heroes the
 * player has, and loads the battle order. OnSelectHero enters the close-up and OnBackToMainAnchor
 * leaves it. Both keep _selectHero in step with the view, and adding or removing a hero acts on
 * that field.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The screen over the hall of the round table: the list of heroes, the panel about the chosen one, and the order in
/// which heroes join the player's battles.
/// </summary>
public sealed partial class UIRoundTable : UICanvasBase
{
    public const string PREFAB_NAME = "UIRoundTable";

    private const float CameraSeconds = 1.2f;

    [Authored] private Node Title = null!;
    [Authored] private Node HeroTitle = null!;
    [Authored] private Label HeroTitleName = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private List<UIRoundTableHero> listHero = [];

    private int _maxHeroCount;
    /// <summary>
    /// Null in the main view; OnBackKey relies on this to choose between leaving the screen and
    /// leaving the close-up.
    /// </summary>
    private UIRoundTableHero? _selectHero;
    private List<HeroButton> _heroButtons = [];

    [Authored] public UIRoundTableInfo Info { get; private set; } = null!;

    public Dictionary<int, UIRoundTableHero> HeroToggles { get; } = [];

    /// <summary>The hero groups in battle order, never more than there are places.</summary>
    public IReadOnlyList<int> JoinBattleHeros => _joinBattleHeros;

    /// <summary>
    /// Read from the player data at each use, so the join_battle places written by UpdatePlayerData
    /// are seen by the list and the panel alike.
    /// </summary>
    private static Dictionary<int, HeroData> HeroList => PlayerData.instance.RecordData.HeroList;

    public override void OnClickReturn()
    {
        Close();
        OrvantaUIRoot.instance.SetLoadingUI(
            true,
            false,
            static () => OrvantaSceneManager.instance.LoadScene(SceneName.s003));
    }

    public override void OnBackKey()
    {
        if (_selectHero is null)
        {
            OnClickReturn();
        }
        else
        {
            OnBackToMainAnchor();
        }
    }

    public void ShowHint()
    {
        // The id is set in either case; only the first-visit check waits for the guide.
        HintBtn.Id = HintId.RoundTable;
        if (IsGuideFinished)
        {
            HintBtn.CheckFirstTime();
        }
    }

    public void OnSelectHero(UIRoundTableHero entry)
    {
        // Choosing the same entry again would restart the camera move, and entries missing from
        // HeroToggles belong to heroes the player lacks or are inactive.
        if (entry == _selectHero || !HeroToggles.ContainsValue(entry))
        {
            return;
        }

        _selectHero = entry;
        Info.Set(entry.HeroGroup);
        TipPanel.Active = false;
        ModelButton.SetModelButtonInScene(false);
        OpenHeroTitle(entry.HeroGroup);
        // Without a matching button or anchor the panel and title still open, but the camera stays
        // where it is.
        if (_heroButtons.Find(button => button.Group == entry.HeroGroup) is { targetAnchor: { } anchor } hero)
        {
            hero.EnterCloseUp();
            OrvantaCamera.instance.ZoomIn(anchor, CameraSeconds);
        }

        Dialog.Active = false;
    }

    public void OnBackToMainAnchor()
    {
        (Title.Active, HeroTitle.Active) = (true, false);
        // Has to come before the field is cleared, or the entry would stay switched on.
        _selectHero?.Unselect();
        _selectHero = null;
        Info.Close();
        ModelButton.LeaveCloseUp();
        // Marks and scene buttons come back only when the camera has finished zooming out.
        OrvantaCamera.instance.ZoomOut(CameraSeconds).OnComplete(() =>
        {
            TipPanel.Active = true;
            ModelButton.SetModelButtonInScene(true);
        });
        Dialog.Active = false;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Info.Close();
        (Title.Active, HeroTitle.Active, Dialog.Active) = (true, false, false);
        // These four nodes are models: UpdateTip and AddDialogFinishEffect activate copies of
        // them, so the models themselves stay hidden.
        new[] { JoinBattleEffect, DialogEffect, FriendshipEffect, DialogFinishEffect }.ToList()
            .ForEach(static mark => mark.Active = false);
        _heroButtons = World.FindAll<HeroButton>();
        _heroButtons.ForEach(button => button.UIRoundTable = this);
        foreach (var entry in listHero.Where(entry => entry.Node.Active && HeroList.ContainsKey(entry.HeroGroup)))
        {
            HeroToggles[entry.HeroGroup] = entry;
        }

        _maxHeroCount = PlayerData.instance.VipData.npc;
        // The stored join_battle counts places from 1, with 0 for a hero who does not join.
        _joinBattleHeros = HeroRanks.BattleOrder(
            _maxHeroCount,
            HeroList.Select(hero => KeyValuePair.Create(hero.Key, hero.Value.join_battle)));
        // Goes through _heroButtons, so it has to follow the search for them.
        UpdateTip();
    }

    private void OpenHeroTitle(int group)
    {
        (Title.Active, HeroTitle.Active) = (false, true);
        HeroTitleName.Text = HeroToggles.GetValueOrDefault(group)?.HeroName ?? "";
    }
}
