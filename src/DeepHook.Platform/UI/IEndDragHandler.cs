namespace DeepHook.Platform.UI;

/// <summary>The pointer dragging this object was lifted.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
