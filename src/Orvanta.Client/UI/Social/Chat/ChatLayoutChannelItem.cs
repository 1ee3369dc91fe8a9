namespace Orvanta.Client.UI;

/// <summary>The button of one room of the world chat.</summary>
public sealed class ChatLayoutChannelItem : Component
{
    private const int RoomPrefixMessage = 1370;

    [Authored] private OrvantaButton thisBtn = null!;
    [Authored] private Label textRoom = null!;

    public string ChannelName { get; private set; } = "";

    public int ChannelSocket { get; private set; }

    public bool Interactable { get => thisBtn.Interactable; set => thisBtn.Interactable = value; }

    /// <summary>A room's name as the player reads it.</summary>
    public static string Caption(string room) =>
        room.Replace("world_", OrvantaTable.Message.GetString(RoomPrefixMessage));

    public void Setup(string name, int socket)
    {
        (ChannelName, ChannelSocket) = (name, socket);
        textRoom.Text = Caption(name);
        Interactable = name != PlayerData.instance.SocketWorld;
        Node.Active = true;
    }
}
