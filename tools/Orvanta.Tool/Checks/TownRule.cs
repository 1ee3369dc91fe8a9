/*
 * Checks the townspeople of the Npc table and the walking routes laid out in the templates. For
 * each row, Check joins the faults of PlaceFaults, which looks into the built assets, with those
 * of RoleFaults, which needs only the tables. RoleFaults hands each first line of speech to
 * ChainFault, which follows the dialogue to its end.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Tool;

/// <summary>Every townsperson has a place, a model and what their role needs, and every walk leads somewhere.</summary>
internal sealed class TownRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content) =>
    [
        .. from npc in content.Tables.Npc.param
           from fault in PlaceFaults(content, npc).Concat(RoleFaults(content.Tables, npc))
           select $"Entity_Npc {npc.id}: {fault}",
        .. from found in content.Components<PedestrainRouteNode>()
           where found.Component is { nodeType: not PedestrainRouteNode.Type.End, listNextNode: [] }
           select $"{found.Asset.At}: no stop follows '{found.Component.Node.Name}'",
    ];

    private static IEnumerable<string> PlaceFaults(LoadedContent content, Entity_Npc.Param npc)
    {
        if (content.Find("npc", npc.template) is null)
        {
            yield return $"there is no model npc/{npc.template}";
        }

        // A pos of 0 asks for no place. The place can only be looked for in a scene that was
        // found.
        if (npc.pos != 0 && content.Find("scene", npc.scene_name)?.Value is Node scene
            && !scene.GetAllInChildren<SceneNpc>(includeInactive: true).Exists(slot => slot.npcPos == npc.pos))
        {
            yield return $"{npc.scene_name} has no place {npc.pos}";
        }
    }

    private static IEnumerable<string> RoleFaults(TableSet tables, Entity_Npc.Param npc)
    {
        // The type decides what p_1 holds: a quest, a first line of dialogue or a buff. A quest id
        // of 0 is ignored, but a line id of 0 is looked up like others.
        var type = (NpcType)npc.type;
        int[] quests = [npc.quest_id_0, npc.quest_id_1, type == NpcType.Quest ? npc.p_1 : 0];
        int[] lines = type switch
        {
            NpcType.Pedestrian => [npc.p_1, npc.p_2, npc.p_3],
            NpcType.Talking or NpcType.Info => [npc.p_1],
            NpcType.Blessing => [npc.dialog_id_1],
            _ => [],
        };

        return
        [
            .. quests.Where(id => id != 0 && !tables.Quest.dicParam.ContainsKey(id))
                .Select(id => $"there is no Quest {id}"),
            .. lines.Select(first => ChainFault(tables.Dialog, first)).OfType<string>(),
            .. type == NpcType.Blessing && !tables.Buff.dicParam.ContainsKey(npc.p_1)
                ? [$"there is no Buff {npc.p_1}"]
                : Array.Empty<string>(),
        ];
    }

    private static string? ChainFault(Entity_Dialog dialog, int id)
    {
        for (var said = new HashSet<int>(); said.Add(id); id = dialog[id].next_a_id)
        {
            if (!dialog.dicParam.TryGetValue(id, out var line))
            {
                return $"there is no Dialog {id}";
            }

            if (line.next_a_id == 0)
            {
                return null;
            }
        }

        return $"its lines come round to Dialog {id} for ever";
    }
}
