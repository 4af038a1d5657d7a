namespace DeepHook.UI;

/// <summary>Stand-in of the store rating until the services are built: it counts the requests.</summary>
public static class AppRating
{
    public static int requests;

    /// <summary>Opens the game's page in the store; nothing opens until the services are built.</summary>
    public static void Rate() => requests++;
}
