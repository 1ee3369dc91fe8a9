using Orvanta.Client.Network;

namespace Orvanta.Harness;

/// <summary>Sets up in code what a journey is not about, and a player would need many taps for.</summary>
public static class ShortcutSteps
{
    /// <summary>A screen as it arrives: not yet open.</summary>
    public static T LoadScreen<T>(this Player player, string? template = null)
        where T : UICanvasBase
    {
        T? screen = null;
        UICanvasBase.LoadDetached<T>(template ?? typeof(T).Name, loaded => screen = loaded);
        player.WaitUntil(() => screen is not null, typeof(T).Name);
        return screen!;
    }

    public static Node LoadTemplate(this Player player, string name)
    {
        Node? template = null;
        ResourceManager.instance.Load<Node>(UICanvasBase.ASSETBUNDLE_NAME, name, (_, _, loaded) => template = loaded);
        player.WaitUntil(() => template is not null, name);
        return template!;
    }

    /// <summary>A template straight from the built content, for a journey that does not start the game.</summary>
    public static Node BuiltTemplate(string name) =>
        ContentPaths.OfProject().OpenAll().Select(bundle => bundle.Load<Node>(name)).OfType<Node>().Single();

    /// <summary>Makes friends with computer-run knights, who agree at once.</summary>
    public static void Befriend(this Player player, params IEnumerable<string> uids)
    {
        foreach (string uid in uids)
        {
            player.Request<USendInvitation, DSendInvitation>(
                OrvantaMessageMgr.RequestInviteFriend, new() { UID = uid });
        }

        player.Request<UGetFriendList, DGetFriendList>(OrvantaMessageMgr.RequestFriendList, new());
    }

    /// <summary>A quest's panel without widgets, which spares the walk through the map.</summary>
    public static UIQuestInfo QuestPanel(int questId)
    {
        var panel = Node.Create("QuestPanel").Add<UIQuestInfo>();
        panel.Set(questId, null, null);
        return panel;
    }
}
