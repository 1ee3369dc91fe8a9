using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>A place in a hub scene. It shows the first of its Npc rows whose conditions hold.</summary>
public partial class SceneNpc : ModelButton
{
    protected const string StandState = "stand01";
    protected const string SitState = "sit01";

    private const string IdleTrigger = "onIdle";
    private const float IdleSeconds = 10;

    /// <summary>The daily count of a quest that an account may do only once.</summary>
    private const int OnceOnly = -1;

    private const string NotYetDue = "出現時間未到 currentIndex=";

    private static readonly Vector3 NPC_PROMPT_POS_DELTA = new(0, 3, 0);

    /// <summary>The rows whose hour the log has told has not come, until it has.</summary>
    private static readonly HashSet<int> RowsBeforeTheirHour = [];

    /// <summary>The contract keepers whose missing contract the log has told of, until one is found for them.</summary>
    private static readonly HashSet<int> KeepersWithoutContract = [];

    private TaskHandle? idleLoop;
    private bool isLoading;

    /// <summary>The "pos" of the rows that may stand here.</summary>
    [Authored] public int npcPos { get; set; }

    [Authored] public bool isSeat { get; set; }

    /// <summary>The row that was tried last.</summary>
    public int CurrentIndex { get; set; } = -1;

    public Entity_Npc.Param? CurrentNpcParam => listNpcParam.ElementAtOrDefault(CurrentIndex);

    /// <summary>Makes a tap on a talking NPC open recruiting.</summary>
    public bool IsRecruitStatus { get; set; }

    public bool IsDone { get; private set; }

    public Node? CurNPC { get; private set; }

    /// <summary>The candidates, the highest priority first.</summary>
    protected List<Entity_Npc.Param> listNpcParam { get; private set; } = [];

    /// <summary>The row whose NPC is shown.</summary>
    protected Entity_Npc.Param? currentNpcParam { get; private set; }

    protected Animator? currentNpcAnimator { get; private set; }

    /// <summary>Starts afresh, with new candidates or with those it has.</summary>
    public void Setup(List<Entity_Npc.Param>? rows)
    {
        IsDone = false;
        listNpcParam = rows ?? listNpcParam;
        UnloadNpc();
        CurrentIndex = -1;
        RunBound(StartSetup());
    }

    protected static bool QuestsAllow(Entity_Npc.Param row) =>
        (row.quest_id_0 == 0 || HasCleared(row.quest_id_0)) && (row.quest_id_1 == 0 || !HasCleared(row.quest_id_1));

    protected virtual void SetupNext()
    {
        if (++CurrentIndex >= listNpcParam.Count)
        {
            CurrentIndex = 0;
            Log.Info("重新檢查NPC出現權位: " + Node.Name);
        }

        Entity_Npc.Param row = listNpcParam[CurrentIndex];
        UnloadNpc();
        if (!((NpcType)row.type is NpcType.Contract_0 or NpcType.Contract_1 ? IsUnderContract(row) : IsDue(row)))
        {
            return;
        }

        isLoading = true;
        ResourceManager.instance.Load<Node>(
            ASSETBUNDLE_NAME, row.template, (_, _, template) => OnLoaded(row, template));
        if (row.dialog_id_0 != 0)
        {
            EventManager.Send(EventID.ShowNpcDialog, row.dialog_id_0);
        }
    }

    protected virtual void OnFinishLoading(Node? template)
    {
        if (template is null)
        {
            return;
        }

        Place(template);
        currentNpcAnimator?.Play(isSeat ? SitState : StandState);
        if (!isSeat)
        {
            idleLoop = RunBound(StartIdleLoop());
        }

        if (currentNpcParam is { type: (int)NpcType.Quest } row && HasTriesLeft(row.p_1))
        {
            RunBound(ShowMark($"{row.id}"));
        }
    }

    /// <summary>
    /// Whether this townsperson is not drawn while the camera stands close to another. A sitter on the bench sits in
    /// the view of the keeper beside it, where the keeper's panel would leave only its legs showing.
    /// </summary>
    protected virtual bool HidesInOthersCloseUps => isSeat;

    protected override void OnCloseUpChanged()
    {
        if (HidesInOthersCloseUps)
        {
            CurNPC?.Active = InCloseUp is null || InCloseUp == this;
        }
    }

    protected Node Place(Node template)
    {
        CurNPC = template.Instantiate(Node);
        CurNPC.SetLayerRecursively((int)OrvantaLayer.Character);
        currentNpcAnimator = CurNPC.GetInChildren<Animator>(includeInactive: true);
        return CurNPC;
    }

    protected void UnloadNpc()
    {
        idleLoop?.Stop();
        CurNPC?.Destroy();
        if (currentNpcParam is not null)
        {
            ResourceManager.instance.Unload(ASSETBUNDLE_NAME, currentNpcParam.template);
        }

        (CurNPC, currentNpcAnimator, currentNpcParam) = (null, null, null);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventManager.UnRegisterEvent(EventID.UpdateContractNpc, OnUpdateContractNpc);
        UnloadNpc();
    }

    private static bool HasCleared(int questId) => PlayerData.instance.RecordData.QuestList.Contains(questId);

    private static bool HasTriesLeft(int questId) =>
        OrvantaTable.Quest.Get(questId) is { } quest
        && (quest.count <= 0 || PlayerData.instance.NpcQuestCount.GetValueOrDefault(questId) < quest.count);

    private static ContractData? ContractWith(Entity_Npc.Param row) =>
        PlayerData.instance.ListContract.Find(contract => contract.npc_id == row.id);

    private bool IsDue(Entity_Npc.Param row)
    {
        if (!QuestsAllow(row))
        {
            return false;
        }

        if (App.LocalNow.Hour < row.hour)
        {
            // The place is set up at every visit to the scene: the log says so once a row, until its hour comes.
            if (RowsBeforeTheirHour.Add(row.id))
            {
                Log.Warning(NotYetDue + CurrentIndex);
            }

            return false;
        }

        RowsBeforeTheirHour.Remove(row.id);

        if (row.type == (int)NpcType.Quest && OrvantaTable.Quest.Get(row.p_1)?.count == OnceOnly && HasCleared(row.p_1))
        {
            Log.Info("每日次數填-1，代表一個帳號只能解一次，會用在支線任務上 用完npc會消失 quest.id=" + row.p_1);
            return false;
        }

        return true;
    }

    private bool IsUnderContract(Entity_Npc.Param row)
    {
        EventManager.UnRegisterEvent(EventID.UpdateContractNpc, OnUpdateContractNpc);
        EventManager.RegisterEvent(EventID.UpdateContractNpc, OnUpdateContractNpc);
        if (ContractWith(row) is not { } contract)
        {
            // Most players hold no contract, and the slot is set up at every visit: the log says so once a keeper.
            if (KeepersWithoutContract.Add(row.id))
            {
                Log.Warning(NoContractWith + row.id);
            }

            return false;
        }

        KeepersWithoutContract.Remove(row.id);

        int now = OrvantaTime.Now;
        if (contract.type != ContractData.Lifetime && now >= contract.deadline)
        {
            Log.Warning($"契約時效已過: mall_id={contract.mall_id}, deadline={contract.deadline}, currentTimeStamp={now}");
            return false;
        }

        return true;
    }

    private void OnUpdateContractNpc(object[] args) => Setup(null);

    private void OnLoaded(Entity_Npc.Param row, Node? template)
    {
        currentNpcParam = row;
        isLoading = false;
        if (IsDestroyed)
        {
            UnloadNpc();
            return;
        }

        OnFinishLoading(template);
    }

    private Routine StartSetup()
    {
        for (int tries = 0; tries < listNpcParam.Count && currentNpcParam is null && !isLoading; tries++)
        {
            SetupNext();
        }

        while (isLoading)
        {
            yield return Wait.Frame;
        }

        IsDone = true;
    }

    private Routine StartIdleLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(IdleSeconds);
            currentNpcAnimator?.SetTrigger(IdleTrigger);
        }
    }

    private Routine ShowMark(string key)
    {
        PromptCacheMgr.Instance.SetPrompt(PromptSet.NPC_Unit, true, key);
        if (OrvantaSceneManager.instance.CurScene is OrvantaNpcSceneBase { IsFromLoginScene: true })
        {
            do
            {
                yield return Wait.Seconds(1);
            }
            while (!IsDone);

            while (Tweens.IsPlaying(OrvantaCamera.ZoomDownId))
            {
                yield return Wait.Seconds(0.2f);
            }
        }

        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.NPC_Unit, CurNPC, NPC_PROMPT_POS_DELTA, key);
    }
}
