/*
 * Signs the player in to Google, Facebook and Twitter and keeps the user that each service
 * returns. Each sign-in method answers at once if a user is already known; otherwise it calls the
 * service, stores the result and then reports whether a user came back. Facebook must be
 * initialised first, which FBInitSignIn does or finds done, and its window stops the game clock.
 * SignOutOfServices clears both the kept users and the services' own sessions.
 */
using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

// Ids, names and e-mail addresses stay out of the log: an id alone is enough to enter the account.
public sealed partial class OrvantaLoginManager
{
    private static readonly string[] FacebookPermissions = ["public_profile", "email"];
    private static readonly string[] GooglePermissions = ["email", "id_token"];

    public SignInUser? GoogleSignInUserCache { get; set; }

    public SignInUser? FBSignInUserCache { get; private set; }

    public SignInUser? TwitterSignInUserCache { get; set; }

    public SignInOptions? GoogleConfiguration { get; private set; }

    public string GoogleWebClientId { get; private set; } = "";

    /// <summary>Whether the sign-in services can be used yet.</summary>
    public bool IsReady => PlatformServices.FacebookSignIn.IsInitialized;

    public void SignInWithGoogle(Action<bool> onFinished)
    {
        // A kept user counts as a finished sign-in, so onFinished runs before this method returns.
        if (GoogleSignInUserCache != null)
        {
            onFinished(true);
            return;
        }

        GoogleConfiguration = new SignInOptions(GoogleWebClientId, GooglePermissions);
        Log.Info("::Google SignIn:: Start Google SignIn Progress.");
        PlatformServices.GoogleSignIn.SignIn(GoogleConfiguration, result =>
        {
            // Must come before onFinished, because the login flow reads GoogleSignInUserCache as
            // soon as it hears true.
            OnGoogleAuthenticationFinished(result);
            onFinished(result.User != null);
        });
    }

    public void FBSignIn(Action<bool> onFinished)
    {
        // Asks the service itself, so a session that it already holds is enough, even while
        // FBSignInUserCache is null.
        if (PlatformServices.FacebookSignIn.User != null)
        {
            onFinished(true);
            return;
        }

        PlatformServices.FacebookSignIn.SignIn(new SignInOptions("", FacebookPermissions), result =>
        {
            FBSignInCallback(result);
            onFinished(result.User != null);
        });
    }

    public void TwitterSignIn(Action<bool> onFinished)
    {
        if (TwitterSignInUserCache != null)
        {
            onFinished(true);
            return;
        }

        PlatformServices.TwitterSignIn.SignIn(new SignInOptions("", []), result =>
        {
            // Stored before onFinished, which reads it. A failed or cancelled sign-in stores null,
            // so the next call asks the service again.
            TwitterSignInUserCache = result.User;
            onFinished(result.User != null);
            LogTwitterSignIn(result);
        });
    }

    /// <summary>Signs out of all three services, as deleting the account must.</summary>
    public void SignOutOfServices()
    {
        // Without this, SignInWithGoogle and TwitterSignIn would find the old user and return
        // early, never asking the service that was just signed out.
        GoogleSignInUserCache = FBSignInUserCache = TwitterSignInUserCache = null;
        PlatformServices.FacebookSignIn.SignOut();
        PlatformServices.GoogleSignIn.SignOut();
        PlatformServices.TwitterSignIn.SignOut();
    }

    private static void FBInitSignIn()
    {
        Log.Info("~~~~~~~~~FB Init Start~~~~~~~~~");
        // When the service is already initialised, only the activation is left to do; otherwise
        // FBSignInInitCallback activates it after Initialize.
        if (PlatformServices.FacebookSignIn.IsInitialized)
        {
            PlatformServices.FacebookSignIn.ActivateApp();
            return;
        }

        PlatformServices.FacebookSignIn.Initialize(FBSignInInitCallback, FBSignInOnHideGame);
    }

    private static void FBSignInInitCallback()
    {
        // The callback carries no result, so success is read from IsInitialized.
        if (PlatformServices.FacebookSignIn.IsInitialized)
        {
            PlatformServices.FacebookSignIn.ActivateApp();
            Log.Info("::Facebook SignIn:: --> Initialize the Facebook SDK Success!!");
        }
        else
        {
            Log.Warning("::Facebook SignIn:: --> Failed to Initialize the Facebook SDK!!");
        }
    }

    /// <summary>
    /// The game stands still while the service's window covers it. The speeds of play go no lower than a tenth, so the
    /// stop is set on the clock itself.
    /// </summary>
    private static void FBSignInOnHideGame(bool isGameShown)
    {
        // Called for both changes, despite its name: false when the window covers the game, true
        // when the game shows again.
        if (isGameShown)
        {
            TimeUtility.TimeScale = 1;
        }
        else
        {
            Time.Scale = 0;
        }
    }

    private static void TwitterInitSignIn()
    {
        Log.Info("~~~~~~~~~Twitter Init Start~~~~~~~~~");
        TwitterManager.instance.Wake();
    }

    private static void LogTwitterSignIn(SignInResult result)
    {
        if (result.User != null)
        {
            Log.Info("::Twitter SignIn:: Twitter SignIn Success With --> (withheld)");
        }
        else
        {
            // A result with neither user nor error is logged as a cancellation.
            Log.Error("::Twitter SignIn:: Twitter SignIn Progress Went Wrong With Following Issues..\n"
                + (result.Error ?? "Cancelled"));
        }
    }

    private void OnGoogleAuthenticationFinished(SignInResult result)
    {
        // Assigned whatever the outcome, so a failure leaves null. Below, the user is checked
        // first, then the error; having neither means that the player cancelled.
        GoogleSignInUserCache = result.User;
        if (result.User != null)
        {
            Log.Info("::Google SignIn:: Google SignIn Success With --> (withheld)");
        }
        else if (result.Error != null)
        {
            Log.Error("::Google SignIn:: Google SignIn Progress Went Wrong With Following Issues --> \n\nInfo: "
                + result.Error);
        }
        else
        {
            Log.Warning("::Google SignIn:: Google SignIn Has Been Canceled!!");
        }
    }

    private void FBSignInCallback(SignInResult result)
    {
        // A result without a user leaves FBSignInUserCache as it was, unlike the Google and
        // Twitter caches, which are overwritten with null.
        if (result.User == null)
        {
            Log.Warning("::Facebook SignIn:: --> User Cancelled Login!!");
            return;
        }

        FBSignInUserCache = result.User;
        Log.Info("::Facebook SignIn:: Facebook SignIn Success With --> (withheld)");
    }
}
