using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content.Rig;

/// <summary>
/// Builds a figure that can act: the bone tree named by <see cref="RigBones"/> under one root,
/// the body drawn bone by bone through one <see cref="FigureSkin"/>, the weapon sockets
/// with every weapon built in them once and hidden, and the six accessories, hidden. Meshes are
/// the shared ones of <see cref="Models"/> and <see cref="WeaponModels"/>.
/// </summary>
public static class CharacterRig
{
    /// <summary>Sheathed weapons hang from the shoulder down across the back, this far from upright.</summary>
    private const float SheathTiltDegrees = 32f;

    /// <summary>
    /// Adds a figure under <paramref name="parent"/>: a child named <see cref="RigBones.Root"/>,
    /// standing on the parent's origin and grown to the figure's size. Put the animator on the
    /// root; scale the root to grow the figure (its feet stay on the origin).
    /// </summary>
    public static CharacterBinding Build(ObjectBuilder parent, FigureKind kind)
    {
        var parts = kind switch
        {
            FigureKind.Hero => Models.Hero,
            FigureKind.Villain => Models.Villain,
            FigureKind.Enemy => Models.Enemy,
            _ => Models.Boss,
        };
        return new Assembly(parts.Bones, kind.ToString().ToLowerInvariant()).Build(parent);
    }

    /// <summary>One figure being put together: the bones, sockets and accessories made so far.</summary>
    private sealed class Assembly(CharacterBones m, string name)
    {
        private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);
        private readonly Material _defaultSkin = new($"{name}-skin", Color.White);
        private readonly Transform[] _sockets = new Transform[4];
        private readonly Dictionary<string, SceneObject> _worn = new(StringComparer.Ordinal);
        private FigureSkin _skin = null!;
        private CharacterWeapons _weapons = null!;

        public CharacterBinding Build(ObjectBuilder parent)
        {
            var gammaSkin = GammaSkin();
            ObjectBuilder? handRight = null, handLeft = null, footRight = null, footLeft = null;
            parent.Child(RigBones.Root, out var root, rig =>
            {
                rig.Scaled(m.Scale).Add(out _skin, s => s.Material = _defaultSkin).Add(out _weapons);
                Bone(rig, RigBones.Hips, m.HipsJoint, m.Pelvis, hips =>
                {
                    Bone(hips, RigBones.Chest, m.ChestJoint, m.Chest, chest => (handRight, handLeft) = Torso(chest));
                    footRight = Leg(hips, RigBones.ThighRight, RigBones.ShinRight, RigBones.FootRight, 1f, m.ThighRight, m.ShinRight, m.FootRight);
                    footLeft = Leg(hips, RigBones.ThighLeft, RigBones.ShinLeft, RigBones.FootLeft, -1f, m.ThighLeft, m.ShinLeft, m.FootLeft);
                });
                Pair(footRight!, footLeft!, nameof(CharacterBinding.Shoes), m.Accessories.ShoeRight, m.Accessories.ShoeLeft);
                Pair(handRight!, handLeft!, nameof(CharacterBinding.Gloves), m.Accessories.GloveRight, m.Accessories.GloveLeft);
            });

            return new CharacterBinding(root, m.Scale, _bones, _sockets[0], _sockets[1], _sockets[2], _sockets[3],
                _worn[nameof(CharacterBinding.LightningHelmet)], _worn[nameof(CharacterBinding.WingHelmet)], _worn[nameof(CharacterBinding.Cape)],
                _worn[nameof(CharacterBinding.Shoes)], _worn[nameof(CharacterBinding.Crown)], _worn[nameof(CharacterBinding.Gloves)],
                _skin, _defaultSkin, gammaSkin, _weapons);
        }

        /// <summary>The head with its hats, both arms with their hand sockets, the back sockets and the capes; gives the hands.</summary>
        private (ObjectBuilder Right, ObjectBuilder Left) Torso(ObjectBuilder chest)
        {
            Bone(chest, RigBones.Head, m.NeckJoint, m.Head, head =>
            {
                Worn(head, nameof(CharacterBinding.LightningHelmet), m.Accessories.LightningHelmet);
                Worn(head, nameof(CharacterBinding.WingHelmet), m.Accessories.WingHelmet);
                Worn(head, nameof(CharacterBinding.Crown), m.Accessories.Crown);
            });
            var handRight = Arm(chest, RigBones.UpperArmRight, RigBones.ForeArmRight, RigBones.HandRight, 1f, m.UpperArmRight, m.ForeArmRight, m.HandRight);
            var handLeft = Arm(chest, RigBones.UpperArmLeft, RigBones.ForeArmLeft, RigBones.HandLeft, -1f, m.UpperArmLeft, m.ForeArmLeft, m.HandLeft);
            Socket(handRight, 0, RigBones.HandSocketRight, m.Grip, Quaternion.Identity, right: true, inHand: true);
            Socket(handLeft, 1, RigBones.HandSocketLeft, m.Grip, Quaternion.Identity, right: false, inHand: true);
            Socket(chest, 2, RigBones.BackSocketRight, m.BackSlot, Sheath(1f), right: true, inHand: false);
            Socket(chest, 3, RigBones.BackSocketLeft, m.BackSlot * new Vector3(-1f, 1f, 1f), Sheath(-1f), right: false, inHand: false);
            if (m.SuitCape is { } suitCape)
                chest.Child("SuitCape", c =>
                {
                    c.At(m.CapePivot).Add<MeshView>(out var cape, r => r.Mesh = suitCape).Add<CapeSway>();
                    _skin.AddPart(cape);
                });
            Worn(chest, nameof(CharacterBinding.Cape), m.Accessories.Cape);
            return (handRight, handLeft);
        }

        private ObjectBuilder Bone(ObjectBuilder under, string bone, Vector3 at, Mesh mesh, Action<ObjectBuilder>? children = null)
        {
            ObjectBuilder? built = null;
            under.Child(bone, b =>
            {
                built = b.At(at).Add<MeshView>(out var r, r => r.Mesh = mesh);
                _skin.AddPart(r);
                _bones[bone] = b.Transform;
                children?.Invoke(b);
            });
            return built!;
        }

        private ObjectBuilder Arm(ObjectBuilder chest, string upper, string fore, string hand, float side, Mesh upperMesh, Mesh foreMesh, Mesh handMesh)
        {
            ObjectBuilder? built = null;
            Bone(chest, upper, m.ShoulderJoint * new Vector3(side, 1f, 1f), upperMesh,
                u => Bone(u, fore, m.ElbowJoint, foreMesh, f => built = Bone(f, hand, m.WristJoint, handMesh)));
            return built!;
        }

        private ObjectBuilder Leg(ObjectBuilder hips, string thigh, string shin, string foot, float side, Mesh thighMesh, Mesh shinMesh, Mesh footMesh)
        {
            ObjectBuilder? built = null;
            Bone(hips, thigh, m.ThighJoint * new Vector3(side, 1f, 1f), thighMesh,
                t => Bone(t, shin, m.KneeJoint, shinMesh, s => built = Bone(s, foot, m.AnkleJoint, footMesh)));
            return built!;
        }

        /// <summary>A weapon socket with every weapon of its side built in it, hidden, and known to the figure's weapons.</summary>
        private void Socket(ObjectBuilder under, int index, string socket, Vector3 at, Quaternion rotation, bool right, bool inHand) =>
            under.Child(socket, b =>
            {
                b.At(at).Rotated(rotation);
                _sockets[index] = b.Transform;
                for (var number = 1; number <= WeaponModels.Count; number++)
                {
                    var held = (Weapon)number;
                    if (CharacterWeapons.GoesRight(held) != right) continue;
                    b.Child(Weapons.Name(held), out var weapon, w => w.Add<MeshView>(r => r.Mesh = WeaponModels.For(number)));
                    _weapons.Register(right, inHand, held, weapon);
                }
            });

        private SceneObject Worn(ObjectBuilder under, string piece, Mesh mesh)
        {
            under.Child(piece, out var obj, b => b.Active(false).Add<MeshView>(r => r.Mesh = mesh));
            _worn[piece] = obj;
            return obj;
        }

        private void Pair(ObjectBuilder right, ObjectBuilder left, string piece, Mesh rightMesh, Mesh leftMesh)
        {
            var twin = Worn(left, piece + ".L", leftMesh);
            Worn(right, piece, rightMesh).Attach<ActiveTwin>().Twin = twin;
        }
    }

    /// <summary>
    /// The radiation form's skin: vertex colours pulled towards green and a green glow added after
    /// lighting, so the whole body reads as one glowing green giant in sun and shade alike.
    /// </summary>
    public static Material GammaSkin() => new("gamma-skin", new Color(70, 210, 70)) { Emission = new Color(50, 130, 25) };

    /// <summary>
    /// A back socket's turn: the weapon's +Z runs down from the shoulder (right side: -X) across
    /// to the other hip, flat against the back (its +X away from the body).
    /// </summary>
    private static Quaternion Sheath(float side)
    {
        var tilt = SheathTiltDegrees * MathF.PI / 180f;
        // Leaning back a little, as the cape hangs, so a long blade stays outside it.
        var along = Vector3.Normalize(new Vector3(side * MathF.Sin(tilt), -MathF.Cos(tilt), -0.22f));
        var outwards = Vector3.Normalize(-Vector3.UnitZ + along * along.Z);
        var up = Vector3.Cross(along, outwards);
        var frame = new Matrix4x4(
            outwards.X, outwards.Y, outwards.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            along.X, along.Y, along.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(frame));
    }
}
