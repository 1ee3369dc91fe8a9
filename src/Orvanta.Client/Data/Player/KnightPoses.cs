namespace Orvanta.Client.Data;

/// <summary>The pose that a knight strikes when nobody has chosen one.</summary>
public static class KnightPoses
{
    public static int DefaultPose(this KnightData knight) =>
        OrvantaTable.Job.param.ElementAtOrDefault((int)knight.Job)?.posedialog_id ?? 0;
}
