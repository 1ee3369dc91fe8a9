/*
 * Holds the store and the three sign-in services behind settable properties, each starting with a
 * local implementation that can be replaced.
 */
namespace Orvanta.Client.Services;

public static partial class PlatformServices
{
    public static IStore Store { get; set; } = new LocalStore();

    public static ISignInService GoogleSignIn { get; set; } = new LocalSignIn("Google");

    public static ISignInService FacebookSignIn { get; set; } = new LocalSignIn("Facebook");

    public static ISignInService TwitterSignIn { get; set; } = new LocalSignIn("Twitter");
}
