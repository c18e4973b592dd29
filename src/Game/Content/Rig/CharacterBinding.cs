using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content.Rig;

/// <summary>
/// What a built figure hands to the components that drive it: its root (the model, where the
/// animator goes and whose scale grows the figure), every bone by its <see cref="RigBones"/> name,
/// the four weapon sockets, the six accessories (each one object whose active flag shows or hides
/// all of it), the body's renderer with its two skins, and the weapons it can show.
/// </summary>
public sealed record CharacterBinding(
    SceneObject Root,
    float Scale,
    IReadOnlyDictionary<string, Transform> Bones,
    Transform HandSocketRight,
    Transform HandSocketLeft,
    Transform BackSocketRight,
    Transform BackSocketLeft,
    SceneObject LightningHelmet,
    SceneObject WingHelmet,
    SceneObject Cape,
    SceneObject Shoes,
    SceneObject Crown,
    SceneObject Gloves,
    FigureSkin SkinnedMesh,
    Material DefaultColor,
    Material GammaColor,
    CharacterWeapons Weapons)
{
    public Transform Hips => Bones[RigBones.Hips];
    public Transform Chest => Bones[RigBones.Chest];
    public Transform Head => Bones[RigBones.Head];
    public Transform UpperArmRight => Bones[RigBones.UpperArmRight];
    public Transform ForeArmRight => Bones[RigBones.ForeArmRight];
    public Transform HandRight => Bones[RigBones.HandRight];
    public Transform UpperArmLeft => Bones[RigBones.UpperArmLeft];
    public Transform ForeArmLeft => Bones[RigBones.ForeArmLeft];
    public Transform HandLeft => Bones[RigBones.HandLeft];
    public Transform ThighRight => Bones[RigBones.ThighRight];
    public Transform ShinRight => Bones[RigBones.ShinRight];
    public Transform FootRight => Bones[RigBones.FootRight];
    public Transform ThighLeft => Bones[RigBones.ThighLeft];
    public Transform ShinLeft => Bones[RigBones.ShinLeft];
    public Transform FootLeft => Bones[RigBones.FootLeft];

    /// <summary>The six accessories in the order the equipment operations hide them.</summary>
    public IReadOnlyList<SceneObject> Accessories => [WingHelmet, LightningHelmet, Cape, Shoes, Crown, Gloves];
}
