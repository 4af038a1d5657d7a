namespace DeepHook.Platform.Services;

/// <summary>Draws the games services' screens; its close button calls <see cref="GamesServicesScreen.Close"/>.</summary>
public interface IGamesServicesView
{
    void Open(GamesServicesScreen screen);

    void Close(GamesServicesScreen screen);
}
