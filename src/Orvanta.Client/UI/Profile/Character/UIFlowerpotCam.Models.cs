namespace Orvanta.Client.UI;

// Loading and swapping the plant models. Each model is loaded once and kept, hidden while another stage is shown.
public sealed partial class UIFlowerpotCam
{
    private Routine ShowFlowerpot(AttributeType type, int level)
    {
        string name = ModelName(type, level);
        if (_efxs.GetValueOrDefault(type) is { } efx)
        {
            efx.Node.Active = true;
            efx.Play();
        }

        yield return Wait.Seconds(SwapDelaySeconds);
        if (!_flowerpots.TryGetValue(name, out Node? model))
        {
            yield return Wait.For(LoadFlowerpot(type, level));
            model = _flowerpots.GetValueOrDefault(name);
        }

        // A model that cannot be loaded leaves the pot with the stage it had. The pots are built while the camera is
        // switched off, so this runs on its own and minds only that the camera is gone.
        if (model is null || IsDestroyed)
        {
            yield break;
        }

        if (_showFlowerpots.GetValueOrDefault(type) is { } shown && shown != model)
        {
            shown.Active = false;
        }

        model.Active = true;
        _showFlowerpots[type] = model;
    }

    private Routine LoadFlowerpot(AttributeType type, int level)
    {
        string name = ModelName(type, level);
        if (_flowerpots.ContainsKey(name))
        {
            yield break;
        }

        yield return Wait.For(Tasks.Run(
            ResourceManager.instance.StartLoad<Node>(AB_NAME_FLOWERPOT, name, (_, _, template) =>
            {
                // Two shows of one stage may load it at once; the first to arrive is kept.
                if (template is null || IsDestroyed || _flowerpots.ContainsKey(name))
                {
                    return;
                }

                listLoadedFlowerpot.Add(name);
                Node model = template.Instantiate(FlowerpotTrans[(int)type - 1]);
                model.Name = name;
                model.SetLayerRecursively(OrvantaLayer.ModelToRenderTexture);
                model.Active = false;
                _flowerpots[name] = model;
            }),
            $"{InstanceId}"));
    }
}
