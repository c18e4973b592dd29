using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// A barrel to break, tagged "Resource": solid, shaking on each hit it survives, bursting into
/// staves and splinters on the last, leaving what is inside (coins or a powerup, see
/// <see cref="OpponentDrops"/>) 0.5 above its foot.
/// </summary>
public static class BarrelPiece
{
    public static Resource Build(SceneBuilder b, string name, Vector3 at, Template? inside = null, int maxHealth = 2,
        float yaw = 0f, SceneObject? parent = null)
    {
        var o = (parent is null ? b.Object(name) : b.Object(name, parent)).At(at).Yaw(yaw);
        return Build(o, inside, maxHealth);
    }

    /// <summary>A barrel for a <see cref="BarrelSpawner"/>.</summary>
    public static Template Template(string name, Template? inside = null, int maxHealth = 2) => new(name, scene =>
    {
        var o = new SceneBuilder(scene).Object(name);
        Build(o, inside, maxHealth);
        return o;
    });

    private static Resource Build(ObjectBuilder o, Template? inside, int maxHealth)
    {
        Resource resource = null!;
        o.Tag("Resource")
            .Add<BoxVolume>(c =>
            {
                c.Size = new Vector3(0.84f, 1.1f, 0.84f);
                c.Center = new Vector3(0f, 0.55f, 0f);
            })
            .Add<Resource>(out resource, r =>
            {
                r.maxHealth = maxHealth;
                r.hitSound = HeroAudio.Hit;
                r.destroySound = HeroAudio.Smash;
                r.deathEffect = OpponentEffects.BarrelBreak;
                r.itemToDrop = inside;
            })
            .Add<HeroInteractable>(i => i.actionRange = 1.5f)
            .Child("Model", m => m.Add<PosePlayer>(a => a.Controller = OpponentAnimations.Barrel())
                .Add<MeshView>(r => r.Mesh = Models.Barrel));
        return resource;
    }
}
