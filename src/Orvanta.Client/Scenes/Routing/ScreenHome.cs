namespace Orvanta.Client.Scenes;

/// <summary>The scenes in which a screen is at home: it opens there, and a door elsewhere travels there first.</summary>
public enum ScreenHome
{
    /// <summary>Any scene opens it as soon as the scene is entered for it.</summary>
    Anywhere,

    /// <summary>The castle hall, where a model stands for it.</summary>
    Hall,

    /// <summary>A town, the current one when coming from elsewhere.</summary>
    Town,

    /// <summary>A lounge bar, that of the current town when coming from elsewhere.</summary>
    Bar,

    /// <summary>The harbour town's bar, the one with the slot machine; the way there makes that town the current one.</summary>
    SlotBar,
}
