namespace Orvanta.Client.Scenes;

/// <summary>Opens a screen in a scene that is its home, with the tab that the way there asked for.</summary>
public delegate Routine ScreenOpener(OrvantaSceneBase scene, UISceneArgs args);

/// <summary>
/// One screen that a scene opens by name: its name, what a player calls it, its home and how it opens there.
/// </summary>
public sealed record ScreenRoute(string Name, string Feature, ScreenHome Home, ScreenOpener Opens);
