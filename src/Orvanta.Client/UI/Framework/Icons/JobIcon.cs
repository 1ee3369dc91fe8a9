/*
 * Loads the emblem named in the job's table row, skipping a repeated id; an id without a row keeps
 * the old picture.
 */
namespace Orvanta.Client.UI;

/// <summary>The emblem of a job.</summary>
public sealed class JobIcon : LoadSprite
{
    public const string AB_NAME = "icon_job/pack";

    public void Set(int jobId)
    {
        if (TakeId(jobId, "<b>[JobIcon]</b>  jobId <= 0。") && OrvantaTable.Job.Get(jobId) is { } row)
        {
            LoadResource(AB_NAME, row.icon);
        }
    }
}
