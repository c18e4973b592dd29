using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The six things a figure can wear, each fitted to that figure and placed at the origin of the
/// bone it rides on: helmets and the crown on the head's joint, the cape on the chest's, a shoe
/// on each ankle, a glove on each wrist.
/// </summary>
public sealed record CharacterAccessories(
    Mesh LightningHelmet,
    Mesh WingHelmet,
    Mesh Crown,
    Mesh Cape,
    Mesh ShoeRight,
    Mesh ShoeLeft,
    Mesh GloveRight,
    Mesh GloveLeft);
