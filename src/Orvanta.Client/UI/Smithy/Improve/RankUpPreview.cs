namespace Orvanta.Client.UI;

/// <summary>The pieces that a weapon's rank-up chain leads to, each shown bare, as its own row makes it.</summary>
public sealed class RankUpPreview : Component
{
    [Authored] private ScrollView ScrollRect = null!;
    [Authored] private UIEquipmentInfo Model = null!;

    /// <summary>Leaves the list where it is a page of a screen; a screen of its own has its close control.</summary>
    [Authored(Optional = true)] public OrvantaButton? CloseBtn { get; private set; }

    /// <summary>What the list shows last, in order.</summary>
    public List<int> ItemIds { get; } = [];

    public void Set(int dropId)
    {
        OrvantaUtility.RemoveAllChild(ScrollRect.Content);
        ItemIds.Clear();
        ItemIds.AddRange(ImproveRules.RankUpChoices(OrvantaTable.Drop, OrvantaTable.Item, dropId));
        foreach (var itemId in ItemIds)
        {
            var cell = Model.Node.Instantiate(ScrollRect.Content).Require<UIEquipmentInfo>();
            cell.Set(new Equipment(new ItemData { item_id = itemId }));
        }
    }

    protected override void OnCreated() => Model.Node.Active = false;
}
