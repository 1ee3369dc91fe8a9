/*
 * Draws a random look for the preview, unless it is busy, and passes it to both the controls and
 * the avatar.
 */
namespace Orvanta.Client.UI;

public sealed partial class CreateCharacterUI
{
    private void OnClickRandomBtn()
    {
        if (!Refuse(IsPreviewBusy, "OnClickRandomBtn: 還在設定avatar"))
        {
            StartSetupRandomAvatar();
        }
    }

    /// <summary>Keeps the gender, and the job of a knight that exists already.</summary>
    private void StartSetupRandomAvatar()
    {
        int job = IsRecreate ? currentJobBtnIndex : Rng.Range((int)EJob.warrior, (int)EJob.shaman + 1);
        defaultKnightData = RandomLook.Draw(Knight.Gender, (EJob)job, DefaultMouthScale);
        SetupDefaultLayout(defaultKnightData);
        currentAvatar.ClearFashionSuitData();
        // Follows the layout, whose sliders move the preview as they are set, so the complete
        // knight is applied last.
        currentAvatar.SetupAvatar(defaultKnightData, defaultEnable: true, dissolveEffect: true);
        SetupLayoutFashionParam(Knight.Gender);
    }
}
