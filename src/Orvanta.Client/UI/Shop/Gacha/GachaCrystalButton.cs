namespace Orvanta.Client.UI;

/// <summary>
/// One crystal of the gacha's stage, hiding one drawn item until it is broken. Idle, it bobs and its glow pulses; each
/// tap pushes it away from the tapped face, spins it, flashes and changes its shape, and the third breaks it open on
/// the item. Later taps report the item again, and a broken crystal turns under a drag.
/// </summary>
public sealed partial class GachaCrystalButton : Component
{
    public const string AB_NAME_WEAPON = "weapon";
    public const string AB_NAME_OTHERS = "others";
    public const string SOUND024 = "sound024";
    public const string SOUND025 = "sound025";
    public const string SOUND026 = "sound026";
    public const string ID_EMISSIONCOLOR = MaterialProperty.EmissionColor;
    public const string ID_DISSOLVE = MaterialProperty.DissolveValue;

    /// <summary>The taps that break a crystal; each later one reports its item again.</summary>
    public const int BreakingTap = 3;

    private const float BobDrop = 0.1f;
    private const float BobSeconds = 2;
    private const float AppearSeconds = 1;
    private const float PulseSeconds = 2;
    private const float SpinSeconds = 3;
    private const float SpinPerPush = 3;
    private const float DragDegreesPerPixel = -0.1f;
    // Kept low, since the glow adds to the lit colour and a brighter pulse washes the crystal out.
    private static readonly Color PulseGrey = new(0.22f, 0.22f, 0.3f, 1);

    /// <summary>
    /// The glow of a tap: bright, and cool like the crystal, yet dim enough that its facets and colour still show
    /// through rather than flattening it to a white shape.
    /// </summary>
    public static readonly Color TapGlow = new(0.34f, 0.4f, 0.52f, 1);

    [Authored] private Node offsetCrystal_0 = null!;
    [Authored] private Node offsetCrystal_1 = null!;
    [Authored] private Node finishCrystal = null!;

    /// <summary>One mesh for each <see cref="Type"/> from 0, in that order.</summary>
    [Authored] private List<MeshRenderer> listCrystal = [];

    /// <summary>One effect for each <see cref="EffectType"/> from 0, in that order.</summary>
    [Authored] private List<ParticleEmitter> listEffect = [];

    [Authored] private Vector3 easeDirectionScale = new(-1, -1, -1.5f);
    [Authored] private Ease easeOutType = Ease.OutQuad;
    [Authored] private float easeOutTime = 0.5f;
    [Authored] private Ease easeInType = Ease.InOutSine;
    [Authored] private float easeInTime = 0.5f;

    private Vector3 orginPos;
    private Quaternion originRotation = Quaternion.Identity;
    private int crystalIndex;
    private Type crystalType = Type.Origin_0;
    private Entity_Item.Param? itemParam;
    private Action<int, int, Entity_Item.Param>? onFinish;
    private float crystalRotateVelocity;
    private Tween? tweenEmission;
    private Tween? tweenMove;
    private Tween? tweenRotation_0;
    private Tween? tweenRotation_1;
    private Material? matEmission;
    private bool enableMaterialInstance;

    /// <summary>The shapes of the crystal, each an index into its meshes, in their order.</summary>
    public enum Type
    {
        NONE = -1,
        Origin_0,
        Origin_1,
        Random_0,
        Random_1,
        Random_2,
        Weapon_0,
        Weapon_1,
        Weapon_2,
        Item_0,
        Finish_0,
        Finish_1,
        Finish_2,
    }

    /// <summary>The crystal's effects, each an index into its effects, in their order.</summary>
    public enum EffectType
    {
        NONE = -1,
        e80301,
        e80311,
        e80321,
        e80331,
        e80341,
        e80351,
        e80681,
        e80691,
        e80701,
    }

    public int currentClickCount { get; private set; }

    public Entity_Item.Param? ItemParam => itemParam;

    /// <summary>The shape on show, for the stage's pictures and tests.</summary>
    public Type ShownShape { get; private set; } = Type.NONE;

    public EffectType LastEffect { get; private set; } = EffectType.NONE;

    /// <summary>How the crystal glows now, over its own colours.</summary>
    public Color Glow => matEmission?.GetColor(ID_EMISSIONCOLOR) ?? Color.Black;

    public void SetupOrgin(Vector3 position, Quaternion rotation) => (orginPos, originRotation) = (position, rotation);

    /// <summary>Prepares the crystal for one drawn item, of which only the first of the map counts.</summary>
    public void Setup(int index, IReadOnlyDictionary<int, int> item, Type type, Action<int, int, Entity_Item.Param> finished)
    {
        Node.LocalPosition = orginPos;
        Node.LocalRotation = originRotation;
        crystalIndex = index;
        itemParam = item.Count > 0 ? OrvantaTable.Item.Get(item.Keys.First()) : null;
        crystalType = type;
        onFinish = finished;
        currentClickCount = 0;
        crystalRotateVelocity = 0;
        UnloadItem();
        KillAllTween();
        SetupEffect(EffectType.NONE);
        SetupCrystalMaterial();
        SetupCrystal(crystalType, Type.NONE);
        offsetCrystal_0.LocalRotation = Quaternion.Identity;
        finishCrystal.LocalRotation = Quaternion.Identity;
        tweenEmission = TweenGlow(PulseGrey, PulseSeconds).WithLoops(Tween.Endless, LoopType.Yoyo);
        matEmission!.SetFloat(ID_DISSOLVE, 1);
        Tweens.To(() => matEmission.GetFloat(ID_DISSOLVE), value => matEmission.SetFloat(ID_DISSOLVE, value), 0, AppearSeconds)
            .WithEase(Ease.OutSine).WithTarget(this);
        StartBob();
        SetActive(true);
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>A tap on the crystal, with the world normal of the face it struck; none when open-all breaks it.</summary>
    public void OnPointerDown(Vector3? normal)
    {
        currentClickCount++;
        if (normal is { } n)
        {
            Recoil(n);
        }

        FlashGlow();
        switch (currentClickCount)
        {
            case 1:
                SetupEffect(EffectType.e80321);
                UISound.Play(SOUND024);
                SetupCrystal((Type)((int)Type.Random_0 + Rng.Cosmetic.Next(3)), Type.NONE);
                break;
            case 2:
                SetupEffect(Star >= 4 ? EffectType.e80341 : EffectType.e80681);
                UISound.Play(SOUND025);
                SetupCrystal(ShapeOfItem(itemParam?.flag_0 ?? 0), Type.NONE);
                break;
            case BreakingTap:
                UISound.Play(SOUND026);
                RunBound(StartLoadItem());
                Report();
                break;
            default:
                SetupEffect(itemParam?.GetItemType() == ItemType.ATTRIBUTE_STONE ? EffectType.e80301 : EffectType.e80311);
                Log.Info("currentClickCount=" + currentClickCount);
                Report();
                break;
        }
    }

    /// <summary>Open-all: a crystal not yet broken takes its third tap at once, without the push and the spin.</summary>
    public void GotoLastState()
    {
        if (currentClickCount >= BreakingTap)
        {
            Log.Info("已經開啟" + Node.Name);
            return;
        }

        currentClickCount = BreakingTap - 1;
        OnPointerDown(null);
    }

    /// <summary>A broken crystal turns about its own vertical axis under a sideways drag.</summary>
    public void OnDrag(float pixelsAcross)
    {
        if (currentClickCount >= BreakingTap)
        {
            Node.Rotate(new Vector3(0, pixelsAcross * DragDegreesPerPixel, 0));
        }
    }

    /// <summary>The shape of the second tap, by the item's crystal flag.</summary>
    public static Type ShapeOfItem(int flag) => flag switch
    {
        1 or 2 => Type.Weapon_0,
        3 => Type.Weapon_1,
        4 => Type.Weapon_2,
        _ => Type.Item_0,
    };

    /// <summary>The effect of the reveal, by the item's stars.</summary>
    public static EffectType RevealEffect(int star) => star switch
    {
        <= 3 => EffectType.e80331,
        4 => EffectType.e80691,
        _ => EffectType.e80701,
    };

    protected override void OnDeactivated()
    {
        UnloadItem();
        KillAllTween();
    }

    protected override void OnDestroyed()
    {
        UnloadItem();
        KillAllTween();
    }

    private int Star => itemParam?.star ?? 0;

    private void Report()
    {
        if (itemParam is { } row)
        {
            onFinish?.Invoke(currentClickCount, crystalIndex, row);
        }
    }

    private void Recoil(Vector3 normal)
    {
        tweenMove?.Kill();
        var target = orginPos + (normal * easeDirectionScale);
        tweenMove = Node.TweenLocalPosition(target, easeOutTime).WithEase(easeOutType).OnComplete(() =>
            tweenMove = Node.TweenLocalPosition(orginPos, easeInTime).WithEase(easeInType).OnComplete(StartBob));
        tweenRotation_0?.Kill();
        crystalRotateVelocity -= SpinPerPush * normal.X;
        tweenRotation_0 = offsetCrystal_0.TweenSpin(new Vector3(0, crystalRotateVelocity * 360, 0), SpinSeconds);
    }

    private void StartBob()
    {
        tweenMove?.Kill();
        tweenMove = Node.TweenLocalPosition(Coordinate.Y, orginPos.Y - BobDrop, BobSeconds)
            .WithEase(Ease.InOutSine).WithLoops(Tween.Endless, LoopType.Yoyo);
    }

    private void FlashGlow()
    {
        tweenEmission?.Kill();
        bool broken = currentClickCount >= BreakingTap;
        tweenEmission = TweenGlow(TapGlow, 0.1f).OnComplete(() => tweenEmission = broken
            ? TweenGlow(PulseGrey, 0.3f).OnComplete(() =>
                tweenEmission = TweenGlow(Color.Black, 1.8f).WithLoops(Tween.Endless, LoopType.Yoyo))
            : TweenGlow(Color.Black, 1.5f).WithLoops(Tween.Endless, LoopType.Yoyo));
    }

    private ValueTween<Color> TweenGlow(Color to, float seconds)
    {
        var material = matEmission!;
        return Tweens.To(() => material.GetColor(ID_EMISSIONCOLOR), value => material.SetColor(ID_EMISSIONCOLOR, value), to,
            seconds).WithTarget(this);
    }

    /// <summary>All meshes share one copy of the first one's material, so that one glow lights them together.</summary>
    private void SetupCrystalMaterial()
    {
        if (!enableMaterialInstance)
        {
            matEmission = new Material(listCrystal[0].SharedMaterial);
            listCrystal.ForEach(mesh => mesh.SharedMaterial = matEmission);
            enableMaterialInstance = true;
        }

        matEmission!.SetColor(ID_EMISSIONCOLOR, Color.Black);
    }

    private void SetupCrystal(Type type, Type type2)
    {
        for (int i = 0; i < listCrystal.Count; i++)
        {
            listCrystal[i].Node.Active = i == (int)type || i == (int)type2;
        }

        ShownShape = type;
    }

    private void SetupEffect(EffectType type)
    {
        LastEffect = type;
        if (type == EffectType.NONE)
        {
            listEffect.ForEach(static effect => effect.Node.Active = false);
            return;
        }

        var shown = listEffect[(int)type];
        shown.Node.Active = true;
        shown.StopAndClear();
        shown.Play();
    }

    private void KillAllTween()
    {
        foreach (var tween in new[] { tweenEmission, tweenMove, tweenRotation_0, tweenRotation_1 })
        {
            tween?.Kill();
        }

        Tweens.Kill(this);
        (tweenEmission, tweenMove, tweenRotation_0, tweenRotation_1) = (null, null, null, null);
    }
}
