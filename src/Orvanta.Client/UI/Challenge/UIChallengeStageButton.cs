namespace Orvanta.Client.UI;

/// <summary>One tower's card on the challenge screen: how far the player has climbed, or its lock.</summary>
public sealed class UIChallengeStageButton : Component
{
    private const int FloorMessage = 6000;

    [Authored] public ChallengeGroup Group { get; set; }

    [Authored] private Node InfoPanel = null!;
    [Authored] private Node LockPanel = null!;
    [Authored] private Label Progress = null!;
    [Authored] private OrvantaButton StageBtn = null!;

    /// <summary>The screen is loaded afresh around every climb, so the card fills itself once.</summary>
    protected override void OnFirstFrame()
    {
        int group = (int)Group;
        if (Group == ChallengeGroup.None || !ChallengeTowers.IsOpen(group))
        {
            LockStage();
            return;
        }

        (InfoPanel.Active, LockPanel.Active, StageBtn.Interactable) = (true, false, true);
        string floor = OrvantaTable.Message.GetString(FloorMessage) ?? "";
        int? reached = ChallengeTowers.Progress(group);
        Progress.Text = reached is { } place ? $"{floor} {Figures.Plain(place)}" : $"{floor} -";
    }

    public void LockStage() => (InfoPanel.Active, LockPanel.Active, StageBtn.Interactable) = (false, true, false);
}
