using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>What a battle's views frame: each view of a knight's turn holds every unit standing, nobody half off its edge.</summary>
public static class BattleViews
{
    /// <summary>Half a body's width and the height of its chest, in world units.</summary>
    private const float HalfWidth = 0.6f, Chest = 0.9f;

    /// <summary>
    /// Each of the knights whose feet a view of some knight's attack sets lower on the screen than
    /// <paramref name="floor"/>, a height in screen points: below it the party's cards stand.
    /// </summary>
    public static List<string> LowInAttackViews(QuestBattle battle, float floor)
    {
        var camera = Camera.Main!;
        float up = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float lowest = ((floor / Graphics.ScreenSize.Y) * 2) - 1;
        var stage = battle.Stage;
        var views = new[] { stage.AttackCam_K0, stage.AttackCam_K1, stage.AttackCam_K2, stage.AttackCam_K3, stage.AttackCam_K4 };
        var knights = battle.characList.Where(static unit => unit.IsKnight && !unit.IsDead).ToList();
        return [.. views.Index().SelectMany(view => view.Item.SelectMany(anchor => knights
            .Where(unit =>
            {
                Vector3 feet = anchor.ToLocal(unit.Node.Position);
                return feet.Z <= 0 || feet.Y / (feet.Z * up) < lowest;
            })
            .Select(unit => $"knight in slot {unit.PosIndex} in a view of slot {view.Index}'s attack")))
            .Distinct()];
    }

    /// <summary>
    /// Each foe of which the picture shows a sliver beside the party's panel: one that reaches past the panel's right
    /// edge, yet is neither wholly off the picture nor in the shade that deepens to the screen's edge.
    /// </summary>
    public static List<string> FoesBesideThePartyPanel(QuestBattle battle)
    {
        var camera = Camera.Main!;
        float edge = Graphics.ScreenSize.X;
        Rect panel = ((RectNode)Sight.Find("RoleSelectionUI/partyPanel").Single()).ScreenArea;
        bool shaded = Sight.Find("RoleSelectionUI/partyShade").Any(static shade =>
            Sight.IsVisible(shade) && ((RectNode)shade).ScreenArea.Max.X >= Graphics.ScreenSize.X);
        return [.. battle.characList.Where(static unit => unit.IsMonster && !unit.IsDead)
            .Where(unit =>
            {
                Vector3 chest = unit.Node.Position + new Vector3(0, Chest, 0);
                var (one, other) = (camera.WorldToScreenPoint(chest - (camera.Node.Right * HalfWidth)),
                    camera.WorldToScreenPoint(chest + (camera.Node.Right * HalfWidth)));
                float right = Math.Max(one.X, other.X);
                return one.Z > 0 && other.Z > 0 && right > panel.Max.X && Math.Min(one.X, other.X) < edge && !shaded;
            })
            .Select(static unit => $"opponent in slot {unit.PosIndex}")];
    }

    /// <summary>Each unit that a view of some knight's turn cuts, with that turn's slot; none when all are whole.</summary>
    public static List<string> CutInTurnViews(QuestBattle battle)
    {
        var camera = Camera.Main!;
        float up = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float across = up * Graphics.ScreenSize.X / Graphics.ScreenSize.Y;
        var stage = battle.Stage;
        var views = new[] { stage.StandbyCam_K0, stage.StandbyCam_K1, stage.StandbyCam_K2, stage.StandbyCam_K3, stage.StandbyCam_K4 };
        var standing = battle.characList.Where(static unit => !unit.IsDead).ToList();
        return [.. views.Index().SelectMany(view => view.Item.SelectMany(anchor => standing
            .Where(unit =>
            {
                Vector3 chest = anchor.ToLocal(unit.Node.Position + new Vector3(0, Chest, 0));
                return chest.Z <= 0 || Math.Abs(chest.X) + HalfWidth > chest.Z * across || Math.Abs(chest.Y) > chest.Z * up;
            })
            .Select(unit => $"{(unit.IsKnight ? "knight" : "opponent")} in slot {unit.PosIndex} in a view of slot {view.Index}")))
            .Distinct()];
    }

    /// <summary>
    /// Each knight who stands more than <paramref name="share"/> hidden behind another knight of the line, in a view of
    /// her own attack, as she stands in her place to begin it.
    /// </summary>
    public static List<string> HiddenInOwnAttackViews(QuestBattle battle, float share)
    {
        var stage = battle.Stage;
        var views = new[] { stage.AttackCam_K0, stage.AttackCam_K1, stage.AttackCam_K2, stage.AttackCam_K3, stage.AttackCam_K4 };
        var knights = battle.characList.Where(static unit => unit.IsKnight && !unit.IsDead).ToList();
        return [.. knights.SelectMany(actor => views[actor.PosIndex].SelectMany(view => knights.Where(other => other != actor)
                .Select(other => (other, hidden: Covered(view, other.Node.Position, Body(other), actor.Node.Position, Body(actor))))
                .Where(pair => pair.hidden > share)
                .Select(pair => $"knight in slot {actor.PosIndex} {pair.hidden * 100:0}% behind slot {pair.other.PosIndex} in {view.Name} at {view.Position}")))
            .Distinct()];
    }

    /// <summary>
    /// Each knight who stands less than <paramref name="share"/> of the picture's height in a view of her own attack, as
    /// she stands in her place to begin it: a view from far off shows the fight as a game of tiny figures.
    /// </summary>
    public static List<string> SmallInOwnAttackViews(QuestBattle battle, float share)
    {
        float up = MathF.Tan(Camera.Main!.FieldOfView * MathF.PI / 360);
        var stage = battle.Stage;
        var views = new[] { stage.AttackCam_K0, stage.AttackCam_K1, stage.AttackCam_K2, stage.AttackCam_K3, stage.AttackCam_K4 };
        var knights = battle.characList.Where(static unit => unit.IsKnight && !unit.IsDead).ToList();
        return [.. knights.SelectMany(actor => views[actor.PosIndex]
                .Select(view => (view, shown: Height(view, actor.Node.Position, Seen(actor).Y) / (2 * up)))
                .Where(pair => pair.shown < share)
                .Select(pair => $"knight in slot {actor.PosIndex} {pair.shown * 100:0}% of the picture high in {pair.view.Name} at {pair.view.Position}"))
            .Distinct()];
    }

    /// <summary>How high a body of that height, standing at its feet, stands in the view, in units of the view's depth.</summary>
    public static float Height(Node view, Vector3 feet, float height)
    {
        var (low, high) = (view.ToLocal(feet), view.ToLocal(feet + (Vector3.UnitY * height)));
        return low.Z <= 0 || high.Z <= 0 ? 0 : (high.Y / high.Z) - (low.Y / low.Z);
    }

    /// <summary>A knight's body as the view sees her: her box's width, and her height with her hair and hat.</summary>
    private static Vector2 Body(CharacterMain unit) => new(unit.boxSize.X, Seen(unit).Y);

    /// <summary>A unit's width and height on the field, hair, hat and weapon as well as its body.</summary>
    public static Vector3 Seen(CharacterMain unit) => unit.Node.GetAllInChildren<MeshRenderer>()
        .Select(static part => part.Bounds).Aggregate(Bounds.Empty, static (all, part) => all.Include(part)).Size;

    /// <summary>The share of the far body's outline in the view that the near body's outline covers.</summary>
    public static float Covered(Node view, Vector3 near, Vector2 nearBody, Vector3 far, Vector2 farBody)
    {
        var (front, back) = (Outline(view, near, nearBody), Outline(view, far, farBody));
        if (front is not { } one || back is not { } other || one.Depth >= other.Depth)
        {
            return 0;
        }

        float across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
        float up = Math.Min(one.Top, other.Top) - Math.Max(one.Bottom, other.Bottom);
        return across <= 0 || up <= 0 ? 0 : across * up / ((other.Right - other.Left) * (other.Top - other.Bottom));
    }

    /// <summary>A body standing at its feet, as the view sees it face on; none when it stands behind the lens.</summary>
    private static (float Left, float Right, float Bottom, float Top, float Depth)? Outline(Node view, Vector3 feet, Vector2 body)
    {
        Vector3 right = view.Rotation.Rotate(Vector3.UnitX) with { Y = 0 };
        right = Vector3.Normalize(right) * (body.X / 2);
        var corners = new[] { feet - right, feet + right, feet - right + (Vector3.UnitY * body.Y), feet + right + (Vector3.UnitY * body.Y) }
            .Select(view.ToLocal).ToList();
        if (corners.Any(static corner => corner.Z <= 0))
        {
            return null;
        }

        var seen = corners.Select(static corner => new Vector2(corner.X / corner.Z, corner.Y / corner.Z)).ToList();
        return (seen.Min(static point => point.X), seen.Max(static point => point.X), seen.Min(static point => point.Y),
            seen.Max(static point => point.Y), corners.Average(static corner => corner.Z));
    }
}
