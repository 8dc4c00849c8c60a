using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>
/// A scrolling list whose rows may lie outside its viewport: the <see cref="FocusNavigator"/> lets the keys
/// reach them and asks the list to scroll the focused one into view.
/// </summary>
public interface IScrollIntoView
{
    /// <summary>Scrolls as little as needed for <paramref name="target"/>, a node inside the list, to be seen whole.</summary>
    void ScrollIntoView(Node target);
}
