namespace Orvanta.Client.UI;

/// <summary>
/// The versus intro before an arena fight: the opponent's name, points and team on the left, the player's on the
/// right, played as one motion that the battle starts and waits for.
/// </summary>
public sealed class PVPBattleStart : UICanvasBase
{
    public const string ASSET_NAME = "ui_pvpbattlestart";

    [Authored] private Label LeftNameText = null!, LeftPointText = null!, RightNameText = null!, RightPointText = null!;
    [Authored] private List<JobIcon> LeftJobIcons = [], RightJobIcons = [];
    [Authored] private ParticleEmitter? VSObj;

    /// <summary>The intro's motion, which the battle plays and whose camera step it aims.</summary>
    public UITweener MainTweener => field ??= Node.Require<UITweener>();

    /// <summary>A side with fewer knights than icons leaves the rest of its icons out.</summary>
    public void Set(Dictionary<string, object> arguments)
    {
        LeftNameText.Text = Text(arguments, "EnemyName");
        LeftPointText.Text = Text(arguments, "EnemyPoint");
        RightNameText.Text = Text(arguments, "PlayerName");
        RightPointText.Text = Text(arguments, "PlayerPoint");
        ShowTeam(LeftJobIcons, arguments.GetValueOrDefault("EnemyTeam") as IReadOnlyList<EJob> ?? []);
        ShowTeam(RightJobIcons, arguments.GetValueOrDefault("PlayerTeam") as IReadOnlyList<EJob> ?? []);
    }

    /// <summary>Called by the intro's own motion, at the moment the two sides meet.</summary>
    public void ShowVSObj()
    {
        if (VSObj is { } effect)
        {
            effect.Node.Active = true;
            effect.Play();
        }
    }

    private static string Text(Dictionary<string, object> arguments, string key) =>
        arguments.GetValueOrDefault(key) as string ?? "";

    private static void ShowTeam(List<JobIcon> icons, IReadOnlyList<EJob> jobs)
    {
        foreach (var (index, icon) in icons.Index())
        {
            // The icon's ring goes too, so that a short team shows no empty places.
            icon.Node.Parent?.Active = index < jobs.Count;
            if (index < jobs.Count)
            {
                icon.Set((int)jobs[index]);
            }
        }
    }
}
