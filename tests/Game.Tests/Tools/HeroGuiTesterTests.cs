/*
 * Checks the on-screen button console for the hero: which buttons it draws, where they stand and
 * what pressing them does. WithConsole attaches a HeroGuiTester to a HeroFixture's scene, Press
 * clicks a button by its label, and Shown lists the labels of a newly drawn frame. Because the
 * buttons depend on the hero's state, most tests change that state, step the host and compare the
 * labels. UnarmedLayout is the expected picture for an empty-handed hero and serves both layout
 * tests. The last test stands apart and builds its own small scene for AniButton.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Hero;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Game.Tools.AnimationConsole;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Tools;

public sealed class HeroGuiTesterTests
{
    private static HeroFixture WithConsole()
    {
        var f = new HeroFixture();
        f.Scene.CreateObject("Console").Attach(new HeroGuiTester { hero = f.Hero, actionController = f.Controller });
        f.Host.Step(2);
        return f;
    }

    /// <summary>
    /// The button log holds what was last drawn, so a frame is stepped first; without it the list
    /// would show the hero as it was before the latest change.
    /// </summary>
    private static List<string> Shown(HeroFixture f)
    {
        f.Host.Step();
        return f.Host.HeadlessGui.ButtonLog.Buttons.Select(b => b.Label).ToList();
    }

    /// <summary>
    /// The frame after the press lets the console act on it, so callers can check the result at
    /// once. Anything that takes longer, such as a weapon draw, needs more steps.
    /// </summary>
    private static void Press(HeroFixture f, string text)
    {
        f.Host.HeadlessGui.Press(text);
        f.Host.Step();
    }

    /// <summary>
    /// The order matters as well as the places: the entries are compared in sequence with the drawn
    /// buttons. Each one is 100 by 30, so LeftSword at x 1065 ends at 1165, exactly where
    /// RightSword begins.
    /// </summary>
    private static readonly (string Label, float X, float Y)[] UnarmedLayout =
    [
        ("Equip L Helmet", 400, 85), ("Equip W Helmet", 400, 115), ("Equip Cape", 400, 145), ("Equip Shoes", 400, 175),
        ("Equip Crown", 400, 205), ("Equip Gloves", 400, 235), ("Set Radiation", 400, 265),
        ("Hide L Helmet", 600, 85), ("Hide W Helmet", 600, 115), ("Hide Cape", 600, 145), ("Hide Shoes", 600, 175),
        ("Hide Crown", 600, 205), ("Hide Gloves", 600, 235), ("Remove Radiation", 600, 265),
        ("Auto Attack", 25, 85), ("Special Attack", 155, 85), ("Kick", 285, 85),
        ("2H Sword", 1115, 310), ("2H Spear", 1115, 340), ("2H Axe", 1115, 370), ("2H Staff", 1115, 400),
        ("2H Bow", 1115, 430), ("2H Crossbow", 1115, 460), ("Rifle", 1115, 490),
        ("LeftSword", 1065, 530), ("RightSword", 1165, 530), ("Dual Swords", 965, 530),
        ("LeftMace", 1065, 560), ("RightMace", 1165, 560), ("Dual Maces", 965, 560),
        ("LeftDagger", 1065, 590), ("RightDagger", 1165, 590), ("Dual Daggers", 965, 590),
        ("LeftItem", 1065, 620), ("RightItem", 1165, 620), ("Dual Items", 965, 620),
        ("LeftPistol", 1065, 650), ("RightPistol", 1165, 650), ("Dual Pistols", 965, 650),
        ("Shield", 1065, 680), ("RightSpear", 1165, 680),
        ("Shuffle", 965, 680),
        ("Get Hit", 30, 240), ("Knockback1", 130, 240), ("Knockdown", 130, 270),
        ("Death", 30, 270),
        ("Boost", 480, 650),
        ("Buff", 25, 400), ("Unbuff", 25, 450),
    ];

    [Fact]
    public void UnarmedHero_ShowsEveryButtonButUnarmedAndSheath_AtItsPlace_InDrawingOrder()
    {
        using var f = WithConsole();
        f.Host.Step();
        // Comparing whole sequences also catches an extra, missing or reordered button, not just a
        // misplaced one.
        Assert.Equal(UnarmedLayout.Select(b => (b.Label, new Rect(b.X, b.Y, 100, 30))),
            f.Host.HeadlessGui.ButtonLog.Buttons.Select(b => (b.Label, b.Rect)));
    }

    [Theory]
    [InlineData(960f, 540f)]
    [InlineData(1024f, 768f)]
    public void InASmallerWindow_EveryButtonIsOnScreen_AndNoTwoOverlap(float width, float height)
    {
        using var f = WithConsole();
        // At its full size the layout reaches x 1265 (1165 + 100) and y 710 (680 + 30), so it is
        // too wide for both windows and too tall for the first. The console has to fit its buttons
        // to the screen size it is given.
        f.Host.HeadlessGui.ScreenSize = new Vector2(width, height);
        f.Host.Step(2);
        var rects = f.Host.HeadlessGui.ButtonLog.Buttons.Select(b => (b.Label, b.Rect)).ToList();

        // The count is checked first, so that leaving out buttons cannot pass for making them fit.
        Assert.Equal(UnarmedLayout.Length, rects.Count);
        foreach (var (label, r) in rects)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"'{label}' at {r} is off a {width}×{height} screen");
        // Starting j at i + 1 compares each pair once and no button with itself.
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
        {
            var (a, b) = (rects[i].Rect, rects[j].Rect);
            // The comparisons are strict, so buttons that only share an edge do not count as
            // overlapping, as with neighbours at y 85 and 115 that are 30 high.
            var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
            Assert.False(overlap, $"'{rects[i].Label}' and '{rects[j].Label}' overlap at {width}×{height}");
        }
    }

    [Fact]
    public void TwoHandedSword_EmptiesItsSlot_AndShowsUnarmedAndSheathRight()
    {
        using var f = WithConsole();
        // With -1 given for the left hand, only the right hand counts as holding something, so
        // Sheath Right shows and Sheath Left does not.
        f.Controller.SetWeapons(Weapon.TwoHandSword, (Weapon)(-1));
        var shown = Shown(f);
        Assert.DoesNotContain("2H Sword", shown);
        Assert.Contains("2H Spear", shown);
        Assert.Contains("Rifle", shown);
        Assert.Contains("Unarmed", shown);
        Assert.Contains("Sheath Right", shown);
        Assert.DoesNotContain("Sheath Left", shown);
    }

    [Fact]
    public void DualSwordsInHand_HideTheirWholeRow()
    {
        using var f = WithConsole();
        // A sword in each hand takes away the single buttons and the dual one of that row, while
        // the other rows, such as the maces, stay.
        f.Controller.SetWeapons(Weapon.RightSword, Weapon.LeftSword);
        var shown = Shown(f);
        Assert.DoesNotContain("LeftSword", shown);
        Assert.DoesNotContain("RightSword", shown);
        Assert.DoesNotContain("Dual Swords", shown);
        Assert.Contains("Dual Maces", shown);
        Assert.Contains("Sheath Left", shown);
    }

    [Fact]
    public void WhileAnAttackCannotStart_TheAttackButtonsHide_ButEndSpecialShows()
    {
        using var f = WithConsole();
        f.Controller.SetWeapons(Weapon.TwoHandAxe, Weapon.Unarmed);
        Press(f, "Special Attack");
        // The special attack is still running a frame after the press and goes on until End
        // Special is pressed, which is why that button has to show while the others are hidden.
        Assert.True(f.Controller.IsSpecial);
        var shown = Shown(f);
        Assert.Contains("End Special", shown);
        Assert.DoesNotContain("Auto Attack", shown);
        Assert.DoesNotContain("Kick", shown);
        Press(f, "End Special");
        Assert.False(f.Controller.IsAttacking);
        Assert.Contains("Auto Attack", Shown(f));
    }

    [Fact]
    public void DeathButton_ReadsReviveWhileDead_AndHidesInTheAirOrWhileCasting()
    {
        using var f = WithConsole();
        Press(f, "Death");
        Assert.True(f.Hero.IsDead());
        Assert.Contains("Revive", Shown(f));
        Press(f, "Revive");
        Assert.False(f.Hero.IsDead());

        // The hero gets 60 frames to finish reviving before the cast starts.
        f.Host.Step(60);
        Press(f, "Buff");
        Assert.True(f.Controller.IsCasting);
        Assert.DoesNotContain("Death", Shown(f));
        Press(f, "Unbuff");
        // Casting must be over before the hero is lifted. Otherwise the cast could still be what
        // hides Death, and the check in the air would prove nothing.
        f.Host.Step(60);
        f.Hero.Transform.Position = new Vector3(0, 5, 0);
        f.Host.Step(2);
        Assert.DoesNotContain("Death", Shown(f));
    }

    /// <summary>
    /// The two numbers are the Weapon values expected in the right and left hand once the draw is
    /// done. Dual Daggers, for example, should end with 13 on the right and 12 on the left.
    /// </summary>
    [Theory]
    [InlineData("2H Axe", 3, 0)]
    [InlineData("Dual Daggers", 13, 12)]
    [InlineData("Shield", 0, 7)]
    [InlineData("RightSpear", 19, 0)]
    public void WeaponButtons_SwitchTheHandsThroughTheDraw(string button, int right, int left)
    {
        using var f = WithConsole();
        Press(f, button);
        // The press starts the DrawWeapon state at once; the hands are checked 20 frames later,
        // when the draw has had time to swap them.
        Assert.Equal("DrawWeapon", f.PosePlayer.CurrentStateName);
        f.Host.Step(20);
        Assert.Equal(((Weapon)right, (Weapon)left), (f.Controller.RightWeapon, f.Controller.LeftWeapon));
    }

    [Fact]
    public void SheathAndUnarmed_EmptyTheHands_AndShuffleArmsBoth()
    {
        using var f = WithConsole();
        f.Controller.SetWeapons(Weapon.RightMace, Weapon.LeftMace);
        // Sheath Left empties only its own hand, so the right mace must still be there, whereas
        // Unarmed then clears what is left.
        Press(f, "Sheath Left");
        f.Host.Step(20);
        Assert.Equal((Weapon.RightMace, Weapon.Unarmed), (f.Controller.RightWeapon, f.Controller.LeftWeapon));
        Press(f, "Unarmed");
        f.Host.Step(20);
        Assert.Equal((Weapon.Unarmed, Weapon.Unarmed), (f.Controller.RightWeapon, f.Controller.LeftWeapon));
        Press(f, "Shuffle");
        f.Host.Step(20);
        // Shuffle promises no particular weapons, so the test asks only that both hands hold
        // something.
        Assert.True(f.Controller.HasRightWeapon && f.Controller.HasLeftWeapon);
    }

    [Fact]
    public void PowerUpButtons_ShowAndHideTheAccessories_AndTheForm()
    {
        using var f = WithConsole();
        Press(f, "Equip Shoes");
        Press(f, "Equip Crown");
        Press(f, "Set Radiation");
        Assert.True(f.Hero.Shoes!.IsInPlay && f.Hero.Crown!.IsInPlay);
        // The speed of 12 comes from the shoes, and the invincibility checked next from the
        // radiation form.
        Assert.Equal(12f, f.Hero.moveSpeed);
        Assert.True(f.Hero.invincible);
        Press(f, "Hide Crown");
        Press(f, "Remove Radiation");
        Assert.False(f.Hero.Crown.IsInPlay);
        Assert.False(f.Hero.invincible);
        Press(f, "Boost");
        Assert.Equal("Boost", f.PosePlayer.CurrentStateName);
    }

    [Fact]
    public void AniButton_ClicksWithItsSound_AndFiresItsPressedTrigger()
    {
        GameStatics.Reset();
        var backend = new HeadlessAudioBackend();
        // These locals are filled by the scene builder's callback, so they are null until the host
        // has built the scene.
        SoundEmitter? click = null;
        AniButton? button = null;
        PosePlayer? animator = null;
        using var host = new GameHost(new SceneList().Add("ui", s =>
        {
            var b = new SceneBuilder(s);
            // Thirteen slots make 12 the last valid index, which is AniButton's default
            // clickSound. Only that slot is filled, so the click can play only if the button looks
            // it up there.
            var sfx = new SoundEmitter?[13];
            b.Object("Click").Add<SoundEmitter>(out click, a => a.Clip = new SoundClip("click", new float[4410]));
            sfx[12] = click;
            b.Object("Audio").Add<AudioManager>(a => a.sfx = sfx);
            b.Object("Pressed Spot").Add<PosePlayer>(out animator).Add<AniButton>(out button);
        }), new HostOptions { AudioBackend = backend });
        host.Start();
        host.Step();
        Assert.Equal(12, button!.clickSound);
        // No frame is stepped after the press: the sound and the trigger must both be there as
        // soon as OnPress returns. The PosePlayer is given no graph, so no transition can use up
        // the trigger.
        button.OnPress();
        Assert.True(click!.IsPlaying);
        Assert.True(animator!.IsTriggerSet("pressed"));
    }
}
