namespace DeepHook.Platform.UI;

/// <summary>The pointer that went down on this object was lifted, or a drag took it away.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
