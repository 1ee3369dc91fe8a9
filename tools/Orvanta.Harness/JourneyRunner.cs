/*
 * Finds the method for a journey's name and act, runs it with a new player, and turns an exception
 * from it into a printed report and false.
 */
using System.Reflection;

namespace Orvanta.Harness;

/// <summary>Plays one act in this process and explains a failure.</summary>
public static class JourneyRunner
{
    public static bool Play(JourneyOptions options)
    {
        var act = JourneyAttribute.All[options.Name].Single(act => act.Info.Act == options.Act).Method;
        using var player = new Player(options);
        try
        {
            act.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [player], null);
            // Step is what checks the logged errors, so one more catches those from the act's end.
            player.Step();
            return true;
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{options.Name}, act {options.Act}, frame {Time.FrameCount}: {exception}");
            Console.WriteLine(Sight.Describe());
            player.SavePicture($"{options.Name}-failure");
            return false;
        }
    }
}
