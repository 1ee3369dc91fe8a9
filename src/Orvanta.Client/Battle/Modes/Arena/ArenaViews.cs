namespace Orvanta.Client.Battle;

/// <summary>
/// Where the camera stands in the arena's turns, which has a view of a common attack for each slot of either side and
/// of a hit for each of the opponents' slots, and the layer that both sides' knights go back to after a skill.
/// </summary>
[Hotfixable]
public sealed class ArenaViews(PVPBattle duel)
{
    private BattleManager Stage => duel.Stage;

    public void FocusCharacter_CommonAtk()
    {
        var actor = duel.Actor;
        var anchors = actor.ObjType switch
        {
            UnitKind.Knight => BySlot(actor, Stage.AttackCam_K0, Stage.AttackCam_K1, Stage.AttackCam_K2,
                Stage.AttackCam_K3, Stage.AttackCam_K4),
            UnitKind.Monster => BySlot(actor, Stage.AttackCams_E0, Stage.AttackCams_E1, Stage.AttackCams_E2,
                Stage.AttackCams_E3, Stage.AttackCams_E4),
            _ => [],
        };
        if (anchors.Count > 0)
        {
            duel.Focus(anchors[Rng.Cosmetic.Next(Math.Min(anchors.Count, 3))]);
        }
    }

    /// <summary>
    /// Each of the opponents' five slots has its own view of a hit, and a fallen unit is seen from above. False for the
    /// units that the arena sees as any battle does.
    /// </summary>
    public bool FocusHurt(CharacterMain unit)
    {
        if (!unit.IsAlive() || unit.Model is not { IsDestroyed: false })
        {
            duel.mainCameraTrans.SetParent(Stage.AerialViewCameraAnchor, keepWorldPose: true);
            return true;
        }

        if (!unit.IsMonster || unit.IsBoss)
        {
            return false;
        }

        duel.Focus(BySlot(unit, Stage.HurtCam_E0, Stage.HurtCam_E1, Stage.HurtCam_E2,
            Stage.HurtCam_E3 ?? Stage.HurtCam_E0, Stage.HurtCam_E4 ?? Stage.HurtCam_E0));
        return true;
    }

    /// <summary>Both sides return to the knights' layer after a skill.</summary>
    public void HideLayer(bool isAlone, int startIndex, List<CharacterMain> units)
    {
        if (Stage.IsDisableSkillLayerTransfer())
        {
            return;
        }

        var layer = isAlone ? OrvantaLayer.HideCharacter : OrvantaLayer.Character;
        foreach (var unit in units.Skip(startIndex))
        {
            unit.Node.Layer = (int)layer;
            foreach (var child in unit.Node.Children)
            {
                if ((OrvantaLayer)child.Layer == OrvantaLayer.StateEffect)
                {
                    continue;
                }

                var parts = (OrvantaLayer)child.Layer == OrvantaLayer.Effect
                    ? child.Children.Where(part => part.Layer != (int)OrvantaLayer.CommonAtkBg)
                    : [child];
                foreach (var part in parts)
                {
                    part.SetLayerRecursively(layer);
                }
            }
        }
    }

    private static T BySlot<T>(CharacterMain unit, params T[] bySlot) =>
        bySlot[unit.PosIndex >= 0 && unit.PosIndex < bySlot.Length ? unit.PosIndex : 0];
}
