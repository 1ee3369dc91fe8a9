namespace Orvanta.Client.Network;

/// <summary>
/// Where requests and the session find the screens. The game's start puts its real screens here, and a test its own,
/// so that this layer never reaches up to the screens themselves.
/// </summary>
public static class SessionScreens
{
    private static ISessionScreens? current;

    public static ISessionScreens Current
    {
        get => current ?? throw new InvalidOperationException("The game has not put its screens in place yet.");
        set => current = value;
    }

    /// <summary>Puts the game's screens in place, unless a test has put its own there first.</summary>
    public static void Provide(Func<ISessionScreens> screens) => current ??= screens();
}
