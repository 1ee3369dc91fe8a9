namespace Orvanta.Journeys;

/// <summary>Pip's welcome: it runs once, takes taps only at its holes, and leads into the first stage.</summary>
public static class IntroductionJourney
{
    [Journey("introduction")]
    public static void Follow(Player player)
    {
        player.BootToTitle();
        player.RegisterKnight();
        player.SignIn();
        player.WaitForText("Well fought, Maren");
        player.Shot("introduction-line", 1);
        player.ReadGuideLines("Intro1_hole");
        player.Shot("introduction-hub", 1);
        player.Expect(Sight.Tappable().All(node => node.Name is "Intro1_hole" or "GuideBlockBg"));

        // The second tap of a double tap must not count for the next stage.
        Vector2 hole = Sight.AimAt(Sight.Find("Intro1_hole").Single())!.Value;
        player.TapAt(hole);
        player.TapAt(hole);
        player.WaitFor<UIStory>();
        player.WaitForText("Here is our road");
        player.Shot("introduction-map-line", 2);

        player.Press(Key.Escape);
        player.Tap("cancelButton");
        player.ReadGuideLines("Intro2_hole");
        player.Shot("introduction-map", 1);
        player.Tap("Intro2_hole");
        player.WaitUntilGone<GuideUI>();
        player.WaitForText(OrvantaTable.Quest[2001].name);
        player.Shot("introduction-stage", 2);
    }

    [Journey("introduction", Act = 2)]
    public static void NotAgain(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        player.WaitFor<UIEvent>();
        player.Expect(UICanvasBase.GetUI<GuideUI>() is null);
    }
}
