/*
 * Checks the hero's movement, attacks, accessories and changes of form on a bare fixture, without
 * the level flow. A test feeds a pan through Moved or sets a switch on the hero, steps the host
 * frame by frame, and reads the result from the position, the pose player's parameters or the
 * action controller. Sixty steps make one second, so a distance covered in sixty steps equals the
 * speed. The last pan stays in force until another replaces it, which is why tests that need the
 * hero to stand still send a zero vector.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Game.Tests.Hero;

public sealed class HeroControllerTests
{
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 4f)]
    [InlineData(0.7f, 0.7f)]
    public void Walks_AtMoveSpeed_WhateverTheSizeOfThePan(float x, float y)
    {
        using var f = new HeroFixture();
        f.Hero.Moved(new Vector2(x, y));
        var start = f.Position;
        f.Host.Step(60);
        // Pans of length 0.05 and 4 both give 5 units in a second, so only the direction of the
        // pan is used; its length must not scale the speed.
        Assert.Equal(5f, HeroFixture.Flat(f.Position - start).Length(), 1);
    }

    [Fact]
    public void Shoes_MakeTheHeroWalkTwelveUnitsASecond_AndTakingThemOffKeepsTheSpeed()
    {
        using var f = new HeroFixture();
        f.Hero.EquipShoes(true);
        f.Hero.EquipShoes(false);
        // Taking the shoes off hides them but leaves the speed at 12, so the walk below is still
        // the fast one.
        Assert.False(f.Hero.Shoes!.IsInPlay);
        f.Hero.Moved(new Vector2(0f, 1f));
        var start = f.Position;
        f.Host.Step(60);
        Assert.Equal(12f, HeroFixture.Flat(f.Position - start).Length(), 1);
    }

    [Fact]
    public void PanDirections_FollowTheCamerasHeading_AndTheModelTurnsToTheWay()
    {
        using var f = new HeroFixture();
        f.Camera.Transform.Rotation = MathX.Yaw(90f) * f.Camera.Transform.Rotation; // looking towards +X
        f.Hero.Moved(new Vector2(0f, 1f));
        f.Host.Step(2); // the heading is taken after the first frame's steering
        var start = f.Position;
        f.Host.Step(30);
        var way = Vector3.Normalize(HeroFixture.Flat(f.Position - start));
        Assert.True(Vector3.Dot(way, Vector3.UnitX) > 0.999f, $"went {way}");
        Assert.True(Vector3.Dot(f.Hero.heroModel!.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.True(f.PosePlayer.GetFlag("Moving"));
        // The velocity parameters are in world axes, not the model's own: the hero walks straight
        // ahead as it sees it, yet Z stays 0 because the way runs along X.
        Assert.Equal(0f, f.PosePlayer.GetNumber("Velocity Z"), 3); // along world x
    }

    [Fact]
    public void NoPan_NoWalkNoTurn_ButGravityActs_AndTheHeroKeepsGroundContact()
    {
        using var f = new HeroFixture(heroY: 2f);
        var facing = f.Hero.heroModel!.Transform.Rotation;
        f.Host.Step(5);
        Assert.True(f.Position.Y < 2f);
        // While falling the hero has no ground contact; the action that maintains it begins only
        // after landing, as the checks after sixty more steps show.
        Assert.False(f.Controller.IsMaintainingGround);
        f.Host.Step(60);
        Assert.Equal(0f, f.Position.Y, 0.05f);
        Assert.Equal(0f, HeroFixture.Flat(f.Position).Length(), 3);
        Assert.Equal(facing, f.Hero.heroModel.Transform.Rotation);
        Assert.False(f.PosePlayer.GetFlag("Moving"));
        Assert.True(f.Controller.IsMaintainingGround);
        Assert.True(f.PosePlayer.GetFlag("Grounded"));
    }

    [Fact]
    public void Jump_LiftsTheHeroFromTheGround()
    {
        using var f = new HeroFixture();
        f.Host.Step(5);
        ((ScriptedInput)f.Host.InputSource).TapButton("Jump");
        f.Host.Step(11);
        Assert.True(f.Position.Y > 1f, $"at {f.Position.Y}");
        f.Host.Step(60);
        Assert.Equal(0f, f.Position.Y, 0.05f);
    }

    [Fact]
    public void WalkingUpToATarget_AttacksItWithNoInput()
    {
        HeroInteractable? post = null;
        // The post is 6 units away, outside both ranges. Thirty steps at 5 units a second bring
        // the hero to about 3.5 units, which is inside the alert range of 5 but not the action
        // range of 2, so no attack may start yet.
        using var f = new HeroFixture(b => b.Object("Post").At(0, 0, 6).Add<HeroInteractable>(out post, p => { p.alertRange = 5f; p.actionRange = 2f; }));
        f.Host.Step(2);
        Assert.False(post!.IsAlert());
        f.Hero.Moved(new Vector2(0f, 1f));
        f.Host.Step(30);
        Assert.True(post.IsAlert());
        Assert.False(post.IsAction());
        Assert.False(f.Controller.IsAttacking);
        f.Hero.Moved(Vector2.Zero);
        f.Host.Step();
        // This leaves a distance of exactly 2, the edge of the action range, which counts as
        // inside.
        f.Hero.Transform.Position = new Vector3(0, 0, 4);
        f.Host.Step(2);
        Assert.True(post.IsAction());
        Assert.True(f.Controller.IsAttacking);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void EveryInteractableInReach_GetsItsOwnAttackEachFrame_ExactlyAtTheRangeIncluded()
    {
        using var f = new HeroFixture(b =>
        {
            b.Object("Near").At(1.5f, 0, 0).Add<HeroInteractable>(p => p.actionRange = 1.5f);
            b.Object("Also near").At(0, 0, -1).Add<HeroInteractable>(p => p.actionRange = 2f);
            b.Object("Far").At(10, 0, 0).Add<HeroInteractable>(p => p.actionRange = 2f);
        });
        var requests = f.Record("Attack");
        f.Host.Step(3);
        // Two of the three are in reach, one of them exactly at its range of 1.5, and each asks
        // for an attack in each of three frames: 2 x 3 = 6. With stopMove set, the count stays at
        // 6.
        Assert.Equal(6, requests.Count);

        f.Hero.stopMove = true;
        f.Host.Step(3);
        Assert.Equal(6, requests.Count);
    }

    [Fact]
    public void Stopped_TheHeroSinksButNeitherWalksNorGrows()
    {
        using var f = new HeroFixture(heroY: 1f);
        f.Hero.stopMove = true;
        f.Hero.Moved(new Vector2(1f, 0f));
        f.Hero.EquipRadiation(true);
        var scale = f.Hero.heroModel!.Transform.LocalScale;
        // The radiation form has been switched on, but growth is held back together with walking.
        // Gravity is not, so the hero still sinks one unit to the ground.
        f.Host.Step(60);
        Assert.Equal(0f, f.Position.Y, 0.05f);
        Assert.Equal(0f, HeroFixture.Flat(f.Position).Length(), 3);
        Assert.Equal(scale, f.Hero.heroModel.Transform.LocalScale);
    }

    [Fact]
    public void DeadHero_KeepsItsLastMovingFlag_StillWritesVelocity()
    {
        using var f = new HeroFixture();
        f.Hero.Moved(new Vector2(0f, 1f));
        f.Host.Step(3);
        f.Hero.Die();
        f.Hero.Moved(Vector2.Zero);
        f.Host.Step(3);
        // The pan is zero by now, so a living hero would have cleared the flag. Death freezes it
        // at its last value, while the velocity goes on being written and falls to 0.
        Assert.True(f.PosePlayer.GetFlag("Moving"));
        Assert.Equal(0f, f.PosePlayer.GetNumber("Velocity Z"));
    }

    [Fact]
    public void Radiation_SwapsTheSkinAtOnce_GrowsTheModel_AndShrinksBack()
    {
        using var f = new HeroFixture();
        var model = f.Hero.heroModel!.Transform;
        f.Hero.EquipRadiation(true);
        Assert.True(f.Hero.invincible);
        Assert.Same(HeroFixture.Gamma, f.BodyPart.Material);
        // The skin and invincibility change at once, but the size changes over many frames. It has
        // to end exactly on monsterHeight, with no overshoot, and switch growMode off.
        f.Host.Step(240);
        Assert.Equal(new Vector3(f.Hero.monsterHeight), model.LocalScale);
        Assert.False(f.Hero.growMode);

        f.Hero.EquipRadiation(false);
        Assert.False(f.Hero.invincible);
        Assert.Same(HeroFixture.Skin, f.BodyPart.Material);
        // Ten steps catch the model part of the way down, which proves that shrinking is gradual
        // too and does not jump to the normal height.
        f.Host.Step(10);
        Assert.True(model.LocalScale.X < f.Hero.monsterHeight && model.LocalScale.X > f.Hero.height);
        f.Host.Step(240);
        Assert.Equal(new Vector3(f.Hero.height), model.LocalScale);
        Assert.False(f.Hero.shrinkMode);
    }

    [Fact]
    public void EveryScene_StartsWithTheAccessoriesHidden_AndLookTowardsZeroChangesNothing()
    {
        using var f = new HeroFixture();
        foreach (var accessory in new[] { f.Hero.LightningHelmet, f.Hero.WingHelmet, f.Hero.Cape, f.Hero.Shoes, f.Hero.Crown, f.Hero.Gloves })
            Assert.False(accessory!.IsInPlay);
        var rotation = f.Hero.Transform.Rotation;
        // A zero vector has no direction to turn to, so the call must leave the rotation as it
        // was.
        f.Hero.LookTowardsDirection(Vector3.Zero);
        Assert.Equal(rotation, f.Hero.Transform.Rotation);
        Assert.Same(f.Hero, HeroController.instance);
        Assert.True(f.Controller.HandlerExists(ActionController.MaintainingGroundAction));
    }
}
