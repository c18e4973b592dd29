/*
 * Builds a one-scene game in code and hands out its parts to hero tests. The constructor registers
 * a callback that assembles the floor, camera and hero, starts the host so that the callback runs,
 * then copies what it captured into the properties and runs one frame. A test then steps Host and
 * reads the hero's state, or calls Record to see which requests reach an action. The host belongs
 * to the fixture, so each test has to dispose it.
 */
using HeroHarbour.Game.Content.Animation;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero;

/// <summary>
/// A hero standing on a wide floor at the origin, facing +Z, under a main camera that looks down
/// along +Z: the mover, a kinematic body, the action controller and the hero, with a model child
/// carrying the animator (stand-in clips), the six accessories and a one-part body.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    public static readonly Material Skin = new("skin", Color.White);
    public static readonly Material Gamma = new("gamma", new Color(80, 255, 80));

    public GameHost Host { get; }
    /// <summary>
    /// Read from the host each time, so after a scene change this gives the new scene, while Hero,
    /// Body and the others still refer to the objects of the first one.
    /// </summary>
    public Scene Scene => Host.Scene!;
    public HeroController Hero { get; }
    public ActionController Controller { get; }
    public Body Body { get; }
    public PosePlayer PosePlayer { get; }
    public Camera Camera { get; }
    public MeshView BodyPart { get; }

    public HeroFixture(Action<SceneBuilder>? more = null, float heroY = 0f)
    {
        // Comes before the host is made, so that the scene is built on reset static state and not
        // on what an earlier test in the same process left there.
        GameStatics.Reset();
        // Locals carry the parts out of the callback, because get-only properties cannot be
        // assigned inside a lambda.
        HeroController? hero = null;
        Body? body = null;
        PosePlayer? animator = null;
        Camera? camera = null;
        MeshView? part = null;
        Host = new GameHost(new SceneList().Add("hero", s =>
        {
            var b = new SceneBuilder(s);
            b.Object("Floor").At(0, -0.5f, 0).Add<BoxVolume>(c => c.Size = new Vector3(200, 1, 200));
            // The direction (0, -1, 1) looks down at 45 degrees: from (0, 8, -8) it meets the
            // floor at the origin, where the hero stands when heroY is 0.
            b.Object("Main Camera").At(0, 8, -8).Rotated(MathX.Facing(new Vector3(0, -1, 1))).Add<Camera>(out camera);
            SceneObject model = null!;
            var accessories = new SceneObject[6];
            b.Object("Hero").Tag("Player").At(0, heroY, 0)
                .Add<CharacterMover>(out var mover)
                .Add<Body>(out body, r => { r.IsDriven = true; r.Mass = BaseCharacterController.PushedBodyMass; })
                .Add<ActionController>()
                .Child("Model", out model, m =>
                {
                    m.Add<PosePlayer>(out animator, a => a.Controller = Clips());
                    m.Child("Body", p => p.Add<MeshView>(out part));
                    // The index ties each accessory to a slot of the hero: Accessory0 becomes the
                    // lightning helmet and Accessory5 the gloves, so this order and the tuple
                    // below must agree.
                    for (var i = 0; i < accessories.Length; i++) m.Child("Accessory" + i, out accessories[i]);
                    m.Add<FigureSkin>(r => r.AddPart(part!));
                })
                .Add<HeroController>(out hero, h =>
                {
                    // The hero controller is added last in the chain, because its setup needs the
                    // mover, the model and the accessories to exist already.
                    h.hero = mover;
                    h.heroModel = model;
                    (h.LightningHelmet, h.WingHelmet, h.Cape, h.Shoes, h.Crown, h.Gloves) =
                        (accessories[0], accessories[1], accessories[2], accessories[3], accessories[4], accessories[5]);
                    h.DefaultColor = Skin;
                    h.GammaColor = Gamma;
                    h.skinnedMesh = model.Get<FigureSkin>();
                });
            // Runs after the hero is in place and before the first frame, so a test's own objects
            // are there from the start.
            more?.Invoke(b);
        }), new HostOptions { FixedFrameTime = Dt });
        Host.Start();
        Hero = hero!;
        // The builder never sets actionController, so it is read off the hero only after Start.
        Controller = hero!.actionController!;
        Body = body!;
        PosePlayer = animator!;
        Camera = camera!;
        BodyPart = part!;
        Host.Step();
    }

    public Vector3 Position => Hero.Transform.Position;
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Puts a recording handler in place of one of the controller's actions.</summary>
    public List<object?> Record(string action)
    {
        // The returned list is live: it grows whenever the action starts later on. A start without
        // a request adds a null, so the count still tells how often it started.
        var requests = new List<object?>();
        Controller.SetHandler(action, new ActionHandler(start: (_, r) => requests.Add(r)));
        return requests;
    }

    /// <summary>Stand-in clips: a second for every action, a quarter for the draw and sheath.</summary>
    public static PoseGraph Clips()
    {
        // A new graph for each call, so fixtures do not share states or parameters.
        var c = FighterAnimations.DeclareParameters(new PoseGraph("hero stand-in"));
        c.DefineState(ActionClips.Idle, 2f, loop: true);
        c.DefineState(ActionClips.IdleCombat, 2f, loop: true);
        // One second is 60 frames at Dt, whichever of these actions a test plays.
        foreach (var name in new[] { ActionClips.PunchLeft, ActionClips.PunchRight, ActionClips.SwingLeft, ActionClips.SwingRight,
                     ActionClips.SwingTwoHanded, ActionClips.SpecialTwoHanded, ActionClips.SpecialDual,
                     ActionClips.ShootLeft, ActionClips.ShootRight, ActionClips.ShootTwoHanded, ActionClips.ShootBow, ActionClips.Knockdown,
                     ActionClips.Death, ActionClips.Revive, ActionClips.CastEnd, ActionClips.Boost })
            c.DefineState(name, 1f);
        foreach (var name in ActionClips.Kicks.Concat(ActionClips.Hits).Concat(ActionClips.BlockHits).Concat(ActionClips.Knockbacks))
            c.DefineState(name, 1f);
        c.DefineState(ActionClips.Cast, 1f, loop: true);
        // A quarter of a second is 15 frames at Dt. Drawing and sheathing raise the same swap
        // event, so the event alone does not tell which of them is playing.
        c.DefineState(ActionClips.DrawWeapon, 0.25f).AddCue(0.5f, ActionClips.WeaponSwapEvent);
        c.DefineState(ActionClips.SheathWeapon, 0.25f).AddCue(0.5f, ActionClips.WeaponSwapEvent);
        return c;
    }

    public void Dispose() => Host.Dispose();
}
