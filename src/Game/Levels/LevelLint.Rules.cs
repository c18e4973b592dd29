/*
 * Checks a level whose values already have the right shape for names that lead nowhere and for
 * layouts that could not be played. Check runs References first and Rules after it, and both
 * report by adding to the one Checker they are handed. References compares names in the file with
 * the enums, tables and other lists of the level that define them. Rules goes on only while there
 * are no findings; it sets attack ranges against chase ranges, then builds one LevelGroundMap and
 * tests placed things, the start, the exit and, through Route, the bot's path against it. Unique
 * also serves CheckIndex.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using static HeroHarbour.Game.Levels.LevelValues;

namespace HeroHarbour.Game.Levels;

public static partial class LevelLint
{
    private static readonly string[] RouteSteps = ["walk", "jump", "hold"];

    /// <summary>Every name that must lead to something does.</summary>
    private static void References(Checker c, LevelFile l)
    {
        c.OneOf("$.music", l.Music, LevelBuilder.Music.Keys, "music");
        // The allowed names are read from the enum itself, so a member added to PieceKind is
        // accepted here without a change; pickups, powerups and weapons work the same way.
        for (var i = 0; i < l.Pieces.Length; i++) c.OneOf($"$.pieces[{i}].kind", l.Pieces[i].Kind, Enum.GetNames<PieceKind>(), "piece kind");
        for (var i = 0; i < l.Props.Length; i++)
        {
            var prop = l.Props[i];
            c.OneOf($"$.props[{i}].model", prop.Model, LevelModels.Names, "model");
            // Shape lets a length of 0 through, since only some models are made to a length; those
            // that are get refused here. Has comes first so that NeedsLength is asked only about
            // known models, an unknown one being a matter for the check above.
            if (LevelModels.Has(prop.Model) && LevelModels.NeedsLength(prop.Model) && prop.Length <= 0f)
                c.Add($"$.props[{i}].length", $"a {prop.Model} is made to a length; give one above 0");
        }
        for (var i = 0; i < l.Signs.Length; i++) c.OneOf($"$.signs[{i}].glow", l.Signs[i].Glow, LevelModels.NeonGlows.Keys, "neon colour");
        for (var i = 0; i < l.Pickups.Length; i++) c.OneOf($"$.pickups[{i}].kind", l.Pickups[i].Kind, Enum.GetNames<PickupKind>(), "pickup");
        for (var i = 0; i < l.Hazards.Length; i++) c.OneOf($"$.hazards[{i}].look", l.Hazards[i].Look, LevelBuilder.HazardLooks.Keys, "hazard look");
        for (var i = 0; i < l.Route.Length; i++) c.OneOf($"$.route[{i}].do", l.Route[i].Do, RouteSteps, "route step");
        for (var i = 0; i < l.Barrels.Length; i++)
            if (l.Barrels[i].Inside is { } inside) c.OneOf($"$.barrels[{i}].inside", inside, Enum.GetNames<PowerupType>(), "powerup");

        // Gathered before the loops because villains and the clear zone point into these lists by
        // name, wherever the lists stand in the file.
        var spawners = l.Spawners.Select(s => s.Name).ToArray();
        var grounds = l.Grounds.Select(g => g.Name).ToArray();
        for (var i = 0; i < l.Villains.Length; i++)
        {
            Villain(c, $"$.villains[{i}]", l.Villains[i], needsPatrol: true);
            if (l.Villains[i].RefilledBy is { } by) c.OneOf($"$.villains[{i}].refilledBy", by, spawners, "spawner");
        }
        for (var i = 0; i < l.Spawners.Length; i++) Look(c, $"$.spawners[{i}].look", l.Spawners[i].Look);
        if (l.ClearZone is { } zone)
        {
            for (var i = 0; i < zone.Gang.Length; i++) Villain(c, $"$.clearZone.gang[{i}]", zone.Gang[i], needsPatrol: true);
            if (zone.Gang.Length == 0) c.Add("$.clearZone.gang", "a clear zone needs a gang to beat");
            if (zone.Boss is { } boss)
            {
                Villain(c, "$.clearZone.boss", boss, needsPatrol: false);
                // A boss may stand still, so either a patrol or a single point will do; only when
                // both are missing is there nowhere to put it.
                if (boss.Patrol.Length == 0 && boss.At is null) c.Add("$.clearZone.boss", "needs a patrol or a point to stand at");
            }
            if (zone.Ground is { } ground) c.OneOf("$.clearZone.ground", ground, grounds, "ground");
        }
        for (var i = 0; i < l.Enemies.Length; i++)
        {
            if (l.Enemies[i].Patrol.Length == 0) c.Add($"$.enemies[{i}].patrol", "is empty; an enemy needs at least the point it stands at");
            Drop(c, $"$.enemies[{i}].drop", l.Enemies[i].Drop);
        }
        var opponents = l.Villains.Length + l.Enemies.Length + (l.ClearZone?.Gang.Length ?? 0) + l.Spawners.Length;
        if (opponents > 0 && l.Grounds.Length == 0) c.Add("$.grounds", "the level's opponents need a ground to walk on");

        Unique(c, "$.grounds", grounds);
        Unique(c, "$.spawners", spawners);
        // Pads and switches name a walkway or a barrier through the same field, so both kinds
        // share one set of names: a walkway and a barrier both called 'gate' would be ambiguous. A
        // clash is reported at $.walkways even when it is between two barriers.
        var targets = l.Walkways.Select(w => w.Name).Concat(l.Barriers.Select(b => b.Name)).ToArray();
        Unique(c, "$.walkways", targets);
        var buttons = l.Buttons.Select(b => b.Name).ToArray();
        Unique(c, "$.buttons", buttons);
        for (var i = 0; i < l.Pads.Length; i++)
        {
            var pad = l.Pads[i];
            // Either field alone is enough. Each one that is given is then looked up by itself, so
            // a pad with both can get two findings.
            if (pad.Removes is null && pad.Reveals is null) c.Add($"$.pads[{i}]", "a pad that opens nothing: give it what it removes or reveals");
            if (pad.Removes is { } removes) c.OneOf($"$.pads[{i}].removes", removes, targets, "walkway or barrier");
            if (pad.Reveals is { } reveals) c.OneOf($"$.pads[{i}].reveals", reveals, targets, "walkway or barrier");
        }
        for (var i = 0; i < l.Switches.Length; i++)
        {
            c.OneOf($"$.switches[{i}].button", l.Switches[i].Button, buttons, "button");
            c.OneOf($"$.switches[{i}].target", l.Switches[i].Target, targets, "walkway or barrier");
        }
        for (var i = 0; i < l.Doors.Length; i++) c.OneOf($"$.doors[{i}].button", l.Doors[i].Button, buttons, "button");
        for (var i = 0; i < l.Buttons.Length; i++)
        {
            var name = l.Buttons[i].Name;
            // The reverse of the lookups above: those make sure that a switch or door names a real
            // button, this one that a button is named by at least one of them.
            if (!l.Switches.Any(s => s.Button == name) && !l.Doors.Any(d => d.Button == name))
                c.Add($"$.buttons[{i}]", $"button '{name}' opens nothing: no switch or door names it");
        }
    }

    /// <summary>
    /// Checks the names a villain uses; the overload without needsPatrol, called from Shape, checks
    /// its numbers and points. A field added to LevelVillain may need a line in both.
    /// </summary>
    private static void Villain(Checker c, string path, LevelVillain v, bool needsPatrol)
    {
        Look(c, path + ".look", v.Look);
        if (needsPatrol && v.Patrol.Length == 0) c.Add(path + ".patrol", "is empty; a villain on patrol needs at least the point it stands at");
        if (v.Drop is { } drop) Drop(c, path + ".drop", drop);
    }

    /// <summary>
    /// Fields left null are skipped, so a look may give just a preset, just a weapon or nothing.
    /// </summary>
    private static void Look(Checker c, string path, LevelLook look)
    {
        if (look.Preset is { } preset) c.OneOf(path + ".preset", preset, LevelBuilder.LookPresets.Keys, "look");
        var weapons = Enum.GetNames<Weapon>();
        if (look.LeftHand is { } left) c.OneOf(path + ".leftHand", left, weapons, "weapon");
        if (look.RightHand is { } right) c.OneOf(path + ".rightHand", right, weapons, "weapon");
    }

    private static void Drop(Checker c, string path, LevelDrop drop)
    {
        if (drop.Powerup is { } kind) c.OneOf(path + ".powerup", kind, Enum.GetNames<PowerupType>(), "powerup");
    }

    /// <summary>
    /// Names are compared exactly, so 'Dock' and 'dock' are two names. Each repeated name gives one
    /// finding however often it occurs: a, b, a, a reports 'a' once, at the list's path and not at
    /// an element's.
    /// </summary>
    private static void Unique(Checker c, string path, string[] names)
    {
        foreach (var name in names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key))
            c.Add(path, $"'{name}' names two things; each needs its own name");
    }

    /// <summary>Rules that would make the level unplayable though every value is well formed.</summary>
    private static void Rules(Checker c, LevelFile l)
    {
        // Shape's findings end Check before this point, so anything found here came from
        // References.
        if (c.Findings.Count > 0) return;
        var d = VillainSettings.Default;
        void Reach(string path, float attack, float chase)
        {
            // Equal ranges pass: attack 2 with chase 2 is accepted, attack 3 with chase 2 is not.
            // Callers fill a villain's missing range from VillainSettings.Default first, so
            // changing only one of the two can still break the rule.
            if (attack > chase) c.Add(path + ".attackRange", $"reaches {attack} m but the opponent only chases from {chase} m: it would never strike");
        }
        for (var i = 0; i < l.Villains.Length; i++)
            Reach($"$.villains[{i}]", l.Villains[i].AttackRange ?? d.AttackRange, l.Villains[i].ChaseRange ?? d.ChaseRange);
        if (l.ClearZone is { } zone)
            for (var i = 0; i < zone.Gang.Length; i++)
                Reach($"$.clearZone.gang[{i}]", zone.Gang[i].AttackRange ?? d.AttackRange, zone.Gang[i].ChaseRange ?? d.ChaseRange);
        for (var i = 0; i < l.Enemies.Length; i++) Reach($"$.enemies[{i}]", l.Enemies[i].AttackRange, l.Enemies[i].ChaseRange);

        var ground = new LevelGroundMap(l);
        void NotInside(string path, float[] at, string what)
        {
            // InsidePiece leaves a 0.05 m skin, so a thing resting on a piece is not inside it:
            // with a top at 2, a point at height 1.97 passes and one at 1.9 is caught, if the
            // piece reaches well below that.
            if (ground.InsidePiece(V3(at)) is { } piece) c.Add(path, $"the {what} lies inside piece {piece} ({l.Pieces[piece].Kind})");
        }
        for (var i = 0; i < l.Checkpoints.Length; i++) NotInside($"$.checkpoints[{i}]", l.Checkpoints[i], "checkpoint");
        for (var i = 0; i < l.Pickups.Length; i++) NotInside($"$.pickups[{i}].at", l.Pickups[i].At, "pickup");
        for (var i = 0; i < l.Barrels.Length; i++) NotInside($"$.barrels[{i}].at", l.Barrels[i].At, "barrel");
        var coins = LevelBuilder.Coins(l);
        var rows = l.CoinRows.Select(r => ("$.coinRows", r)).Concat(l.CuriousCoinRows.Select(r => ("$.curiousCoinRows", r))).ToArray();
        for (int i = 0, coin = 0; i < rows.Length; i++)
        {
            var (list, row) = rows[i];
            // Both lists are walked as one, but a finding needs the row's place in its own list:
            // with 3 coin rows, i = 4 is $.curiousCoinRows[1].
            var index = list == "$.coinRows" ? i : i - l.CoinRows.Length;
            for (var k = 0; k < row.Count; k++, coin++)
                if (ground.InsidePiece(coins[coin]) is { } piece)
                {
                    c.Add($"{list}[{index}]", $"coin {k + 1} of the row lies inside piece {piece} ({l.Pieces[piece].Kind})");
                    break;
                }
        }

        if (!ground.Stands(V3(l.Start))) c.Add("$.start", "the hero's start has no piece under it to stand on");
        if (!ground.Stands(V3(l.Exit))) c.Add("$.exit", "the exit has no piece under it to stand on");
        Route(c, l, ground);
    }

    /// <summary>The bot's route stays on the pieces, and wherever it passes over nothing, a kill volume waits below.</summary>
    private static void Route(Checker c, LevelFile l, LevelGroundMap ground)
    {
        var route = l.Route;
        for (var i = 0; i < route.Length; i++)
            if (!ground.Stands(V3(route[i].At)))
                c.Add($"$.route[{i}].at", "leaves the pieces: nothing to stand on within 0.6 m below or above");
        // Only the distance on the flat counts, so a difference in height between the start and
        // the first step is not reported here.
        if (route.Length > 0 && Flat(V3(route[0].At) - V3(l.Start)) > 1.5f) c.Add("$.route[0].at", "the route must start where the hero does");
        if (route.Length > 0 && Flat(V3(route[^1].At) - V3(l.Exit)) > 1.5f) c.Add($"$.route[{route.Length - 1}].at", "the route must end at the exit");
        for (var i = 0; i + 1 < route.Length; i++)
        {
            Vector3 from = V3(route[i].At), to = V3(route[i + 1].At);
            // Samples lie at most half a metre apart: 2.3 m gives 5 steps, tested at 4 inner
            // points 0.46 m from each other. The ends are left out, having been tested above, and
            // a leg of half a metre or less has no samples, so two equal points never lead to a
            // division by zero.
            var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.5f);
            for (var s = 1; s < steps; s++)
            {
                var at = Vector3.Lerp(from, to, s / (float)steps);
                // A surface at any depth below will do, so a jump down to a lower piece passes.
                // Failing that, a kill volume must lie under the point to catch a fall.
                if (ground.AnythingBelow(at) || ground.KillBelow(at)) continue;
                // Reported at the step the leg leads to, once per leg, with the first bad sample's
                // X and Z to find the gap by.
                c.Add($"$.route[{i + 1}].at", $"the way there passes over a drop with no kill volume under it, at ({at.X:0.#}, {at.Z:0.#})");
                break;
            }
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
