using System.Numerics;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Platform.Tests.Physics;

/// <summary>Records the trigger reports its object hears, as "enter other" lines.</summary>
internal sealed class ContactRecorder : Component, IZoneListener
{
    public readonly List<string> Lines = new();

    public int Count(string phase) => Lines.Count(l => l.StartsWith(phase + " ", StringComparison.Ordinal));

    public void OnZoneEnter(Volume other) => Lines.Add("enter " + other.Object.Name);
    public void OnZoneStay(Volume other) => Lines.Add("stay " + other.Object.Name);
    public void OnZoneLeave(Volume other) => Lines.Add("exit " + other.Object.Name);
}

/// <summary>Moves its object at a constant velocity, once per physics step.</summary>
internal sealed class StepDriver : Component
{
    public Vector3 Velocity;

    protected internal override void OnPhysicsStep() => Transform.Position += Velocity * Time.Delta;
}

/// <summary>Moves its character mover by a constant velocity every frame (frame time).</summary>
internal sealed class MoverDriver : Component
{
    public Vector3 Velocity;
    public CharacterMover? Mover;

    protected internal override void OnUpdate() => Mover!.Move(Velocity * Time.Delta);
}

internal static class PhysicsFixture
{
    /// <summary>Frames of one physics step each, so a frame count is a step count.</summary>
    public const float StepFrame = 0.02f;

    public static GameHost Run(Action<Scene> build, float frameTime = StepFrame)
    {
        var host = new GameHost(new SceneList().Add("physics", build), new HostOptions { FixedFrameTime = frameTime });
        host.Start();
        return host;
    }

    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Transform.LocalPosition = position;
        var box = o.Attach<BoxVolume>();
        box.Size = size;
        box.IsZone = trigger;
        return o;
    }

    /// <summary>A kinematic body with a sphere, driven at <paramref name="velocity"/> per physics step.</summary>
    public static SceneObject KinematicBall(Scene s, string name, Vector3 position, float radius, Vector3 velocity = default, bool withBody = true)
    {
        var o = s.CreateObject(name);
        o.Transform.LocalPosition = position;
        if (withBody) o.Attach(new Body { IsDriven = true });
        o.Attach(new SphereVolume { Radius = radius });
        if (velocity != Vector3.Zero) o.Attach(new StepDriver { Velocity = velocity });
        return o;
    }
}
