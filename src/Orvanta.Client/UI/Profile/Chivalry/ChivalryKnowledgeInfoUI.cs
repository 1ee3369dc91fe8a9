namespace Orvanta.Client.UI;

/// <summary>The hall's knowledge panel: each knowledge entry of the knight on show, with its level and buff.</summary>
public sealed class ChivalryKnowledgeInfoUI : Component
{
    private CharacterInfoData? _data;

    [Authored] private KnowledgeToggle KnowledgeModel = null!;
    [Authored] private Node KnowledgeListTrans = null!;

    public void Set(CharacterInfoData data)
    {
        _data = data;
        foreach (var child in KnowledgeListTrans.Children.ToList())
        {
            child.Destroy();
        }

        foreach (var entry in _data.Knowledges.OfType<KnowledgeData>())
        {
            var copy = KnowledgeModel.Node.Instantiate(KnowledgeListTrans).Require<KnowledgeToggle>();
            copy.Set(entry);
            copy.Node.Active = true;
        }
    }

    protected override void OnCreated() => KnowledgeModel.Node.Active = false;

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(hall.GetCurrentCharacterInfoData());
        }
    }
}
