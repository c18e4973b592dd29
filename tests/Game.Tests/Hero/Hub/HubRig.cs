/*
 * Assembles a small hub with known positions and speeds for the entry and walker tests. The
 * constructor resets static state, lists the hub and three empty levels, and starts the host,
 * which runs Build; Build fills the properties as it adds the objects. Tests then move the walker
 * or script its input, step frames, and read the parts. Since the hub reads its progress from
 * Prefs, a store has to be seeded before it is passed in.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Hub;

/// <summary>
/// A small hub: a floor with the walker at <see cref="WalkerStart"/> under a camera looking
/// along +Z, three entries in a row ("Level1" always open, "Level2" opened by Level1, "Level3"
/// by Level2), a bridge for Level1, the level-name panel, a black screen for the fade and a reset
/// volume far below the floor. The levels are empty scenes that count how often they are built.
/// The store is given, so a test seeds it before the hub starts.
/// </summary>
internal sealed class HubRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const float MoveSpeed = 6f;
    public const float JumpForce = 12f;
    public static readonly Vector3 WalkerStart = new(0f, 0f, -6f);
    public static readonly Vector3 ResetStart = new(0f, 0f, -8f);
    /// <summary>
    /// Six units apart with entry boxes two wide, the entries leave gaps of four: Level1 covers x
    /// from -7 to -5 and Level2 from -1 to 1. The walker can therefore stand in only one at a time.
    /// </summary>
    public static readonly Vector3[] EntryAt = [new(-6f, 0f, 0f), new(0f, 0f, 0f), new(6f, 0f, 0f)];
    public static readonly Vector3 CameraAt = new(0f, 8f, -14f);
    public static readonly Vector3 ResetVolumeAt = new(0f, -30f, 0f);

    public HubRig(PreferenceStore? prefs = null, bool dragAxes = false, Action<SceneBuilder>? more = null)
    {
        GameStatics.Reset();
        Prefs = prefs ?? new PreferenceStore();
        var scenes = new SceneList().Add("Hub", s => Build(s, dragAxes, more));
        // The lambda keeps its own level name for each round. A first build finds no count, takes
        // 0 and stores 1, so a level that was not entered has no key in Loads at all.
        foreach (var level in new[] { "Level1", "Level2", "Level3" })
            scenes.Add(level, _ => Loads[level] = Loads.GetValueOrDefault(level) + 1);
        Host = new GameHost(scenes, new HostOptions { Prefs = Prefs, FixedFrameTime = Dt });
        Host.Start("Hub");
    }

    public GameHost Host { get; }
    public PreferenceStore Prefs { get; }
    public Scene Scene => Host.Scene!;
    /// <summary>
    /// The cast throws if the host was given another kind of input source.
    /// </summary>
    public ScriptedInput Input => (ScriptedInput)Host.InputSource;
    public Dictionary<string, int> Loads { get; } = new();

    /// <summary>
    /// Set by Build while the constructor starts the host. Once a level is loaded, these properties
    /// still refer to the objects of the hub that was left.
    /// </summary>
    public PlayerController Walker { get; private set; } = null!;
    public CharacterMover Mover { get; private set; } = null!;
    public SceneObject Model { get; private set; } = null!;
    public PosePlayer PosePlayer { get; private set; } = null!;
    public LSLevelEntry[] Entries { get; } = new LSLevelEntry[3];
    public SceneObject Bridge { get; private set; } = null!;
    public LSUIManager Panel { get; private set; } = null!;
    public UIManager Fade { get; private set; } = null!;
    public LSResetPosition Reset { get; private set; } = null!;
    public LSCamera Camera { get; private set; } = null!;

    public Vector3 WalkerAt => Walker.Transform.Position;
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Puts the walker somewhere at once; contacts there are reported at the next physics step.</summary>
    public void WalkerTo(Vector3 at) => Walker.Transform.Position = at;

    /// <summary>Stands the walker in an entry long enough for a physics step to see it there.</summary>
    public void StandIn(int entry)
    {
        // The index runs from 0 to 2, in the order of EntryAt. The walker is set down without
        // walking there, so nothing on the way is touched.
        WalkerTo(EntryAt[entry]);
        Step(3);
    }

    /// <summary>
    /// Only queues the press; a frame has to be stepped before the walker or an entry can react to
    /// it.
    /// </summary>
    public void TapJump() => Input.TapButton("Jump");

    private void Build(Scene s, bool dragAxes, Action<SceneBuilder>? more)
    {
        var b = new SceneBuilder(s);
        // One unit thick and centred at -0.5, so its top lies at y = 0, the height of the walker's
        // start and of the entries.
        b.Object("Floor").At(0f, -0.5f, 0f).Add<BoxVolume>(c => c.Size = new Vector3(60f, 1f, 60f));
        if (dragAxes) b.Object("Drag").Add<DragAxes>();

        SceneObject model = null!;
        b.Object("Walker").Tag("Player").At(WalkerStart)
            .Add<CharacterMover>(out var mover, m => { m.Radius = 0.35f; m.Height = 1.6f; m.Center = new Vector3(0f, 0.8f, 0f); })
            .Child("Model", out model, m => m.Add<PosePlayer>(out var animator).With(_ => PosePlayer = animator))
            .Add<PlayerController>(out var walker, p =>
            {
                p.moveSpeed = MoveSpeed;
                p.jumpForce = JumpForce;
                p.rotateSpeed = 10f;
                p.charController = mover;
                p.playerModel = model;
                // PosePlayer was set while the model child was built, which is why the child comes
                // before the controller in this chain.
                p.anim = PosePlayer;
                p.knockbackPower = new Vector2(4f, 3f);
            });
        (Walker, Mover, Model) = (walker, mover, model);

        // Placed after the walker, since the camera needs the walker's transform as its target.
        b.Object("Main Camera").At(CameraAt).Rotated(MathX.Facing(new Vector3(0f, -0.5f, 1f)))
            .Add<Camera>().Add<LSCamera>(out var camera, c => c.target = walker.Transform);
        Camera = camera;

        string[] names = ["Level1", "Level2", "Level3"];
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable between its rounds, so a lambda run later would see i
            // as 3; the copy keeps each entry's own index.
            var n = i;
            b.Object("Entry " + names[i]).At(EntryAt[i])
                .Add<BoxVolume>(c => { c.IsZone = true; c.Size = new Vector3(2f, 2f, 2f); c.Center = new Vector3(0f, 1f, 0f); })
                .Child("Open", out var open).Child("Locked", out var locked)
                .Add<LSLevelEntry>(out Entries[n], e =>
                {
                    e.levelName = names[n];
                    // Each entry looks at the level before it: for n = 1, Level2 checks names[0],
                    // which is Level1. The first has no level before it.
                    e.levelToCheck = n == 0 ? "" : names[n - 1];
                    e.displayName = "Display " + names[n];
                    e.mapPointActive = open;
                    e.mapPointInactive = locked;
                });
        }
        Bridge = b.Object("Bridge").At(3f, 0f, 0f).Add<LSBridge>(l => l.levelToUnlock = "Level1");

        // The panel starts hidden, so a test that finds it shown knows that an entry brought it
        // up.
        b.Object("Ui").Add<UiLayer>()
            .Child("Panel", out var panel, p => p.Active(false))
            .Add<LSUIManager>(out var ls)
            .Add<UIManager>(out var fade);
        ls.lNamePanel = panel;
        ls.lNameText = b.Object("Name", panel).Add<Caption>().Get<Caption>();
        ls.coinsText = b.Object("Coins", panel).Add<Caption>().Get<Caption>();
        // Hung beside the panel and not in it, so that hiding the panel leaves the fade visible.
        // It starts fully transparent, and only a fade brings its alpha up.
        fade.blackScreen = b.Object("Black", panel.Transform.Parent!.Object).Add<Picture>(i => i.Color = Color.Black.WithAlpha(0f)).Get<Picture>();
        (Panel, Fade) = (ls, fade);

        // Ten units high around y = -30, the volume reaches from -35 to -25. At 200 wide it
        // extends well beyond the 60-unit floor, so a fall off any edge ends in it.
        b.Object("ResetVolume").At(ResetVolumeAt)
            .Add<BoxVolume>(c => { c.IsZone = true; c.Size = new Vector3(200f, 10f, 200f); })
            .Add<LSResetPosition>(out var reset, r => r.respawnPosition = ResetStart);
        Reset = reset;
        more?.Invoke(b);
    }

    public void Dispose() => Host.Dispose();
}
