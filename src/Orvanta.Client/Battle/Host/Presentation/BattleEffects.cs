namespace Orvanta.Client.Battle;

/// <summary>Loads and plays the effects of skills: on the user, over the targets and on each hit.</summary>
[Hotfixable]
public sealed class BattleEffects(QuestBattle battle)
{
    private const float HitEffectSeconds = 5;

    /// <summary>A range effect and its view are made for a knight's size: a boss would hide them.</summary>
    private const float BossEffectScale = 1.7f;

    /// <summary>The effects asked for so far in this battle, on any stage.</summary>
    public List<string> effectPoolList = [];

    /// <summary>The templates of the block effect and of a chest's landing and leaving.</summary>
    public Node? e12103, e81091, e81101;

    /// <summary>The markers of the chosen monster and of the chosen boss.</summary>
    public Node? e81324, e81334;

    /// <summary>The camera of the skill or range effect on show, through which numbers are then placed.</summary>
    public Camera? effectCamera;

    private readonly Dictionary<string, Node> hitEffectCache = [];

    public Routine PreloadEssentialEffect() =>
        battle.LoadStageAsset(BattleAsset.Effects, BattleAsset.BlockEffect, template => e12103 = template);

    public Routine PreloadAllMonsterEffect(IEnumerable<int> monsterIds)
    {
        battle.Run(LoadEffect(BattleAsset.MonsterMarker, template => e81324 = SpawnMarker(template)));
        battle.Run(LoadEffect(BattleAsset.BossMarker, template => e81334 = SpawnMarker(template)));
        battle.Run(LoadEffect(BattleAsset.ChestLanding, template => e81091 = template));
        battle.Run(LoadEffect(BattleAsset.ChestLeaving, template => e81101 = template));
        return PreloadSkills(
            from monsterId in monsterIds
            from phase in AiSet.AllOf(OrvantaTable.Monster[monsterId])
            let ai = OrvantaTable.Ai.dicParam.GetValueOrDefault(phase.id)
            where ai is not null
            from skillId in new[] { ai.skill_id_01, ai.skill_id_02, ai.skill_id_03 }
            select skillId);
    }

    public Routine PreloadAllKnightEffect(IEnumerable<CharacterMain> units) => PreloadSkills(
        from member in units.Select(unit => unit.Member).OfType<BattleMember>()
        from slot in member.BattleData.ToIndexList().Skip(1)
        select member.SkillIdAt(slot));

    /// <summary>Asks for a skill's effects, without waiting for them.</summary>
    public Routine PreloadEffect(int skillID)
    {
        if (OrvantaTable.Skill.dicParam.TryGetValue(skillID, out var skill))
        {
            var pose = QuestBattle.PoseOf(skill);
            PreloadOnce(pose.effect);
            PreloadOnce(pose.range_effect);
            PreloadOnce(pose.hit_effect, template => hitEffectCache[pose.hit_effect] = template);
        }

        yield return Wait.Frame;
    }

    public void UnloadAllEffect() => effectPoolList.Clear();

    /// <summary>Starts a unit's attack animation, with the skill's weapon and effect for as long as it lasts.</summary>
    public Routine PlaySkillEffect(CharacterMain characData, int skillID, DamageData[] damageDataArr, bool isStaffSkill)
    {
        var skill = OrvantaTable.Skill[skillID];
        string effectName = QuestBattle.PoseOf(skill).effect;
        BattleSkillFxController fx = characData.Fx;
        fx.OnAnimPlayParticle();

        // The effect stays under the unit for its next use.
        Node? effect = effectName == "" ? null : characData.Node.FindDeep(effectName + BattleAsset.CloneSuffix);
        if (effect is null && effectName != "")
        {
            yield return Wait.For(LoadEffect(effectName, template => effect = template.Instantiate(characData.Node)));
            LogIfMissing(effect, $"cannot find effect = {effectName}");
        }

        QuestBattle.SwitchWeapon(characData, skill.weapon_type);
        battle.Run(battle.AttackAnimatorTrigger(skillID, characData, damageDataArr));
        QuestBattle.SetActive(effect, true);
        yield return Wait.Until(() => fx.isInAnimaState || fx.isExit);
        Camera? ownCamera = effectCamera = characData.Node.GetInChildren<Camera>();

        yield return Wait.Until(() => fx.isExit);
        if (!isStaffSkill)
        {
            QuestBattle.RestoreStanceWeapon(characData);
        }

        QuestBattle.SetActive(effect, false);
        effectCamera = effectCamera == ownCamera ? null : effectCamera;
    }

    /// <summary>Readies a skill's range effect, and plays it through its own camera once the cut-in ends.</summary>
    public Routine PlayAfterSkillEffect(CharacterMain characData, int skillID, Node? anchor)
    {
        var skill = OrvantaTable.Skill[skillID];
        var pose = QuestBattle.PoseOf(skill);
        if (pose.range_effect == "" || pose.range_time <= 0)
        {
            yield break;
        }

        // The effect is not put under its target, which may fall or break while it plays.
        Node holder = Node.Create(pose.range_effect, battle.Stage.platformRef);
        holder.Active = false;
        holder.Position = (anchor.IsAlive() ? anchor : battle.Stage.platformRef).Position;
        holder.LocalEuler = new Vector3(0, characData.IsKnight ? 0 : 180, 0);
        holder.LocalScale = new Vector3(
            anchor.IsAlive() && QuestBattle.UnitOf(anchor) is { IsBoss: true } ? BossEffectScale : 1);
        yield return Wait.For(LoadRangeEffect(skill, pose.range_effect, holder));
        yield return Wait.While(() => battle.IsSkillEffectPlaying);

        PlayBattleSound(pose.range_sound);
        holder.Active = true;

        // The animators have had their turn this frame, and would show every part at rest.
        holder.GetAllInChildren<Animator>().ForEach(animator => animator.Advance(0));
        effectCamera = holder.GetInChildren<Camera>();
        if (effectCamera is null)
        {
            battle.Cameras.GoToAerialViewCamera(false, 1, null);
        }

        yield return Wait.Seconds(pose.range_time);
        effectCamera = null;
        holder.Active = false;
        holder.Destroy();
    }

    public void SetHitEffect(Node effect, CharacterMain unit, string hitSound)
    {
        Node? bossPoint = unit.IsBoss ? unit.Model.FindDeep(BattleAsset.AttackPoint) : null;
        effect.Active = false;
        QuestBattle.Attach(effect, bossPoint ?? unit.Model);
        effect.LocalPosition = bossPoint is null ? Vector3.Zero : Vector3.UnitY;
        PlayBattleSound(hitSound);
        effect.Active = true;
        battle.Run(DelayRelease(effect, HitEffectSeconds));
    }

    public Routine ShowHitEffect(CharacterMain unit, Entity_PoseDialog.Param pose)
    {
        string effectName = pose.hit_effect;
        if (effectName == "")
        {
            yield break;
        }

        if (!hitEffectCache.ContainsKey(effectName))
        {
            yield return Wait.For(LoadEffect(effectName, loaded => hitEffectCache[effectName] = loaded));
        }

        Node? template = hitEffectCache.GetValueOrDefault(effectName);
        LogIfMissing(template, $"cannot find hit_effect #{effectName} int resource");
        if (template is not null && unit.IsAlive())
        {
            SetHitEffect(template.CloneDormant(), unit, pose.hit_sound);
        }
    }

    /// <summary>The single target that a range effect plays on; null when it covers the field.</summary>
    public Node? RangeAnchorOf(Entity_Skill.Param skill, DamageData[] damage) =>
        damage is [var only] && !QuestBattle.IsAoeSkill(skill.skill_type) ? battle.UnitOf(only).Model : null;

    public Routine LoadEffect(string effectName, Action<Node> onLoaded) =>
        battle.LoadAsset(BattleAsset.Effects, effectName, onLoaded);

    public static Routine DelayRelease(Node obj, float sec)
    {
        yield return Wait.Seconds(sec);
        if (obj.IsAlive())
        {
            obj.Destroy();
        }
    }

    public static Routine DelayDisable(Node go, float time)
    {
        yield return Wait.Seconds(time);
        QuestBattle.SetActive(go, false);
    }

    public static void PlayBattleSound(string sound)
    {
        if (sound != "")
        {
            AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxCharaMonster, sound);
        }
    }

    private static void LogIfMissing(Node? asset, string error)
    {
        if (asset is null)
        {
            Log.Error(error);
        }
    }

    private Node SpawnMarker(Node template) => QuestBattle.Spawn(template, battle.Stage.SceneIndex, false);

    private Routine PreloadSkills(IEnumerable<int> skillIds)
    {
        List<int> skillPoolList = [.. skillIds.Where(id => id > 0).Distinct()];
        skillPoolList.ForEach(id => battle.Run(PreloadEffect(id)));
        yield return Wait.Frame;
    }

    private void PreloadOnce(string effectName, Action<Node>? keep = null)
    {
        if (effectName == "" || effectPoolList.Contains(effectName))
        {
            return;
        }

        effectPoolList.Add(effectName);
        battle.Run(LoadEffect(effectName, template =>
        {
            Log.Info($"effect #{effectName} is loaded.");
            keep?.Invoke(template);
        }));
    }

    private Routine LoadRangeEffect(Entity_Skill.Param skill, string effectName, Node holder)
    {
        Node? effect = null, camera = null;
        TaskHandle cameraLoad = battle.Run(battle.LoadAsset(
            BattleAsset.EffectCameras, BattleAsset.CameraOf(effectName), rig => camera = rig.Instantiate(holder)));
        yield return Wait.For(LoadEffect(effectName, template => effect = template.Instantiate(holder)));
        yield return cameraLoad;
        LogIfMissing(effect, $"cannot find afterEffect = {effectName}");
        LogIfMissing(
            effect is null ? null : camera,
            $"cannot find range effect #{effectName} and its camera in resourse, skillId = {skill.id}, "
                + $"skillName = {skill.name}");
    }
}
