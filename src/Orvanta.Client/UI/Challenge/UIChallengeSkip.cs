namespace Orvanta.Client.UI;

/// <summary>
/// Offers a player who has reached floor five or further to pass over the floors below the last whole five reached,
/// settled at once, and to climb on from the floor after them.
/// </summary>
public sealed class UIChallengeSkip : Component
{
    public const int SKIP_UNIT = ChallengeRules.SkipUnit;

    private const int ProgressMessage = 6005;
    private const int ExplanationMessages = 6006;
    private const int SkipMessage = 6009;

    [Authored] private Label Text1 = null!, Text2 = null!, Text3 = null!, Text4 = null!, Text5 = null!;
    [Authored] private OrvantaButton ConfirmBtn = null!;
    [Authored] private OrvantaButton CancelBtn = null!;
    [Authored] private UIChallengeSkipResult Result = null!;
    [Authored] private UIChallengeInfo Info = null!;

    private int _progress;
    private int group;
    private int skipCount;
    private List<Entity_Quest.Param> floors = [];

    /// <summary>A skip is offered from the fifth floor on, and never past a tower's top.</summary>
    public bool CanSkip() => _progress >= SKIP_UNIT && skipCount > 0;

    public void Set(int group)
    {
        this.group = group;
        floors = ChallengeTowers.Floors(group);
        _progress = ChallengeTowers.Progress(group) ?? 1;
        skipCount = ChallengeRules.SkipCount(_progress, floors.Count);
        Text1.Text = Text(ProgressMessage, Figures.Plain(_progress));
        (Text2.Text, Text3.Text, Text4.Text) =
            (Text(ExplanationMessages), Text(ExplanationMessages + 1), Text(ExplanationMessages + 2));
        Text5.Text = Text(SkipMessage, Figures.Plain(skipCount));
        ConfirmBtn.Click.SetListener(Accept);
        CancelBtn.Click.SetListener(Decline);
    }

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;

    public void OnGoBattle(int questId) => ChallengeStart.Begin(questId);

    private static string Text(int id, params object?[] values) => OrvantaTable.Message.GetString(id, values) ?? "";

    private Entity_Quest.Param Target => floors[Math.Min(skipCount, floors.Count - 1)];

    private void Decline()
    {
        OnGoBattle(floors[0].id);
        Close();
    }

    private void Accept()
    {
        // The forced panel shows the climbs as they were before the skip spent one.
        int used = ChallengeTowers.RunsUsed(group);
        int target = Target.id;
        Result.Set(group, skipCount, () => Continue(target, used), () => Finish(target));
        Result.Open();
        Close();
    }

    /// <summary>The spoils stay behind the floor's panel, and go with it when the climb is ended there.</summary>
    private void Continue(int target, int used)
    {
        Info.Open();
        Info.Set(target, used, true, null, () => Finish(target));
    }

    private void Finish(int target) => Result.Finish(target, Info.Close);
}
