namespace Wordloom.Engine.Input;

/// <summary>Receives the press of a pointer that went down over its object.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called in the frame the pointer goes down over the object.</summary>
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a pointer that went down over its object.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when that pointer is released, wherever it is by then.</summary>
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives the moves of a pointer that went down over its object.</summary>
public interface IDragHandler
{
    /// <summary>Called for each move of that pointer while it is held, wherever it goes.</summary>
    void OnDrag(PointerEventData data);
}

/// <summary>Receives a click: press and release over the same object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called after the release, when it happened over the object the press began on.</summary>
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told when a pointer starts or stops hovering its object (desktop hover).</summary>
public interface IPointerHoverHandler
{
    /// <summary>Called when the mouse comes to rest over the object (it is the topmost target there).</summary>
    void OnPointerEnter();

    /// <summary>Called when the mouse leaves the object or something else comes on top of it.</summary>
    void OnPointerExit();
}
