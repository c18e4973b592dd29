/*
 * Runs the lint of a level file in three stages that share one Checker: Shape, then References,
 * then Rules. Shape tests each value by itself, along with counts and a few pairs such as the
 * fog's start and end, and any finding there ends the check. The order matters because the later
 * stages turn arrays into vectors and look names up, which needs well-formed values. Shape hands
 * repeated structures to CoinRows, Villain and Boss, and the limits at the top of the class bound
 * its lists.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero;

namespace HeroHarbour.Game.Levels;

/// <summary>
/// Everything a level file must be before it is built: values of the right shape and within
/// bounds, names that lead somewhere, and no rule broken that would leave the level unplayable.
/// Each finding names the file, the line and the field.
/// </summary>
public static partial class LevelLint
{
    /// <summary>No coordinate lies further than this from the origin (10 km).</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>How much of each a level may hold and still be drawn and run within a frame.</summary>
    public const int MaxPieces = 400, MaxCoins = 400, MaxOpponents = 48, MaxBarrels = 40, MaxProps = 300, MaxBuildings = 200,
        MaxMarks = 60, MaxRoute = 400, MaxMechanisms = 40, MaxCoinsInARow = 50;

    /// <summary>
    /// The stages stop early, so the list may not hold all that is wrong: a level with a bad colour
    /// and a misspelt model gets the colour alone, and the model once the colour is right. An empty
    /// list means that no rule was broken.
    /// </summary>
    public static IReadOnlyList<LevelFinding> Check(LevelFile level, string file, JsonLines lines)
    {
        var c = new Checker(file, lines);
        Shape(c, level);
        // Without this return, Rules could build its ground map from points that lack a
        // coordinate.
        if (c.Findings.Count > 0) return c.Findings;
        References(c, level);
        // Called whatever References found; Rules itself returns at once when there are findings.
        Rules(c, level);
        return c.Findings;
    }

    /// <summary>Each value's shape and bounds; a level whose values are out of shape is checked no further.</summary>
    private static void Shape(Checker c, LevelFile l)
    {
        c.Text("$.name", l.Name);
        c.Text("$.title", l.Title);
        c.Direction("$.light.sunDirection", l.Light.SunDirection);
        c.Colour("$.light.sunColor", l.Light.SunColor);
        c.Number("$.light.sunIntensity", l.Light.SunIntensity, 0f, 4f);
        c.Colour("$.light.ambient", l.Light.Ambient);
        c.Colour("$.light.skyTop", l.Light.SkyTop);
        c.Colour("$.light.skyHorizon", l.Light.SkyHorizon);
        if (l.Light.FogColor is { } fog) c.Colour("$.light.fogColor", fog);
        c.Number("$.light.fogStart", l.Light.FogStart, 1f, 2000f);
        c.Number("$.light.fogEnd", l.Light.FogEnd, 1f, 2000f);
        // Each distance can be within its own bounds and the pair still be wrong. Equal values are
        // refused too: the fog needs some depth to thicken over.
        if (l.Light.FogStart >= l.Light.FogEnd) c.Add("$.light.fogEnd", "the fog must end beyond where it starts");
        if (l.Camera.Overview is { } overview) c.Point("$.camera.overview", overview);
        c.Point("$.start", l.Start);
        c.Point("$.exit", l.Exit);
        // The callback gets the element's path as p and the element as e, so field paths are built
        // by adding to p; Box and Point take p as it is when the element is itself the value.
        c.List("$.pieces", l.Pieces, MaxPieces, (p, e) => c.Box(p, e));
        c.List("$.buildings", l.Buildings, MaxBuildings, (p, e) =>
        {
            c.Point(p + ".at", e.At);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
            c.Number(p + ".floors", e.Floors, 1, 12);
        });
        c.List("$.props", l.Props, MaxProps, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Text(p + ".group", e.Group);
            c.Point(p + ".at", e.At);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
            c.Number(p + ".length", e.Length, 0f, 500f);
            if (e.Solid is { } s) c.Size(p + ".solid", s, 3);
        });
        c.List("$.signs", l.Signs, MaxMarks, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
            c.Number(p + ".width", e.Width, 0.5f, 40f);
        });
        if (l.Canal is { } canal)
        {
            c.Number("$.canal.width", canal.Width, 1f, 500f);
            c.Number("$.canal.from", canal.From, -MaxCoordinate, MaxCoordinate);
            c.Number("$.canal.to", canal.To, -MaxCoordinate, MaxCoordinate);
            // The canal runs from the lower number to the higher: from 40 to 10 is refused though
            // both are in bounds.
            if (canal.From >= canal.To) c.Add("$.canal.to", "the canal must end beyond where it starts");
            c.Number("$.canal.waterLevel", canal.WaterLevel, -MaxCoordinate, MaxCoordinate);
            c.Colour("$.canal.shallow", canal.Shallow);
            c.Colour("$.canal.deep", canal.Deep);
            c.Colour("$.canal.bed", canal.Bed);
            c.Number("$.canal.waveAmplitude", canal.WaveAmplitude, 0f, 2f);
            c.Number("$.canal.waveLength", canal.WaveLength, 0.1f, 100f);
        }
        if (l.StreetBelow is { } street) c.Number("$.streetBelow", street, -MaxCoordinate, MaxCoordinate);
        CoinRows(c, "$.coinRows", l.CoinRows);
        CoinRows(c, "$.curiousCoinRows", l.CuriousCoinRows);
        // The limit is on coins over both lists, which the limits on single rows cannot keep: 8
        // rows of 50 make 400 and pass, a ninth goes over. A null row counts as no coins, so the
        // sum does not fail on it.
        if (l.CoinRows.Concat(l.CuriousCoinRows).Sum(r => r?.Count ?? 0) > MaxCoins)
            c.Add("$.coinRows", $"more than {MaxCoins} coins in all");
        c.List("$.pickups", l.Pickups, MaxMarks, (p, e) => c.Point(p + ".at", e.At));
        c.List("$.checkpoints", l.Checkpoints, MaxMarks, (p, e) => c.Point(p, e));
        c.List("$.hazards", l.Hazards, MaxMarks, (p, e) => c.Box(p, e));
        c.List("$.kills", l.Kills, MaxMarks, (p, e) => c.Box(p, e));
        c.List("$.grounds", l.Grounds, MaxMarks, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".center", e.Center);
            c.Size(p + ".size", e.Size, 2);
        });
        c.List("$.villains", l.Villains, MaxOpponents, (p, e) => Villain(c, p, e));
        c.List("$.spawners", l.Spawners, MaxOpponents, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
        });
        if (l.ClearZone is { } zone)
        {
            c.Text("$.clearZone.name", zone.Name);
            // The gang and the zone's boss go through the same Villain checks as the level's own
            // villains; whether they have somewhere to stand is left to References.
            c.List("$.clearZone.gang", zone.Gang, MaxOpponents, (p, e) => Villain(c, p, e));
            c.Point("$.clearZone.barricade", zone.Barricade);
            c.Number("$.clearZone.barricadeWidth", zone.BarricadeWidth, 1f, 60f);
            if (zone.Boss is { } boss) Villain(c, "$.clearZone.boss", boss);
        }
        c.List("$.enemies", l.Enemies, MaxOpponents, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            // An enemy with no patrol point is reported by References, not here.
            c.List(p + ".patrol", e.Patrol, 16, (q, point) => c.Point(q, point));
            c.Number(p + ".chaseRange", e.ChaseRange, 0.5f, 60f);
            c.Number(p + ".attackRange", e.AttackRange, 0.3f, 10f);
            c.Number(p + ".maxHealth", e.MaxHealth, 1, 99);
            c.Number(p + ".drop.coins", e.Drop.Coins, 0, 99);
        });
        // Each list is bounded alone above, so this catches the sum: 30 villains and 20 enemies
        // each fit within 48 but make 50 together. The finding is put at $.enemies whichever list
        // is the long one.
        if (l.Villains.Length + l.Enemies.Length + l.Spawners.Length + (l.ClearZone?.Gang.Length ?? 0) > MaxOpponents)
            c.Add("$.enemies", $"more than {MaxOpponents} opponents in all");
        c.List("$.barrels", l.Barrels, MaxBarrels, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
        });
        if (l.Boss is { } b) Boss(c, b);
        c.List("$.walkways", l.Walkways, MaxMechanisms, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".from", e.From);
            c.Point(p + ".to", e.To);
            c.Number(p + ".width", e.Width, 0.5f, 20f);
            // An end that is not a point cannot be turned into a vector, so the distance is
            // measured only when both are; Point has the malformed end to report. The distance
            // counts height as well as the flat.
            if (c.IsPoint(e.From) && c.IsPoint(e.To) && Vector3.Distance(LevelValues.V3(e.From), LevelValues.V3(e.To)) < 0.5f)
                c.Add(p + ".to", "a walkway needs at least half a metre between its ends");
        });
        c.List("$.barriers", l.Barriers, MaxMechanisms, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
            c.Number(p + ".width", e.Width, 0.5f, 40f);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
        });
        c.List("$.buttons", l.Buttons, MaxMechanisms, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
        });
        c.List("$.pads", l.Pads, MaxMechanisms, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".at", e.At);
            c.Number(p + ".price", e.Price, 1, 999);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
        });
        // A switch has no place of its own to check; its button and target are looked up in
        // References.
        c.List("$.switches", l.Switches, MaxMechanisms, (p, e) => c.Text(p + ".name", e.Name));
        c.List("$.doors", l.Doors, MaxMechanisms, (p, e) =>
        {
            c.Text(p + ".name", e.Name);
            c.Point(p + ".hinge", e.Hinge);
            c.Number(p + ".yaw", e.Yaw, -720f, 720f);
            c.Number(p + ".width", e.Width, 0.5f, 10f);
        });
        c.List("$.route", l.Route, MaxRoute, (p, e) => c.Point(p + ".at", e.At));
        // With two steps or more there is at least one leg for Route to sample, and a first and a
        // last step to hold against the start and the exit.
        if (l.Route.Length < 2) c.Add("$.route", "the bot's route needs at least its start and the exit");
    }

    /// <summary>
    /// Serves both coin lists. The number of rows is capped at MaxCoins because a row holds at
    /// least one coin, so more rows than that could not keep to the total anyway.
    /// </summary>
    private static void CoinRows(Checker c, string path, LevelCoinRow[] rows) =>
        c.List(path, rows, MaxCoins, (p, e) =>
        {
            c.Point(p + ".from", e.From);
            c.Point(p + ".to", e.To);
            c.Number(p + ".count", e.Count, 1, MaxCoinsInARow);
        });

    /// <summary>
    /// Fields left null are skipped here, and Rules takes VillainSettings.Default for a missing
    /// chase or attack range. The bounds look at one value at a time: attack 10 with chase 0.5
    /// passes here and is refused by Rules.
    /// </summary>
    private static void Villain(Checker c, string p, LevelVillain v)
    {
        c.Text(p + ".name", v.Name);
        c.List(p + ".patrol", v.Patrol, 16, (q, point) => c.Point(q, point));
        if (v.At is { } at) c.Point(p + ".at", at);
        c.Number(p + ".yaw", v.Yaw, -720f, 720f);
        if (v.ChaseRange is { } chase) c.Number(p + ".chaseRange", chase, 0.5f, 60f);
        if (v.AttackRange is { } attack) c.Number(p + ".attackRange", attack, 0.3f, 10f);
        if (v.TimeBetweenAttacks is { } pace) c.Number(p + ".timeBetweenAttacks", pace, 0.2f, 30f);
        if (v.WaitAtPoint is { } wait) c.Number(p + ".waitAtPoint", wait, 0f, 60f);
        if (v.WalkSpeed is { } speed) c.Number(p + ".walkSpeed", speed, 0.2f, 20f);
        if (v.MaxHealth is { } health) c.Number(p + ".maxHealth", health, 1, 99);
        if (v.Size is { } size) c.Number(p + ".size", size, 0.3f, 3f);
        if (v.Drop is { } drop) c.Number(p + ".drop.coins", drop.Coins, 0, 99);
    }

    /// <summary>
    /// Called only when the level has a boss of its own, which is apart from the clear zone's boss
    /// and has a type and checks of its own.
    /// </summary>
    private static void Boss(Checker c, LevelBoss b)
    {
        c.Point("$.boss.at", b.At);
        c.Number("$.boss.yaw", b.Yaw, -720f, 720f);
        c.Point("$.boss.activator", b.Activator);
        c.Size("$.boss.activatorSize", b.ActivatorSize, 3);
        c.Number("$.boss.waitToShowExit", b.WaitToShowExit, 0f, 30f);
        c.Phases("$.boss.turnRates", b.TurnRates, 1f, 2000f);
        c.Phases("$.boss.slamIntervals", b.SlamIntervals, 0.2f, 30f);
        c.Phases("$.boss.recoverTimes", b.RecoverTimes, 0.2f, 30f);
        // The intro takes slot 0, so a slot's number is also its phase's: in 1, 1, 2, 3 the last
        // is phase 3.
        if (b.SlamsInARow.Length != 4) c.Add("$.boss.slamsInARow", "needs four numbers: the intro, then phases 1 to 3");
        // Goes by the array's real length, so a list of three gets the finding above and still has
        // its three numbers checked.
        for (var i = 0; i < b.SlamsInARow.Length; i++) c.Number($"$.boss.slamsInARow[{i}]", b.SlamsInARow[i], 1, 5);
        c.List("$.boss.cables", b.Cables, MaxMarks, (p, e) =>
        {
            c.Box(p, e);
            // Cables count phases from 1 and have no slot for the intro, hence 1 to 3.
            c.Number(p + ".liveFrom", e.LiveFrom, 1, 3);
        });
    }
}
