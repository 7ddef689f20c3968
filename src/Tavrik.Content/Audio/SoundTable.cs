using Tavrik.Content.Audio.Music;
using Tavrik.Engine.Audio;

namespace Tavrik.Content.Audio;

/// <summary>Every sound effect of the game by name, each with its variants, rendered once when built.</summary>
public sealed class SoundTable
{
    private readonly Dictionary<string, AudioClip[]> _clips;

    private SoundTable(Dictionary<string, AudioClip[]> clips, IReadOnlyList<SoundRecipe> recipes)
    {
        _clips = clips;
        Recipes = recipes;
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    public MusicTable Music { get; } = new();

    public IEnumerable<string> Names => Recipes.Select(static r => r.Name);

    public static SoundTable Build() => Build(SoundRecipes.All);

    /// <summary>Renders the recipes in parallel; each clip depends on its recipe alone, so the result is the same every time.</summary>
    public static SoundTable Build(IReadOnlyList<SoundRecipe> recipes)
    {
        var rendered = new AudioClip[recipes.Count][];
        Parallel.For(0, recipes.Count, i =>
        {
            var recipe = recipes[i];
            rendered[i] = [.. Enumerable.Range(0, Math.Max(recipe.Variants, 1)).Select(v => SoundRenderer.Render(recipe, v))];
        });

        var clips = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        for (var i = 0; i < recipes.Count; i++)
        {
            clips[recipes[i].Name] = rendered[i];
        }

        return new SoundTable(clips, recipes);
    }

    /// <summary>The variants of a sound; empty for a name the table does not hold.</summary>
    public IReadOnlyList<AudioClip> Get(string name) => _clips.TryGetValue(name, out var clips) ? clips : [];

    public bool Contains(string name) => _clips.ContainsKey(name);
}
