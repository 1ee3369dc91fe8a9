namespace Orvanta.Journeys;

/// <summary>Works the widget gallery without starting the game: a failure here lies in the engine.</summary>
public static class WidgetJourney
{
    [Journey("widgets")]
    public static void WorkEveryControl(Player player)
    {
        // The shared styles name the scripts of the game, which nothing else here would load.
        System.Reflection.Assembly.Load("Orvanta.Client");
        var gallery = ShortcutSteps.BuiltTemplate("WidgetGallery").Instantiate();

        var slider = gallery.GetInChildren<Slider>()!;
        player.Drag("Slider", new Vector2(-1000, 0));
        player.Expect(slider.Value == 0);

        player.Tap("InputField");
        player.Type("Maren 騎士");
        player.WaitForText("Maren 騎士");

        player.Scroll("ScrollView", -20);
        player.Expect(gallery.GetInChildren<ScrollView>()!.VerticalNormalizedPosition < 0.05f);
        player.TapText("140");
        player.Expect(gallery.GetInChildren<ToggleGroup>()!.Node.Children[^1].Require<Toggle>().IsOn);
        player.Shot("widgets");
    }
}
