using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>Builds one object; every call returns the same builder so calls chain.</summary>
public sealed class ObjectBuilder
{
    internal ObjectBuilder(Scene scene, SceneObject obj)
    {
        Scene = scene;
        Object = obj;
    }

    public Scene Scene { get; }
    public SceneObject Object { get; }
    public Transform Transform => Object.Transform;

    public ObjectBuilder Tag(string tag)
    {
        Object.Tag = tag;
        return this;
    }

    /// <summary>Local position (relative to the parent).</summary>
    public ObjectBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public ObjectBuilder At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    /// <summary>Local rotation about the vertical axis, in degrees (+90 turns forward to +X).</summary>
    public ObjectBuilder Yaw(float degrees)
    {
        Transform.LocalRotation = MathX.Yaw(degrees);
        return this;
    }

    public ObjectBuilder Rotated(Quaternion localRotation)
    {
        Transform.LocalRotation = localRotation;
        return this;
    }

    public ObjectBuilder Scaled(float uniform) => Scaled(new Vector3(uniform));

    public ObjectBuilder Scaled(Vector3 localScale)
    {
        Transform.LocalScale = localScale;
        return this;
    }

    public ObjectBuilder Active(bool active)
    {
        Object.SetInPlay(active);
        return this;
    }

    /// <summary>Adds a component and sets it up.</summary>
    public ObjectBuilder Add<T>(Action<T>? setup = null) where T : Component, new() => Add(out _, setup);

    /// <summary>Adds a component, sets it up and hands it out for wiring.</summary>
    public ObjectBuilder Add<T>(out T component, Action<T>? setup = null) where T : Component, new()
    {
        component = Object.Attach<T>();
        setup?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component made elsewhere.</summary>
    public ObjectBuilder Add<T>(T component) where T : Component
    {
        Object.Attach(component);
        return this;
    }

    /// <summary>Adds a child and builds it.</summary>
    public ObjectBuilder Child(string name, Action<ObjectBuilder> build) => Child(name, out _, build);

    /// <summary>Adds a child, builds it and hands its object out.</summary>
    public ObjectBuilder Child(string name, out SceneObject child, Action<ObjectBuilder>? build = null)
    {
        var b = new ObjectBuilder(Scene, Scene.CreateObject(name, Transform));
        build?.Invoke(b);
        child = b.Object;
        return this;
    }

    /// <summary>Runs <paramref name="build"/> on this builder, for parts written as functions.</summary>
    public ObjectBuilder With(Action<ObjectBuilder> build)
    {
        build(this);
        return this;
    }

    /// <summary>The object's first component of a type, for wiring after the fact.</summary>
    public T Get<T>() where T : class =>
        Object.Get<T>() ?? throw new InvalidOperationException($"'{Object.Name}' has no {typeof(T).Name}");

    public static implicit operator SceneObject(ObjectBuilder b) => b.Object;
}
