namespace Orvanta.Client.Services;

/// <summary>An outside service that vouches for who the player is. It answers on the main thread.</summary>
public interface ISignInService
{
    bool IsInitialized { get; }

    /// <summary>Who is signed in; null when nobody is.</summary>
    SignInUser? User { get; }

    /// <param name="onGameShown">Hears when a window of the service covers the game, and when it goes again.</param>
    void Initialize(Action? onFinished = null, Action<bool>? onGameShown = null);

    void SignIn(SignInOptions options, Action<SignInResult> onFinished);

    /// <summary>Tells the service that the game has been opened, for the service's own figures.</summary>
    void ActivateApp();

    void SignOut();
}

/// <summary>The id under which a service knows the game, and what the game asks to be told.</summary>
public sealed record SignInOptions(string ClientId, IReadOnlyList<string> Permissions);

/// <summary>A person as a service knows them. A class, so that printing one reveals nothing.</summary>
public sealed class SignInUser(string id, string email)
{
    public string Id { get; } = id;

    public string Email { get; } = email;
}

/// <summary>The user who signed in, or the error; neither when the player cancelled.</summary>
public sealed record SignInResult(SignInUser? User, string? Error = null);
