namespace DeepHook.Platform.UI;

/// <summary>A pointer went down on this object, which may be dragged next.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
