namespace HeroHarbour.Platform.Physics;

/// <summary>A scene reaches its physics world as <c>scene.Physics</c>.</summary>
public static class PhysicsModule
{
    private static readonly Func<Scene, PhysicsWorld> Make = scene => new PhysicsWorld(scene);

    extension(Scene scene)
    {
        /// <summary>The scene's physics world, made on first use.</summary>
        public PhysicsWorld Physics => scene.Module(Make);
    }
}
