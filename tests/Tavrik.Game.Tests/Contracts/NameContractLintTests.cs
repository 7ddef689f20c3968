/*
 * Compares the names used in source text, in animator controllers, in attack records and in input
 * tables, and reports each name that only one side knows. Two theories build every hero and demon
 * and check its clip events and parameters; the facts check the shared constants and the source as
 * a whole. The code's side comes from regular expressions run over the source files, so a call is
 * seen only if it is spelled the way those patterns expect. Tests gather problems in a list where
 * they can, so one failure shows all of them.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tavrik.Content.Enemies;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Input;
using Tavrik.Content.Items;
using Tavrik.Content.Menus;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Contracts;

/// <summary>
/// The names code and content meet by (clip events, animator parameters, messages, input actions) checked from both
/// sides: on every unit the content builds, through the engine's own message lookup, and against how the code spells them.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed partial class NameContractLintTests
{
    /// <summary>
    /// Static and lazy, so the source is scanned once however many units the theories run, and only
    /// when a test first asks.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<ParameterUse>> CodeUses = new(ReadCodeUses);

    private static readonly Lazy<IReadOnlyDictionary<string, HashSet<string>>> RecordTriggers = new(ReadRecordTriggers);

    /// <summary>
    /// One row per hero tuning and one per pair of theme and demon kind. A hero's index picks its
    /// template while its name only labels the case; a demon's index is its theme, and its kind is
    /// needed to find the template.
    /// </summary>
    public static TheoryData<string, int, string> Units
    {
        get
        {
            var data = new TheoryData<string, int, string>();
            var heroes = new HeroLibrary(Log.Discard).Tunings;
            for (var hero = 0; hero < heroes.Count; hero++)
            {
                data.Add(BuiltUnit.Hero, hero, heroes[hero].Name);
            }

            foreach (var (theme, kind) in DemonKinds())
            {
                data.Add(BuiltUnit.Demon, theme, kind);
            }

            return data;
        }
    }

    /// <summary>
    /// Collects the component types on the animator's own object, not on the whole unit, and asks
    /// for each event whether one of them has a fitting receiver. A method on a parent or child
    /// object therefore does not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Units))]
    public void EveryClipEventReachesAMethodOnTheModelThatTakesItsArgument(string side, int index, string kind)
    {
        using var unit = new BuiltUnit(side, index, kind);
        var components = unit.Model.Components.Select(c => c.GetType()).ToList();
        var problems = new List<string>();
        foreach (var state in unit.Controller.States.Where(s => CanPlay(unit, s)))
        {
            foreach (var clipEvent in state.Clip.Events)
            {
                problems.AddRange(Answer(components, clipEvent.FunctionName, clipEvent.Argument, $"clip '{state.Clip.Name}' raises '{clipEvent.FunctionName}' at {clipEvent.Time} s"));
            }

            // This message comes from a state behaviour rather than a clip, so the loop over clip
            // events misses it. It carries no argument, so a receiver that takes one parameter is
            // reported.
            if (state.Behaviours.OfType<StateMachineFunctions>().Any(b => b.NotifyAnimatorOnFinish))
            {
                problems.AddRange(Answer(components, ClipEvents.Ready, null, $"leaving state '{state.Name}' sends '{ClipEvents.Ready}'"));
            }
        }

        var on = $"the components of its model '{unit.Model.Name}' ({string.Join(", ", components.Select(c => c.Name))})";
        Assert.True(problems.Count == 0, $"{unit.Label}, {on}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    /// <summary>
    /// Checks four things: what the code uses is declared with the same type, what transitions test
    /// is declared, what is declared is tested or read, and what is declared is set by something.
    /// </summary>
    [Theory]
    [MemberData(nameof(Units))]
    public void EveryParameterTheCodeUsesIsDeclaredAndEveryDeclaredOneIsUsed(string side, int index, string kind)
    {
        using var unit = new BuiltUnit(side, index, kind);
        var controller = unit.Controller;
        var declared = controller.Parameters.ToDictionary(p => p.Name, p => p.Type);
        // A use without a side comes from code that drives both kinds of unit, so it is checked
        // against heroes and demons alike.
        var uses = CodeUses.Value.Where(u => u.Side is null || u.Side == side).ToList();
        // Flattens the transitions from any state and from each single state into one pair per
        // condition, so a transition with two conditions appears twice and a problem can name the
        // transition it came from.
        var tested = controller.AnyStateTransitions.Concat(controller.States.SelectMany(s => s.Transitions))
            .SelectMany(t => t.Conditions.Select(c => (Transition: t, c.Parameter))).ToList();
        var problems = new List<string>();

        // A name declared with another type fails as well: setting a trigger called X while the
        // controller holds a bool X is reported together with the actual type.
        problems.AddRange(uses.Where(u => !declared.TryGetValue(u.Name, out var type) || type != u.Type)
            .Select(u => $"{u.File} {(u.Reads ? "reads" : "sets")} {Describe(u.Type)} '{u.Name}' (AnimatorParameters.{u.Constant}), which the controller does not declare"
                + (declared.TryGetValue(u.Name, out var actual) ? $" as such (it is a {Describe(actual)})" : "")));
        problems.AddRange(tested.Where(t => !declared.ContainsKey(t.Parameter))
            .Select(t => $"transition {t.Transition} tests '{t.Parameter}', which the controller does not declare"));
        foreach (var (name, type) in declared)
        {
            // Only reads count here. A parameter that the code sets, but that no transition tests
            // and no code reads, has no effect and is reported.
            if (!tested.Any(t => t.Parameter == name) && !uses.Any(u => u.Reads && u.Name == name))
            {
                problems.Add($"{Describe(type)} '{name}' is tested by no transition and read by no code");
            }

            // Triggers named in attack records reach the animator as data, so no call in the
            // source spells them out; without the record sets they would be reported as never set.
            if (!uses.Any(u => !u.Reads && u.Name == name) && !RecordTriggers.Value[side].Contains(name))
            {
                problems.Add($"{Describe(type)} '{name}' is set neither by the code nor by an attack record, so what it guards never plays");
            }
        }

        Assert.True(problems.Count == 0, $"{unit.Label}, controller '{controller.Name}':{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void EveryAnimatorParameterNameIsUsedByTheCode()
    {
        var used = CodeUses.Value.Select(u => u.Constant).ToHashSet();

        Assert.Empty(Constants(typeof(AnimatorParameters)).Keys.Where(c => !used.Contains(c)).Select(c => $"AnimatorParameters.{c} is used by no code"));
    }

    /// <summary>A literal would slip past every check here, so the code names messages and parameters by the shared constants.</summary>
    [Fact]
    public void TheCodeSendsMessagesAndSetsParametersByTheSharedNamesOnly()
    {
        var problems = new List<string>();
        foreach (var project in new[] { "Tavrik.Game", "Tavrik.Content", "Tavrik.Desktop" })
        {
            foreach (var (file, text) in SourceTree.Files(project))
            {
                // The whole first argument must be a shared constant, so a variable or a
                // conditional expression is reported just like a literal.
                problems.AddRange(MessageSend().Matches(text).Where(m => !SharedMessageName().IsMatch(m.Groups["name"].Value))
                    .Select(m => $"{project}/{file}:{LineOf(text, m.Index)} sends the message {m.Groups["name"].Value}; name it by Messages or ClipEvents"));
                // Only arguments that open with a quote are reported, so a trigger passed on in a
                // variable, as from an attack record, is accepted.
                problems.AddRange(ParameterCall().Matches(text).Where(m => m.Groups["args"].Value.StartsWith('"'))
                    .Select(m => $"{project}/{file}:{LineOf(text, m.Index)} calls {m.Groups["call"].Value}({m.Groups["args"].Value.Split(',')[0]}); name it by AnimatorParameters"));
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void EveryMessageAndClipEventHasAReceiverAndEveryMessageIsSent()
    {
        // Takes the concrete components of the two assemblies that hold Component and
        // UnitAnimator. Here one receiver on any of them is enough; whether it sits on the right
        // model is left to the theory on clip events.
        var components = typeof(Component).Assembly.GetTypes().Concat(typeof(UnitAnimator).Assembly.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).ToList();
        // Holds the source spelling, such as "Messages.Death", not the value of the constant, so
        // the lookups below put the class name in front of the key.
        var sent = SourceTree.Files("Tavrik.Game").SelectMany(f => MessageSend().Matches(f.Text)).Select(m => m.Groups["name"].Value).ToHashSet();
        var problems = new List<string>();
        foreach (var (family, names) in new[] { ("Messages", Constants(typeof(Messages))), ("ClipEvents", Constants(typeof(ClipEvents))) })
        {
            problems.AddRange(names.Where(n => !components.Any(c => MessageDispatcher.FindReceiver(c, n.Value) is not null))
                .Select(n => $"{family}.{n.Key} ('{n.Value}') reaches no method of any component"));
        }

        // Holds event values as the clips carry them, unlike the set of sent names. A clip event
        // thus passes if its value is in this set or its spelling is in the other.
        var raised = new[] { HeroAnimatorBuilder.Build(), DemonAnimatorBuilder.Build() }.SelectMany(c => c.States).SelectMany(s => s.Clip.Events)
            .Select(e => e.FunctionName).ToHashSet();
        problems.AddRange(Constants(typeof(Messages)).Keys.Where(n => !sent.Contains($"Messages.{n}")).Select(n => $"Messages.{n} is sent by no code"));
        problems.AddRange(Constants(typeof(ClipEvents)).Where(n => !raised.Contains(n.Value) && !sent.Contains($"ClipEvents.{n.Key}"))
            .Select(n => $"ClipEvents.{n.Key} is raised by no clip and sent by no code"));
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void EveryActionTheControlsSendIsKnownAndEveryKnownOneIsBoundOrSent()
    {
        // Power-up actions are made from a number rather than declared as constants, so they are
        // added for 1 up to and including PowerupCount.
        var known = Constants(typeof(InputActions)).Values
            .Concat(Enumerable.Range(1, InputActions.PowerupCount).Select(InputActions.Powerup)).ToHashSet();
        // A touch button may leave its press or release action empty; those are dropped, as they
        // would otherwise count as unknown actions.
        var bound = InputBindings.Rows.Select(r => r.Action)
            .Concat(TouchControlsBuilder.Buttons.SelectMany(b => new[] { b.ActionDown, b.ActionUp }).Where(a => a.Length > 0)).ToHashSet();
        var sentByCode = SourceTree.Files("Tavrik.Game").SelectMany(f => ActionSend().Matches(f.Text))
            .Select(m => Constants(typeof(InputActions))[m.Groups["name"].Value]);

        // A bound action must be known, with no exception for code. In the other direction a known
        // action may lack a control, provided the game code sends it.
        Assert.Empty(bound.Where(a => !known.Contains(a)).Select(a => $"a control sends '{a}', which InputActions lacks"));
        Assert.Empty(known.Except(bound).Except(sentByCode).Select(a => $"InputActions '{a}' is bound to no control and sent by no code"));
    }

    // Only a boss throws (its power-up hook sets the trigger), so only a boss's model answers the throw's release.
    private static bool CanPlay(BuiltUnit unit, AnimatorState state) =>
        unit.Side == BuiltUnit.Hero || unit.IsBoss || state.Name != AnimatorParameters.Attack1;

    /// <summary>
    /// Yields one problem if nothing receives the name, and otherwise one for each receiver that
    /// cannot take the argument. One fitting receiver does not excuse another that does not fit.
    /// </summary>
    private static IEnumerable<string> Answer(List<Type> components, string name, object? argument, string what)
    {
        // OfType drops the nulls of components that have no method for this name.
        var receivers = components.Select(c => MessageDispatcher.FindReceiver(c, name)).OfType<MethodInfo>().ToList();
        if (receivers.Count == 0)
        {
            yield return $"{what}, which no component answers";
        }

        foreach (var receiver in receivers)
        {
            // The dispatch hands a receiver of another argument type its default: a shake of 0, a sound without a name.
            if (receiver.GetParameters() is [var parameter] && (argument is null || !parameter.ParameterType.IsInstanceOfType(argument)))
            {
                yield return $"{what} with {(argument is null ? "no argument" : $"a {argument.GetType().Name}")}, but {receiver.DeclaringType!.Name}.{receiver.Name} takes a {parameter.ParameterType.Name}";
            }
        }
    }

    /// <summary>
    /// Pairs each theme with each catalogued kind and adds the boss kind, which is appended by
    /// hand. Themes count from 0 and form the outer loop.
    /// </summary>
    private static IEnumerable<(int Theme, string Kind)> DemonKinds()
    {
        var kinds = DemonCatalog.Load(Log.Discard).Kinds.Select(k => k.Kind).Append(DemonRoster.BossKind).ToList();
        return Enumerable.Range(0, LevelNumbering.ThemeCount).SelectMany(theme => kinds.Select(kind => (theme, kind)));
    }

    /// <summary>The triggers the hero's tunings and the weapons name, and those the demons' attacks name.</summary>
    private static IReadOnlyDictionary<string, HashSet<string>> ReadRecordTriggers()
    {
        // Tunings without attacks and attacks without a trigger give nulls on the way; the OfType
        // call below removes them. Weapon triggers count for the hero only.
        var hero = new HeroLibrary(Log.Discard).Tunings.SelectMany(t => t.Attacks?.All() ?? []).Select(a => a.Attack?.Trigger)
            .Concat(ItemCatalog.Default.Weapons.Values.Select(w => w.Attack.Trigger));
        var roster = DemonCatalog.Load(Log.Discard);
        // A theme and kind without a blueprint adds nothing instead of failing.
        var demon = DemonKinds().SelectMany(d => roster.Blueprint(d.Theme, d.Kind, Log.Discard)?.Attacks ?? []).Select(a => a.Trigger);
        return new Dictionary<string, HashSet<string>>
        {
            [BuiltUnit.Hero] = [.. hero.OfType<string>()],
            [BuiltUnit.Demon] = [.. demon],
        };
    }

    /// <summary>Every parameter the game code sets or reads: code under Player drives the hero, under Enemies the demon, elsewhere both.</summary>
    private static IReadOnlyList<ParameterUse> ReadCodeUses()
    {
        var values = Constants(typeof(AnimatorParameters));
        var uses = new List<ParameterUse>();
        foreach (var (file, text) in SourceTree.Files("Tavrik.Game"))
        {
            // The folder decides the side, so moving a file out of Player or Enemies makes its
            // parameters required on both controllers.
            var side = file.StartsWith("Player/", StringComparison.Ordinal) ? BuiltUnit.Hero
                : file.StartsWith("Enemies/", StringComparison.Ordinal) ? BuiltUnit.Demon
                : null;
            foreach (Match call in ParameterCall().Matches(text))
            {
                // The pattern lets just four method names through, so the last arm stands for
                // GetAnimatorBool. A name added to the pattern needs an arm of its own, or it is
                // counted as a bool that is read.
                var (type, reads) = call.Groups["call"].Value switch
                {
                    "SetAnimatorTrigger" => (AnimatorParameterType.Trigger, false),
                    "SetAnimatorFloat" => (AnimatorParameterType.Float, false),
                    "SetAnimatorBool" => (AnimatorParameterType.Bool, false),
                    _ => (AnimatorParameterType.Bool, true),
                };
                var at = $"{file}:{LineOf(text, call.Index)}";
                // One call can give several uses: a conditional between two constants yields both,
                // each with the type of the call. A call that names no constant yields none.
                uses.AddRange(ParameterConstant().Matches(call.Groups["args"].Value)
                    .Select(m => new ParameterUse(at, side, m.Groups["name"].Value, values[m.Groups["name"].Value], type, reads)));
            }
        }

        return uses;
    }

    /// <summary>
    /// Counts the line breaks before the match, so a match on the very first line gives 1.
    /// </summary>
    private static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// Maps the name of each public string constant to its value. IsLiteral admits const fields
    /// only, so a static readonly string would be left out.
    /// </summary>
    private static Dictionary<string, string> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    private static string Describe(AnimatorParameterType type) => type.ToString().ToLowerInvariant();

    /// <summary>
    /// The name runs up to the first comma or closing bracket, so SendMessage(Messages.Death) gives
    /// "Messages.Death".
    /// </summary>
    [GeneratedRegex(@"\b(?:SendMessage|BroadcastMessage)\((?<name>[^,)]+)")]
    private static partial Regex MessageSend();

    [GeneratedRegex(@"^(?:Messages|ClipEvents)\.\w+$")]
    private static partial Regex SharedMessageName();

    // The unit animator's own definitions take a plain name and match nothing below.
    [GeneratedRegex(@"\b(?<call>SetAnimatorTrigger|SetAnimatorBool|SetAnimatorFloat|GetAnimatorBool)\((?<args>[^;\r\n]*)")]
    private static partial Regex ParameterCall();

    [GeneratedRegex(@"\bAnimatorParameters\.(?<name>\w+)")]
    private static partial Regex ParameterConstant();

    [GeneratedRegex(@"\bOnInputEvent\(InputActions\.(?<name>\w+)")]
    private static partial Regex ActionSend();

    /// <param name="Side">The unit whose controller the file drives, or null for both.</param>
    private sealed record ParameterUse(string File, string? Side, string Constant, string Name, AnimatorParameterType Type, bool Reads);
}
