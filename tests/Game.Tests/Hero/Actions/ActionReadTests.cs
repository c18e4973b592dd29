/*
 * Checks that asking the controller about its state has no side effect. A Reader component queries
 * it in each frame and records a change if the playing clip or the hands differ after the queries,
 * while the test runs an attack, a weapon switch and a knockback to their ends.
 */
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Tests.Hero.Actions;

public sealed class ActionReadTests
{
    /// <summary>Reads the controller each frame before the controller's own update, noting what each read left behind.</summary>
    private sealed class Reader : Component
    {
        public ActionController? controller;
        public readonly List<string> Changed = new();

        protected override void OnUpdate()
        {
            // The test hands over the controller only after the host has started.
            if (controller is null) return;
            var before = (controller.PlayingClip, controller.RightWeapon, controller.LeftWeapon);
            // The answers are thrown away; the queries matter only for what they might alter.
            _ = controller.IsAttacking || controller.IsKnockedBack || controller.IsKnockedDown || controller.IsCasting || controller.IsSpecial
                || controller.IsRunningAction(ActionController.AttackAction) || controller.CanStartAction(ActionController.AttackAction);
            var after = (controller.PlayingClip, controller.RightWeapon, controller.LeftWeapon);
            if (before != after) Changed.Add($"{before} -> {after}");
        }
    }

    [Fact]
    public void ReadingTheController_ChangesNothing_EvenWhenAClipHasJustRunOut()
    {
        Reader reader = null!;
        ActionController controller = null!;
        var host = new GameHost(new SceneList().Add("test", s =>
        {
            // Created before the fighter so that it updates first, at a moment when a clip may
            // have run out without the controller having dealt with it yet.
            reader = s.CreateObject("Reader").Attach<Reader>();
            var root = s.CreateObject("Fighter");
            controller = root.Attach<ActionController>();
            s.CreateObject("Rig", root.Transform).Attach(new PosePlayer { Controller = CharacterFixture.Clips() });
        }), new HostOptions { FixedFrameTime = CharacterFixture.Frame });
        host.Start();
        reader.controller = controller;
        host.Step();

        controller.StartAction(ActionController.AttackAction);
        controller.StartAction(ActionController.SwitchWeaponAction, new SwitchWeaponRequest(SwitchKind.Switch, Side.None));
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            // By now nine frames have passed and the 0.5 s attack is over. The 0.6 s knockback
            // runs out well within the remaining eleven, giving the reader a second ending to
            // watch.
            if (i == 8) controller.Knockback(1);
        }

        Assert.Empty(reader.Changed);
        Assert.False(controller.IsAttacking);
        Assert.False(controller.IsKnockedBack);
        host.Dispose();
    }
}
