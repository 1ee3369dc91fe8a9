namespace Orvanta.Client;

/// <summary>What the character-creation scene is entered with.</summary>
public sealed partial class CreateCharacterSceneArgs(bool isReCreate) : UISceneArgs
{
    public bool IsReCreate => isReCreate;
}
