using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Tests;

/// <summary>One fighter as the content authors it, hero or demon, with what every unit is checked for.</summary>
/// <param name="Attacks">Each attack record by where it sits; null where a hero's slot is left empty.</param>
/// <param name="Sounds">Every sound name its tuning and its clips play.</param>
/// <param name="Shapes">How many drawn shapes a whole figure has, fewest and most.</param>
internal sealed record LintedUnit(
    string Name,
    AnimatorController Controller,
    IReadOnlyList<(string Slot, AttackTuning? Attack)> Attacks,
    IReadOnlyList<string?> Sounds,
    Prefab Template,
    string Tag,
    int Layer,
    (int Fewest, int Most) Shapes)
{
    /// <summary>Every hero, and every demon kind and boss of every theme.</summary>
    public static TheoryData<UnitSide, int, string> All
    {
        get
        {
            var data = new TheoryData<UnitSide, int, string>();
            foreach (var hero in Enumerable.Range(0, ContentCatalog.Heroes.Count))
            {
                data.Add(UnitSide.Hero, hero, ContentCatalog.Heroes[hero].Name);
            }

            var kinds = DemonCatalog.Load(Log.Discard).Kinds.Select(k => k.Kind).Append(DemonRoster.BossKind).ToList();
            for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
            {
                foreach (var kind in kinds)
                {
                    data.Add(UnitSide.Demon, theme, kind);
                }
            }

            return data;
        }
    }

    /// <summary>The hero at that index, or the demon of that kind in the theme at that index.</summary>
    public static LintedUnit Of(ContentStage stage, UnitSide side, int index, string kind) =>
        side == UnitSide.Hero ? Hero(stage, index) : Demon(stage, index, kind);

    private static LintedUnit Hero(ContentStage stage, int index)
    {
        var library = stage.Heroes;
        var tuning = library.Tunings[index];
        var sounds = (tuning.Attacks?.All() ?? []).Select(a => a.Attack?.HitSfx)
            .Concat([tuning.Movement?.JumpUpVoice, tuning.Movement?.JumpLandVoice])
            .Concat([tuning.Combat?.HitVoiceSfx, tuning.Combat?.DeathVoiceSfx, tuning.Combat?.DefenceHitSfx])
            .Concat(ClipSounds(library.Controller));
        return new LintedUnit(tuning.Name, library.Controller, [.. tuning.Attacks?.All() ?? []], [.. sounds], library.Templates[index],
            Tags.Player, Layers.Player, (18, 32));
    }

    private static LintedUnit Demon(ContentStage stage, int theme, string kind)
    {
        var demon = DemonCatalog.Load(stage.World.Log).Blueprint(theme, kind, stage.World.Log)
            ?? throw new InvalidOperationException($"no {kind} in theme {theme + 1}");
        var controller = DemonAnimatorBuilder.Build();
        return new LintedUnit($"{kind} of theme {theme + 1}", controller, [.. demon.Attacks.Select(a => (a.Trigger, (AttackTuning?)a))],
            [.. demon.Attacks.Select(a => a.HitSfx).Concat(ClipSounds(controller))], stage.Demons.Template(theme, kind)!,
            Tags.Enemy, Layers.Enemy, (24, 48));
    }

    private static IEnumerable<string?> ClipSounds(AnimatorController controller) =>
        controller.States.SelectMany(s => s.Clip.Events).Where(e => e.FunctionName == ClipEvents.PlaySfx).Select(e => e.StringParameter);
}
