using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// A page or popup that keyboard and pad navigation moves within. While several are open, the one drawn on top takes
/// the navigation; elements below it, and elements outside every group (such as in-level touch controls), are never selected.
/// </summary>
public sealed class UiNavigationGroup : Component
{
    private UiNavigator? _navigator;

    /// <summary>Tried in order when the group opens, or when its selection goes away; the first one shown and interactable is selected.</summary>
    public List<UiSelectable> FirstChoices { get; } = [];

    /// <summary>The page's back or close button, pressed by the back action; null where the page has none.</summary>
    public UiButton? BackButton { get; set; }

    /// <summary>The selection this group had when another group covered it, given back when it is on top again.</summary>
    internal UiSelectable? CoveredSelection { get; set; }

    private UiNavigator Navigator => _navigator ??= UiNavigator.Of(World);

    protected internal override void OnEnable() => Navigator.Register(this);

    protected internal override void OnDisable()
    {
        // A page that opens again starts on its default, not where it was left.
        CoveredSelection = null;
        Navigator.Unregister(this);
    }
}
