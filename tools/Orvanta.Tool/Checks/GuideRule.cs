/*
 * Compares the guide table with the holes found in two overlay templates and returns a line of
 * text for each mismatch. Check splits the guides by their time, 0 for the hub and other values
 * for a battle, and gives StageFaults the hole names of the matching overlay. StageFaults walks
 * one guide's stages in order, while HasControl starts from a hole's anchor and looks for the
 * control it names.
 */
using Orvanta.Client.UI;

namespace Orvanta.Tool;

/// <summary>
/// A guide blocks the game until each stage's lines are read and its hole is tapped, so both must exist: in the hub's
/// overlay for a guide of the hub, in the battle's for one that a battle starts.
/// </summary>
internal sealed class GuideRule : IContentRule
{
    /// <summary>
    /// Takes the place of "no hole's name" in a text from StageFaults, so it has to read on into
    /// "contains …". If the wording there changes, the replacement finds nothing and battle faults
    /// read like those of the hub.
    /// </summary>
    private const string BattleHoles = $"no hole of {nameof(BattleGuideUI)} has a name that";

    public IEnumerable<string> Check(LoadedContent content)
    {
        if (content.Find(UICanvasBase.ASSETBUNDLE_NAME, GuideUI.ASSET_NAME) is not { Value: Node screen } overlay)
        {
            return [$"the screen {GuideUI.ASSET_NAME} is missing"];
        }

        var holes = HolesOf(screen);
        var guides = content.Tables.Guide.dicParam.Values.Where(guide => guide.time == 0).Append(GuideUI.Introduction);
        var battleGuides = content.Tables.Guide.dicParam.Values.Where(guide => guide.time != 0);
        // Without a battle overlay the list is empty, which shows up as hole faults of the battle
        // stages.
        var battleHoles = content.Find(UICanvasBase.ASSETBUNDLE_NAME, nameof(BattleGuideUI))?.Value is Node battle
            ? HolesOf(battle)
            : [];
        // A stage finds its hole by a part of the name: with holes Bag and BagTab, a stage that
        // names Bag would match both.
        return
        [
            .. guides.SelectMany(guide => StageFaults(guide, holes, content)),
            .. from guide in battleGuides
               from fault in StageFaults(guide, battleHoles, content)
               select fault.Replace("no hole's name", BattleHoles, StringComparison.Ordinal),
            .. from name in holes
               from other in holes
               where name != other && other.Contains(name, StringComparison.Ordinal)
               select $"{overlay.At}: a stage that names the hole {name} would open {other} too",
            .. from anchor in screen.GetAllInChildren<HoleAnchor>(includeInactive: true)
               where !HasControl(content, anchor)
               select $"{overlay.At}: the hole {anchor.Node.Name} finds no control {anchor.Control} in {anchor.Screen}",
        ];
    }

    private static List<string> HolesOf(Node screen) =>
        screen.GetAllInChildren<RaycastHole>(includeInactive: true).ConvertAll(hole => hole.Node.Name);

    private static bool HasControl(LoadedContent content, HoleAnchor anchor) =>
        content.Find(UICanvasBase.ASSETBUNDLE_NAME, anchor.Screen)?.Value is Node screen
        && screen.FindDeep(anchor.Control) is RectNode;

    private static IEnumerable<string> StageFaults(Entity_Guide.Param guide, List<string> holes, LoadedContent content)
    {
        // The first stage is kept even when its DialogId is 0, so a guide without lines is
        // reported. After it a 0 ends the guide: ids 5, 6, 0, 7 give two stages.
        foreach (var (index, stage) in guide.Steps.TakeWhile((stage, index) => index == 0 || stage.DialogId != 0)
            .Index())
        {
            string at = $"Guide {guide.id}, stage {index + 1}";
            if (!content.Tables.Dialog.dicParam.ContainsKey(stage.DialogId))
            {
                yield return $"{at}: there is no Dialog row {stage.DialogId}";
            }

            if (stage.TargetScene != "" && content.Find("scene", stage.TargetScene) is null)
            {
                yield return $"{at}: there is no scene {stage.TargetScene}";
            }

            if (GuideUI.IsEnding(stage.UiName) || GuideUI.IsLinesOnly(stage.UiName))
            {
                yield break;
            }

            if (!holes.Exists(hole => hole.Contains(stage.UiName, StringComparison.Ordinal)))
            {
                yield return $"{at}: no hole's name contains {stage.UiName}";
            }
        }
    }
}
