namespace Orvanta.Client.Battle;

/// <summary>A combatant: who it is, its hit points and statistics, its buffs and what they do to it.</summary>
[Hotfixable]
public class CharacterMain : Component
{
    public string Uid = "";
    public UnitKind ObjType = UnitKind.SceneObject;
    public int JOB = 1;
    public bool IsBoss;
    public bool IsActed;
    public bool IsDead;
    public bool isShielded;

    /// <summary>The place in the action order; 0 is acting.</summary>
    public int serialNum = -1;

    /// <summary>The share of hit points just before the last hit.</summary>
    public float oldHpPercent;

    /// <summary>The number of layers of the enemy bar.</summary>
    public int HpBarLimit;

    public Stats originalStat = null!;

    /// <summary>Replaced after every action by <see cref="originalStat"/> with the buffs applied.</summary>
    public Stats buffedStat = null!;

    public List<AiSet> AiList = [];
    public List<BuffData> BuffList = [];
    public List<BuffData> PermanentTransBuffList = [];
    public List<int> ItemBuffList = [];

    // What buff commands have set for the current action.
    public float lifeSteal;
    public int rankDowngrade;
    public bool isForceTaunted, isCancelDodge, isCancelBlock, isDizzy, isSkipTurn, isSuddenDeath;
    public bool IsAvoidNegativeBuff, IsHarmless, IsRespawned;
    public float RespawnedHPPercentage;

    public bool DodgeHitDamage, DodgeCutDamage, DodgeStabDamage, DodgeFireDamage, DodgeIceDamage;
    public bool DodgeLightningDamage, DodgeNatureDamage, DodgeLightDamage, DodgeDarkDamage;

    public Vector3 boxCenter;
    public Vector3 boxSize;
    public Node? blockEffectObj;
    public ParticleEmitter? RespawnVFX;

    /// <summary>A looping status effect that stays after its buff has ended.</summary>
    public Node? LoopBuffVFXRef;
    public string? LBVFXNameCache;

    private float _hp = 1;
    private Animator? _anim;

    public float HP
    {
        get => _hp;
        set => _hp = value <= 0 ? 0 : MathF.Min(value, HpCap);
    }

    public int ShownHP => HpRules.Shown(HP);

    /// <summary>Knights 0 to 4, monsters 0 to 5, the boss 6, scene objects 0 to 3.</summary>
    public int PosIndex { get; set; }

    /// <summary>The buffs that come back with the unit.</summary>
    public List<BuffData> OnDeadCachedBuffList { get; set; } = [];

    /// <summary>Whose knight this is; null for any other unit.</summary>
    public BattleMember? Member { get; set; }

    public bool IsKnight => ObjType == UnitKind.Knight;

    public bool IsMonster => ObjType == UnitKind.Monster;

    /// <summary>From 0 to 1 of the buffed maximum, or of the plain one until buffs have first been applied.</summary>
    public float HpShare => HP / (buffedStat.MaxHp > 0 ? buffedStat.MaxHp : originalStat.MaxHp);

    public Node trans => Node;

    /// <summary>The wrapper around the unit: what is placed on a slot, carried between stages and removed.</summary>
    public Node Model => Node.Parent ?? Node;

    public Animator MAnimator => _anim ??= Node.GetInChildren<Animator>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no animator.");

    public BattleSkillFxController Fx => Node.GetInChildren<BattleSkillFxController>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no {nameof(BattleSkillFxController)}.");

    private float HpCap => IsKnight || BattleManager.RunningBattle is { IsPVPBattle: true }
        ? buffedStat.MaxHp
        : originalStat.MaxHp;

    /// <summary>The kind of damage that the unit deals with a skill: a buff may have changed it.</summary>
    public int AttributeOf(Entity_Skill.Param skill) =>
        buffedStat.DamageAttributeChange >= 0 ? buffedStat.DamageAttributeChange : skill.attribute;

    public void InitCmdRelativeStatus()
    {
        isForceTaunted = isCancelDodge = isCancelBlock = isDizzy = isSkipTurn = isSuddenDeath = false;
        IsAvoidNegativeBuff = IsHarmless = IsRespawned = false;
        RespawnedHPPercentage = 0;
        lifeSteal = 0;
        rankDowngrade = 0;
    }

    public List<BuffData> CacheCurrentBuff()
    {
        OnDeadCachedBuffList.Clear();
        OnDeadCachedBuffList.AddRange(
            BuffList.Where(buff => buff.isPermanent && (!buff.isEliminated || buff.remain > 0)));
        return OnDeadCachedBuffList;
    }

    protected override void OnCreated()
    {
        if (Node.GetInChildren<MeshRenderer>() is { } body)
        {
            boxSize = body.Bounds.Size;
            boxCenter = new Vector3(0, boxSize.Y / 2, 0);
        }
    }
}
