/*
 * Prepares and shows one avatar, currentAvatar, on which the whole creation screen works.
 * StartOpen chooses the starting look, loads the avatar without showing it and enters the first
 * step; StartAvatarDissolveEffect later makes it visible, so it needs a StartOpen that produced an
 * avatar. Suit clicks look up a fashion id by the knight's gender and dress that same avatar, and
 * are refused while it is loading. OnDestroyed releases the avatar and the film's texture.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// The screen on which a new player designs a knight and an old one changes its look and job. This file: its start,
/// the preview and the fashion suits that can be tried on.
/// </summary>
public sealed partial class CreateCharacterUI : UICanvasBase
{
    public const string ASSET_NAME = "CreateCharacterUI";

    private const float FirstBgmVolume = 0.3f;
    private const float FirstSoundFxVolume = 0.5f;
    private const float DefaultMouthScale = 1.2f;
    private const float EmptyStageSeconds = 2;
    private const float FadeInSeconds = 0.3f;
    /// <summary>
    /// The sign is negative, so a drag of 100 pixels along positive X turns the avatar by -15 about
    /// the Y axis.
    /// </summary>
    private const float DegreesPerPixel = -0.15f;

    private static readonly int ANIM_STAND01 = Animator.Hash("Stand01");
    /// <summary>
    /// Fashion ids by button place. An id of 0 must stay out of both arrays because
    /// OnClickBtnFashion reads it as no suit, and neither may be longer than listBtnFashion or
    /// listStoreIcon.
    /// </summary>
    private static readonly int[] GirlFashions = [10, 8, 22, 14];
    private static readonly int[] BoyFashions = [5, 35, 1, 13];

    [Authored] private OrvantaButton btnFemale = null!;
    [Authored] private OrvantaButton btnMale = null!;
    [Authored] private Node imageFemaleLock = null!;
    [Authored] private Node imageMaleLock = null!;
    [Authored] private Node btnCancelRecreate = null!;
    [Authored] private Node layoutFashionName = null!;
    [Authored] private Label textFashionName = null!;
    [Authored] private List<OrvantaButton> listBtnFashion = [];
    [Authored] private List<StoreIcon> listStoreIcon = [];

    private KnightData defaultKnightData = new() { MouthScale = DefaultMouthScale };
    private OrvantaAvatar currentAvatar = null!;
    private Entity_Message tableMessage = null!;
    private bool isDrag;

    /// <summary>Set by the scene before <see cref="StartOpen"/>.</summary>
    public bool IsRecreate { get; set; }

    /// <summary>False after <see cref="StartOpen"/> if the knight could not be loaded.</summary>
    public bool HasPreview => currentAvatar.IsAlive() && currentAvatar.IsAvatarLoadSuccess;

    /// <summary>
    /// Reads the avatar's present data at each use, so it needs an avatar that has been created.
    /// </summary>
    private KnightData Knight => currentAvatar.KnightData;

    /// <summary>Builds the preview, unseen, and readies the first step. The screen stays hidden.</summary>
    public override Routine StartOpen()
    {
        if (IsRecreate)
        {
            // Gear is taken off a clone, so the player's own knight keeps its items.
            defaultKnightData = PlayerData.instance.Knight.Clone();
            TakeOffGear(defaultKnightData);
        }
        else
        {
            ApplyFirstVolumes();
        }

        yield return OrvantaAvatar.Create(null, avatar => currentAvatar = avatar!);
        // Creation can hand back null. Stopping here leaves HasPreview false and skips the steps,
        // which would use the avatar.
        if (currentAvatar is null)
        {
            yield break;
        }

        currentAvatar.DefaultAnimatorStateNameHash = ANIM_STAND01;
        currentAvatar.SetupAvatar(defaultKnightData, defaultEnable: false, dissolveEffect: false);
        // This waits for loading to end, not to succeed; HasPreview tells the two apart.
        yield return Wait.While(() => currentAvatar.IsAvatarLoading);

        SetupLayoutFashionParam(defaultKnightData.Gender);
        SetupDefaultLayout(defaultKnightData);
        // Going through the tab handler makes the tab, its effect, the widgets and the camera
        // agree from the start.
        OnClickGroupBtn((int)LayoutState.SkinColor);
        btnCancelRecreate.Active = IsRecreate;
        if (IsRecreate)
        {
            FixGender(Knight.Gender);
        }
    }

    /// <summary>
    /// Leaves the stage empty for two seconds, then ends only when the fade-in has finished.
    /// </summary>
    public Routine StartAvatarDissolveEffect()
    {
        yield return Wait.Seconds(EmptyStageSeconds);
        currentAvatar.Node.Active = true;
        currentAvatar.PlayAnimation(ANIM_STAND01);
        yield return Wait.For(currentAvatar.StartDissolveEffect(fadeIn: true));
    }

    public override void Open()
    {
        base.Open();
        // Alpha is set to 0 first so that the tween runs the whole way from unseen to 1 in 0.3
        // seconds.
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.TweenAlpha(1, FadeInSeconds);
    }

    public override void ApplySafeArea(RectNode rect)
    {
        base.ApplySafeArea(rect);
        var film = (RectNode)mediaPlayer.Node;
        RevertSafeArea(film);
        // With both anchors at the centre, the film grows evenly from the middle and the excess is
        // cropped on opposite sides.
        film.AnchorMin = film.AnchorMax = new Vector2(0.5f);

        // The film covers the screen at its own 16:9, cropped rather than stretched.
        const float Wide = 1920f / 1080f;
        float ratio = Canvases.Screen.Width / Canvases.Screen.Height;
        // The larger ratio is divided by the smaller, so the factor is at least 1. A 20:9 screen
        // gives 2.22 / 1.78 = 1.25 and a film of 2400 x 1350; a 4:3 screen gives 1.33 and 2560 x
        // 1440.
        float cover = ratio > Wide ? ratio / Wide : Wide / ratio;
        film.Size = new Vector2(1920, 1080) * cover;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ForbiddenWord.Setup();
        // Must be set before the placeholder line, because TextOf reads it.
        tableMessage = OrvantaTable.Message;
        inputfieldName.Placeholder?.Text = TextOf(CreationMessage.EnterName);

        // The option buttons start to listen when their panel is first switched on.
        Array.ForEach([layoutHair, layoutEye, layoutEyeBrow, layoutMouth, layoutJob], panel => panel.Active = true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mediaPlayer.TargetTexture?.Destroy();
        // The avatar is missing if StartOpen never ran or creation failed, hence the test.
        if (currentAvatar.IsAlive())
        {
            currentAvatar.Node.Destroy();
        }
    }

    /// <summary>
    /// Writes each volume twice: to the settings, and to the audio manager so that it is heard at
    /// once.
    /// </summary>
    private static void ApplyFirstVolumes()
    {
        OrvantaSettingsBase.BgmVolume = FirstBgmVolume;
        OrvantaSettingsBase.SoundFxVolume = FirstSoundFxVolume;
        AudioManager.instance.SetBgmVolume(FirstBgmVolume, fadeTime: 1);
        AudioManager.instance.SetSoundFxVolume(FirstSoundFxVolume);
    }

    /// <summary>
    /// Changes the knight it is given, so callers pass a clone or the preview's own data.
    /// </summary>
    private static void TakeOffGear(KnightData knight) =>
        (knight.BodyItemId, knight.HairItemId, knight.Wings) = (0, 0, null);

    private static int[] FashionsOf(EGender gender) => gender == EGender.Female ? GirlFashions : BoyFashions;

    /// <summary>A copy, so that the preview never holds the table's own row.</summary>
    private static Entity_Fashion.Param GetFashionParam(int fashionId) => OrvantaTable.Fashion[fashionId] with { };

    /// <summary>
    /// Returns isBusy unchanged, so a handler can warn and bail out in one condition.
    /// </summary>
    private static bool Refuse(bool isBusy, string warning)
    {
        if (isBusy)
        {
            Log.Warning(warning);
        }

        return isBusy;
    }

    private string TextOf(int messageId, params object?[] values) => tableMessage.GetString(messageId, values) ?? "";

    /// <summary>
    /// Greys and locks the button of the other gender: for a male knight that is btnFemale with
    /// imageFemaleLock.
    /// </summary>
    private void FixGender(EGender gender)
    {
        bool isMale = gender == EGender.Male;
        btnFemale.SetGreyButton(isMale);
        imageFemaleLock.Active = isMale;
        btnMale.SetGreyButton(!isMale);
        imageMaleLock.Active = !isMale;
        if (isMale)
        {
            EventManager.Send(EventID.CreateCharacterBtnChangeIcon, gender);
        }
    }

    /// <summary>
    /// Run for a gender, this frees all its suit buttons and hides the suit name, as nothing is
    /// being tried on yet.
    /// </summary>
    private void SetupLayoutFashionParam(EGender gender)
    {
        layoutFashionName.Active = false;
        foreach (var (index, fashionId) in FashionsOf(gender).Index())
        {
            listBtnFashion[index].Interactable = true;
            listStoreIcon[index].Set(GetFashionParam(fashionId).icon);
        }
    }

    /// <param name="index">One that is no button's takes the suit off.</param>
    private void OnClickBtnFashion(int index)
    {
        if (Refuse(currentAvatar.IsAvatarLoading, "OnClickBtnFashion: IsAvatarLoading"))
        {
            return;
        }

        // An index outside the list, such as -1, yields null here, so no button is held down, and
        // yields id 0 on the next line, which takes the suit off.
        listBtnFashion.ForEach(button => button.Interactable = button != listBtnFashion.ElementAtOrDefault(index));
        int fashionId = FashionsOf(Knight.Gender).ElementAtOrDefault(index);
        layoutFashionName.Active = fashionId != 0;
        if (fashionId == 0)
        {
            currentAvatar.SetupFashionSuit(false, null, null, defaultActive: true);
            return;
        }

        Entity_Fashion.Param suit = GetFashionParam(fashionId);
        // The knight's own body item, hair item and wings are cleared first so that they do not
        // remain in its data beside the suit.
        TakeOffGear(Knight);
        currentAvatar.SetupFashionSuit(true, suit, null, defaultActive: true);
        textFashionName.Text = TextOf(CreationMessage.FashionName, suit.name);
    }

    private void OnBeginDrag() => isDrag = true;

    private void OnEndDrag() => isDrag = false;

    /// <summary>
    /// A drag before the avatar exists does nothing.
    /// </summary>
    private void OnDragAvatar(PointerEvent e) =>
        currentAvatar?.Node.Rotate(Vector3.UnitY * e.Delta.X * DegreesPerPixel);
}
