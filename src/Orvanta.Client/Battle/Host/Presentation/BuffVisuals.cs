/*
 * Loads buff effects, hangs them on their carriers and keeps effect and pose in step with the
 * newest buff. LoadBuffEffect fetches a template through LoadBuffTemplate, and AttachBuffEffect
 * then makes the instance and calls RefreshBuffEffectInstance, which picks the buff to show and
 * enters its pose or leaves the condition. Templates and loads are shared by all units through two
 * dictionaries. An instance belongs to its buff until RemoveBuffInstance destroys it or, if it
 * loops, passes it to the unit, where RemoveDotVFX ends it.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Battle;

/// <summary>
/// The looks of buffs on their carriers. A unit shows one buff at a time, its newest: that buff's effect, and its pose
/// if it has one.
/// </summary>
[Hotfixable]
public sealed class BuffVisuals(QuestBattle battle)
{
    /// <summary>
    /// Stripped from a pose name to get its number, and put back to name an animator state.
    /// </summary>
    private const string ConditionPrefix = "Condition";

    /// <summary>The conditions for which ordinary monsters have a pose apiece.</summary>
    private const int DazedCondition = 3, PetrifiedCondition = 9;

    /// <summary>The buffs' effect templates, by name, as they have loaded.</summary>
    public readonly Dictionary<string, Node> buffCache = [];

    /// <summary>
    /// Handles stay here after loading, so a name is requested once even if its load brought
    /// nothing.
    /// </summary>
    private readonly Dictionary<string, TaskHandle> buffEffectLoads = [];

    /// <summary>
    /// Does nothing for a permanent buff, one without an effect, or one that has already left the
    /// unit.
    /// </summary>
    public Routine LoadBuffEffect(BuffData buff, CharacterMain targetCharacter)
    {
        if (buff.isPermanent || buff.effectName.Length == 0 || !targetCharacter.BuffList.Contains(buff))
        {
            yield break;
        }

        if (!buffCache.ContainsKey(buff.effectName))
        {
            yield return LoadBuffTemplate(buff.effectName);
        }

        // The buff, or its carrier, may not have outlived the load.
        if (buffCache.TryGetValue(buff.effectName, out var template) && !buff.isEliminated &&
            targetCharacter.IsAlive() && !targetCharacter.IsDead && targetCharacter.BuffList.Contains(buff))
        {
            AttachBuffEffect(targetCharacter, buff, template);
        }
    }

    public void SetupBuffInstance(CharacterMain unit, BuffData buff, bool active)
    {
        if (!buff.instance.IsAlive())
        {
            return;
        }

        // With no anchor name, or none found under the unit, the effect goes on the unit's own
        // node and keeps its rotation; only a real anchor resets it.
        var anchor = buff.anchorName is "" ? null : OrvantaUtility.FindChildByRecursive(unit.Node, buff.anchorName);
        buff.instance.SetParent(anchor ?? unit.Node);
        buff.instance.ResetLocalTransform(resetRotation: anchor is not null);
        buff.instance.Active = active;
    }

    /// <summary>Takes away a finished buff's effect. A looping one stays, to explain a lost turn.</summary>
    public void RemoveBuffInstance(CharacterMain unit, int buffIdx)
    {
        // The buff itself stays in BuffList, which lets RefreshBuffEffectInstance call this while
        // walking that list.
        var buff = unit.BuffList[buffIdx];
        if (buff.remain > 0 || !buff.instance.IsAlive())
        {
            return;
        }

        if (CommandInfo.IsLoopVFX(buff))
        {
            // A unit holds one leftover loop at a time. The old one must go first, or its
            // reference would be overwritten and the effect never destroyed.
            RemoveDotVFX(unit);
            unit.LoopBuffVFXRef = buff.instance;
            unit.LBVFXNameCache = buff.effectName;
        }
        else
        {
            buff.instance.Destroy();
        }

        // By now the instance is destroyed or owned by the unit, so the buff must let go of it.
        buff.instance = null;
    }

    /// <summary>Takes away the looping effect that has outstayed its buff.</summary>
    public void RemoveDotVFX(CharacterMain unit)
    {
        if (unit.LoopBuffVFXRef.IsAlive())
        {
            unit.LoopBuffVFXRef.Destroy();
            unit.LoopBuffVFXRef = null;
            unit.LBVFXNameCache = null;
        }
    }

    public void RefreshBuffEffectInstance(CharacterMain unit, bool isJustStart)
    {
        // Buffs with neither pose nor effect are passed over. With uniIndex 4, 7 and 9, where 9
        // has no look, 7 is shown. With no candidate this is null.
        var shown = unit.BuffList.Where(HasLook).MaxBy(buff => buff.uniIndex);
        foreach (var (buffIdx, buff) in unit.BuffList.Index())
        {
            if (buff != shown && CommandInfo.IsLoopVFX(buff))
            {
                // Acts only on a finished loop; one with turns remaining is left as it is.
                RemoveBuffInstance(unit, buffIdx);
            }
            else if (buff.instance.IsAlive())
            {
                buff.instance.Active = buff == shown;
            }
        }

        if (shown is not null && OrvantaTable.Buff[shown.id].anim is { Length: > 0 } pose)
        {
            EnterCondition(unit, pose);
            return;
        }

        var animator = unit.MAnimator;
        animator.SetBool("isInCondition", false);
        animator.SetInteger("conditionState", 0);
        // Reasons to leave the animator alone when no buff is shown. A leftover loop is one, since
        // it still explains the lost turn.
        bool keepsPose =
            isJustStart || animator.Node.Name.Contains("m1") || unit.LoopBuffVFXRef.IsAlive() || unit.IsDead;
        // A shown buff without a pose goes back to the battle stance whatever keepsPose says.
        if (shown is not null || !keepsPose)
        {
            battle.Run(battle.GoBattleStateUntilSkillEnd(animator, unit));
        }
    }

    private static bool HasLook(BuffData buff) => !buff.isPermanent && !buff.isEliminated &&
        OrvantaTable.Buff.dicParam.TryGetValue(buff.id, out var row) && (row.anim.Length > 0 || row.effect.Length > 0);

    /// <summary>A skill that strikes several units asks for one effect several times; they share the load.</summary>
    private TaskHandle LoadBuffTemplate(string name)
    {
        if (!buffEffectLoads.TryGetValue(name, out var load))
        {
            // Stored before the load ends, so a second request in the meantime waits on the same
            // handle.
            load = buffEffectLoads[name] = battle.Run(battle.LoadAsset(BattleAsset.Effects, name, Keep));
        }

        return load;

        void Keep(Node? template)
        {
            if (template is null)
            {
                Log.Error($"cannot find effect #{name} int resource");
                return;
            }

            buffCache[name] = template;
        }
    }

    private void AttachBuffEffect(CharacterMain unit, BuffData buff, Node template)
    {
        // Must be read before the new instance is assigned, or the buff would find its own. A
        // second copy of the same effect then starts hidden.
        bool isShownAlready =
            unit.BuffList.Exists(other => other.effectName == buff.effectName && other.instance.IsAlive());
        if (CommandInfo.IsLoopVFX(buff))
        {
            // Comes before the name is cached, because removing an old loop clears that name.
            RemoveDotVFX(unit);
            unit.LBVFXNameCache = buff.effectName;
        }

        buff.instance = buff.instance.IsAlive() ? buff.instance : template.Instantiate(unit.Node);
        SetupBuffInstance(unit, buff, !isShownAlready);
        // The acting unit, first in the list, is refreshed as well when the buff landed on
        // another.
        if (battle.characList is [var actor, ..] && actor != unit && actor.IsAlive())
        {
            RefreshBuffEffectInstance(actor, false);
        }

        RefreshBuffEffectInstance(unit, false);
    }

    private void EnterCondition(CharacterMain unit, string pose)
    {
        // "Condition03" becomes "03" and then 3. A pose that leaves no number changes nothing.
        if (!int.TryParse(pose.Replace(ConditionPrefix, ""), out int condition))
        {
            return;
        }

        var animator = unit.MAnimator;
        // Read before the flag is set below, otherwise it would always be true.
        bool wasInCondition = animator.GetBool("isInCondition");
        animator.SetBool("isInCondition", true);
        if (battle.FightsAsKnight(unit))
        {
            unit.Model.Get<OrvantaAvatar>()?.SwitchWeaponByLimit(0);
        }
        else if (!unit.IsMonster || unit.IsBoss)
        {
            // Bosses, and units that are neither monsters nor fight as knights, get only the flag.
            return;
        }

        // An ordinary monster keeps 3 or 9, but 5 becomes 0, the shared pose. Those that fight as
        // knights keep every number.
        bool hasOwnPose = battle.FightsAsKnight(unit) || condition is DazedCondition or PetrifiedCondition;
        animator.SetInteger("conditionState", hasOwnPose ? condition : 0);

        // Transitions lead into a condition only from outside one.
        if (wasInCondition)
        {
            // The number is padded to two digits, so 3 plays "Condition03".
            animator.Play(hasOwnPose ? $"{ConditionPrefix}{condition:00}" : "condition");
        }
    }
}
