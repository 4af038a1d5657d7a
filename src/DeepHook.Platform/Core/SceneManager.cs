namespace DeepHook.Platform.Core;

/// <summary>Scenes by name and build index: registering their builders and loading them.</summary>
public static class SceneManager
{
    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Engine.Current.Scenes.loaded += value;
        remove => Engine.Current.Scenes.loaded -= value;
    }

    public static void Register(string name, int buildIndex, Action<Scene> build) =>
        Engine.Current.Scenes.Register(name, buildIndex, build);

    /// <summary>Loads a scene at the end of this frame: objects not kept across loads die with their routines.</summary>
    public static void LoadScene(string name) => Engine.Current.Scenes.RequestLoad(name);

    public static void LoadScene(int buildIndex) => Engine.Current.Scenes.RequestLoad(buildIndex);

    /// <summary>Loads a scene a frame or more later; the operation says when it is done.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Engine.Current.Scenes.RequestLoadAsync(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Engine.Current.Scenes.RequestLoadAsync(buildIndex);

    public static Scene GetActiveScene() => Engine.Current.Scenes.active;
}
