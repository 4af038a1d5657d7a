namespace DeepHook.Platform.Services;

/// <summary>Draws the stand-in advert: its countdown and a skip button that calls <see cref="AdvertOverlay.Skip"/>.</summary>
public interface IAdvertOverlayView
{
    void Open(AdvertOverlay overlay);

    void Close(AdvertOverlay overlay);
}
