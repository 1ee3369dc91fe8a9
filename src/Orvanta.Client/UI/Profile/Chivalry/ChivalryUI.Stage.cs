namespace Orvanta.Client.UI;

// A scene without a hall of its own lends the screen a stage, so that the knight can be shown from anywhere.
public sealed partial class ChivalryUI
{
    [Authored] private RawImage stageImage = null!;

    private ChivalryStage? stage;

    private Routine LoadStageUnlessAnchored()
    {
        if (ChivalryUIAnchor.Exists)
        {
            yield break;
        }

        Node? made = null;
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            ASSETBUNDLE_NAME, ChivalryStage.ASSET_NAME,
            (_, _, template) => made = template?.Instantiate(ChivalryStage.Place, Quaternion.Identity))));
        if (made is null || IsDestroyed)
        {
            made?.Destroy();
            yield break;
        }

        stage = made.Require<ChivalryStage>();
        stageImage.Texture = stage.GetTexture();
        stageImage.Node.Active = true;
    }

    private void DestroyStage()
    {
        if (stage is { } shown && shown.Node.IsAlive())
        {
            shown.Node.Destroy();
        }

        stage = null;
    }
}
