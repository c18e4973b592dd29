/*
 * Builds the recipes for two objects that are copied during play: a floating marker with an icon
 * and an amount, and an item that hops before it flies off. Each recipe takes a scene, puts
 * together a small object tree with a SceneBuilder and returns its root. Children are built first,
 * because components added afterwards keep references to them. Item copies share one pose graph,
 * which holds nothing of a single copy: its pose finds the models to move through the animator it
 * is handed.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The copies the harbour makes during play: the "+1" catch marker and the flying item.</summary>
public static class HarbourTemplates
{
    /// <summary>The flying item's hop, shared by every copy: it rises, and its event sets it off toward the store.</summary>
    public static readonly PoseGraph SoldAnimation = BuildSoldAnimation();

    public static Template LootPoint() => new("LootPoint", scene =>
    {
        var root = new SceneBuilder(scene).Object("LootPoint")
            .Add<UiLayer>(c =>
            {
                c.Mode = UiLayerMode.World;
                c.DesignResolution = new Vector2(220, 90);
                c.WorldScale = 0.02f;
                c.DrawOrder = 5;
            })
            .Add<MarkerPop>();
        // Both are filled through out parameters while the children are built, so the LootPoint
        // component, which copies them into its fields, has to be added after the children.
        Picture? icon = null;
        Caption? amount = null;
        root.Child("Icon", i => i.Add<Picture>(out icon, w =>
            {
                w.Anchor = new Vector2(0f, 0.5f);
                w.Pivot = new Vector2(0f, 0.5f);
                w.Offset = new Vector2(12, 0);
                w.Size = new Vector2(72, 72);
            }))
            .Child("Amount", t => t.Add<Caption>(out amount, w =>
            {
                // Measured from the right edge, the amount covers 88 to 208 of the 220 units. The
                // icon ends at 84 (12 + 72), so 4 units stay free between them.
                w.Anchor = new Vector2(1f, 0.5f);
                w.Pivot = new Vector2(1f, 0.5f);
                w.Offset = new Vector2(-12, 0);
                w.Size = new Vector2(120, 80);
                w.TextHeight = 64;
                w.Color = Palette.Warning;
                w.Align = TextAlign.Left;
            }));
        root.Add<LootPoint>(p =>
        {
            p.amountText = amount;
            p.icon = icon;
            p.spriteCoin = Sprites.Coin;
            p.spriteFish = Sprites.Fish(FishLook.Gray);
            p.spriteBlueFish = Sprites.Fish(FishLook.Blue);
            p.spriteRedFish = Sprites.Fish(FishLook.Red);
            p.spriteGoldFish = Sprites.Fish(FishLook.Gold);
            p.spriteShark = Sprites.Fish(FishLook.Shark);
        });
        return root;
    });

    public static Template Sellable() => new("Sellable", scene =>
    {
        var b = new SceneBuilder(scene);
        var root = b.Object("Sellable");
        ObjectBuilder item = null!;
        SceneObject models = null!;
        root.Child("Item", i => item = i
            .Add<SphereVolume>(c =>
            {
                c.IsZone = true;
                c.Radius = 0.6f;
            })
            .Add<Body>(r =>
            {
                r.IsDriven = true;
                r.HasGravity = false;
            })
            .Child("Models", out models));
        // Makes one look under the common holder, switched off, so a fresh copy shows none of them
        // until one is activated. It needs the holder, so call it only after the Item child has
        // been built.
        SceneObject Model(string name, Mesh mesh, float scale) =>
            b.Object(name, models).At(0, 1f, 0).Scaled(scale).Active(false)
                .Add<MeshView>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); r.CastShadows = false; });
        root.Add<Sellable>(out var sellable, s =>
        {
            // Bigger than life, so a sale reads at a glance from the camera's height.
            s.grayfishModel = Model("Gray", HarbourModels.Fish(FishLook.Gray), 1.9f);
            s.redfishModel = Model("Red", HarbourModels.Fish(FishLook.Red), 1.9f);
            s.bluefishModel = Model("Blue", HarbourModels.Fish(FishLook.Blue), 1.9f);
            s.goldfishModel = Model("Gold", HarbourModels.Fish(FishLook.Gold), 1.9f);
            s.sharkModel = Model("Shark", HarbourModels.Fish(FishLook.Shark), 1.2f);
            s.coinModel = Model("Coin", HarbourModels.Coin, 1.2f);
        });
        item.Add<PosePlayer>(out var animator, a => a.Controller = SoldAnimation)
            .Add<PosedModels>(p => p.models = models.Transform)
            .Add<SellableItem>(out var flying, f =>
            {
                f.parentContainer = root;
                f.animContainer = animator;
            });
        // Linked last, since the item's own component does not exist yet when the Sellable
        // component is set up.
        sellable.item = flying;
        return root;
    });

    /// <summary>
    /// Idle has no pose and leaves the models where they are; the trigger is what leads from it
    /// into the hop.
    /// </summary>
    private static PoseGraph BuildSoldAnimation()
    {
        var c = new PoseGraph("sellable").DeclareTriggers(Fishing.Catch.SellableItem.SoldTrigger);
        c.DefineState("Idle", 1f, loop: true);
        // The hop: up and a half turn, then the event hands over to the flight.
        c.DefineState("Sold", 0.3f, pose: (animator, t) =>
        {
            if (animator.Get<PosedModels>() is not { } p) return;
            var models = p.models;
            // Here t runs from 0 to 1 over the state, and the quarter sine climbs fast and slows
            // at the top: t = 0.5 gives a height of 1.56 and 90 degrees, t = 1 gives 2.2 and 180
            // degrees. Only the holder moves, so the hop adds to wherever the item itself stands.
            models.LocalPosition = new Vector3(0f, 2.2f * MathF.Sin(MathF.PI * 0.5f * t), 0f);
            models.LocalRotation = MathX.Yaw(180f * t);
        }).AddCue(0.7f, SellableItem.JumpEvent);
        c.Link("Idle", "Sold").OnTrigger(SellableItem.SoldTrigger);
        return c;
    }
}
