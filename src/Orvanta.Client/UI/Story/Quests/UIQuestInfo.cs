/*
 * Shows a quest on a panel and takes the player from its confirm button into the battle. Set opens
 * the panel, has ShowQuest store the quest in _questId and _param, and binds the buttons; the
 * later steps read _param, so it must be set before a confirm. A confirm passes through
 * OnClickConfirm, AskThen and OnGoBattle to StartBattle, which asks the server and then loads the
 * battle scene behind the loading screen. Subclasses may override the virtual steps, and
 * ConfirmGuarded offers them a confirm that checks the bag and plays the opening dialogue.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The details of one quest, and the way from there into its battle. Every widget is optional.</summary>
public class UIQuestInfo : Component
{
    private const int ConfirmMessage = 166;
    private const float CurtainSeconds = 0.3f;

    protected int _questId;
    protected Entity_Quest.Param _param = null!;

    [Authored] protected Label? _name;
    [Authored] protected Label? _lv;
    [Authored] protected Image? _icon;
    [Authored] protected Label? _description;
    [Authored] protected QuestRewardList? _rewardList;
    [Authored] protected OrvantaButton? _confirmBtn;
    [Authored] protected OrvantaButton? _cancelBtn;
    [Authored(Optional = true)] protected List<Sprite> _iconSprites = [];

    /// <summary>Whether the player is asked before a battle starts.</summary>
    [Authored] public bool DoubleCheck { get; set; } = true;

    public virtual void Set(int questId, Action? onEndConfirm, Action? onCancel) =>
        Set(questId, PlayerData.instance.RecordData, onEndConfirm, onCancel);

    public virtual void Set(int questId, RecordData record, Action? onEndConfirm, Action? onCancel)
    {
        Open();
        ShowQuest(questId, record);
        BindButtons(onEndConfirm, onCancel);
    }

    public virtual void OnClickConfirm(Action? onFinish) => AskThen(() => OnGoBattle(onFinish));

    public virtual void OnGoBattle(Action? onFinish) => StartBattle("", onFinish);

    public virtual void OnCancel() => Close();

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;

    /// <summary>Plays the quest's opening dialogue, and calls back once the player has read it.</summary>
    public Routine ShowScenarioUI(Action? onComplete)
    {
        int dialogId = _param.dialog_id_0;
        // A quest without a dialogue ends here without calling onComplete, so a caller that must
        // go on either way tests dialog_id_0 first, as ConfirmGuarded does.
        if (dialogId < 1)
        {
            yield break;
        }

        OrvantaUIRoot.instance.SetLoadingUI(true, true);
        yield return Wait.Seconds(CurtainSeconds);

        UIScenario? scenario = null;
        yield return Wait.For(UICanvasBase.Load<UIScenario>(UIScenario.ASSET_NAME, loaded => scenario = loaded));
        if (scenario is null)
        {
            OrvantaUIRoot.instance.SetLoadingUI(false, true);
            yield break;
        }

        yield return Wait.For(scenario.Preset(dialogId, null));
        scenario.OnComplete += onComplete;
        scenario.Open();
        // Open only fades the scene in on its background; the first line comes from this push,
        // which is handed over as the callback for lifting the curtain.
        OrvantaUIRoot.instance.SetLoadingUI(false, true, scenario.OnPush);
    }

    protected void ShowQuest(int questId, RecordData record)
    {
        _questId = questId;
        _param = OrvantaTable.Quest[questId];
        _name?.Text = _param.name;
        _lv?.Text = $"Lv.{_param.lv}";
        // The quality serves as the index into the sprites, and one outside the list gives no
        // sprite rather than an exception.
        _icon?.Sprite = _iconSprites.ElementAtOrDefault(_param.quality);
        _description?.Text = _param.content;
        _rewardList?.Set(_param, record, true);
    }

    protected void BindButtons(Action? onEndConfirm, Action? onCancel)
    {
        _confirmBtn?.Click.SetListener(() => OnClickConfirm(onEndConfirm));
        // A given onCancel takes the place of OnCancel, so the panel then closes only if that
        // callback sees to it.
        _cancelBtn?.Click.SetListener(onCancel ?? OnCancel);
    }

    protected void AskThen(Action proceed)
    {
        // Read at the click and not when the buttons are bound, so a change to DoubleCheck counts
        // for a panel that is already open.
        if (DoubleCheck)
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, ConfirmMessage, proceed);
        }
        else
        {
            proceed();
        }
    }

    /// <summary>Confirms for a quest that needs room in the bag and may open with a dialogue.</summary>
    protected void ConfirmGuarded(Action? onFinish) => AskThen(() =>
    {
        // Tested after the player has agreed, so the bag is judged as it is at that moment, and a
        // full one stops the quest before its dialogue is played.
        if (PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.InventoryFull);
        }
        else if (_param.dialog_id_0 > 0)
        {
            Tasks.Run(ShowScenarioUI(() => OnGoBattle(onFinish)));
        }
        else
        {
            OnGoBattle(onFinish);
        }
    });

    /// <param name="screenToReopen">Opened in this scene after the battle; may be empty.</param>
    /// <param name="minusCount">Spends the play at once, for a battle that will start without a choice of team.</param>
    protected void StartBattle(string screenToReopen, Action? onFinish, bool minusCount = false)
    {
        // Held in a local because ShowQuest may put another quest into _param before the reply
        // arrives.
        Entity_Quest.Param quest = _param;
        OrvantaMessageMgr.RequestStartBattle(new UStartBattle { QuestId = quest.id, MinusCount = minusCount }, reply =>
        {
            // A failed reply loads nothing and leaves onFinish uncalled, so the panel stays as it
            // was.
            if (reply.Succeeded)
            {
                BattlePrefetch.Start(quest);
                OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
                {
                    EnterBattle(quest, reply, screenToReopen);
                    onFinish?.Invoke();
                });
            }
        });
    }

    private static void EnterBattle(Entity_Quest.Param quest, DStartBattle reply, string screenToReopen)
    {
        var args = new BattleMainArgs
        {
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            dropList = reply.DropDic ?? [],
            previousSceneName = OrvantaSceneManager.instance.CurrentSceneName,
            previousSceneSetting = screenToReopen,
        };
        OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name, args);
    }
}
