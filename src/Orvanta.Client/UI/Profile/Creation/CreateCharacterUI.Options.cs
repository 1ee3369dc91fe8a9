/*
 * Turns presses on the option buttons into changes of the preview avatar, and brings the buttons
 * in line with a given knight. A click handler calls Choose, which broadcasts the press so that
 * the buttons re-mark themselves, stores the index and hands it to the avatar. Handlers for the
 * face also record the step that the back button undoes. SetupDefaultLayout works the other way,
 * from a knight's data to indexes, sliders and marks.
 */
using Orvanta.Client.Avatar;
using Option = Orvanta.Client.UI.CreateCharacterBtn.Type;

namespace Orvanta.Client.UI;

// The option buttons. Their indexes are free of gender; the avatar adds its own offset.
public sealed partial class CreateCharacterUI
{
    /// <summary>
    /// These indexes match btnIndex, so a male knight's skin colour of MaleOffset + 2 is stored as
    /// 2.
    /// </summary>
    private int currentSkinColorBtnIndex;
    private int currentHairStyleBtnIndex;
    private int currentHairColorBtnIndex;
    private int currentEyeBrowBtnIndex;
    private int currentEyeBrowColorBtnIndex;
    private int currentEyeBtnIndex;
    /// <summary>
    /// Holds EEyeColor.None while the chosen eye is colourless, which is no swatch's index.
    /// </summary>
    private int currentEyeColorBtnIndex;
    private int currentMouthBtnIndex;

    /// <summary>Stands where the eye colours would, while the eye chosen has none.</summary>
    [Authored] private Node textNoEyeColor = null!;

    /// <summary>Marks a button as the chosen one of its type, and gives its index.</summary>
    private static int Choose(CreateCharacterBtn button)
    {
        // The buttons change their marks on this event, so a handler that may refuse a press must
        // do so before calling this.
        EventManager.Send(EventID.CreateCharacterBtn, button);
        return button.btnIndex;
    }

    private void OnClickGenderBtn(CreateCharacterBtn button)
    {
        // Checked before Choose, so a refused press leaves the marks, the icons and the avatar as
        // they were.
        if (Refuse(currentAvatar.IsAvatarLoading, "OnClickGenderBtn: IsAvatarLoading"))
        {
            return;
        }

        var gender = (EGender)Choose(button);
        Log.Info($"OnClickGenderBtn: gender={gender}");
        // Goes to the buttons whose pictures depend on gender, the eyes and hair styles.
        EventManager.Send(EventID.CreateCharacterBtnChangeIcon, gender);
        currentAvatar.ClearFashionSuitData();
        currentAvatar.SetupGender(gender, defaultEnable: true, dissolveEffect: true);
        SetupLayoutFashionParam(gender);
    }

    private void OnClickSkinColorBtn(CreateCharacterBtn button)
    {
        if (!Refuse(currentAvatar.IsAvatarLoading, "OnClickSkinColorBtn: IsAvatarLoading"))
        {
            currentSkinColorBtnIndex = Choose(button);
            currentAvatar.SetupSkinColor(currentSkinColorBtnIndex);
            Log.Info($"OnClickSkinColorBtn: SkinColor={Knight.SkinColor}");
        }
    }

    private void OnClickHairStyleBtn(CreateCharacterBtn button)
    {
        if (!Refuse(currentAvatar.IsAvatarLoading, "OnClickHairStyleBtn: IsAvatarLoading"))
        {
            currentHairStyleBtnIndex = Choose(button);
            currentAvatar.SetupHairStyle(currentHairStyleBtnIndex);
        }
    }

    /// <summary>The eyebrows follow the hair.</summary>
    private void OnClickHairColorBtn(CreateCharacterBtn button)
    {
        if (!Refuse(currentAvatar.IsAvatarLoading, "OnClickHairColorBtn: IsAvatarLoading"))
        {
            // The button passed on is still a hair colour button, so the one event that Choose
            // sends marks both the hair colour and the eyebrow colour of that index. Colour 3 thus
            // becomes 3 for both, and no second event is needed.
            OnClickEyeBrowColorBtn(button);
            currentHairColorBtnIndex = button.btnIndex;
            currentAvatar.SetupHairColor((EHairColor)currentHairColorBtnIndex);
        }
    }

    private void OnClickEyeBrowColorBtn(CreateCharacterBtn button)
    {
        if (!Refuse(currentAvatar.IsAvatarLoading, "OnClickEyeBrowColorBtn: IsAvatarLoading"))
        {
            currentEyeBrowColorBtnIndex = Choose(button);
            currentAvatar.SetupEyeBrowColor((EHairColor)currentEyeBrowColorBtnIndex);
            currentEyeBrowStep = CurrentEyeBrowStep.Btn;
        }
    }

    private void OnClickEyeBrowBtn(CreateCharacterBtn button)
    {
        if (!Refuse(currentAvatar.IsAvatarLoading, "OnClickEyeBrowBtn: IsAvatarLoading"))
        {
            currentEyeBrowBtnIndex = Choose(button);
            currentAvatar.SetupEyeBrow((EEyeBrow)currentEyeBrowBtnIndex);
            // With this step recorded, the eyebrows' back button picks the default shape instead
            // of resetting a slider.
            currentEyeBrowStep = CurrentEyeBrowStep.Btn;
        }
    }

    private void OnClickEyeBtn(CreateCharacterBtn button)
    {
        currentEyeBtnIndex = Choose(button);
        bool hasColors = !OrvantaAvatar.IsColorless((EEye)currentEyeBtnIndex);
        if (!hasColors)
        {
            Log.Info("OnClickEyeBtn: no color eye");
        }

        // An eye with colours keeps the current one, and coming from a negative index it starts at
        // 0. A colourless eye drops the choice, so the earlier colour does not return with the
        // next coloured eye.
        currentEyeColorBtnIndex = hasColors ? Math.Max(0, currentEyeColorBtnIndex) : (int)EEyeColor.None;
        ShowEyeColors(hasColors);
        currentAvatar.SetupEye(currentEyeBtnIndex);
        currentEyeStep = CurrentEyeStep.Btn;
    }

    /// <summary>The eye colours show for an eye that has them; for one without, a line says so in their place.</summary>
    private void ShowEyeColors(bool shown)
    {
        // On false the swatches hide and mark index 0, which agrees with the index that
        // OnClickEyeBtn falls back to when colours return.
        EventManager.Send(EventID.CreateCharacterColorBtn, shown);
        textNoEyeColor.Active = !shown;
    }

    private void OnClickEyeColorBtn(CreateCharacterBtn button)
    {
        // Reached only through a swatch, and those are hidden while the eye is colourless.
        currentEyeColorBtnIndex = Choose(button);
        currentAvatar.SetupEyeColor((EEyeColor)currentEyeColorBtnIndex);
        currentEyeStep = CurrentEyeStep.Btn;
    }

    private void OnClickMouthBtn(CreateCharacterBtn button)
    {
        currentMouthBtnIndex = Choose(button);
        currentAvatar.SetupMouth((EMouth)currentMouthBtnIndex);
        currentMouthStep = CurrentMouthStep.Btn;
    }

    /// <summary>
    /// A new knight sets out only with a job that the player pressed, so until then no job looks chosen, though the
    /// preview wears one; an existing knight's job is its own choice.
    /// </summary>
    private bool IsJobChosen => isClickJobBtn || IsRecreate;

    /// <summary>Brings every button and slider in line with a knight.</summary>
    private void SetupDefaultLayout(KnightData knight)
    {
        // Skin colour, hair style and eye are numbered separately for each gender, so the offset
        // comes off them. The other features share one numbering and are taken as they are.
        int offset = knight.Gender == EGender.Female ? 0 : KnightData.MaleOffset;
        currentSkinColorBtnIndex = (int)knight.SkinColor - offset;
        currentHairStyleBtnIndex = (int)knight.HairStyle - offset;
        currentHairColorBtnIndex = (int)knight.HairColor;
        currentEyeBrowBtnIndex = (int)knight.EyeBrow;
        currentEyeBrowColorBtnIndex = (int)knight.EyeBrowColor;
        currentEyeBtnIndex = (int)knight.Eye - offset;
        currentEyeColorBtnIndex = (int)knight.EyeColor;
        currentMouthBtnIndex = (int)knight.Mouth;
        currentJobBtnIndex = (int)knight.Job;
        SetupSliders(knight);

        // Sent ahead of the marks below, which then settle the swatch: a None colour is clamped to
        // 0, the same swatch that hiding has marked.
        ShowEyeColors(!OrvantaAvatar.IsColorless(knight.Eye));
        (Option Type, int Index)[] choices =
        [
            (Option.Gender, (int)knight.Gender),
            (Option.SkinColor, currentSkinColorBtnIndex),
            (Option.HairStyle, currentHairStyleBtnIndex),
            (Option.HairColor, currentHairColorBtnIndex),
            (Option.EyeBrow, currentEyeBrowBtnIndex),
            (Option.EyeBrowColor, currentEyeBrowColorBtnIndex),
            (Option.Eye, currentEyeBtnIndex),
            (Option.EyeColor, Math.Max(0, currentEyeColorBtnIndex)),
            (Option.Mouth, currentMouthBtnIndex),
            (Option.Job, IsJobChosen ? currentJobBtnIndex : NoJobMarked),
        ];
        // This event marks just the type it names. The press event would carry a hair colour over
        // to the eyebrows and show the wrong mark for a knight whose two colours differ.
        foreach (var (type, index) in choices)
        {
            EventManager.Send(EventID.UpdateCreateCharacterBtn, type, index);
        }
    }
}
