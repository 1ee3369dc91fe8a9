namespace Orvanta.Client.Scenes;

public sealed partial class S005
{
    /// <summary>
    /// Until the stored hour has come the heroes picked before keep their turn; after it, up to three owned heroes are
    /// drawn afresh and the next pick waits for the start of the next full hour.
    /// </summary>
    public static List<int> PickDialogHeroes(List<int> owned, long serverNow, DateTimeOffset deviceUtc)
    {
        if (serverNow < Prefs.GetInt(DialogUpdateTimeKey))
        {
            return Json.Read<List<int>>(Prefs.GetString(DialogListKey, "[]")) ?? [];
        }

        var next = deviceUtc.UtcDateTime.AddHours(DIALOG_INTERVAL);
        var hour = new DateTimeOffset(next.Year, next.Month, next.Day, next.Hour, 0, 0, TimeSpan.Zero);
        Prefs.SetInt(DialogUpdateTimeKey, (int)hour.ToUnixTimeSeconds());

        int count = Math.Min(DIALOG_MAX_NUM, owned.Count);
        List<int> picked = [];
        while (picked.Count < count)
        {
            int group = Rng.Pick(owned);
            if (!picked.Contains(group))
            {
                picked.Add(group);
            }
        }

        SaveDialogHero(picked);
        return picked;
    }
}
