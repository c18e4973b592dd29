using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>The objects every building site switches on unlock, with sprites that tests can tell apart.</summary>
internal sealed class SiteParts
{
    public static readonly Sprite Gray = Make("gray"), Blue = Make("blue"), Red = Make("red"),
        Gold = Make("gold"), Shark = Make("shark"), Coin = Make("coin");

    public SiteParts(Scene scene, string name, Vector3 at)
    {
        Root = scene.CreateObject(name);
        Root.Transform.Position = at;
        Store = Child(scene, "Store", active: false);
        Store.Transform.LocalPosition = new Vector3(0, 5, 10);
        Locked = Child(scene, "Locked", active: true);
        Unlocked = Child(scene, "Unlocked", active: false);
        Smoke = Child(scene, "Smoke", active: false);
        Sign = Child(scene, "Sign", active: true);
        Balance = Child(scene, "Balance", active: true).AddComponent<Text>();
        CurrencyIcon = Child(scene, "Currency", active: true).AddComponent<Image>();
        KindIcon = Child(scene, "Kind", active: true).AddComponent<Image>();
    }

    public SceneObject Root { get; }
    public SceneObject Store { get; }
    public SceneObject Locked { get; }
    public SceneObject Unlocked { get; }
    public SceneObject Smoke { get; }
    public SceneObject Sign { get; }
    public Text Balance { get; }
    public Image CurrencyIcon { get; }
    public Image KindIcon { get; }

    /// <summary>Where paid and sold items are sent: 3 below the store.</summary>
    public Vector3 DropPoint => Store.Transform.Position - new Vector3(0, 3, 0);

    public bool LooksOpen => !Locked.IsActive && !Sign.IsActive && Unlocked.IsActive && Store.IsActive;

    private SceneObject Child(Scene scene, string name, bool active)
    {
        var o = scene.CreateObject(name, Root.Transform);
        o.SetActive(active);
        return o;
    }

    private static Sprite Make(string name) => new(name, 1, 1, new byte[4]);
}
