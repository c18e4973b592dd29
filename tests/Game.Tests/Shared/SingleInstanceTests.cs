using System.Reflection;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Shared;

/// <summary>
/// Every class-level <c>instance</c> face of the game, found here by reflection (not through the
/// reset helper), so a component written later is covered the day it is written.
/// </summary>
public sealed class SingleInstanceTests
{
    /// <summary>A static <c>instance</c> face: a field, or a property that hands out the host's slot by reference.</summary>
    private sealed record Face(Type DeclaringType, Type FieldType, bool IsInitOnly, Func<object?> Read)
    {
        public object? GetValue(object? _) => Read();
    }

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Face[] Fields = typeof(GameStatics).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(Statics).Where(f => f.Name == "instance")
            .Select(f => new Face(t, f.FieldType, f.IsInitOnly, () => f.GetValue(null)))
            .Concat(t.GetProperties(Statics).Where(p => p.Name == "instance")
                .Select(p => new Face(t, p.PropertyType.IsByRef ? p.PropertyType.GetElementType()! : p.PropertyType,
                    !p.PropertyType.IsByRef && !p.CanWrite, () => p.GetValue(null)))))
        .ToArray();

    public static TheoryData<string, bool> KindsAndEndings()
    {
        var data = new TheoryData<string, bool>();
        foreach (var f in Fields)
        {
            data.Add(f.DeclaringType!.FullName!, false);
            data.Add(f.DeclaringType!.FullName!, true);
        }
        return data;
    }

    [Fact]
    public void EveryInstanceField_HoldsAComponentOfItsOwnKind()
    {
        Assert.NotEmpty(Fields);
        foreach (var f in Fields)
        {
            var kind = f.DeclaringType!;
            Assert.True(typeof(Component).IsAssignableFrom(kind), $"{kind.Name}.instance is on a type that is no component");
            Assert.True(f.FieldType.IsAssignableFrom(kind), $"{kind.Name}.instance cannot hold a {kind.Name}");
            Assert.False(f.IsInitOnly, $"{kind.Name}.instance is read-only");
        }
    }

    /// <summary>
    /// Each kind alone on an object: once it has registered, removing the object or leaving the
    /// scene must clear the field (a kind whose creation needs more than a bare object to get as
    /// far as registering is covered by the real scenes below).
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsAndEndings))]
    public void Registration_IsCleared_WhenItsObjectIsRemoved_OrItsSceneUnloads(string kindName, bool sceneUnloads)
    {
        GameStatics.Reset();
        var field = Fields.Single(f => f.DeclaringType!.FullName == kindName);
        var kind = field.DeclaringType!;
        SceneObject holder = null!;
        Component component = null!;
        var scenes = new SceneList()
            .Add("bare", s =>
            {
                component = (Component)Activator.CreateInstance(kind)!;
                holder = new SceneBuilder(s).Object("Holder").Add(component);
            })
            .Add("empty", _ => { });
        using var host = new GameHost(scenes);
        host.Start();
        host.Step(2);
        var registered = ReferenceEquals(field.GetValue(null), component);

        if (sceneUnloads) host.LoadScene("empty");
        else host.Scene!.Despawn(holder);
        host.Step();

        if (registered) Assert.Null(field.GetValue(null));
    }

    [Fact]
    public void SceneChanges_AndTheTestReset_LeaveNoInstancePointingAtARemovedComponent()
    {
        GameStatics.Reset();
        var list = GameScenes.Create();
        using var host = new GameHost(list);
        var seen = new HashSet<Face>();
        foreach (var scene in list.Scenes)
        {
            // Each scene comes after another, as a scene change makes it.
            if (host.Scene is null) host.Start(scene.Name);
            else host.LoadScene(scene.Name);
            host.Step(30);

            foreach (var f in Fields)
            {
                if (f.GetValue(null) is not Component c) continue;
                seen.Add(f);
                Assert.True(c.Object.IsAlive && ReferenceEquals(c.Scene, host.Scene),
                    $"{f.DeclaringType!.Name}.instance points at {c} of scene '{c.Scene.Name}' after '{scene.Name}' loaded");
            }
        }
        // Back to the first scene: everything registered by the last one must have let go.
        host.LoadScene(list.Scenes[0].Name);
        host.Step();
        foreach (var f in Fields)
            if (f.GetValue(null) is Component c)
                Assert.True(c.Object.IsAlive && ReferenceEquals(c.Scene, host.Scene), $"{f.DeclaringType!.Name}.instance points at {c}");
        Assert.NotEmpty(seen);

        // A test that leaves its scene running: the reset lets go of all of it.
        GameStatics.Reset();
        foreach (var f in Fields) Assert.Null(f.GetValue(null));
    }
}
