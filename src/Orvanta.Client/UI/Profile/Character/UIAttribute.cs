using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The attribute tab's page: the garden's pots, and the panel that raises or the one that gives back.</summary>
public sealed class UIAttribute : Component
{
    private const string LoopSound = "sound012";
    private const int MaxMessage = 2085;

    [Authored] private RawImage Flowerpot = null!;
    [Authored] private UIHintButton HintBtn = null!;
    [Authored] private Node UpgradePanel = null!;
    [Authored] private Node ReturnPanel = null!;
    [Authored] private Label Max = null!;

    protected override void OnActivated()
    {
        FlowerpotCam?.SetActive(true);
        S003.Instance?.Player?.Node.Active = false;
        AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, LoopSound);
        HintBtn.Id = HintId.Character_Attribute;
    }

    protected override void OnFirstFrame()
    {
        if (FlowerpotCam is { } camera)
        {
            Flowerpot.Texture = camera.GetTexture();
        }

        HintBtn.Id = HintId.Character_Attribute;
        HintBtn.CheckFirstTimeWhenStill();
        (UpgradePanel.Active, ReturnPanel.Active) = (true, false);
        Max.Text = OrvantaTable.Message.GetString(MaxMessage, AttributeRules.MaxValue(OrvantaTable.Parameter));
    }

    /// <summary>The garden loads with the screen, so the page may open before its camera exists.</summary>
    protected override void OnFrame()
    {
        if (Flowerpot.Texture is null && FlowerpotCam is { } camera)
        {
            Flowerpot.Texture = camera.GetTexture();
            camera.SetActive(true);
        }
    }

    protected override void OnDeactivated()
    {
        FlowerpotCam?.SetActive(false);
        AudioManager.instance.StopSoundLoop();
    }

    private UIFlowerpotCam? FlowerpotCam => UICharacter.FlowerpotCam;
}
