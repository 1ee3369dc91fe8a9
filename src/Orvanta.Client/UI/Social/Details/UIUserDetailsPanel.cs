using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Another player's team: a toggle for each knight, and the details of the chosen one.</summary>
public sealed class UIUserDetailsPanel : UICanvasBase
{
    public const string AssetName = "UIUserDetailsPanel";

    [Authored] private List<OrvantaToggle> m_memberToggles = [];
    [Authored] private List<MemberToggleSprite> m_spriteJob = [];
    [Authored] private UIUserDetailsInfo m_detailPanel = null!;

    public IReadOnlyList<DetailUserData?> CurrentDatas { get; private set; } = [];

    /// <summary>
    /// Shows a ranked player's team, fetched on the first look and kept in <paramref name="kept"/> for the next ones;
    /// <paramref name="done"/> runs once the team is shown. A team that the server will not give is told in a box whose
    /// text is the refusal's name, or empty, and <paramref name="done"/> does not run: asking again would only be
    /// refused again.
    /// </summary>
    /// <param name="level">The level of the hunt, for the daily hunt's rankings.</param>
    public static void ShowTeamOf(
        string userId, string ranking, List<DetailUserData> kept, Action done, int level = 0, bool namesRefusal = true)
    {
        // A row tapped before its player has come names nobody, whom the server cannot find.
        if (userId == "")
        {
            done();
            return;
        }

        if (kept.Count > 0)
        {
            ShowTeam(kept, done);
            return;
        }

        var request = new UGetTopDetail { Type = ranking, UID = userId, Level = level };
        OrvantaMessageMgr.RequestGetTopDetail(request, reply =>
        {
            if (!reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, namesRefusal ? reply.ReturnCode.ToString() : "");
                return;
            }

            kept.AddRange(reply.Detail ?? []);
            ShowTeam(kept, done);
        });
    }

    /// <summary>Shows a team that the ranking already holds.</summary>
    public static void ShowTeam(IReadOnlyList<DetailUserData> members, Action done) =>
        LoadDetached<UIUserDetailsPanel>(AssetName, panel =>
        {
            panel.SetMembers(members);
            panel.Open();
            done();
        });

    public void SetMembers(IReadOnlyList<DetailUserData?>? members)
    {
        if (members is null)
        {
            return;
        }

        CurrentDatas = members;
        foreach (var (place, toggle) in m_memberToggles.Index())
        {
            var look = members.ElementAtOrDefault(place) is { } knight
                ? m_spriteJob.ElementAtOrDefault((int)knight.job - 1)
                : null;
            toggle.Node.Active = look is not null;
            toggle.Image?.Sprite = look?.normal;
            toggle.Select = look?.selected;
            toggle.ForceUpdateSprite();
        }

        if (m_memberToggles.Where((_, place) => members.ElementAtOrDefault(place) is not null)
            .FirstOrDefault() is { } first)
        {
            first.isOn = true;
            OnClickMemberToggle(first);
        }
    }

    private void OnClickMemberToggle(OrvantaToggle toggle)
    {
        if (CurrentDatas.ElementAtOrDefault(m_memberToggles.IndexOf(toggle)) is { } knight)
        {
            m_detailPanel.Set(knight);
        }
    }

    private void OnClickReturnBtn() => Tasks.Run(StartCloseAndUnload());

    private sealed class MemberToggleSprite
    {
        [Authored] public Sprite normal = null!;
        [Authored] public Sprite selected = null!;
    }
}
