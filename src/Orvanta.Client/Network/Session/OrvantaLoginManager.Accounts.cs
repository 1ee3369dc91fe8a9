/*
 * Runs login, account creation and account binding for Google, Facebook and Twitter through one
 * shared flow. The public methods only choose a Provider, which holds what differs: the sign-in
 * call, the id field to fill, the Prefs key and the log texts. Login signs in and sends a ULogin,
 * LoginOrCreate goes on to Create when that does not end in a usable account, and Bind sends a
 * UBind. Whenever the server accepts, SaveIf stores the id under the provider's key, where
 * IdToSend looks first for the next request.
 */
using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

public sealed partial class OrvantaLoginManager
{
    /// <summary>
    /// The user is passed as a function, not a value, because the cache may still be empty when the
    /// Provider is built and is filled only by the sign-in.
    /// </summary>
    private Provider Google => new(GoogleKey, SignInWithGoogle, () => GoogleSignInUserCache)
    {
        DescribeLogin = (ok, _) => $"::Google Login:: ---> Result: {ok}",
        NoAccountLog = "::Create Account With Google:: --> Account Not Exist! Start SignIn Stuff.",
        SecondSignInLog = "::Create Account With Google:: --> Google Stuff: {0}, Sending Server Create!!",
        CreatedLog = "::Request Create:: --> Create Character With Server API.. Result: {0}, ReturnCode: {1}",
    };

    /// <summary>
    /// Reads the user from the service, not from FBSignInUserCache, because FBSignIn reports
    /// success without filling that cache when the service already has a user.
    /// </summary>
    private Provider Facebook => new(FacebookKey, FBSignIn, () => PlatformServices.FacebookSignIn.User)
    {
        StartLog = "===Start FB Login===",
        SignedInLog = "=== FB Login Success ===",
        DescribeLogin = (_, d) =>
            $"=== FB Login Callback === --> ReturnCode: {d.ReturnCode}, HasAccount: {d.HasAccount}",
    };

    private Provider Twitter => new(TwitterKey, TwitterSignIn, () => TwitterSignInUserCache)
    {
        StartLog = "=== Start Twitter Login ===",
        SignedInLog = "=== Twitter Login Success ===",
        DescribeLogin = (_, d) =>
            $"=== Twitter Login Callback === --> ReturnCode: {d.ReturnCode}, HasAccount: {d.HasAccount}",
    };

    public void LoginWithGoogle(Action<bool, DLogin?> onFinished) => Login(Google, onFinished);

    public void LoginWithFB(Action<bool, DLogin?> onFinished) => Login(Facebook, onFinished);

    public void LoginWithTwitter(Action<bool, DLogin?> onFinished) => Login(Twitter, onFinished);

    /// <summary>Logs in, creating the account if need be; reports success and whether it has a knight.</summary>
    public void CreateAccountWithGoogle(Action<bool, bool> onFinished) => LoginOrCreate(Google, onFinished);

    /// <inheritdoc cref="CreateAccountWithGoogle"/>
    public void CreateAccountWithFB(Action<bool, bool> onFinished) => LoginOrCreate(Facebook, onFinished);

    /// <inheritdoc cref="CreateAccountWithGoogle"/>
    public void CreateAccountWithTwitter(Action<bool, bool> onFinished) => LoginOrCreate(Twitter, onFinished);

    public void BindingAccountWithGoogle(Action<bool, DBind?> onFinished) => Bind(Google, onFinished);

    public void BindingAccountWithFB(Action<bool, DBind?> onFinished) => Bind(Facebook, onFinished);

    public void BindingAccountWithTwitter(Action<bool, DBind?> onFinished) => Bind(Twitter, onFinished);

    private static void Login(Provider provider, Action<bool, DLogin?> onFinished)
    {
        Note(provider.StartLog);
        provider.SignIn(user =>
        {
            // Null means that the sign-in failed or was cancelled. Nothing has been sent then, so
            // the caller gets a null reply and must not read it.
            if (user == null)
            {
                onFinished(false, null);
                return;
            }

            Note(provider.SignedInLog);
            OrvantaMessageMgr.RequestLogin(provider.Identify(new ULogin(), user), d =>
            {
                // Both are needed, since a reply can succeed and still say that there is no
                // account: Succeeded true with HasAccount false gives ok false, so no id is saved
                // and LoginOrCreate moves on to Create.
                var ok = d.Succeeded && d.HasAccount;
                // Saved before the callback, so that a request started from there already finds
                // the new id in Prefs.
                provider.SaveIf(ok, user);
                onFinished(ok, d);
                Log.Info(provider.DescribeLogin(ok, d));
            });
        });
    }

    private static void LoginOrCreate(Provider provider, Action<bool, bool> onFinished) => Login(provider, (ok, d) =>
    {
        if (ok)
        {
            // The reply cannot be null here, because Login reports true only after reading one.
            onFinished(true, d!.HasUser);
            return;
        }

        Note(provider.NoAccountLog);
        // Create signs in once more; a user still known from the first sign-in makes that step
        // answer at once. The second value is false because a newly created account is reported as
        // having no knight.
        Create(provider, created => onFinished(created, false));
    });

    private static void Create(Provider provider, Action<bool> onFinished) => provider.SignIn(user =>
    {
        // Logged ahead of the null check, so that a failed second sign-in leaves a trace too.
        Note(provider.SecondSignInLog, user != null);
        if (user == null)
        {
            onFinished(false);
            return;
        }

        OrvantaMessageMgr.RequestCreate(provider.Identify(new UCreate { Device_ID = DeviceId }, user), d =>
        {
            provider.SaveIf(d.Succeeded, user);
            onFinished(d.Succeeded);
            Note(provider.CreatedLog, d.Succeeded, d.ReturnCode);
        });
    });

    private static void Bind(Provider provider, Action<bool, DBind?> onFinished) => provider.SignIn(user =>
    {
        // As in Login, a missing user ends the attempt before anything is sent, and the reply is
        // null.
        if (user == null)
        {
            onFinished(false, null);
            return;
        }

        OrvantaMessageMgr.RequestBind(provider.Binding(user), d =>
        {
            provider.SaveIf(d.Succeeded, user);
            onFinished(d.Succeeded, d);
        });
    });

    /// <summary>
    /// A null format means that the provider does not log this step, as with Google's StartLog, so
    /// callers need no check of their own.
    /// </summary>
    private static void Note(string? format, params object[] values)
    {
        if (format != null)
        {
            Log.Info(string.Format(format, values));
        }
    }

    /// <summary>How the login, creation and binding of one sign-in service differ from the others'.</summary>
    private sealed class Provider(string key, Action<Action<bool>> signIn, Func<SignInUser?> currentUser)
    {
        public required Func<bool, DLogin, string> DescribeLogin { get; init; }

        public string? StartLog { get; init; }

        public string? SignedInLog { get; init; }

        public string? NoAccountLog { get; init; }

        public string? SecondSignInLog { get; init; }

        public string? CreatedLog { get; init; }

        /// <summary>
        /// Turns the service's yes or no into a user. The current user is read only after a yes,
        /// when the sign-in has had its chance to store it.
        /// </summary>
        public void SignIn(Action<SignInUser?> done) => signIn(ok => done(ok ? currentUser() : null));

        /// <summary>
        /// A refused request leaves the id saved earlier untouched.
        /// </summary>
        public void SaveIf(bool isAccepted, SignInUser user)
        {
            if (isAccepted)
            {
                Prefs.SetString(key, user.Id);
            }
        }

        /// <summary>
        /// Fills the id field that belongs to the key and returns the same object, so that Login
        /// and Create can pass it straight on. Twitter is the default case: a fourth service needs
        /// a case of its own here and in Binding, or its id would go out as a Twitter id.
        /// </summary>
        public T Identify<T>(T request, SignInUser user)
            where T : UIdentity
        {
            switch (key)
            {
                case GoogleKey:
                    request.Google_ID = IdToSend(user);
                    request.Email = user.Email;
                    break;
                case FacebookKey:
                    request.FB_ID = IdToSend(user);
                    break;
                default:
                    request.Twitter_ID = IdToSend(user);
                    break;
            }

            return request;
        }

        /// <summary>
        /// Mirrors the mapping in Identify for a UBind, and must change along with it; the e-mail
        /// address goes with Google only.
        /// </summary>
        public UBind Binding(SignInUser user) => key switch
        {
            GoogleKey => new UBind { Google_ID = IdToSend(user), Email = user.Email },
            FacebookKey => new UBind { FB_ID = IdToSend(user) },
            _ => new UBind { Twitter_ID = IdToSend(user) },
        };

        // The device keeps the id that the server last accepted for this service, and goes on speaking for it; the
        // id of this sign-in is saved in its place once the server accepts a request.
        private string IdToSend(SignInUser user) => Prefs.GetString(key) is { Length: > 0 } saved ? saved : user.Id;
    }
}
