namespace Orvanta.Client.Services;

/// <summary>Keeps the Twitter sign-in service awake across scenes.</summary>
public sealed class TwitterManager : TSingleton<TwitterManager>
{
    public void Wake()
    {
        if (!PlatformServices.TwitterSignIn.IsInitialized)
        {
            PlatformServices.TwitterSignIn.Initialize();
        }
    }
}
