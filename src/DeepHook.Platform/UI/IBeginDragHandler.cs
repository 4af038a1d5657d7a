namespace DeepHook.Platform.UI;

/// <summary>The pointer moved past the drag threshold: a drag of this object begins.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
