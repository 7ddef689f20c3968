/*
 * Turns the colour strings of a hero and its look into the set of colours the model and gear
 * builders draw with.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Heroes;

/// <summary>The colours a hero's parts are drawn in.</summary>
public sealed record HeroPalette(Rgba Body, Rgba Trim, Rgba Skin, Rgba Hair, Rgba Boots, Rgba Gold)
{
    private static readonly Rgba GoldColour = Rgba.FromHex("#F2B233");

    public static HeroPalette Of(HeroDefinition hero, HeroLook look)
    {
        var trim = Rgba.FromHex(hero.Trim);
        // Boots are mixed halfway between trim and body, then taken 55% towards black; gold is the
        // same for every hero.
        return new HeroPalette(
            Rgba.FromHex(hero.Body),
            trim,
            Rgba.FromHex(hero.Skin),
            Rgba.FromHex(look.Hair),
            Rgba.Lerp(Rgba.Lerp(trim, Rgba.FromHex(hero.Body), 0.5f), Rgba.Black, 0.55f),
            GoldColour);
    }
}
