/*
 * Checks that smithy.json and the tables behind it fit together, yielding a message for each
 * fault. The book's weights and great success numbers come first, then its masters, whose ids must
 * occur in the Modification table. The rest reads the tables alone: the buffs of each
 * modification, the crafting row behind each blueprint, and the material of each weapon that can
 * be remodelled.
 */
namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    /// <summary>
    /// The number of entries that gradeWeights must have.
    /// </summary>
    private const int Grades = 3;

    /// <summary>What would leave a blueprint without a result, a weapon without a price or a master without a roll.</summary>
    private static IEnumerable<string> SmithyFaults(SmithyBook smithy, TableSet tables)
    {
        var items = tables.Item.dicParam;
        // A single weight may be 0 but not all of them: 0, 0, 1 passes, while 0, 0, 0 leaves
        // nothing to draw.
        if (smithy.GradeWeights.Length != Grades || smithy.GradeWeights.Any(weight => weight < 0)
            || smithy.GradeWeights.Sum() < 1)
        {
            yield return $"smithy.json: gradeWeights needs {Grades} weights, none below 0, that add up to more than 0";
        }

        if (smithy.GreatSuccessChance is < 0 or > 1 || smithy.GreatSuccessExp < 0)
        {
            yield return "smithy.json: greatSuccessChance must lie from 0 to 1, and greatSuccessExp must not be below 0";
        }

        foreach (var master in smithy.Masters)
        {
            if (!tables.Modification.param.Exists(row => row.modification == master.Id))
            {
                yield return $"smithy.json: master {master.Id} has no row in the Modification table";
            }

            // A master with quest 0 names no quest, so there is nothing to look up.
            if (master.Quest != 0 && !tables.Quest.dicParam.ContainsKey(master.Quest))
            {
                yield return $"smithy.json: master {master.Id} opens with quest {master.Quest}, which does not exist";
            }
        }

        foreach (var row in tables.Modification.param)
        {
            // All three buff columns must name a row, and 0 gets no exemption here.
            foreach (var buff in new[] { row.buff_id_01, row.buff_id_02, row.buff_id_03 }.Where(buff =>
                !tables.Buff.dicParam.ContainsKey(buff)))
            {
                yield return $"Modification {row.id}: there is no buff {buff}";
            }
        }

        foreach (var blueprint in items.Values.Where(row => (ItemType)row.type == ItemType.RECIPE))
        {
            // The result and materials can be checked only once a Crafting row is found, so a
            // blueprint gets one of the two messages at most.
            if (SmithyRules.Blueprint(tables.Crafting, blueprint) is not { } craft)
            {
                yield return $"Item {blueprint.id}: the blueprint's info_01 names no Crafting row";
            }
            else if (!items.ContainsKey(craft.reward_id)
                || SmithyRules.Materials(craft).Any(material => !items.ContainsKey(material.ItemId)))
            {
                yield return $"Crafting {craft.id}: its result or a material is not in the Item table";
            }
        }

        foreach (var weapon in items.Values.Where(row => SmithyRules.CanRemodel(row)
            && (row.material_count < 1 || !items.ContainsKey(row.material_id))))
        {
            yield return $"Item {weapon.id}: a weapon that can be remodelled needs a material_id and material_count";
        }
    }
}
