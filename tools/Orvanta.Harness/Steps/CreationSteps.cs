using Orvanta.Client.Avatar;

namespace Orvanta.Harness;

/// <summary>The way from the title screen to a new knight.</summary>
public static class CreationSteps
{
    /// <summary>Signs in as a new guest, makes a knight and skips the film. The first story scene comes next.</summary>
    public static void CreateKnight(this Player player, string name = "Maren", EJob job = EJob.warrior)
    {
        player.EnterCreationAsGuest();
        player.OpenJobStep();
        player.ChooseJob(job);
        player.SubmitName(name);
        player.SkipOpening();
    }

    public static void EnterCreationAsGuest(this Player player)
    {
        // The title takes no click until its logo has burst in.
        player.Wait(1.5f);
        player.Tap("ClickBtn");
        foreach (string consent in (string[])["ContractConfirmBtn", "PrivacyConfirmBtn"])
        {
            player.WaitForConsent(consent);
            player.Tap(consent);
        }

        player.Tap("Login/Button");
        player.Tap("confirmButton");
        player.WaitFor<CreateCharacterUI>();
    }

    /// <summary>
    /// Waits for the panel of the terms or of privacy to come to rest, which is when its buttons begin to answer: it
    /// pops up once the sign-in's reply is in, however late that is.
    /// </summary>
    public static void WaitForConsent(this Player player, string button)
    {
        player.WaitUntil(() => player.CanTap(button), button);
        player.Wait(1);
    }

    public static void OpenJobStep(this Player player)
    {
        player.Tap("btnNext");
        player.WaitForPreview();
    }

    public static void ChooseJob(this Player player, EJob job)
    {
        string button = $"Job{(int)job}";
        player.Tap(player.CanTap(button) ? button : $"{button}/psEffect");
        player.WaitForPreview();
    }

    public static void SubmitName(this Player player, string name)
    {
        player.Tap("inputfieldName");
        for (int letters = InputField.Focused!.Text.Length; letters > 0; letters--)
        {
            player.Press(Key.End);
            player.Press(Key.Backspace);
        }

        player.Type(name);
        player.Tap("btnCreateCharacter");
    }

    public static void SkipOpening(this Player player)
    {
        player.Tap("SkipOpening");
        player.Tap("confirmButton");
        player.WaitUntilGone<VideoPlayer>();
    }

    /// <summary>Waits until the knight on the stage is whole again after a change.</summary>
    public static OrvantaAvatar WaitForPreview(this Player player)
    {
        var avatar = World.FindAll<OrvantaAvatar>(includeInactive: true).Single(found => found.Node.Parent is null);
        player.Step(5);
        player.WaitUntil(
            () => avatar is { IsAvatarLoading: false, Node.Active: true }
                && avatar.Node.GetInChildren<Renderer>()!.SharedMaterial.Dissolved == 0,
            "the knight to appear");
        player.Step(2);
        return avatar;
    }
}
