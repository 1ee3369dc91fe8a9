/*
 * Writes a fixed render queue to the first shared material of a renderer, either once or
 * repeatedly, and switches itself off when no further frame is needed.
 */
namespace Orvanta.Client.Foundation;

/// <summary>Forces the render queue of a renderer's shared material.</summary>
public sealed class RenderQSetter : Component
{
    [Authored] private int _targetRenderQuene = Material.TransparentQueue;
    [Authored] private RunType _runType = RunType.RunEveryFrame;
    [Authored] private Renderer? _renderer;

    /// <summary>How often the queue is set.</summary>
    public enum RunType
    {
        RunOnce = 0,
        RunUntilSet = 1,
        RunEveryFrame = 2,
    }

    protected override void OnCreated() => _renderer ??= Get<Renderer>();

    protected override void OnFrame()
    {
        // With no renderer or no material yet, the component stays enabled and tries again next
        // frame, even for RunOnce.
        if (_renderer?.SharedMaterials is not [var material, ..])
        {
            return;
        }

        material.RenderQueue = _targetRenderQuene;
        // RunOnce ends after the first write. RunUntilSet goes on only while the value read back
        // differs from the target.
        Enabled = _runType == RunType.RunEveryFrame
            || (_runType == RunType.RunUntilSet && material.RenderQueue != _targetRenderQuene);
    }
}
