using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The hero mode's figures, toy-proportioned with big heads: the hero in blue with a red cape,
/// the villain in purple and acid green, the chunky orange goons and the boss. Each is made bone
/// by bone (<see cref="CharacterBones"/>) and, from the same meshes, as a whole and in the older
/// five pieces for figures that only stand about.
/// </summary>
internal static class CharacterModels
{
    public static CharacterParts Hero() => Build(CharacterStyle.Hero);
    public static CharacterParts Villain() => Build(CharacterStyle.Villain);
    public static CharacterParts Enemy() => Build(CharacterStyle.Enemy);
    public static CharacterParts Boss() => Build(CharacterStyle.Boss);

    private static CharacterParts Build(CharacterStyle s)
    {
        var bones = CharacterBodyModels.Build(s);
        var k = new Vector3(bones.Scale);
        var chestAt = bones.HipsJoint + bones.ChestJoint;
        var neck = (chestAt + bones.NeckJoint) * k;
        var shoulder = (chestAt + bones.ShoulderJoint) * k;
        var hip = (bones.HipsJoint + bones.ThighJoint) * k;
        var capePivot = (chestAt + bones.CapePivot) * k;

        var body = Compose($"{s.Name}-body", k, (bones.Pelvis, bones.HipsJoint), (bones.Chest, chestAt));
        var head = Compose($"{s.Name}-head", k, (bones.Head, Vector3.Zero));
        var elbow = bones.ElbowJoint;
        var arm = Compose($"{s.Name}-arm", k, (bones.UpperArmRight, Vector3.Zero), (bones.ForeArmRight, elbow),
            (bones.HandRight, elbow + bones.WristJoint));
        var knee = bones.KneeJoint;
        var leg = Compose($"{s.Name}-leg", k, (bones.ThighRight, Vector3.Zero), (bones.ShinRight, knee),
            (bones.FootRight, knee + bones.AnkleJoint));
        var cape = bones.SuitCape is { } suitCape ? Compose($"{s.Name}-cape", k, (suitCape, Vector3.Zero)) : null;

        var whole = new MeshBuilder();
        whole.Add(body);
        using (whole.Part(neck)) whole.Add(head);
        for (var side = -1; side <= 1; side += 2)
        {
            var mirror = new Vector3(-side, 1f, 1f);
            using (whole.Part(shoulder * mirror, Quaternion.Identity, mirror)) whole.Add(arm);
            using (whole.Part(hip * mirror, Quaternion.Identity, mirror)) whole.Add(leg);
        }
        if (cape is not null)
            using (whole.Part(capePivot)) whole.Add(cape);
        return new CharacterParts(whole.Build(s.Name), body, head, arm, leg, cape, neck, shoulder, hip, capePivot, bones);
    }

    /// <summary>Bone meshes put together at their joints and grown to the figure's size.</summary>
    private static Mesh Compose(string name, Vector3 scale, params (Mesh Mesh, Vector3 At)[] parts)
    {
        var b = new MeshBuilder();
        using (b.Part(Vector3.Zero, Quaternion.Identity, scale))
            foreach (var (mesh, at) in parts)
                using (b.Part(at)) b.Add(mesh);
        return b.Build(name);
    }
}
