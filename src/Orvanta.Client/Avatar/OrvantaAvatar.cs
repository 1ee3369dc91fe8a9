namespace Orvanta.Client.Avatar;

/// <summary>Builds a knight's model from its looks, part by part. This file: its state and the build.</summary>
public sealed partial class OrvantaAvatar : Component
{
    public const int GENDER_ENUM_FEMALE_INDEX = 0;
    public const int GENDER_ENUM_MALE_INDEX = KnightData.MaleOffset;
    public const OrvantaLayer LAYER_CHARACTER = OrvantaLayer.Character;
    public const string AB_NAME = "avatar";
    public const string ASSET_NAME = "orvanta_avatar";
    public const string AB_NAME_BODY = "character_body";
    public const string AB_NAME_FACE = "character_face";
    public const string AB_NAME_HAIR = "character_hair";
    public const string AB_NAME_MATERIAL = "character_material";
    public const string AB_NAME_WEAPON = "weapon";
    public const string AB_NAME_WINGS = "effect";

    private OrvantaLayer thisLayer = LAYER_CHARACTER;
    private bool enableAnimamtor = true;

    [Authored]
    public AnimatorController? AnimctrlRigGirl { get; set; }

    [Authored]
    public AnimatorController? AnimctrlRigBoy { get; set; }

    /// <summary>The caller's own record, not a copy: the setters write into it.</summary>
    public KnightData KnightData { get; set; } = new();

    public string? UID { get; set; }

    public Entity_Fashion.Param? FashionSuit { get; private set; }

    /// <summary>While this is set, whatever would load another part is refused.</summary>
    public bool IsAvatarLoading { get; set; }

    public bool IsAvatarLoadSuccess => goBody is not null && goFace is not null && goHair is not null;

    public Animator? AnimatorBody { get; set; }

    /// <summary>The state played at the end of every build; 0 for none.</summary>
    public int DefaultAnimatorStateNameHash { get; set; }

    /// <summary>The trigger set at the end of every build; 0 for none.</summary>
    public int DefaultAnimatorTriggerHash { get; set; }

    public AnimatorController? AnimctrlRig => IsFemale ? AnimctrlRigGirl : AnimctrlRigBoy;

    public int CurrentGenderEnumIndex => IsFemale ? GENDER_ENUM_FEMALE_INDEX : GENDER_ENUM_MALE_INDEX;

    public OrvantaLayer Layer
    {
        get => thisLayer;
        set
        {
            thisLayer = value;
            Node.SetLayerRecursively(value);
        }
    }

    public bool EnableAnimator
    {
        get => enableAnimamtor;
        set
        {
            enableAnimamtor = value;
            AnimatorBody?.Enabled = value;
        }
    }

    private bool IsFemale => KnightData.Gender == EGender.Female;

    /// <summary>Makes an empty avatar, which gives its template back when it is destroyed.</summary>
    /// <param name="onCreated">Gets null when the template could not be loaded or the parent is gone.</param>
    public static TaskHandle Create(Node? parent, Action<OrvantaAvatar?> onCreated) =>
        StartLoad<Node>(AB_NAME, ASSET_NAME, (_, _, template) =>
        {
            if (template is not null && parent is { IsDestroyed: true })
            {
                UnloadResource(AB_NAME, ASSET_NAME);
                template = null;
            }

            // Made at the root, so that it comes to life, and later cleans up, even under a hidden parent.
            Node? root = template?.Instantiate();
            root?.SetParent(parent);
            onCreated(root?.Require<OrvantaAvatar>());
        });

    public static TaskHandle StartLoad<T>(
        string bundle,
        string asset,
        ResourceManager.OnCompelte<T> onComplete,
        ResourceManager.OnProgress? onProgress = null)
        where T : class => Tasks.Run(ResourceManager.instance.StartLoad(bundle, asset, onComplete, onProgress));

    public static void UnloadResource(string bundle, string asset) => ResourceManager.instance.Unload(bundle, asset);

    /// <summary>Builds the knight of a user, in the fashion suit that the user shows.</summary>
    public void SetupAvatar(KnightData knightData, string? uid, bool defaultEnable, bool dissolveEffect)
    {
        if (RefusesSetup())
        {
            return;
        }

        UID = string.IsNullOrEmpty(uid) ? null : uid;
        int fashionId = FashionShownBy(knightData, UID);
        FashionSuit = fashionId == 0 ? null : OrvantaTable.Fashion.Get(fashionId);
        SetupAvatar(knightData, defaultEnable, dissolveEffect);
    }

    /// <summary>Starts a build. Wait while <see cref="IsAvatarLoading"/>, then ask whether it succeeded.</summary>
    public void SetupAvatar(KnightData knightData, bool defaultEnable, bool dissolveEffect)
    {
        if (RefusesSetup())
        {
            return;
        }

        IsAvatarLoading = true;
        KnightData = knightData;
        Tasks.Run(Build(defaultEnable, dissolveEffect));
    }

    public void PlayAnimation(int stateNameHash) => AnimatorBody?.Play(stateNameHash);

    public void PlayAnimation(string stateName) => AnimatorBody?.Play(stateName);

    public string GetGenderPostfix(string name) => name + (IsFemale ? "_g" : "_b");

    protected override void OnDestroyed()
    {
        resetSecondaryMotionTask?.Stop();
        UnloadAvatar();
        UnloadResource(AB_NAME, ASSET_NAME);
    }

    private static int FashionShownBy(KnightData knightData, string? uid) =>
        uid is null ? knightData.Fashion?.FirstOrDefault() ?? 0 : ShownFashionOf(uid);

    private static Entity_Item.Param? ItemRow(int id) => id > 0 ? OrvantaTable.Item.Get(id) : null;

    private Routine Build(bool defaultEnable, bool dissolveEffect)
    {
        if (dissolveEffect)
        {
            yield return Wait.For(StartDissolveEffect(fadeIn: false));
        }

        Node.Active = false;
        UnloadAvatar();
        yield return Wait.For(FashionSuit is null
            ? LoadBodyAndSkin(WornBodyName())
            : ProcessSetupFashionSuit(true, FashionSuit, null, internalProcess: true, defaultActive: false));
        if (HasHeadPoint())
        {
            yield return Wait.For(LoadFace());
            yield return Wait.For(StartSetupFaceMaterial());
            yield return Wait.For(ProcessSetupHair(WornHeadName()));
        }

        yield return Wait.For(LoadWings());
        if (!IsDestroyed)
        {
            Node.Active = defaultEnable;
            ResetSecondaryMotion();
            PlayDefaultAnimation();
        }

        if (defaultEnable && dissolveEffect)
        {
            yield return Wait.For(StartDissolveEffect(fadeIn: true));
        }

        IsAvatarLoading = false;
    }

    private void PlayDefaultAnimation()
    {
        if (DefaultAnimatorStateNameHash != 0)
        {
            PlayAnimation(DefaultAnimatorStateNameHash);
        }

        if (DefaultAnimatorTriggerHash != 0)
        {
            AnimatorBody?.SetTrigger(DefaultAnimatorTriggerHash);
        }
    }

    private bool RefusesSetup()
    {
        if (IsAvatarLoading)
        {
            Log.Error("avatar正在載入中, 需要等完成後才能再設定");
        }

        return IsAvatarLoading;
    }

    private bool Refuses(string warning)
    {
        if (IsAvatarLoading)
        {
            Log.Warning(warning);
        }

        return IsAvatarLoading;
    }

    /// <summary>
    /// Loads an asset and hands it, with its reference, to <paramref name="use"/>. One that arrives after the avatar
    /// was destroyed is given straight back.
    /// </summary>
    private Routine Fetch<T>(string bundle, string name, Action<T> use, Action<bool>? onDone = null)
        where T : class
    {
        if (IsDestroyed)
        {
            onDone?.Invoke(false);
            yield break;
        }

        // A part that was asked for ahead is taken in this frame, not some frames later.
        T? asset = PrefetchedParts.Holds(bundle, name) ? ResourceManager.instance.LoadFromOpen<T>(bundle, name) : null;
        if (asset is null)
        {
            yield return StartLoad<T>(bundle, name, (_, _, loaded) => asset = loaded);
        }

        if (asset is not null && IsDestroyed)
        {
            UnloadResource(bundle, name);
        }
        else if (asset is not null)
        {
            use(asset);
        }

        onDone?.Invoke(asset is not null && !IsDestroyed);
    }
}
