namespace HeroHarbour.Platform.Rendering;

/// <summary>A scene reaches the camera it is drawn through as <c>scene.MainCamera</c>.</summary>
public static class MainCameraLookup
{
    extension(Scene scene)
    {
        /// <summary>The camera the scene is drawn through: the first enabled camera marked main.</summary>
        public Camera? MainCamera
        {
            get
            {
                var cameras = scene.ComponentsOf<Camera>();
                for (var i = 0; i < cameras.Count; i++)
                    if (cameras[i] is Camera { IsMain: true } cam && cam.IsRunning) return cam;
                return null;
            }
        }
    }
}
