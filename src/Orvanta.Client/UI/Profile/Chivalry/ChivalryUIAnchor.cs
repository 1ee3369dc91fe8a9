namespace Orvanta.Client.UI;

/// <summary>The spot in a scene where the hall of chivalry stands its knight; a scene has one.</summary>
public sealed class ChivalryUIAnchor : Component
{
    private const string DefaultName = "ChivalryUIAnchor";

    private static ChivalryUIAnchor? _currentAnchor;

    /// <summary>The scene's anchor; a scene without one gets one at the origin.</summary>
    public static ChivalryUIAnchor CurrentAnchor
    {
        get
        {
            if (_currentAnchor is { } anchor && anchor.Node.IsAlive())
            {
                return anchor;
            }

            var made = Node.Create(DefaultName).Add<ChivalryUIAnchor>();
            Log.Warning("場上沒有ChivalryUIAnchor, 預設會放原點");
            return made;
        }
        set => _currentAnchor = value;
    }

    /// <summary>Whether the current scene has placed an anchor of its own.</summary>
    public static bool Exists => _currentAnchor is { } anchor && anchor.Node.IsAlive();

    protected override void OnCreated()
    {
        if (Exists)
        {
            Log.Error("場上只能有一個ChivalryUIAnchor");
            Node.Destroy();
            return;
        }

        _currentAnchor = this;
        Node.Active = false;
    }

    protected override void OnDestroyed()
    {
        if (_currentAnchor == this)
        {
            _currentAnchor = null;
        }
    }
}
