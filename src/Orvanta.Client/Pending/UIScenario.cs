namespace Orvanta.Client;

/// <summary>The screen that plays a story scene.</summary>
public sealed partial class UIScenario : UICanvasBase
{
    public const string ASSET_NAME = "UIScenario";

    public event Action? OnComplete;

    public Routine Preset(int firstDialogId, string? voiceBundle)
    {
        yield break;
    }

    public void OnPush() => OnComplete?.Invoke();
}
