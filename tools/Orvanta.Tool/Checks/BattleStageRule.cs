using Orvanta.Client.Battle;

namespace Orvanta.Tool;

/// <summary>Battlefields, effects and the tables of a battle have what its flow counts on.</summary>
internal sealed class BattleStageRule : IContentRule
{
    private const int UsableMonsterSlots = 3;
    private const int PreviewFlights = 4;
    private const float OddsTolerance = 0.0001f;

    /// <summary>Half the width and the height of the largest scene object, a crate or a barrel, in world units.</summary>
    private const float SceneryHalfWidth = 0.6f, SceneryHeight = 1.2f;

    public IEnumerable<string> Check(LoadedContent content) =>
    [
        .. content.Components<BattleManager>().SelectMany(found => FieldFaults(content, found.Asset, found.Component)),
        .. content.Components<BattleManager>().SelectMany(found => SceneryFaults(found.Asset, found.Component)),
        .. EffectFaults(content),
        .. SkillFaults(content.Tables),
        .. StageFaults(content),
    ];

    private static IEnumerable<string> FieldFaults(LoadedContent content, LoadedAsset scene, BattleManager field)
    {
        (string Name, List<Node> Nodes, int Count)[] lists =
        [
            (nameof(field.KnightPos), field.KnightPos, 5),
            (nameof(field.EnemyPos), field.EnemyPos, QuestBattle.BossSlot),
            (nameof(field.SceneObjPos), field.SceneObjPos, 4),
        ];
        string[] effects =
        [
            BattleAsset.BlockEffect, BattleAsset.MonsterMarker, BattleAsset.BossMarker, BattleAsset.ChestLanding,
            BattleAsset.ChestLeaving, BattleAsset.RespawnEffect,
        ];
        return
        [
            .. lists.Where(list => list.Nodes.Count != list.Count)
                .Select(list => $"{scene.At}: {list.Name} needs {list.Count} slots"),
            .. effects.Where(effect => content.Find(BattleAsset.Effects, effect) is null)
                .Select(effect => $"{scene.At}: every battle needs the effect {effect}"),
        ];
    }

    /// <summary>
    /// Each scene object's slot that stands in the picture of a view of the fight nearer the lens than every unit that
    /// the picture holds, or in front of one of them: a crate or a barrel there looms large before the fight, cut by the
    /// picture's edge, or hides it. The views of a scene object's own hit look at it and are left out.
    /// </summary>
    private static IEnumerable<string> SceneryFaults(LoadedAsset scene, BattleManager field)
    {
        float up = MathF.Tan(field.MainCamera.FieldOfView * MathF.PI / 360);
        float across = up * Graphics.ScreenAspect;
        List<Node> units = [.. field.KnightPos, .. field.EnemyPos, field.EnemyBossPos];
        List<Node?> views =
        [
            .. field.StandbyCam_K0, .. field.StandbyCam_K1, .. field.StandbyCam_K2, .. field.StandbyCam_K3, .. field.StandbyCam_K4,
            .. field.AttackCam_K0, .. field.AttackCam_K1, .. field.AttackCam_K2, .. field.AttackCam_K3, .. field.AttackCam_K4,
            .. field.AttackCams_E0, .. field.AttackCams_E1, .. field.AttackCams_E2, .. field.AttackCams_E3, .. field.AttackCams_E4,
            field.HurtCam_K0, field.HurtCam_K1, field.HurtCam_K2, field.HurtCam_K3, field.HurtCam_K4,
            field.AttackCam_E0, field.AttackCam_E1, field.AttackCam_E2, field.HurtCam_E0, field.HurtCam_E1, field.HurtCam_E2,
            field.HurtCam_E3, field.HurtCam_E4, field.HurtCam_BOSS, field.AerialViewCameraAnchor,
        ];

        // A body standing at that place as the picture shows it, when any of it shows.
        Outline? Seen(Node view, Vector3 feet)
        {
            Vector3 side = Vector3.Normalize(view.Right with { Y = 0 }) * SceneryHalfWidth;
            var corners = new[] { feet - side, feet + side }
                .SelectMany(foot => new[] { foot, foot + (Vector3.UnitY * SceneryHeight) }).Select(view.ToLocal).ToList();
            var seen = corners.Select(static corner => new Vector2(corner.X, corner.Y) / Math.Max(corner.Z, 0.01f)).ToList();
            Outline body = new(corners.Min(static corner => corner.Z), seen.Min(static point => point.X),
                seen.Max(static point => point.X), seen.Min(static point => point.Y), seen.Max(static point => point.Y));
            bool shown = corners.Any(static corner => corner.Z > 0)
                && body.Right > -across && body.Left < across && body.Top > -up && body.Bottom < up;
            return shown ? body : null;
        }

        return
            from view in views.OfType<Node>().Distinct()
            let fight = units.Select(unit => Seen(view, unit.Position)).OfType<Outline>().Where(static body => body.Near > 0).ToList()
            where fight.Count > 0
            from slot in field.SceneObjPos.Index()
            let crate = Seen(view, slot.Item.Position)
            where crate is { } body && (body.Near < fight.Min(static unit => unit.Near) || fight.Any(body.Hides))
            select $"{scene.At}: the scene object in slot {slot.Index} stands in front of the fight in {view.Name}";
    }

    private static IEnumerable<string> EffectFaults(LoadedContent content)
    {
        List<Entity_PoseDialog.Param> poses = content.Tables.PoseDialog.param;
        var withoutEmitter =
            from name in poses.SelectMany(pose => new[] { pose.effect, pose.range_effect, pose.hit_effect }).Distinct()
            let effect = content.Find(BattleAsset.Effects, name)
            where effect?.Value is Node root && root.Get<ParticleEmitter>() is null
            select $"{effect.At}: the root of the effect {name} must be a Particles";
        var withoutCamera =
            from name in poses.Select(pose => pose.range_effect).Distinct()
            let effect = content.Find(BattleAsset.Effects, name)
            where effect is not null && content.Find(BattleAsset.EffectCameras, BattleAsset.CameraOf(name)) is null
            select $"{effect.At}: the range effect {name} needs its camera, {BattleAsset.CameraOf(name)}";
        return [.. withoutEmitter, .. withoutCamera];
    }

    private static IEnumerable<string> SkillFaults(TableSet tables)
    {
        float cap = tables.Parameter[BattleParameter.SkillPointCap].value;
        return
        [
            .. from job in tables.Job.param
               where tables.Skill.dicParam.GetValueOrDefault(job.skill_id_01)?.energy > 0
               select $"Entity_Job {job.id}: its first skill must cost nothing",
            .. from skill in tables.Skill.param
               where skill.energy > cap
               select $"Entity_Skill {skill.id}: it costs more than the {cap} points that a team can have",
            .. from ai in tables.Ai.param
               where MathF.Abs(ai.skill_prob_01 + ai.skill_prob_02 + ai.skill_prob_03 - 1) > OddsTolerance
               select $"Entity_Ai {ai.id}: its odds must add up to 1",
            .. from monster in tables.Monster.param
               where AiSet.AllOf(monster).Count == 0
               select $"Entity_Monster {monster.id}: it needs an Ai row",
        ];
    }

    private static IEnumerable<string> StageFaults(LoadedContent content)
    {
        TableSet tables = content.Tables;
        foreach (var quest in tables.Quest.param.Where(quest => quest.scene_id_01 != 0))
        {
            QuestBattle? battle = BattleManager.CreateBattle(quest);
            // Neither mode carries its budget into a later stage, which would begin with none.
            if (battle is CountdownQuestBattle or CooperationBattle && quest is not { scene_id_02: 0, p_1: > 0 })
            {
                yield return $"Entity_Quest {quest.id}: a countdown or a co-operative quest has one stage, and its commands in p_1";
            }

            if (quest.id == QuestBattle.OpeningQuestId && (QuestType)quest.type > QuestType.MAIN)
            {
                yield return $"Entity_Quest {quest.id}: only the types 0, 1 and 2 lead on to the introduction";
            }
        }

        foreach (var scene in tables.Scene.param)
        {
            if (scene.MonsterIds.Take(QuestBattle.BossSlot).Skip(UsableMonsterSlots).Any(id => id != 0))
            {
                yield return $"Entity_Scene {scene.id}: only the first {UsableMonsterSlots} monster slots have cameras";
            }

            if (scene.cam == 1 && !HasPreviewFlights(content, BattleAsset.PreviewCameraOf(scene.scene_name)))
            {
                yield return $"Entity_Scene {scene.id}: cam 1 needs a preview camera whose flights report their end";
            }
        }
    }

    private static bool HasPreviewFlights(LoadedContent content, string name) =>
        (content.Find(BattleAsset.PreviewCameras, name)?.Value as Node)?.Find(name) is { } rig
        && rig.Find("Camera") is not null
        && rig.Get<Animator>()?.Controller is { } controller
        && Enumerable.Range(1, PreviewFlights).All(index => controller.States.Any(state =>
            state.Name == $"cam_c{index}" && state.Has<AnimatorStateEvent>() && controller.Next(state, 1) is not null));

    /// <summary>
    /// A body as a view shows it: how far into the view it comes, and the part of the picture that it covers, in units
    /// of the view's depth.
    /// </summary>
    private readonly record struct Outline(float Near, float Left, float Right, float Bottom, float Top)
    {
        /// <summary>Whether this body stands nearer the lens than the other and covers some of it.</summary>
        public bool Hides(Outline other) => Near < other.Near
            && Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }
}
