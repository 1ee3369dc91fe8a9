namespace Orvanta.Client.Scenes;

/// <summary>Which mark floats over a hero at the round table, by priority.</summary>
public enum HeroState
{
    None = 0,
    Friendship = 1,
    Dialog = 2,
    JoinBattle = 3,
}
