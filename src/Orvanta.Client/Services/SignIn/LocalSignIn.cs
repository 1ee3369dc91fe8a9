/*
 * Keeps one person per service in a small JSON file and answers sign-in requests from it. SignIn
 * returns the person at once if already signed in, and otherwise asks the player and lets Admit
 * save the result. The file is the only state besides IsInitialized, so User reads it anew on each
 * access.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.Services;

/// <summary>
/// Stands in for a sign-in service. It knows one person, whose id is made on first use and outlives signing out, as an
/// account with a real service would.
/// </summary>
public sealed class LocalSignIn(string serviceName) : ISignInService
{
    /// <summary>
    /// The service name keeps the accounts apart: "Google" uses local-sign-in/google.json.
    /// </summary>
    private readonly string fileName = $"local-sign-in/{serviceName.ToLowerInvariant()}.json";

    public bool IsInitialized { get; private set; }

    public SignInUser? User => Load() is { IsSignedIn: true } person ? ToUser(person) : null;

    public void Initialize(Action? onFinished = null, Action<bool>? onGameShown = null)
    {
        IsInitialized = true;
        onFinished?.Invoke();
    }

    public void SignIn(SignInOptions options, Action<SignInResult> onFinished)
    {
        if (User is { } user)
        {
            onFinished(new SignInResult(user));
            return;
        }

        var question = $"Local sign-in\n\nThis stands in for {serviceName}. "
            + "No real account is used and nothing leaves your computer.";
        // Declining gives a result with neither user nor error, which is how callers recognise a
        // cancellation.
        SessionScreens.Current.Ask(question, "Sign in", accepted => onFinished(accepted ? Admit() : new(User: null)));
    }

    /// <summary>There is nobody to tell.</summary>
    public void ActivateApp()
    {
    }

    public void SignOut()
    {
        if (Load() is { } person)
        {
            // Only the flag changes; the id must stay in the file for Admit to find it again.
            Save(person with { IsSignedIn = false });
        }
    }

    private static SignInUser ToUser(Person person) => new($"{person.Id}", $"{person.Id}@local.invalid");

    private SignInResult Admit()
    {
        var person = new Person(Load()?.Id ?? LocalSignInId.New(), IsSignedIn: true);
        // The user is reported only once saved, because User would otherwise still say that nobody
        // is signed in.
        return Save(person) ? new(ToUser(person)) : new(User: null, "The local account could not be saved.");
    }

    private Person? Load() => Json.Read<Person>(Files.ReadText(fileName));

    private bool Save(Person person) => Files.WriteText(fileName, Json.Write(person));

    private sealed record Person(long Id, bool IsSignedIn);
}
