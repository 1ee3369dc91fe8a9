/*
 * Runs the hall scene: it chooses which heroes have a line, loads the models of the owned ones and
 * opens the round table's screen. OnCreated makes the choice, OnFirstFrame indexes the authored
 * buttons by group, and StartLoad looks them up there to load models and seat them. DialogHeros is
 * static and shared with HeroButton, which removes a group once its line is heard.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// The hall of the round table: the heroes that the player has won sit about the table, and once an hour up to three
/// of them have something to say.
/// </summary>
public sealed partial class S005 : OrvantaSceneBase
{
    /// <summary>
    /// In hours, added before the time is cut to the full hour: a draw at 14:25 UTC holds until
    /// 15:00.
    /// </summary>
    public const int DIALOG_INTERVAL = 1;
    public const int DIALOG_MAX_NUM = 3;

    public const string HeroNewKey = "HERO_NEW";
    public const string DialogUpdateTimeKey = "ROUNDTABLE_DIALOG_UPDATE_TIME";
    public const string DialogListKey = "ROUNDTABLE_DIALOG_LIST";

    /// <summary>The hero seated in this group's place brings a companion of its own.</summary>
    private const int CompanionGroup = 107;
    private const string CompanionModel = "n13001";
    private const string SitTrigger = "goSit";

    [Authored] private List<HeroButton> listHeroButton = [];

    /// <summary>
    /// Keyed by Group; if two buttons share a group, the later one in the list replaces the
    /// earlier.
    /// </summary>
    private readonly Dictionary<int, HeroButton> _heroButtons = [];
    private UIRoundTable? _ui;

    /// <summary>The hero groups that have a line waiting now; it outlives the hall.</summary>
    public static List<int> DialogHeros { get; private set; } = [];

    private static Dictionary<int, HeroData> OwnedHeroes => PlayerData.instance.RecordData.HeroList;

    /// <summary>
    /// Writes the key that PickDialogHeroes reads back, so a heard line stays heard on the next
    /// visit within the hour.
    /// </summary>
    public static void SaveDialogHero(List<int> groups) => Prefs.SetString(DialogListKey, Json.Write(groups));

    public override void Enter(ILoadSceneArgs? args)
    {
        // Stores the owned groups as JSON text and compares that text, so a different order of the
        // same groups also counts as a change.
        string seen = Json.Write(OwnedHeroes.Keys.ToList());
        if (seen != Prefs.GetString(HeroNewKey, "[]"))
        {
            Prefs.SetString(HeroNewKey, seen);
        }
    }

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        yield return Wait.For(UICanvasBase.Load<UIRoundTable>(UIRoundTable.PREFAB_NAME, loaded =>
        {
            _ui = loaded;
            KillUiAfterLeave(loaded);
        }));
        UICanvasBase.GetUI<MainUI>()?.Close();
        foreach (int group in OwnedHeroes.Keys)
        {
            // An owned hero without a button here, or without table rows, is skipped. The model
            // comes from the group's first row, whatever the hero's level.
            if (_heroButtons.GetValueOrDefault(group) is { } button
                && OrvantaTable.Hero.GetHeroByGroup(group) is [var first, ..])
            {
                // Waits for each model before starting the next.
                yield return Wait.For(button.LoadModel(first.tex_id));
            }
        }

        if (OwnedHeroes.ContainsKey(CompanionGroup) && _heroButtons.GetValueOrDefault(CompanionGroup) is { } seat)
        {
            // The companion hangs under the hero's own seat node and gets its own sit trigger, as
            // it is not among the buttons seated below. A failed load leaves the seat without it.
            yield return Wait.For(ResourceManager.instance.StartLoad<Node>("npc", CompanionModel, (_, _, model) =>
                model?.Instantiate(seat.Node).GetInChildren<Animator>(includeInactive: true)?.SetTrigger(SitTrigger)));
            yield return Wait.Frame;
        }

        // Triggered after the loads, because PlaySit does nothing while a button has no animator.
        _heroButtons.Values.ToList().ForEach(static button => button.PlaySit());
        OrvantaUIRoot.instance.SetLoadingUI(false, false, () => _ui?.ShowHint());
        _ui?.Open();
    }

    public override void Leave()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // HeroButton.Set reads DialogHeros on the button's first frame, so the choice has to be
        // made by then.
        DialogHeros = PickDialogHeroes([.. OwnedHeroes.Keys], OrvantaTime.Now, App.UtcNow);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var button in listHeroButton)
        {
            _heroButtons[button.Group] = button;
            // The mark floats TipOffset above the button's position; its canvas point is worked
            // out once, here.
            var overhead = button.Node.Position + (Vector3.UnitY * button.TipOffset);
            button.TipPosition = OrvantaUIRoot.instance.Position3DTo2D(overhead);
        }
    }
}
