namespace Wordloom.Engine.Core;

/// <summary>A component told when its node moves to another parent (rectangles keep their anchored place).</summary>
internal interface IParentChangeListener
{
    void OnParentChanging();

    void OnParentChanged(bool worldPositionStays);
}
