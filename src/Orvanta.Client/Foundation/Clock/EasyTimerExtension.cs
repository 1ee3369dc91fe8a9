namespace Orvanta.Client.Foundation;

/// <summary>Lets a timer's start and its callbacks be written as one chain.</summary>
public static class EasyTimerExtension
{
    public static BaseTimer OnTimerUpdate(
        this BaseTimer timer, Action? callback, float repeatRate = BaseTimer.DefaultRepeatRate)
    {
        timer.SetOnUpdate(callback, repeatRate);
        return timer;
    }

    public static BaseTimer OnTimerComplete(this BaseTimer timer, Action? callback)
    {
        timer.SetOnComplete(callback);
        return timer;
    }
}
