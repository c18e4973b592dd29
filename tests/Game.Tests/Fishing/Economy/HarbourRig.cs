/*
 * Builds a complete, silent harbour scene in code so that tests can run game logic without assets
 * or a real clock. The constructor resets the game's statics, builds the basic objects, lets the
 * test add its own, and starts the host; the properties then point at the parts built. Tests
 * advance time through Step, PhysicsSteps or the Host, set the static ledger through SetLedger,
 * and read results from the properties and the recorded sounds. The order inside BuildBasics
 * matters, because later objects are wired to earlier ones. Dispose must run at the end of each
 * test, since the game state is static and would otherwise reach the next one.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>
/// A small harbour for tests: the ledger, the boat with its mover, the hold with its bar, the
/// head-up display with its popup and discovery panel, and an audio manager whose effects are
/// numbered clips ("sfx5"), so tests can tell which effects played. Extra scene data is added
/// by the test through <c>build</c>, with the scene's builder; the scene starts on the first step.
/// </summary>
internal sealed class HarbourRig : IDisposable
{
    /// <summary>
    /// Effects are numbered 0 to 15, so a sound number used in the rig, such as the discovery
    /// panel's 9, has to stay below this.
    /// </summary>
    public const int EffectCount = 16;

    /// <summary>
    /// The build callback runs after the basics, so it can use the boat, the HUD and the templates
    /// through the rig it is given. It runs inside this constructor, so a test's own rig variable
    /// is not assigned yet at that point. Passing the same prefs to two rigs lets the second one
    /// see what the first one stored.
    /// </summary>
    public HarbourRig(Action<SceneBuilder, HarbourRig>? build = null, PreferenceStore? prefs = null)
    {
        // Has to come before the scene is built, so that no component picks up static state left
        // by an earlier test.
        GameStatics.Reset();
        Audio = new HeadlessAudioBackend();
        Prefs = prefs ?? new PreferenceStore();
        Host = new GameHost(new SceneList().Add("Rig", scene =>
        {
            var b = new SceneBuilder(scene);
            BuildBasics(b);
            build?.Invoke(b, this);
        }), new HostOptions { AudioBackend = Audio, Prefs = Prefs, Clock = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0, 321)) });
        // Starting the host runs the scene callback above, which is what fills the properties;
        // components themselves start only on the first step.
        Scene = Host.Start("Rig");
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public HeadlessAudioBackend Audio { get; }
    public PreferenceStore Prefs { get; }
    public Log Log => Host.Log;

    public FishData Ledger { get; private set; } = null!;
    public SceneObject BoatObject { get; private set; } = null!;
    public FishmongerController Boat { get; private set; } = null!;
    public SimpleController Mover { get; private set; } = null!;
    public FishCapacity Hold { get; private set; } = null!;
    public ValueBar HoldBar { get; private set; } = null!;
    public FishmongerUiManager Ui { get; private set; } = null!;
    public Popup Popup { get; private set; } = null!;
    public Caption PopupText { get; private set; } = null!;
    public SceneObject PopupClose { get; private set; } = null!;
    public DiscoveryPanel Discovery { get; private set; } = null!;
    public AudioManager Sound { get; private set; } = null!;
    public VolumeBoard Mixer { get; private set; } = null!;
    public Template SellableTemplate { get; private set; } = null!;
    public Template LootPointTemplate { get; private set; } = null!;

    /// <summary>Effect numbers played so far, in order.</summary>
    public List<int> Effects => Audio.Played.Where(n => n.StartsWith("sfx", StringComparison.Ordinal))
        .Select(n => int.Parse(n.AsSpan(3), System.Globalization.CultureInfo.InvariantCulture)).ToList();

    public int CountEffect(int number) => Effects.Count(e => e == number);

    /// <summary>
    /// Counts living objects only, so a sellable that has already been removed no longer shows up
    /// here.
    /// </summary>
    public int Sellables => Scene.Objects.Count(o => o.IsAlive && o.Get<Sellable>() is not null);

    /// <summary>Sets the hold counts and coins; -1 means not discovered.</summary>
    public static void SetLedger(int coins = 0, int gray = -1, int blue = -1, int red = -1, int gold = -1, int sharks = -1)
    {
        // Each value is overwritten on each call, so a kind left out goes back to -1 and coins
        // left out go back to 0. SetLedger(gray: 3), for example, also makes the other four kinds
        // undiscovered.
        FishData.totalCoins = coins;
        FishData.grayFishes = gray;
        FishData.blueFishes = blue;
        FishData.redFishes = red;
        FishData.goldFishes = gold;
        FishData.sharks = sharks;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until at least <paramref name="steps"/> physics steps have passed.</summary>
    public void PhysicsSteps(int steps) => Host.Step((int)MathF.Ceiling(steps * Host.Time.PhysicsStep / Host.FixedFrameTime));

    private void BuildBasics(SceneBuilder b)
    {
        // The ledger object comes first, ahead of the hold and the HUD that work with its counts.
        b.Object("Ledger").Add<FishData>(out var ledger);
        Ledger = ledger;

        Mixer = new VolumeBoard("Mixer", AudioManager.MusicLevel, AudioManager.SfxLevel);
        var musicGroup = new VolumeChannel(Mixer, "Music", AudioManager.MusicLevel);
        var sfxGroup = new VolumeChannel(Mixer, "Sfx", AudioManager.SfxLevel);
        // Filled by the child callbacks below and handed to the AudioManager, so that position n
        // in the array holds the emitter for effect n.
        var sfx = new SoundEmitter?[EffectCount];
        SoundEmitter track = null!;
        b.Object("Audio")
            .With(audio =>
            {
                for (var i = 0; i < EffectCount; i++)
                {
                    // The lambdas capture this copy, not the loop variable, which all passes share
                    // and which would read 16 if a lambda ran after the loop.
                    var index = i;
                    audio.Child("sfx" + i, c => c.Add<SoundEmitter>(out sfx[index], a =>
                    {
                        // The name must be "sfx" plus the number, because Effects drops the first
                        // three characters and parses the rest. The samples are all zero, so the
                        // clip is silent.
                        a.Clip = new SoundClip("sfx" + index, new float[4410]);
                        a.Group = sfxGroup;
                    }));
                }
            })
            .Child("music0", m => m.Add(out track, a =>
            {
                a.Clip = new SoundClip("music0", new float[44100]);
                a.Loop = true;
                a.Group = musicGroup;
            }))
            .Add<AudioManager>(out var sound, m =>
            {
                // This callback comes after the children in the chain, so the emitters and the
                // music track already exist when they are assigned.
                m.sfx = sfx;
                m.music = [track];
                m.musicMixer = musicGroup;
                m.sfxMixer = sfxGroup;
            });
        Sound = sound;

        SellableTemplate = new Template("Sellable", s =>
        {
            var t = new SceneBuilder(s);
            var root = t.Object("Sellable");
            ObjectBuilder item = null!;
            // Child hands back the parent's builder, so Sellable lands on the root while the
            // captured item builder receives the moving part and its animator.
            root.Child("Item", i => item = i).Add<Sellable>(out var sellable);
            item.Add<SellableItem>(out var moving).Add<PosePlayer>(out var animator);
            // The item moves and animates on the child, but it needs the root as the container for
            // the whole sellable.
            moving.parentContainer = root;
            moving.animContainer = animator;
            sellable.item = moving;
            return root;
        });
        LootPointTemplate = new Template("LootPoint", s =>
        {
            Caption amount = null!;
            Picture icon = null!;
            return new SceneBuilder(s).Object("LootPoint")
                .Add<LootPoint>(out var point)
                .Add(out amount)
                .Child("Icon", i => i.Add(out icon))
                .With(_ =>
                {
                    // Wired in a last step because the icon is created by the Child call before it
                    // and would still be null in the callback of LootPoint itself.
                    point.amountText = amount;
                    point.icon = icon;
                });
        });

        var canvas = b.Object("Ui").Add<UiLayer>();
        ValueBar holdBar = null!;
        Picture fill = null!;
        SceneObject full = null!;
        canvas.Child("CargoBar", bar => bar.Add(out holdBar)
                .Child("Fill", f => f.Add(out fill))
                .Child("Full", out full))
            .Add<FishCapacity>(out var hold, h =>
            {
                // The bar, its fill and the full text are built by the Child call before this one,
                // so all three locals are set by now.
                h.slider = holdBar;
                h.fill = fill;
                h.fullText = full;
            });
        HoldBar = holdBar;
        Hold = hold;

        // Must be built before the HUD, which copies the Popup property. The close button goes the
        // other way: its handler reads Ui only when pressed, so it does not matter that Ui is
        // still unset here. The popup starts hidden.
        canvas.Child("Popup", p => p
            .Add<Popup>(out var popup)
            .Add<Caption>(out var popupText)
            .Child("Close", out var close, c => c.Add<PushButton>(button => button.OnPress.Add(() => Ui.HidePopupMessage())))
            .With(_ =>
            {
                popup.messageText = popupText;
                popup.closeButton = close;
                Popup = popup;
                PopupText = popupText;
                PopupClose = close;
            })
            .Active(false));

        canvas.Child("Discovery", d =>
        {
            Picture picture = null!;
            Caption name = null!;
            // Starts hidden, so a test that finds this panel in play knows that a discovery opened
            // it.
            d.Add<DiscoveryPanel>(out var discovery)
                .Child("Picture", c => c.Add(out picture))
                .Child("Name", c => c.Add(out name))
                .Active(false);
            discovery.discoveredImage = picture;
            discovery.itemNameText = name;
            discovery.discoverSound = 9;
            Discovery = discovery;
        });

        canvas.Child("Hud", hud =>
        {
            hud.Add<FishmongerUiManager>(out var ui);
            Ui = ui;
            // Reads properties set by the two canvas children above; moving this block ahead of
            // them would store null here.
            ui.popup = Popup;
            ui.discoveryPanel = Discovery;
            hud.Child("Black", c => c.Add(out ui.blackScreen, i => i.Color = Color.Black.WithAlpha(0f)))
                .Child("Coins", c => c.Add(out ui.coinText));
            SceneObject Panel(string name, out Caption text)
            {
                // An out parameter cannot be captured by a lambda, so the caption goes through a
                // local and is copied to text afterwards.
                Caption count = null!;
                hud.Child(name, out var panel, p => p.Child("Count", c => c.Add(out count)));
                text = count;
                return panel;
            }
            ui.fishPanel = Panel("GrayPanel", out ui.grayFishText);
            ui.blueFishPanel = Panel("BluePanel", out ui.blueFishText);
            ui.redFishPanel = Panel("RedPanel", out ui.redFishText);
            ui.goldFishPanel = Panel("GoldPanel", out ui.goldFishText);
            ui.sharkPanel = Panel("SharkPanel", out ui.sharkText);
            ValueBar Volume(ObjectBuilder options, string name)
            {
                // The same detour through a local: the lambda's Add fills it and the method then
                // returns it.
                ValueBar slider = null!;
                options.Child(name, c => c.Add(out slider, v =>
                {
                    v.MinValue = -80f;
                    v.MaxValue = 0f;
                }));
                return slider;
            }
            hud.Child("Pause", out ui.pauseScreen, p => p.Active(false))
                .Child("Options", out ui.optionsScreen, o =>
                {
                    o.Active(false);
                    ui.musicVolSlider = Volume(o, "Music");
                    ui.sfxVolSlider = Volume(o, "Effects");
                });
        });

        SceneObject model = null!, anchor = null!;
        // The boat waits at z = -50, away from the origin where tests place fish and markets, so
        // nothing is touched until a test moves it.
        BoatObject = b.Object("Boat").Tag("Player").At(0, 0, -50)
            .Add<CharacterMover>(out var mover)
            .Add<SimpleController>(out var simple, m => m.charController = mover)
            .Child("Model", out model)
            .Add<FishmongerController>(out var boat, f =>
            {
                f.sellableTemplate = SellableTemplate;
                f.lootPointTemplate = LootPointTemplate;
            })
            .Child("LootAnchor", out anchor);
        // The model and the anchor are created further down the chain than the components that use
        // them, so they are assigned only once the chain is complete.
        simple.charModel = model;
        boat.lootPointLocation = anchor;
        Mover = simple;
        Boat = boat;
    }

    public void Dispose()
    {
        // The host goes first, so that the reset also clears static state changed while the scene
        // shuts down.
        Host.Dispose();
        GameStatics.Reset();
    }
}
