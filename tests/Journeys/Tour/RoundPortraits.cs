namespace Orvanta.Journeys;

/// <summary>Finds a picture in a round frame that is not held by its circle, such as a square portrait on a hero's ring.</summary>
public static class RoundPortraits
{
    public static IEnumerable<string> Faults() => World.FindAll<UICanvasBase>()
        .Where(static screen => Sight.IsVisible(screen.Node))
        .SelectMany(static screen => PortraitSteps.PastTheirRings(screen.Node));
}
