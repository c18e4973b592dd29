/*
 * Places one level entry per island of the hub layout and returns them in the same order, so
 * entries[i] stands for Islands[i] and is numbered i + 1. Build gives each object a walk-in zone
 * and two marker children, open and locked, then adds the LSLevelEntry that refers to both. That
 * order of calls matters, because the entry's callback reads the variables the two Child calls
 * fill. Number gives both markers' labels the same height and offset.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// One entry per level on its block: a trigger the walker stands in, the open marker (a blue pad
/// with a flag, a glowing ring and the level's number) and the locked one (a grey pad roped off,
/// a padlock over the number).
/// </summary>
public static class HubEntries
{
    public const string OpenName = "Open";
    public const string LockedName = "Locked";

    private static readonly Material Glow = new("hub-glow", new Color(255, 236, 150, 190)) { Unlit = true };

    public static LSLevelEntry[] Build(SceneBuilder b)
    {
        var entries = new LSLevelEntry[HubLayout.Islands.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            var island = HubLayout.Islands[i];
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            SceneObject open = null!, locked = null!;
            b.Object("Entry " + island.Level).At(island.Entry)
                .Add<BoxVolume>(c =>
                {
                    c.IsZone = true;
                    c.Size = new Vector3(2.6f, 2f, 2.6f);
                    // Half the height up, so the zone reaches from the entry's own y to 2 above
                    // it.
                    c.Center = new Vector3(0f, 1f, 0f);
                })
                .Child(OpenName, out open, o => o
                    .Add<MeshView>(r => r.Mesh = HubModels.OpenMarker)
                    .Add<WorldLabel>(l => Number(l, number, Color.White, null))
                    .Child("Glow", g => g.At(0f, 0.14f, 0f).Add<MeshView>(r =>
                    {
                        r.Mesh = HubModels.Halo;
                        r.Material = Glow;
                        r.CastShadows = false;
                    })))
                .Child(LockedName, out locked, l => l
                    .Add<MeshView>(r => r.Mesh = HubModels.LockedMarker)
                    .Add<WorldLabel>(w => Number(w, number, new Color(214, 220, 228), Sprites.Lock)))
                .Add(out entries[i], e =>
                {
                    e.levelName = island.Level;
                    // OpenedBy is the name of the level before this one in the index; the hub's
                    // screen matches it against levelName to word the locked line.
                    e.levelToCheck = island.OpenedBy;
                    e.displayName = island.DisplayName;
                    e.mapPointActive = open;
                    e.mapPointInactive = locked;
                });
        }
        return entries;
    }

    private static void Number(WorldLabel label, string number, Color color, Icon? icon)
    {
        label.Value = number;
        label.Color = color;
        label.Icon = icon;
        label.WorldHeight = 1.1f;
        // The open marker's gold ball tops out at 2.66 + 0.16 = 2.82, so the number is anchored
        // above it.
        label.Offset = new Vector3(0f, 3.7f, 0f);
    }
}
