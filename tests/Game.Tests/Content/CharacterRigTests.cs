/*
 * Builds figures in a scene and checks what hangs on them: the skeleton, the weapon meshes, the
 * accessories and the body material. Each test calls Run, which builds one figure while its own
 * GameHost starts, and must dispose of the host it gets back. The tests then change the figure
 * through its CharacterBinding and read the outcome from the scene tree, by way of the helpers
 * that collect transforms, mesh views and world heights.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Content;

public sealed class CharacterRigTests
{
    /// <summary>
    /// Taken from the enum itself, so a new figure kind joins the theories without an edit here.
    /// </summary>
    public static TheoryData<FigureKind> Kinds => new(Enum.GetValues<FigureKind>());

    /// <summary>
    /// The expected parent of each bone and socket, by name. Root is missing as a key because it is
    /// the top of the tree and is checked separately.
    /// </summary>
    private static readonly Dictionary<string, string> ParentOf = new()
    {
        [RigBones.Hips] = RigBones.Root, [RigBones.Chest] = RigBones.Hips, [RigBones.Head] = RigBones.Chest,
        [RigBones.UpperArmRight] = RigBones.Chest, [RigBones.ForeArmRight] = RigBones.UpperArmRight, [RigBones.HandRight] = RigBones.ForeArmRight,
        [RigBones.UpperArmLeft] = RigBones.Chest, [RigBones.ForeArmLeft] = RigBones.UpperArmLeft, [RigBones.HandLeft] = RigBones.ForeArmLeft,
        [RigBones.ThighRight] = RigBones.Hips, [RigBones.ShinRight] = RigBones.ThighRight, [RigBones.FootRight] = RigBones.ShinRight,
        [RigBones.ThighLeft] = RigBones.Hips, [RigBones.ShinLeft] = RigBones.ThighLeft, [RigBones.FootLeft] = RigBones.ShinLeft,
        [RigBones.HandSocketRight] = RigBones.HandRight, [RigBones.HandSocketLeft] = RigBones.HandLeft,
        [RigBones.BackSocketRight] = RigBones.Chest, [RigBones.BackSocketLeft] = RigBones.Chest,
    };

    /// <summary>
    /// The build callback must have run by the time Start returns, because the figure is read from
    /// the captured variable straight after it. The caller owns the returned host.
    /// </summary>
    private static GameHost Run(FigureKind kind, out CharacterBinding figure)
    {
        CharacterBinding? built = null;
        var host = new GameHost(new SceneList().Add("s", s => built = CharacterRig.Build(new SceneBuilder(s).Object("Figure"), kind)));
        host.Start();
        figure = built!;
        return host;
    }

    private static List<Transform> Tree(Transform root)
    {
        var all = new List<Transform> { root };
        // Count is read again on each pass, so children appended here are visited in their turn.
        // That walks the whole tree breadth first without recursion, starting with the root
        // itself.
        for (var i = 0; i < all.Count; i++) all.AddRange(all[i].Children);
        return all;
    }

    private static List<MeshView> Renderers(CharacterBinding f)
    {
        var found = new List<MeshView>();
        // Inactive objects are included because accessories and weapons start out hidden and would
        // otherwise be missed.
        f.Root.FindAllBelow(found, includeInactive: true);
        return found;
    }

    /// <summary>Lowest and highest world height of the body's surface.</summary>
    private static (float Min, float Max) BodyHeights(CharacterBinding f)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var part in f.SkinnedMesh.Parts)
            foreach (var p in part.Mesh!.Positions)
            {
                // The world matrix takes in the scale of the root, so the same helper measures the
                // figure before and after it is resized.
                var y = Vector3.Transform(p, part.Transform.WorldMatrix).Y;
                min = MathF.Min(min, y);
                max = MathF.Max(max, y);
            }
        return (min, max);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Rig_HasEveryBoneOnceUnderOneRoot_AtRest_AndGrowsFromItsFeet(FigureKind kind)
    {
        using var host = Run(kind, out var f);
        Assert.Equal(RigBones.Root, f.Root.Name);
        var tree = Tree(f.Root.Transform);
        foreach (var (name, parent) in ParentOf)
        {
            // Single fails both on a missing bone and on a name used twice, either of which would
            // make a lookup by name ambiguous or empty.
            var bone = Assert.Single(tree, t => t.Object.Name == name);
            Assert.Equal(parent, bone.Parent!.Object.Name);
            // The table also names sockets; the checks on rest rotation and on a body mesh apply
            // just to names listed in RigBones.All.
            if (RigBones.All.Contains(name))
            {
                Assert.Same(bone, f.Bones[name]);
                Assert.Equal(Quaternion.Identity, bone.LocalRotation);
                Assert.Contains(bone.Object.Get<MeshView>(), f.SkinnedMesh.Parts);
            }
        }
        Assert.True(f.HandRight.Position.X < 0f && f.FootRight.Position.X < 0f, "the right side is at -X");
        Assert.True(f.Head.Position.Y > f.Chest.Position.Y && f.Chest.Position.Y > f.Hips.Position.Y && f.Hips.Position.Y > f.FootRight.Position.Y);

        var (ground, crown) = BodyHeights(f);
        Assert.InRange(ground, -0.02f, 0.02f);
        // Growing by 2.5 must multiply the crown's height by 2.5 while the soles stay down, which
        // holds only if the origin lies at the feet. The ground tolerance grows alike: 0.02 times
        // 2.5 is 0.05.
        f.Root.Transform.LocalScale = new Vector3(f.Scale * 2.5f);
        var (grownGround, grownCrown) = BodyHeights(f);
        Assert.InRange(grownGround, -0.05f, 0.05f);
        Assert.Equal(crown * 2.5f, grownCrown, 0.05f);
    }

    [Fact]
    public void Weapons_EveryNumberHasAMeshShownInItsOwnSockets_AndNothingForNone()
    {
        // Weapon numbers expected in the right hand and right back sockets. Any other number in
        // the loop, such as 7, is expected on the left.
        int[] rightSocket = [1, 2, 3, 4, 5, 6, 9, 11, 13, 15, 17, 18, 19];
        using var host = Run(FigureKind.Hero, out var f);
        var sockets = new[] { f.HandSocketRight, f.HandSocketLeft, f.BackSocketRight, f.BackSocketLeft };
        // Lists the meshes visible under a socket now. Hidden ones are dropped, so an exact
        // comparison with the result also proves that the previous weapon has gone.
        List<Mesh> Shown(Transform socket)
        {
            var found = new List<MeshView>();
            socket.Object.FindAllBelow(found);
            return found.Where(r => r.IsRunning).Select(r => r.Mesh!).ToList();
        }
        Assert.All(sockets, s => Assert.Empty(Shown(s)));

        for (var number = 1; number <= WeaponModels.Count; number++)
        {
            var mesh = WeaponModels.For(number);
            Assert.NotNull(mesh);
            MeshAssert.WellFormed(mesh);
            Assert.InRange(MeshAssert.Size(mesh).Length(), 0.2f, 2.3f);
            var right = rightSocket.Contains(number);
            // The weapon goes to its own side and the other side gets Unarmed, for the hands and
            // the back alike.
            f.Weapons.ShowHeld(right ? (Weapon)number : Weapon.Unarmed, right ? Weapon.Unarmed : (Weapon)number);
            f.Weapons.ShowSheathed(right ? (Weapon)number : Weapon.Unarmed, right ? Weapon.Unarmed : (Weapon)number);
            // The sockets alternate right, left, right, left, so an even index means right. For
            // weapon 7, right is false: indexes 1 and 3 must show the mesh, 0 and 2 nothing.
            for (var i = 0; i < sockets.Length; i++)
                Assert.Equal(right == (i % 2 == 0) ? [mesh] : new List<Mesh>(), Shown(sockets[i]));
        }

        // A weapon offered to the other hand, and bare hands or a number of no weapon, show nothing.
        f.Weapons.ShowHeld(Weapon.LeftSword, Weapon.RightSword);
        f.Weapons.ShowSheathed((Weapon)(-1), Weapon.Unarmed);
        Assert.All(sockets, s => Assert.Empty(Shown(s)));
        // A refused weapon must also read back as Unarmed, not merely stay invisible.
        Assert.Equal((Weapon.Unarmed, Weapon.Unarmed), (f.Weapons.HeldRight, f.Weapons.HeldLeft));
        Assert.Null(WeaponModels.For(20));
    }

    [Fact]
    public void Accessories_EachFlagShowsAndHidesAllItsPieces_EvenAfterTheFigureWasHidden()
    {
        using var host = Run(FigureKind.Villain, out var f);
        var body = f.SkinnedMesh.Parts.ToHashSet();
        var sockets = new[] { f.HandSocketRight, f.HandSocketLeft, f.BackSocketRight, f.BackSocketLeft };
        // What remains after taking away the body parts and whatever sits under a socket is the
        // accessories' meshes. Sockets are recognised by the start of the transform's path.
        var worn = Renderers(f).Where(r => !body.Contains(r) && !sockets.Any(s => r.Transform.Path.StartsWith(s.Path, StringComparison.Ordinal))).ToList();
        // Names the bones whose accessory meshes are showing. The names are sorted, so the
        // expected pairs must list the left side first.
        List<string> Showing() => worn.Where(r => r.IsRunning).Select(r => r.Transform.Parent!.Object.Name).Order().ToList();

        (SceneObject Accessory, string[] Bones)[] cases =
        [
            (f.LightningHelmet, [RigBones.Head]), (f.WingHelmet, [RigBones.Head]), (f.Crown, [RigBones.Head]),
            (f.Cape, [RigBones.Chest]), (f.Shoes, [RigBones.FootLeft, RigBones.FootRight]), (f.Gloves, [RigBones.HandLeft, RigBones.HandRight]),
        ];
        // Two helmets, a crown and a cape make four pieces, and the pairs of shoes and gloves add
        // four more.
        Assert.Equal(8, worn.Count);
        Assert.Empty(Showing());
        foreach (var (accessory, bones) in cases)
        {
            accessory.SetInPlay(true);
            host.Step();
            Assert.Equal(bones, Showing());
            accessory.SetInPlay(false);
            host.Step();
            Assert.Empty(Showing());
        }

        // Hiding the whole figure and showing it again keeps a pair together.
        f.Shoes.SetInPlay(true);
        // No host step runs between these calls and the checks, so both shoes must follow the flag
        // at once, although they hang on different bones.
        f.Root.SetInPlay(false);
        f.Root.SetInPlay(true);
        Assert.Equal([RigBones.FootLeft, RigBones.FootRight], Showing());
        f.Shoes.SetInPlay(false);
        Assert.Empty(Showing());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void GammaSkin_ReachesEveryBodyPart_AndNoWeaponOrAccessory(FigureKind kind)
    {
        using var host = Run(kind, out var f);
        var all = Renderers(f);
        var body = f.SkinnedMesh.Parts.ToHashSet();
        // One mesh per bone, and one more for the Hero and the Villain. A change to the body
        // meshes of a kind must be matched here.
        Assert.Equal(RigBones.All.Length + (kind == FigureKind.Hero || kind == FigureKind.Villain ? 1 : 0), body.Count);
        Assert.Equal(Color.White, f.DefaultColor.Color);
        Assert.Equal(Color.Black, f.DefaultColor.Emission);
        Assert.All(body, r => Assert.Same(f.DefaultColor, r.Material));

        f.SkinnedMesh.Material = f.GammaColor;
        // Checks both directions at once: a body part must have the gamma material, and a mesh
        // outside the body must not. Hidden weapons and accessories are in the list too.
        Assert.All(all, r => Assert.Equal(body.Contains(r), ReferenceEquals(r.Material, f.GammaColor)));
        f.SkinnedMesh.Material = f.DefaultColor;
        Assert.DoesNotContain(all, r => ReferenceEquals(r.Material, f.GammaColor));
    }
}
