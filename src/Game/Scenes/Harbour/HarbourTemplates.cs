/*
 * Builds two templates whose callbacks assemble a fresh object tree in the scene they are given.
 * Each builder makes the children first, catches their components through out variables, and only
 * then wires those into the controlling component, so the order of the steps matters. The sold
 * item is animated by one static controller shared between copies; it finds the copy it must move
 * through the PosedModels on that copy's animator object.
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
    public static readonly AnimatorController SoldAnimation = BuildSoldAnimation();

    public static Template LootPoint() => new("LootPoint", scene =>
    {
        var root = new SceneBuilder(scene).Object("LootPoint")
            .Add<Canvas>(c =>
            {
                c.Mode = CanvasMode.World;
                // 220 by 90 design units at a scale of 0.02 come to 4.4 by 1.8 in the world. The
                // icon fills 12 to 84 from the left and the amount 88 to 208, so the two never
                // overlap.
                c.DesignResolution = new Vector2(220, 90);
                c.WorldScale = 0.02f;
                c.DrawOrder = 5;
            })
            .Add<MarkerPop>();
        // Filled by the child callbacks below, which must run before the LootPoint component reads
        // them.
        Image? icon = null;
        Text? amount = null;
        root.Child("Icon", i => i.Add<Image>(out icon, w =>
            {
                w.Anchor = new Vector2(0f, 0.5f);
                w.Pivot = new Vector2(0f, 0.5f);
                w.Offset = new Vector2(12, 0);
                w.Size = new Vector2(72, 72);
            }))
            .Child("Amount", t => t.Add<Text>(out amount, w =>
            {
                w.Anchor = new Vector2(1f, 0.5f);
                w.Pivot = new Vector2(1f, 0.5f);
                w.Offset = new Vector2(-12, 0);
                w.Size = new Vector2(120, 80);
                w.FontSize = 64;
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
        // Both are assigned while the Item child is built; Model and the wiring further down rely
        // on that having happened.
        ObjectBuilder item = null!;
        SceneObject models = null!;
        root.Child("Item", i => item = i
            .Add<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.6f;
            })
            .Add<Rigidbody>(r =>
            {
                r.IsKinematic = true;
                r.UseGravity = false;
            })
            .Child("Models", out models));
        // Each model hangs under the shared holder, starts inactive and is raised by 1 itself,
        // because the hop overwrites the holder's own position. Calling this before the holder
        // exists would leave it without its parent.
        SceneObject Model(string name, Mesh mesh, float scale) =>
            b.Object(name, models).At(0, 1f, 0).Scaled(scale).Active(false)
                .Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); r.CastShadows = false; });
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
        // Animator, PosedModels and SellableItem sit on the same object: the pose looks up
        // PosedModels there with GetComponent.
        item.Add<Animator>(out var animator, a => a.Controller = SoldAnimation)
            .Add<PosedModels>(p => p.models = models.Transform)
            .Add<SellableItem>(out var flying, f =>
            {
                f.parentContainer = root;
                f.animContainer = animator;
            });
        // Set last because the two components refer across the tree: the Sellable is created
        // before the flying item exists.
        sellable.item = flying;
        return root;
    });

    /// <summary>
    /// Idle waits for SoldTrigger, which starts the hop. The controller is shared, so poses must
    /// keep no state of their own and work only from the animator passed in.
    /// </summary>
    private static AnimatorController BuildSoldAnimation()
    {
        var c = new AnimatorController("sellable");
        c.AddState("Idle", 1f, loop: true);
        // The hop: up and a half turn, then the event hands over to the flight.
        c.AddState("Sold", 0.3f, pose: (animator, t) =>
        {
            if (animator.GetComponent<PosedModels>() is not { } p) return;
            var models = p.models;
            // A quarter sine, so the item slows towards the top and does not come down: at t =
            // 0.7, where the jump event sits, it is about 1.96 up and turned 126 degrees; at t = 1
            // it is 2.2 up and turned 180.
            models.LocalPosition = new Vector3(0f, 2.2f * MathF.Sin(MathF.PI * 0.5f * t), 0f);
            models.LocalRotation = MathX.Yaw(180f * t);
        }).AddEvent(0.7f, SellableItem.JumpEvent);
        c.AddTransition("Idle", "Sold").OnTrigger(SellableItem.SoldTrigger);
        return c;
    }
}
