using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// A battle against monsters whose hit points several players wear down, each in a battle of their own: the monsters
/// start with the share that the others have left, the knights have a budget of commands, and the damage dealt goes
/// to the server whether the battle is won, lost or left.
/// </summary>
[Hotfixable]
public class CooperationBattle : QuestBattle
{
    private const int DefeatAllMessage = 6319;
    private const int CountdownMessage = 6320;
    internal const int TimeOutMessage = NetworkMessage.TeamQuestTimeUp;
    private const float MissionPanelSeconds = 3;

    private bool reported;

    public int CommandCountLeft { get; private set; }

    /// <summary>The table hit points of the stage's monsters and boss together.</summary>
    public float totalEnemyMaxHp { get; private set; }

    protected override bool SetsUpBeforeTheCurtain => true;

    /// <summary>Only a quest that the story record holds, not yet cleared, and not one started unasked.</summary>
    protected override bool TellsClosingStory =>
        !(OrvantaSettingsBase.AutoStartBattleOn && CanAutoStartBattle)
        && Player.RecordData.MainStory.complete.TryGetValue(args.questId, out int cleared) && cleared <= 0;

    /// <summary>The share of their hit points with which the monsters start, after the others' damage.</summary>
    public static float StartingShare(float dealt, float total) => TeamQuestRules.StartingShare(dealt, total);

    public override void InitSetting()
    {
        base.InitSetting();
        if (args.stageNum == 0)
        {
            CommandCountLeft = _questData.p_1;
        }

        totalEnemyMaxHp = TeamQuestRules.TotalHp(sceneTable[sceneID], monsterTable);
    }

    public override Routine EnemySetup(int posIndex, int id, bool isBoss)
    {
        var before = characList.Count;
        yield return Wait.For(base.EnemySetup(posIndex, id, isBoss));
        if (characList.Count > before && characList[^1] is { IsMonster: true } monster)
        {
            monster.HP = monster.originalStat.MaxHp * StartingShare(args.totalCoOpDamage, totalEnemyMaxHp);
        }
    }

    public override Routine InitBattleData()
    {
        Run(base.InitBattleData());
        FlashMissionPanel();
        yield break;
    }

    public override void SetMissionInfo(params Label[] labels)
    {
        string hint = _questData.conditions_id switch
        {
            0 => OrvantaTable.Message.GetString(DefeatAllMessage) ?? "",
            1 => OrvantaTable.Message.GetString(CountdownMessage) ?? "",
            _ => "",
        };
        int kills = deadList.Count(unit => unit is { IsMonster: true, IsDead: true });
        var name = sceneTable[args.sceneId[args.stageNum]].name;
        foreach (var (label, text) in labels.Zip([name, hint, $"{CommandCountLeft}", $"{kills}"]))
        {
            label.Text = text;
        }
    }

    /// <summary>Both are always worked out: a knight's action spends a command even when the battle stops.</summary>
    public override bool RefreshActionOrder(bool isNextAction, bool hasResult)
    {
        bool goesOn = base.RefreshActionOrder(isNextAction, hasResult);
        if (isNextAction && lastAttacker is { IsKnight: true })
        {
            bool mayGoOn = ProcessCommandCount();
            return goesOn && mayGoOn;
        }

        return goesOn;
    }

    /// <summary>Spends a command; a spent budget loses a battle that is still open.</summary>
    public bool ProcessCommandCount()
    {
        if (IsBattleStart)
        {
            CommandCountLeft--;
        }

        FlashMissionPanel();
        bool isUndecided = enemyDeadCount < enemyTotalCount && knightDeadCount < knightTotalCount;
        if (!isUndecided && IsBattleStart)
        {
            return false;
        }

        if (CommandCountLeft > 0)
        {
            return true;
        }

        Run(LoseResult());
        return false;
    }

    public Routine ShowMissionInfo()
    {
        battleUIRef.SetChallengeInfo(true, false);
        yield return Wait.Seconds(MissionPanelSeconds);
        battleUIRef.SetChallengeInfo(false, false);
    }

    public override Routine WinResult()
    {
        if (_resultSent)
        {
            yield break;
        }

        _resultSent = true;
        yield return Wait.For(VictoryPose());
        TempLevelCache = Player.Level;
        Report(isForceEnd: false, isWin: true);
    }

    /// <summary>Reported once, whether the knights fell or the commands ran out.</summary>
    public override Routine LoseResult()
    {
        IsBattleEnd = true;
        if (reported)
        {
            yield break;
        }

        dmgUIRef.ForceSetActiveHpBar(false);
        yield return Wait.For(LetDustSettle());
        TempLevelCache = Player.Level;
        Report(isForceEnd: false, isWin: false);
    }

    /// <summary>Leaving after dealing damage reports it first; once a result has gone, leaving is only leaving.</summary>
    public override void LeaveBattle()
    {
        if (reported || GetTotalDamage() < 1)
        {
            BaseLeaveBattle();
            return;
        }

        Report(isForceEnd: true, isWin: false);
    }

    public void BaseLeaveBattle() => base.LeaveBattle();

    /// <summary>The damage that the chosen knights have dealt, over every stage.</summary>
    public int GetTotalDamage() => (int)atkList.Values.Sum();

    /// <summary>The player and the chosen friends who are still friends, in the order of the party.</summary>
    public List<BaseMember> GetMemberList()
    {
        var chosen = args.stageNum > 0 ? args.groupList : groupList;
        var members = new List<BaseMember>();
        foreach (var uid in chosen)
        {
            if (uid == Player.Uid)
            {
                members.Add(new BaseMember { user_id = uid, user_name = Player.Name, job = (int)Player.Knight.Job });
            }
            else if (Player.GetFriendData(uid) is { } friend)
            {
                members.Add(new BaseMember { user_id = uid, user_name = friend.name, job = (int)friend.job });
            }
        }

        return members;
    }

    /// <summary>Sends the result of a team quest; the guild's boss has a result of its own.</summary>
    public virtual void SendResultToServer(bool isForceEnd, bool isWin)
    {
        var request = new UTeamResult
        {
            TeamId = args.teamId,
            QuestId = args.questId,
            MemberList = Json.Write(GetMemberList()),
            TotalDamage = GetTotalDamage(),
            Data = Json.Write(GetGameLogData()),
        };
        OrvantaMessageMgr.RequestTeamResult(request, reply => OnTeamResult(reply, isForceEnd));
    }

    /// <summary>Opens the result screen on a reply, or leaves at once after a forced result or a failure.</summary>
    protected void OnResult(DMessageBase reply, bool isForceEnd, bool showsResult)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (isForceEnd || !showsResult)
        {
            BaseLeaveBattle();
            return;
        }

        SetActive(bossInstance, false);
        var outcome = knightDeadCount < 1 ? BattleOutcome.Flawless : BattleOutcome.Won;
        if (resultUIRef.IsAlive())
        {
            resultUIRef.Appear(outcome, reply, BaseLeaveBattle);
        }
        else
        {
            BaseLeaveBattle();
        }
    }

    private void Report(bool isForceEnd, bool isWin)
    {
        reported = true;
        SendResultToServer(isForceEnd, isWin);
    }

    private void OnTeamResult(DTeamResult reply, bool isForceEnd)
    {
        if (reply.ReturnCode == EReturnCode.PARMETER_ERROR && !IsDestroyed)
        {
            // Damage that the server cannot take counts for nothing; the battle can only be left.
            Log.Warning($"::CooperationBattle:: --> The result was refused: {reply.ReturnCode}");
            string text = OrvantaTable.Message.GetString(ResultRefusedMessage, (int)reply.ReturnCode) ?? "";
            OrvantaUIRoot.instance.ShowMsgBox(false, text, BaseLeaveBattle);
            return;
        }

        if (reply.ReturnCode == EReturnCode.TEAM_QUEST_TIME_OUT && !isForceEnd)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, TimeOutMessage);
        }

        OnResult(reply, isForceEnd, reply.Succeeded || reply.ReturnCode == EReturnCode.TEAM_QUEST_TIME_OUT);
    }

    private void FlashMissionPanel()
    {
        // Each count slides the panel in for its own while; a later one does not keep it longer.
        Run(ShowMissionInfo());
    }
}
