/*
 * Reduces one frame of the simulation to numbers and names, and explains how two such frames
 * differ. Take reads the world into a flat array and the constructor hashes it; DeterminismCheck
 * compares the hashes first and calls FirstDifference only when they disagree. The field names,
 * the order in which Take writes values and the switch in UnitValue share one index scheme, so
 * they must change together.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Player;

namespace Tavrik.Game.Proof;

/// <summary>
/// The simulation's state at the end of one frame, as plain numbers: the game time, the random generator's state, and
/// every unit's position, velocity, health, state and facing. Two runs that agree on it agree on the fight.
/// </summary>
public sealed class SimulationSnapshot
{
    public const string WorldObject = "world";

    /// <summary>The figures kept of every unit, in the order they are compared.</summary>
    public static readonly string[] UnitFields = ["position.x", "position.y", "position.z", "velocity.x", "velocity.y", "velocity.z", "health", "state", "facing"];

    /// <summary>
    /// The length is also the offset of the first unit's block, so Take must fill exactly this many
    /// slots before the units.
    /// </summary>
    private static readonly string[] WorldFields = ["game time", "random state"];

    private readonly string[] _units;
    /// <summary>
    /// Two world values, then nine per unit in the order of _units: the health (field 6) of the
    /// second unit sits at 2 + 1 * 9 + 6 = 17.
    /// </summary>
    private readonly long[] _values;

    private SimulationSnapshot(string[] units, long[] values)
    {
        _units = units;
        _values = values;
        Hash = HashOf(values, units);
    }

    /// <summary>
    /// Comparable only within one process, because .NET seeds string hash codes anew at each start.
    /// </summary>
    public ulong Hash { get; }

    /// <summary>
    /// Refills the caller's scratch list, so one list can serve every frame; the snapshot keeps
    /// only names and numbers from it.
    /// </summary>
    public static SimulationSnapshot Take(World world, List<HealthSystem> scratch)
    {
        scratch.Clear();
        world.FindObjectsOfType(scratch);
        var units = new string[scratch.Count];
        var values = new long[WorldFields.Length + (scratch.Count * UnitFields.Length)];
        // Raw bits make the comparison exact: a difference in the last bit counts, and so does 0
        // against -0.
        values[0] = BitConverter.SingleToInt32Bits(world.Time.Time);
        values[1] = unchecked((long)world.Random.State);
        var at = WorldFields.Length;
        for (var i = 0; i < scratch.Count; i++)
        {
            var health = scratch[i];
            // The place in the search result keeps units of the same name apart and makes a
            // changed order show up as a difference.
            units[i] = $"{health.GameObject.Name} (unit {i + 1})";
            var position = health.Transform.Position;
            // A unit without a Rigidbody records zero velocity, so every block keeps its nine
            // slots.
            var velocity = health.GetComponent<Rigidbody>()?.Velocity ?? default;
            var (state, facing) = StateAndFacing(health);
            foreach (var value in (ReadOnlySpan<float>)[position.X, position.Y, position.Z, velocity.X, velocity.Y, velocity.Z, health.CurrentHp])
            {
                values[at++] = BitConverter.SingleToInt32Bits(value);
            }

            values[at++] = (long)state;
            values[at++] = (long)facing;
        }

        return new SimulationSnapshot(units, values);
    }

    /// <summary>The first object and field where the other snapshot differs, with both values; null when they agree.</summary>
    public (string Object, string Field, string Mine, string Theirs)? FirstDifference(SimulationSnapshot other)
    {
        for (var i = 0; i < WorldFields.Length; i++)
        {
            if (_values[i] != other._values[i])
            {
                return (WorldObject, WorldFields[i], WorldValue(i, _values[i]), WorldValue(i, other._values[i]));
            }
        }

        for (var unit = 0; unit < Math.Min(_units.Length, other._units.Length); unit++)
        {
            // With different names the two blocks describe different units, so their fields are
            // not worth comparing.
            if (_units[unit] != other._units[unit])
            {
                return (_units[unit], "object", _units[unit], other._units[unit]);
            }

            for (var field = 0; field < UnitFields.Length; field++)
            {
                var at = WorldFields.Length + (unit * UnitFields.Length) + field;
                if (_values[at] != other._values[at])
                {
                    return (_units[unit], UnitFields[field], UnitValue(field, _values[at]), UnitValue(field, other._values[at]));
                }
            }
        }

        // Reached only when the units both sides share agree; three units against four gives
        // "count" with 3 and 4.
        return _units.Length == other._units.Length
            ? null
            : ("units", "count", _units.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), other._units.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static (UNITSTATE State, DIRECTION Facing) StateAndFacing(HealthSystem health)
    {
        // EnemyActions takes precedence; any other unit is read from UnitState and PlayerCombat,
        // with IDLE and the default direction where they are missing.
        if (health.GetComponent<EnemyActions>() is { } enemy)
        {
            return (enemy.enemyState, enemy.currentDirection);
        }

        var state = health.GetComponent<UnitState>()?.currentState ?? UNITSTATE.IDLE;
        return (state, health.GetComponent<PlayerCombat>()?.currentDirection ?? default);
    }

    private static string WorldValue(int field, long value) => field == 0 ? Float(value) : $"0x{value:X16}";

    private static string UnitValue(int field, long value) => field switch
    {
        7 => ((UNITSTATE)value).ToString(),
        8 => ((DIRECTION)value).ToString(),
        _ => Float(value),
    };

    /// <summary>
    /// The cast drops the sign extension a negative int gained when stored as a long.
    /// </summary>
    private static string Float(long bits) => BitConverter.Int32BitsToSingle((int)bits).ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>FNV-1a over every value and unit name.</summary>
    private static ulong HashOf(long[] values, string[] units)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in values)
        {
            hash = unchecked((hash ^ (ulong)value) * 1099511628211UL);
        }

        foreach (var unit in units)
        {
            hash = unchecked((hash ^ (ulong)string.GetHashCode(unit, StringComparison.Ordinal)) * 1099511628211UL);
        }

        return hash;
    }
}
