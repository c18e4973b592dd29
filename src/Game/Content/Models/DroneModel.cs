/*
 * Builds the drone in one pass over a single MeshBuilder, whose Color is running state: it must be
 * set before the shapes it paints, and each Part block places only what is drawn inside its using.
 * Arms, struts and the line start from the body point, while the floats and hook have fixed
 * heights, so moving the body alone stretches the parts between. Models calls Build through a Lazy
 * and shares the one mesh.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The fishing drone: a round orange body on four rotors, two floats to sit on the water, and a
/// line with a hook below. About 1.1 m across, standing on its floats at y = 0, nose towards +Z.
/// </summary>
internal static class DroneModel
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var body = new Vector3(0f, 0.55f, 0f);
        b.Color = Palette.Signal;
        using (b.Part(body, Quaternion.Identity, new Vector3(0.5f, 0.24f, 0.56f)))
            b.Sphere(Vector3.Zero, 1f, 1);
        b.Color = Palette.Glass;
        using (b.Part(body + new Vector3(0f, 0.12f, 0.08f), Quaternion.Identity, new Vector3(0.24f, 0.14f, 0.26f)))
            b.Sphere(Vector3.Zero, 1f, 1);
        b.Color = Palette.Ink;
        b.Sphere(body + new Vector3(0f, -0.02f, 0.27f), 0.07f, 1);
        b.Color = Palette.White;
        b.Sphere(body + new Vector3(0.02f, 0.01f, 0.32f), 0.025f, 0);

        for (var i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the arms on the diagonals, so each motor stands about
            // 0.35 m from the centre along both X and Z.
            var a = MathF.PI / 4f + i * MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var motor = body + dir * 0.5f + new Vector3(0f, 0.06f, 0f);
            BoatParts.Rod(b, body + dir * 0.2f, motor, 0.06f, Palette.MetalDark);
            b.Color = Palette.MetalDark;
            b.Cylinder(motor - new Vector3(0f, 0.05f, 0f), 0.06f, 0.12f, 8);
            b.Color = Palette.Metal;
            // Yaws of 0, 50, 100 and 150 degrees look like 0, 50, 10 and 60, as a four-bladed
            // cross repeats every 90, so no two rotors line up.
            using (b.Part(motor + new Vector3(0f, 0.09f, 0f), MeshBuilder.Euler(0f, i * 50f, 0f)))
            {
                b.Box(Vector3.Zero, new Vector3(0.46f, 0.015f, 0.07f));
                b.Box(Vector3.Zero, new Vector3(0.07f, 0.015f, 0.46f));
            }
        }

        for (var side = -1; side <= 1; side += 2)
        {
            b.Color = Palette.White;
            // The quarter turn about X lays the capsule along Z, under both struts of its side.
            using (b.Part(new Vector3(side * 0.32f, 0.1f, 0f), MeshBuilder.Euler(90f, 0f, 0f)))
                b.Capsule(Vector3.Zero, 0.09f, 0.8f, 8);
            BoatParts.Rod(b, new Vector3(side * 0.32f, 0.15f, 0.15f), body + new Vector3(side * 0.15f, -0.1f, 0.12f), 0.035f, Palette.MetalDark);
            BoatParts.Rod(b, new Vector3(side * 0.32f, 0.15f, -0.15f), body + new Vector3(side * 0.15f, -0.1f, -0.12f), 0.035f, Palette.MetalDark);
        }
        // The line starts at y = 0.35, inside the body, whose underside is at 0.31, so no gap
        // shows.
        BoatParts.Rod(b, body - new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.08f, 0f), 0.015f, Palette.Ink);
        b.Color = Palette.Red;
        b.Sphere(new Vector3(0f, 0.14f, 0f), 0.04f, 1);
        b.Color = Palette.Metal;
        b.Torus(new Vector3(0f, 0.06f, 0.03f), 0.035f, 0.01f, 8, 4);
        return b.Build("drone");
    }
}
