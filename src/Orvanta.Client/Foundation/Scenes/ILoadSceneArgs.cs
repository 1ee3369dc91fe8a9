namespace Orvanta.Client.Foundation;

/// <summary>What a scene is entered with. Caller and scene share the one object.</summary>
public interface ILoadSceneArgs
{
    /// <summary>While set, the entered scene is held back before its loading step.</summary>
    bool IsWaitLogin { get; set; }

    /// <summary>Seconds after which a hub scene stops waiting for the login; 0 for never.</summary>
    float WaitLoginMaxTime { get; set; }
}

/// <summary>Scene arguments that can name a screen to open on arrival.</summary>
public class UISceneArgs : ILoadSceneArgs
{
    public bool IsWaitLogin { get; set; }

    public float WaitLoginMaxTime { get; set; }

    public string? UiName { get; set; }

    public int UiTab { get; set; }
}
