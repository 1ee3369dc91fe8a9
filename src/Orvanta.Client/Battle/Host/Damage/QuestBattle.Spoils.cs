/*
 * Sets off broken scene objects as blasts of their own, and counts and shows the chests that
 * objects and monsters leave. SceneObjImpact plays each object's skill, sends its damage through
 * ProcessDmgAndBuff and leaves the clearing away to DeathFlow. DeathFlow comes back here for the
 * spoils: CountDrop alone for an object, DropChest for a monster. CountDrop keeps droppedKeys and
 * dropInfo in step, so a key adds to the tally once.
 */
namespace Orvanta.Client.Battle;

// Breaking scene objects, and the chests that they and the monsters leave.
public partial class QuestBattle
{
    private const float ChestFallSeconds = 0.3f;
    private const float ChestRestSeconds = 0.5f;
    private const float ChestShrinkSeconds = 0.15f;
    private const float ChestEffectSeconds = 2;

    /// <summary>The Item table's map_icon of each kind of chest: wood, silver, gold and rainbow.</summary>
    private static readonly string[] ChestIcons = ["g00001", "g00002", "g00003", "g00004"];

    /// <summary>A slot's chest drops once, however many monsters are summoned to it.</summary>
    private readonly HashSet<int> droppedKeys = [];

    /// <summary>
    /// The object whose blast is under way; ProcessDmgAndBuff takes it as the source of the damage.
    /// </summary>
    private CharacterUnit? _lastSceneObj;

    /// <summary>Breaks the objects at these places in the list, one after another, each with its blast.</summary>
    public virtual Routine SceneObjImpact(List<int> breakSceneList)
    {
        // Turned into objects at once, so that the places need not stay valid during the waits.
        List<CharacterUnit> broken = breakSceneList.ConvertAll(index => sceneList[index]);
        // IsBattleEnd is looked at before each object, so a blast that ends the battle stops the
        // rest.
        foreach (var sceneObject in broken.TakeWhile(_ => !IsBattleEnd))
        {
            BattleSkillFxController fx = sceneObject.Fx;
            int skillId = aiTable[sceneObject.AiList[0].id].skill_id_01;
            DamageData[] damage = DamageProccesser(skillId, TargetFilter(skillId, sceneObject.PosIndex) ?? []);
            // Set before the blast lands, so that the object is neither hit by it nor gathered
            // again as broken.
            sceneObject.IsDead = true;
            _lastSceneObj = sceneObject;
            Run(Effects.PlaySkillEffect(sceneObject, skillId, damage, false));
            HurtCameraSwitcher(sceneObject);

            // An effect may end without a hit event; waiting for that event alone could then hang
            // the battle.
            yield return Wait.Until(() => fx.isOnHitEvent || fx.isExit);
            Run(SceneObjAnimationLock(sceneObject, fx));
            // The first flag keeps the blast from finishing the action, which is left to whoever
            // called SceneObjImpact.
            TaskHandle blast = Run(ProcessDmgAndBuff(damage, skillId, true, false, false, true));
            yield return Wait.Until(() => fx.isExit);
            Run(DeathFlow(sceneObject, fx));
            // The next object waits for this blast, deaths included.
            yield return blast;
        }

        sceneList.RemoveAll(broken.Contains);
    }

    /// <summary>
    /// Holds the object in deathAnimationLock while its effect plays, so that SettleDeaths does not
    /// close the round under it.
    /// </summary>
    public virtual Routine SceneObjAnimationLock(CharacterMain characData, BattleSkillFxController bfxCtrl)
    {
        deathAnimationLock.Add(characData);
        yield return Wait.Until(() => bfxCtrl.isExit);
        deathAnimationLock.Remove(characData);
    }

    /// <summary>
    /// Plays the chest's landing at 0.3 seconds and its leaving at 0.8, when the tally on screen is
    /// updated too. The two effects are destroyed at 2.8 seconds; either may be missing, and the
    /// chest still drops.
    /// </summary>
    public Routine TreasueCaseDrop(Node go, int dropNum)
    {
        Node place = go.Parent ?? Node;
        Node? landing = Effects.e81091 is null ? null : Spawn(Effects.e81091, place, false);
        Node? leaving = Effects.e81101 is null ? null : Spawn(Effects.e81101, place, false);
        yield return Wait.Seconds(ChestFallSeconds);
        SetActive(landing, true);
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, BattleAsset.ChestSound);

        yield return Wait.Seconds(ChestRestSeconds);
        SetActive(leaving, true);
        go.GetInChildren<Animator>()?.SetTrigger(UnitAnimation.ChestDisappear);
        go.TweenScale(0, ChestShrinkSeconds).WithEase(Ease.InCirc);
        battleUIRef.UpdateDropInfo(dropNum, go);

        yield return Wait.Seconds(ChestEffectSeconds);
        landing?.Destroy();
        leaving?.Destroy();
    }

    /// <summary>Counts the chest that the server put under a key and gives its kind, if there is one.</summary>
    private int? CountDrop(int key)
    {
        // The key is added last, so one without a known item is not used up. A second call with
        // the same key gives null and counts nothing.
        if (!args.dropList.TryGetValue(key, out int itemId) || itemTable.Get(itemId) is not { } item
            || !droppedKeys.Add(key))
        {
            return null;
        }

        // "g00003" gives 2. An icon that is not in the list gives -1, which is raised to 0 and
        // counts as wood.
        int kind = Math.Max(0, Array.IndexOf(ChestIcons, item.map_icon));
        dropInfo[kind]++;
        return kind;
    }

    private Routine DropChest(CharacterMain monster)
    {
        if (CountDrop(DropKey.OfMonster(monster.PosIndex, args.stageNum)) is not { } kind)
        {
            yield break;
        }

        yield return Wait.For(LoadAsset(BattleAsset.Chests, BattleAsset.Chest(kind), template =>
        {
            // Placed under the model's parent and not the model, which DeathFlow is about to
            // disable.
            Node chest = Spawn(template, monster.Model.Parent ?? Node);
            chest.SetLayerRecursively(OrvantaLayer.SceneShadowCaster_0);
            Run(TreasueCaseDrop(chest, kind));
        }));
    }
}
