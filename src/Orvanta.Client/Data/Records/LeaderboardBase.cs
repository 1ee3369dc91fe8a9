namespace Orvanta.Client.Data;

/// <summary>A fetched ranking, kept until it may have changed.</summary>
public abstract class LeaderboardBase
{
    /// <summary>Fetch again at the next chance, whatever the time.</summary>
    public bool ForceUpdate;

    /// <summary>When the ranking may be fetched again, in Unix seconds.</summary>
    public int NextUpdateTime { get; set; }

    public virtual bool ReadyToUpdate
    {
        get
        {
            if (OrvantaTime.Now >= NextUpdateTime)
            {
                return true;
            }

            Log.Info($"remainingTime: {OrvantaTime.UnixTimeToDateTime(NextUpdateTime) - OrvantaTime.DateTimeNow}");
            return ForceUpdate;
        }
    }

    /// <summary>Some time from now, rounded down to a whole unit.</summary>
    protected static int After(TimeSpan wait, TimeSpan unit)
    {
        int time = OrvantaTime.Now + (int)wait.TotalSeconds;
        return time - (time % (int)unit.TotalSeconds);
    }

    protected static int NextHour() => After(TimeSpan.FromHours(1), TimeSpan.FromHours(1));

    /// <summary>When the game's day next turns.</summary>
    public static int NextDayChange() => GameDay.NextStart(OrvantaTable.Parameter, OrvantaTime.Now);
}
