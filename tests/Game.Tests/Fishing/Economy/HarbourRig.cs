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
/// by the test through <c>build</c>; the scene starts on the first step.
/// </summary>
internal sealed class HarbourRig : IDisposable
{
    public const int EffectCount = 16;

    public HarbourRig(Action<Scene, HarbourRig>? build = null, PreferenceStore? prefs = null)
    {
        GameStatics.Reset();
        Audio = new HeadlessAudioBackend();
        Prefs = prefs ?? new PreferenceStore();
        Host = new GameHost(new SceneList().Add("Rig", scene =>
        {
            BuildBasics(scene);
            build?.Invoke(scene, this);
        }), new HostOptions { AudioBackend = Audio, Prefs = Prefs, Clock = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0, 321)) });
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
    public Slider HoldBar { get; private set; } = null!;
    public FishmongerUiManager Ui { get; private set; } = null!;
    public Popup Popup { get; private set; } = null!;
    public Text PopupText { get; private set; } = null!;
    public SceneObject PopupClose { get; private set; } = null!;
    public DiscoveryPanel Discovery { get; private set; } = null!;
    public AudioManager Sound { get; private set; } = null!;
    public AudioMixer Mixer { get; private set; } = null!;
    public Template SellableTemplate { get; private set; } = null!;
    public Template LootPointTemplate { get; private set; } = null!;

    /// <summary>Effect numbers played so far, in order.</summary>
    public List<int> Effects => Audio.Played.Where(n => n.StartsWith("sfx", StringComparison.Ordinal))
        .Select(n => int.Parse(n.AsSpan(3), System.Globalization.CultureInfo.InvariantCulture)).ToList();

    public int CountEffect(int number) => Effects.Count(e => e == number);

    public int Sellables => Scene.Objects.Count(o => o.IsAlive && o.GetComponent<Sellable>() is not null);

    /// <summary>Sets the hold counts and coins; -1 means not discovered.</summary>
    public static void SetLedger(int coins = 0, int gray = -1, int blue = -1, int red = -1, int gold = -1, int sharks = -1)
    {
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

    private void BuildBasics(Scene scene)
    {
        Ledger = scene.CreateObject("Ledger").AddComponent<FishData>();

        Mixer = new AudioMixer("Mixer", AudioManager.MusicLevel, AudioManager.SfxLevel);
        var musicGroup = new MixerChannel(Mixer, "Music", AudioManager.MusicLevel);
        var sfxGroup = new MixerChannel(Mixer, "Sfx", AudioManager.SfxLevel);
        var audio = scene.CreateObject("Audio");
        var sfx = new AudioSource?[EffectCount];
        for (var i = 0; i < EffectCount; i++)
        {
            var s = scene.CreateObject("sfx" + i, audio.Transform).AddComponent<AudioSource>();
            s.Clip = new AudioClip("sfx" + i, new float[4410]);
            s.Group = sfxGroup;
            sfx[i] = s;
        }
        var track = scene.CreateObject("music0", audio.Transform).AddComponent<AudioSource>();
        track.Clip = new AudioClip("music0", new float[44100]);
        track.Loop = true;
        track.Group = musicGroup;
        Sound = audio.AddComponent<AudioManager>();
        Sound.sfx = sfx;
        Sound.music = [track];
        Sound.musicMixer = musicGroup;
        Sound.sfxMixer = sfxGroup;

        SellableTemplate = new Template("Sellable", s =>
        {
            var root = s.CreateObject("Sellable");
            var item = s.CreateObject("Item", root.Transform);
            var sellable = root.AddComponent<Sellable>();
            var moving = item.AddComponent<SellableItem>();
            moving.parentContainer = root;
            moving.animContainer = item.AddComponent<Animator>();
            sellable.item = moving;
            return root;
        });
        LootPointTemplate = new Template("LootPoint", s =>
        {
            var root = s.CreateObject("LootPoint");
            var point = root.AddComponent<LootPoint>();
            point.amountText = root.AddComponent<Text>();
            point.icon = s.CreateObject("Icon", root.Transform).AddComponent<Image>();
            return root;
        });

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bar = scene.CreateObject("CargoBar", canvas.Transform);
        HoldBar = bar.AddComponent<Slider>();
        Hold = canvas.AddComponent<FishCapacity>();
        Hold.slider = HoldBar;
        Hold.fill = scene.CreateObject("Fill", bar.Transform).AddComponent<Image>();
        Hold.fullText = scene.CreateObject("Full", bar.Transform);

        var popup = scene.CreateObject("Popup", canvas.Transform);
        Popup = popup.AddComponent<Popup>();
        PopupText = popup.AddComponent<Text>();
        PopupClose = scene.CreateObject("Close", popup.Transform);
        PopupClose.AddComponent<Button>().OnClick.Add(() => Ui.HidePopupMessage());
        Popup.messageText = PopupText;
        Popup.closeButton = PopupClose;
        popup.SetActive(false);

        var discovery = scene.CreateObject("Discovery", canvas.Transform);
        Discovery = discovery.AddComponent<DiscoveryPanel>();
        Discovery.discoveredImage = scene.CreateObject("Picture", discovery.Transform).AddComponent<Image>();
        Discovery.itemNameText = scene.CreateObject("Name", discovery.Transform).AddComponent<Text>();
        Discovery.discoverSound = 9;
        discovery.SetActive(false);

        var hud = scene.CreateObject("Hud", canvas.Transform);
        Ui = hud.AddComponent<FishmongerUiManager>();
        Ui.popup = Popup;
        Ui.discoveryPanel = Discovery;
        Ui.blackScreen = scene.CreateObject("Black", hud.Transform).AddComponent<Image>();
        Ui.blackScreen.Color = Color.Black.WithAlpha(0f);
        Ui.coinText = scene.CreateObject("Coins", hud.Transform).AddComponent<Text>();
        SceneObject Panel(string name, out Text text)
        {
            var panel = scene.CreateObject(name, hud.Transform);
            text = scene.CreateObject("Count", panel.Transform).AddComponent<Text>();
            return panel;
        }
        Ui.fishPanel = Panel("GrayPanel", out Ui.grayFishText);
        Ui.blueFishPanel = Panel("BluePanel", out Ui.blueFishText);
        Ui.redFishPanel = Panel("RedPanel", out Ui.redFishText);
        Ui.goldFishPanel = Panel("GoldPanel", out Ui.goldFishText);
        Ui.sharkPanel = Panel("SharkPanel", out Ui.sharkText);
        Ui.pauseScreen = scene.CreateObject("Pause", hud.Transform);
        Ui.pauseScreen.SetActive(false);
        Ui.optionsScreen = scene.CreateObject("Options", hud.Transform);
        Ui.optionsScreen.SetActive(false);
        Ui.musicVolSlider = scene.CreateObject("Music", Ui.optionsScreen.Transform).AddComponent<Slider>();
        Ui.sfxVolSlider = scene.CreateObject("Effects", Ui.optionsScreen.Transform).AddComponent<Slider>();
        foreach (var s in new[] { Ui.musicVolSlider, Ui.sfxVolSlider })
        {
            s.MinValue = -80f;
            s.MaxValue = 0f;
        }

        BoatObject = scene.CreateObject("Boat");
        BoatObject.Tag = "Player";
        BoatObject.Transform.Position = new Vector3(0, 0, -50);
        var mover = BoatObject.AddComponent<CharacterMover>();
        Mover = BoatObject.AddComponent<SimpleController>();
        Mover.charController = mover;
        Mover.charModel = scene.CreateObject("Model", BoatObject.Transform);
        Boat = BoatObject.AddComponent<FishmongerController>();
        Boat.lootPointLocation = scene.CreateObject("LootAnchor", BoatObject.Transform);
        Boat.sellableTemplate = SellableTemplate;
        Boat.lootPointTemplate = LootPointTemplate;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
