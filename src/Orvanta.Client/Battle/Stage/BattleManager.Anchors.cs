/*
 * Holds the places authored into the battle scene, such as unit slots, the platform and camera
 * positions, and picks the camera anchor that suits a unit. The three lookups hand the anchors of
 * one group to AtSlot, in slot order, and it chooses by the unit's PosIndex. Where a slot has a
 * list of anchors, AnyOf then draws one of them, so the view can differ from one call to the next.
 */
namespace Orvanta.Client.Battle;

public sealed partial class BattleManager
{
    [Authored] public List<Node> KnightPos = [], EnemyPos = [], SceneObjPos = [];
    [Authored] public Node EnemyBossPos = null!, SceneIndex = null!, platformRef = null!;
    [Authored] public Animator? platformAnimator;
    [Authored] public AnimatorController? platformAnimatorController;
    [Authored] public Camera MainCamera = null!;

    [Authored] public Node AerialViewCameraAnchor = null!;
    [Authored] public Node? originalCameraAnchor;
    [Authored] public List<Node> StandbyCam_K0 = [], StandbyCam_K1 = [], StandbyCam_K2 = [], StandbyCam_K3 = [];
    [Authored] public List<Node> StandbyCam_K4 = [];
    [Authored] public List<Node> AttackCam_K0 = [], AttackCam_K1 = [], AttackCam_K2 = [], AttackCam_K3 = [];
    [Authored] public List<Node> AttackCam_K4 = [];
    [Authored] public Node AttackCam_E0 = null!, AttackCam_E1 = null!, AttackCam_E2 = null!;
    [Authored] public Node HurtCam_K0 = null!, HurtCam_K1 = null!, HurtCam_K2 = null!, HurtCam_K3 = null!;
    [Authored] public Node HurtCam_K4 = null!;
    [Authored] public Node HurtCam_E0 = null!, HurtCam_E1 = null!, HurtCam_E2 = null!, HurtCam_BOSS = null!;
    [Authored] public Node HurtCam_S0 = null!, HurtCam_S1 = null!, HurtCam_S2 = null!, HurtCam_S3 = null!;

    // For duels, in which the other side has five slots too.
    [Authored] public Node? HurtCam_E3, HurtCam_E4;
    [Authored(Optional = true)] public List<Node> AttackCams_E0 = [], AttackCams_E1 = [], AttackCams_E2 = [];
    [Authored(Optional = true)] public List<Node> AttackCams_E3 = [], AttackCams_E4 = [];

    /// <summary>A developer's views, each with a <see cref="CameraAnchorInfo"/>.</summary>
    [Authored(Optional = true)] public List<Node> cameraAnchors = [];

    /// <summary>
    /// The same five lists serve any kind of unit. A PosIndex of 6 lies beyond them and so takes
    /// its view from StandbyCam_K0.
    /// </summary>
    public Node StandbyAnchor(CharacterMain unit) =>
        AnyOf(AtSlot(unit, StandbyCam_K0, StandbyCam_K1, StandbyCam_K2, StandbyCam_K3, StandbyCam_K4));

    /// <summary>
    /// Knights have several views to a slot and get one by chance; any other unit has one fixed
    /// view. With three such anchors, PosIndex 2 gives AttackCam_E2 and PosIndex 3 falls back to
    /// AttackCam_E0.
    /// </summary>
    public Node AttackAnchor(CharacterMain unit) => unit.IsKnight
        ? AnyOf(AtSlot(unit, AttackCam_K0, AttackCam_K1, AttackCam_K2, AttackCam_K3, AttackCam_K4))
        : AtSlot(unit, AttackCam_E0, AttackCam_E1, AttackCam_E2);

    /// <summary>
    /// The boss is asked for before the slots, since its PosIndex is past the three monster anchors
    /// and would end at HurtCam_E0.
    /// </summary>
    public Node HurtAnchor(CharacterMain unit) => unit.ObjType switch
    {
        UnitKind.Knight => AtSlot(unit, HurtCam_K0, HurtCam_K1, HurtCam_K2, HurtCam_K3, HurtCam_K4),
        UnitKind.Monster => unit.IsBoss ? HurtCam_BOSS : AtSlot(unit, HurtCam_E0, HurtCam_E1, HurtCam_E2),
        _ => AtSlot(unit, HurtCam_S0, HurtCam_S1, HurtCam_S2, HurtCam_S3),
    };

    /// <summary>A slot without anchors of its own borrows those of the first.</summary>
    private static T AtSlot<T>(CharacterMain unit, params ReadOnlySpan<T> bySlot) =>
        bySlot[unit.PosIndex >= 0 && unit.PosIndex < bySlot.Length ? unit.PosIndex : 0];

    /// <summary>
    /// The list must hold at least one anchor: indexing an empty one throws.
    /// </summary>
    private static Node AnyOf(List<Node> anchors) => anchors[Rng.Cosmetic.Next(anchors.Count)];
}
