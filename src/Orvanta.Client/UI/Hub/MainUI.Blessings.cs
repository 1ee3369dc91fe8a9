namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    [Authored] private Node addIconPanel = null!;
    [Authored] private MainUIAddIcon iconModule = null!;

    /// <summary>Shows an icon for each blessing in force, and drops those that have ended.</summary>
    public void UpdateAddIcon()
    {
        OrvantaUtility.RemoveAllChild(addIconPanel);
        int now = OrvantaTime.Now;
        Player.ListNpcBuff.ForEach(static blessing => EasyTimer.StopTimer(TimerKeyOf(blessing)));
        Player.ListNpcBuff.RemoveAll(blessing => blessing.deadline != 0 && now >= blessing.deadline);
        foreach (NpcBuffData blessing in Player.ListNpcBuff.DistinctBy(static blessing => blessing.buff_id))
        {
            iconModule.Node.Instantiate(addIconPanel).Require<MainUIAddIcon>().Set(blessing);
            if (blessing.deadline != 0)
            {
                EasyTimer.StartTimer(TimerKeyOf(blessing), blessing.deadline - now)?.OnTimerComplete(OnBlessingEnded);
            }
        }
    }

    private static string TimerKeyOf(NpcBuffData blessing) => $"NPCBuff_{blessing.buff_id}";

    /// <summary>Static, as a timer outlives the overlay that started it.</summary>
    private static void OnBlessingEnded() => GetUI<MainUI>()?.UpdateAddIcon();
}
