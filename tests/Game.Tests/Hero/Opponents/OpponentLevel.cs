using System.Numerics;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

/// <summary>
/// The opponents' fixtures: a hero level of <see cref="LevelRig"/> (hero at (2, 0, 3), numbered
/// sounds, the level manager and player health) with the test's own pieces built into it, and
/// marker templates whose copies can be found and counted by name.
/// </summary>
internal static class OpponentLevel
{
    public static LevelRig Build(Action<SceneBuilder, LevelRig> pieces) => new(build: (s, rig) => pieces(new SceneBuilder(s), rig));

    /// <summary>A template whose copies are plain objects named <paramref name="name"/>.</summary>
    public static Template Marker(string name) => new(name, s => s.CreateObject(name));

    public static List<SceneObject> Named(LevelRig rig, string name) => rig.Scene.Roots.Where(o => o.Name == name).ToList();

    /// <summary>An empty object at <paramref name="at"/>, for patrol and drop points.</summary>
    public static Transform Point(SceneBuilder b, string name, Vector3 at) => b.Object(name).At(at).Transform;
}
