namespace HeroHarbour.Game.Content.Rig;

/// <summary>
/// The names of a figure's bones and sockets, shared by the figures that are built and the clips
/// that pose them. Every bone is a scene object whose origin is its joint; at rest every bone has
/// the identity local rotation, limbs hang straight down (-Y), feet point forwards, and the figure
/// faces +Z with its right side towards -X. A clip turns bones away from that rest pose, and may
/// move <see cref="Hips"/> (in its parent's space, in units of a figure of scale 1).
/// <para>
/// Turning about +X by a positive angle swings a hanging limb backwards (towards -Z); an arm
/// raised forwards is a negative X turn of its upper arm. A positive Y turn looks to the figure's
/// left (+X); a positive Z turn lifts a left arm sideways (its hand moves to +X, then up), and a
/// right arm lifts sideways with a negative Z turn.
/// </para>
/// </summary>
public static class RigBones
{
    public const string Root = "Rig";
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";

    public const string UpperArmRight = "UpperArm.R";
    public const string ForeArmRight = "ForeArm.R";
    public const string HandRight = "Hand.R";
    public const string UpperArmLeft = "UpperArm.L";
    public const string ForeArmLeft = "ForeArm.L";
    public const string HandLeft = "Hand.L";

    public const string ThighRight = "Thigh.R";
    public const string ShinRight = "Shin.R";
    public const string FootRight = "Foot.R";
    public const string ThighLeft = "Thigh.L";
    public const string ShinLeft = "Shin.L";
    public const string FootLeft = "Foot.L";

    /// <summary>Every bone a clip may turn, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips, Chest, Head,
        UpperArmRight, ForeArmRight, HandRight, UpperArmLeft, ForeArmLeft, HandLeft,
        ThighRight, ShinRight, FootRight, ThighLeft, ShinLeft, FootLeft,
    ];

    // Sockets: plain objects under a bone that carry what the figure holds or wears.
    public const string HandSocketRight = "Socket.Hand.R";   // under Hand.R: a held weapon, grip at the origin, blade or barrel along +Z (forwards while the arm hangs)
    public const string HandSocketLeft = "Socket.Hand.L";
    public const string BackSocketRight = "Socket.Back.R";   // under Chest: a sheathed weapon
    public const string BackSocketLeft = "Socket.Back.L";
}
