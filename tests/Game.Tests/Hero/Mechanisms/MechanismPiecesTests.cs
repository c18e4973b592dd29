/*
 * Builds mechanisms through the level-building helpers and checks their effect on the scene,
 * including whether a ray can pass where a barrier or door stood. Each test creates its pieces in
 * a MechanismRig callback and keeps references to them. It asserts the starting state, puts the
 * player on the origin and steps frames before asserting the result. The pad and buttons therefore
 * have to stand at the origin.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Mechanisms;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Mechanisms;

/// <summary>The mechanisms as a level places them, each with one call: what they open, and that the way is really open.</summary>
public sealed class MechanismPiecesTests
{
    private static readonly Vector3 PadAt = Vector3.Zero;
    private static readonly Vector3 GateAt = new(0f, 0f, 6f);

    /// <summary>Whether a solid collider stands in the way from <paramref name="from"/> along +Z for <paramref name="distance"/>.</summary>
    private static bool Blocked(MechanismRig rig, Vector3 from, float distance) =>
        rig.Scene.Physics.CastRay(from, Vector3.UnitZ, distance, out _);

    [Fact]
    public void CoinPad_PaidOff_TakesItsBarrierAway_AndBringsItsWalkway()
    {
        ActionTile tile = null!;
        SceneObject gate = null!, walkway = null!;
        using var rig = new MechanismRig(b =>
        {
            // The gate and walkway come before the pad, which takes both as arguments.
            gate = AreaPieces.Barrier(b, "Gate", GateAt, width: 3f);
            walkway = AreaPieces.Walkway(b, "Walkway", new Vector3(0f, 0f, 8f), new Vector3(0f, 1f, 14f));
            tile = CoinPads.Build(b, "Pad", PadAt, price: 4, removes: gate, reveals: walkway);
        });
        // Coins are given after the rig exists because its constructor calls GameStatics.Reset.
        // Ten coins less the price of 4 leaves the 6 expected below.
        GameData.totalCoins = 10;
        var label = tile.Object.FindBelow<Caption>()!;
        Assert.Equal((HeroAudio.Unlock, HeroAudio.CashIn), (tile.areaUnlockSound, tile.cashInSound));
        Assert.Equal("4", label.Value);
        // The ray runs from z = 5 to z = 7 at height 0.7, so the gate at z = 6 lies halfway along
        // it.
        Assert.True(Blocked(rig, GateAt + new Vector3(0f, 0.7f, -1f), 2f));
        Assert.False(walkway.IsInPlay);

        rig.PlayerOn();
        rig.Step(8);

        Assert.Equal(6, GameData.totalCoins);
        Assert.False(gate.IsInPlay);
        Assert.False(Blocked(rig, GateAt + new Vector3(0f, 0.7f, -1f), 2f));
        Assert.True(walkway.IsInPlay);
        Assert.True(rig.Scene.Physics.CastRay(new Vector3(0f, 3f, 11f), -Vector3.UnitY, 5f, out _));
        Assert.Contains("sfx" + HeroAudio.Unlock, rig.Played);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void FloorButton_OpensItsDoor_AndSwitchesItsWalkwayAndWall()
    {
        ButtonController button = null!;
        DoorController door = null!;
        SceneObject walkway = null!, wall = null!;
        using var rig = new MechanismRig(b =>
        {
            button = FloorButtons.FloorButton(b, "Floor Press", Vector3.Zero, latching: true);
            // The position is the hinge edge: with x = -1.2 and a width of 2.4 the closed door
            // spans -1.2 to 1.2, which centres it on the ray cast along x = 0.
            door = FloorButtons.Door(b, "Door", new Vector3(-1.2f, 0f, 6f), 0f, button, width: 2.4f, openDegrees: 90f, openSpeed: 6f);
            walkway = AreaPieces.Walkway(b, "Walkway", new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 6f));
            wall = AreaPieces.Barrier(b, "Wall", new Vector3(-4f, 0f, 3f), 2f);
            FloorButtons.Switch(b, "Walkway Switch", walkway, button);
            FloorButtons.Switch(b, "Wall Switch", wall, button, revealWhenPressed: false);
        });
        // Latching is the opposite of isOnOff: a latching button has the flag false, a toggling
        // one has it true.
        Assert.False(button.isOnOff);
        var doorway = new Vector3(0f, 1f, 4.5f);
        Assert.True(Blocked(rig, doorway, 3f));
        Assert.Equal((false, true), (walkway.IsInPlay, wall.IsInPlay));
        // Vector3 is a value type, so this keeps the raised position for comparison after the cap
        // has moved.
        var cap = button.button.Transform.Position;

        rig.PlayerOn();
        // Speed 6 covers 12% of the remaining angle per frame, so after 90 frames less than 0.01°
        // of the 90° is left and the doorway is clear.
        rig.Step(90);

        Assert.True(button.isPressed);
        Assert.True(button.button.Transform.Position.Y < cap.Y - 0.1f);
        Assert.False(Blocked(rig, doorway, 3f));
        Assert.Equal((true, false), (walkway.IsInPlay, wall.IsInPlay));
    }

    [Fact]
    public void TogglingButton_FlipsWithEachStep()
    {
        ButtonController button = null!;
        using var rig = new MechanismRig(b => button = FloorButtons.FloorButton(b, "Floor Press", Vector3.Zero, latching: false));
        Assert.True(button.isOnOff);
        for (var step = 1; step <= 3; step++)
        {
            rig.PlayerOn();
            rig.Step(3);
            rig.PlayerOff();
            rig.Step(3);
            // Odd visits press and even ones release: true, false, true. Stepping off in between
            // is what makes the next visit a new entry.
            Assert.Equal(step % 2 == 1, button.isPressed);
        }
    }
}
