namespace Orvanta.Client.Data;

/// <summary>The material slots of a body model.</summary>
public enum EAvatarBodyMaterialID
{
    Cloth = 0,
    SkinColor = 1,
}

/// <summary>The material slots of a face model.</summary>
public enum EAvatarFaceMaterialID
{
    SkinColor = 0,
    EyeBrow = 1,
    Eye = 2,
    Mouth = 3,
}
