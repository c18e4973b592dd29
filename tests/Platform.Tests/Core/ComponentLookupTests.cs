namespace HeroHarbour.Platform.Tests.Core;

public sealed class ComponentLookupTests
{
    /// <summary>
    /// The passes and the lookups of a sealed type keep lists of their own beside the scene's
    /// list of every component; this fixture makes, removes and hides components during play and
    /// checks that both still answer as a walk over every component would.
    /// </summary>
    [Fact]
    public void PassesAndLookups_FollowCreationOrder_ThroughPlayTimeAddsRemovalsAndHiddenObjects()
    {
        var journal = new List<string>();
        var template = new Template("d", s => new SceneBuilder(s).Object("d").Add(new Owner()).Add(new Probe { Journal = journal, Label = "d" }));
        SceneObject a = null!;
        var host = TestHost.Build(b =>
        {
            a = b.Object("a").Add(new Probe { Journal = journal, Label = "a" });
            b.Object("quiet").Add(new Owner());
            b.Object("b").Add(new Probe
            {
                Journal = journal,
                Label = "b",
                OnUpdateAction = () =>
                {
                    if (!a.IsAlive) return;
                    b.Scene.Despawn(a);
                    b.Scene.Spawn(template, default, System.Numerics.Quaternion.Identity);
                },
            });
            b.Object("c").Active(false).Add(new Probe { Journal = journal, Label = "c" });
        });
        host.Step(2);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "b.update", "d.update" }, Steps(journal, "update"));
        Assert.Equal(new[] { "b.late", "d.late" }, Steps(journal, "late"));
        // A frame may hold more than one physics step.
        Assert.Equal(new[] { "b.physics", "d.physics" }, Steps(journal, "physics").Distinct());

        var scene = host.Scene!;
        Assert.Equal(new[] { "b", "d" }, Labels(Found<Probe>(scene, includeInactive: false)));
        Assert.Equal(new[] { "b", "c", "d" }, Labels(Found<Probe>(scene, includeInactive: true)));
        // A base type has no list of its own and walks everything: it must agree.
        Assert.Equal(new[] { "b", "c", "d" }, Labels(Found<Component>(scene, includeInactive: true).OfType<Probe>()));
        Assert.Equal("b", scene.FindComponent<Probe>()!.Label);
        Assert.Equal(2, Found<Owner>(scene, includeInactive: false).Count);
        // What the renderer's passes walk: every live component of the type, hidden ones too, in creation order.
        Assert.Equal(scene.AllComponents.OfType<Probe>().Where(p => !p.Dead).ToArray(), scene.ComponentsOf<Probe>().Cast<Probe>().Where(p => !p.Dead).ToArray());
        Assert.Equal(new[] { "b", "c", "d" }, Labels(scene.ComponentsOf<Probe>().Cast<Probe>().Where(p => !p.Dead)));
    }

    private static List<T> Found<T>(Scene scene, bool includeInactive) where T : class
    {
        var found = new List<T>();
        scene.FindComponents(found, includeInactive);
        return found;
    }

    private static string[] Labels(IEnumerable<Probe> probes) => probes.Select(p => p.Label).ToArray();

    private static string[] Steps(List<string> journal, string step) => journal.Where(e => e.EndsWith("." + step)).ToArray();
}
