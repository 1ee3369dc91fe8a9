namespace Orvanta.Shared;

/// <summary>What a row of the Scene table is used for.</summary>
public enum SceneType
{
    BATTLE = 0,
    OrvantaInit = 1,
    OrvantaTown = 2,
    TOWN = 1000,
}

/// <summary>The role of an NPC.</summary>
public enum NpcType
{
    Quest = 0,
    Board = 1,
    Shop = 2,
    Talking = 3,
    Blessing = 4,
    Contract_0 = 5,
    Pedestrian = 6,
    Contract_1 = 7,
    Info = 8,
}

/// <summary>Where the speaker of a line stands; a selection offers two answers.</summary>
public enum DialogType
{
    Head = 0,
    Left = 1,
    Right = 2,
    Center = 3,
    Selection = 5,
}

/// <summary>The tone of a line.</summary>
public enum DialogEmotion
{
    Normal = 0,
    Shock = 1,
    Think = 2,
    Narration = 3,
}

/// <summary>How the speaker of a line moves.</summary>
public enum DialogAction
{
    None = 0,
    Angry = 1,
    Panic = 2,
    Happy = 3,
}
